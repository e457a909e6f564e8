namespace FarmCart.Platform.Ads;

/// <summary>
/// How one simulated ad network behaves: whether it initialises, whether loads fill and how
/// long they take, whether shows fail, and what the player does when no choice is queued.
/// The profile in force when a call is made decides that call.
/// </summary>
public sealed record AdProfile(
    string Name,
    bool Initializes = true,
    bool Fills = true,
    float LoadSeconds = AdProfile.DefaultLoadSeconds,
    bool ShowsFail = false,
    AdPlayerChoice? Player = null)
{
    public const float DefaultLoadSeconds = 0.5f;

    /// <summary>Loads succeed after about half a second; shows succeed. The default.</summary>
    public static readonly AdProfile Fill = new("fill");
    /// <summary>Every load fails with a no-fill error.</summary>
    public static readonly AdProfile NoFill = new("nofill", Fills: false);
    /// <summary>Loads succeed, but take ten seconds.</summary>
    public static readonly AdProfile Slow = new("slow", LoadSeconds: 10f);
    /// <summary>Loads succeed; every show fails to open.</summary>
    public static readonly AdProfile ShowFail = new("showfail", ShowsFail: true);
    /// <summary>Loads succeed; the player closes every full-screen ad early (unless a choice is queued).</summary>
    public static readonly AdProfile Skip = new("skip", Player: AdPlayerChoice.Skip);
    /// <summary>Initialisation never succeeds: the mobile network never reports completion, the second reports a failure.</summary>
    public static readonly AdProfile InitFail = new("initfail", Initializes: false);

    /// <summary>Every named profile, as <c>--ads</c> takes them.</summary>
    public static IReadOnlyList<AdProfile> Named { get; } = [Fill, NoFill, Slow, ShowFail, Skip, InitFail];

    /// <summary>The named profile (case does not matter), or null.</summary>
    public static AdProfile? Find(string name)
    {
        foreach (var p in Named)
            if (string.Equals(p.Name, name, StringComparison.OrdinalIgnoreCase)) return p;
        return null;
    }

    public override string ToString() => Name;
}
