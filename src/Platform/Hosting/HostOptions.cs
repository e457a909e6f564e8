namespace FarmCart.Platform.Hosting;

/// <summary>
/// Everything the command line asked for, parsed once by the executable and handed to the host
/// and the game's boot hook. Null means "not given".
/// </summary>
public sealed class HostOptions
{
    /// <summary>No window and no sound device; the engine steps a fixed 1/60 s per frame.</summary>
    public bool Headless { get; set; }
    /// <summary>Stop after this many frames.</summary>
    /// <summary>Frames per second the window holds for this run (0: uncapped); null for the player's setting.</summary>
    public int? Fps { get; set; }
    public int? Frames { get; set; }
    /// <summary>The preferences file; null for the per-user default.</summary>
    public string? PrefsPath { get; set; }
    /// <summary>After the main menu has booted, go to the gameplay scene at this level.</summary>
    public int? Level { get; set; }
    /// <summary>"online", "offline", or null to read the real network interfaces.</summary>
    public string? Network { get; set; }
    /// <summary>The ad profile (fill, failures, latency, the player's choice); null for the default.</summary>
    public string? AdsProfile { get; set; }
    /// <summary>A scenario script to run through the real input path.</summary>
    public string? ScriptPath { get; set; }
    /// <summary>Let the game's autoplay driver play.</summary>
    public bool Autoplay { get; set; }
    /// <summary>Save the last frame drawn to this file (window only).</summary>
    public string? ScreenshotPath { get; set; }
    /// <summary>Also write the log to this file.</summary>
    public string? LogPath { get; set; }
    /// <summary>Capture the software mixer to this WAV file (headless only).</summary>
    public string? WavPath { get; set; }
    /// <summary>Write the state snapshot here when the run ends.</summary>
    public string? StatePath { get; set; }
    /// <summary>Write the run's frame, step and memory figures (JSON) here when the run ends.</summary>
    public string? StatsPath { get; set; }
    /// <summary>Show debug lines on the console too.</summary>
    public bool Verbose { get; set; }
    /// <summary>Write the run's input here as it goes (a recording, for <see cref="ReplayPath"/>).</summary>
    public string? RecordPath { get; set; }
    /// <summary>Play this recording back instead of taking input; its header sets the level, the ads, the network and the preferences.</summary>
    public string? ReplayPath { get; set; }

    /// <summary>The run's seed (the game's one source of chance); null for a fresh one. A replay takes its recording's.</summary>
    public int? Seed { get; set; }

    /// <summary>A copy to change (a replay takes the recording's options into its own).</summary>
    public HostOptions Copy() => (HostOptions)MemberwiseClone();
}
