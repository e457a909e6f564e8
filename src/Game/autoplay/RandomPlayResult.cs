namespace FarmCart.Game.Autoplay;

/// <summary>How one random-play run ended.</summary>
public sealed record RandomPlayResult(RandomPlayStart Start, int ExitCode, int StepsRun, string? Failure, bool Stuck, RandomPlayCounts Counts, string Output, IReadOnlyList<string> LastLines)
{
    /// <summary>The failing run's recording (also named in <see cref="Failure"/>); null when it did not fail.</summary>
    public string? ReplayPath { get; init; }
}
