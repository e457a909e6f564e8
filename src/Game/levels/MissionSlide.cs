namespace FarmCart.Game.Levels;

/// <summary>
/// How the mission panel slides: in over <paramref name="InSeconds"/>, and out on its own after
/// <paramref name="OutDelay"/> (so late that in practice it leaves only through OK) over
/// <paramref name="OutSeconds"/>.
/// </summary>
public sealed record MissionSlide(float InSeconds = 0.1f, float OutDelay = 500_000f, float OutSeconds = 0.5f)
{
    /// <summary>The slide of every level that names none of its own.</summary>
    public static readonly MissionSlide Usual = new();
}
