namespace FarmCart.Platform.Core;

/// <summary>
/// Who the engine is running: the game hands in its names and texts, so the engine layer keeps
/// none of its own. Used for the window title, the store identifier, the per-user data folder,
/// the start of every command-line error line and the words of the native test ad.
/// </summary>
public sealed record AppDescription
{
    /// <summary>The name a player reads (the window title).</summary>
    public required string DisplayName { get; init; }
    /// <summary>The store identifier, such as "com.example.game".</summary>
    public required string ApplicationId { get; init; }
    /// <summary>The folder under the per-user data folder, also the start of saved picture names.</summary>
    public required string DataFolder { get; init; }
    /// <summary>How error lines name the program ("name: what went wrong").</summary>
    public required string CommandName { get; init; }
    /// <summary>What the native test ad advertises, as in "Test Ad: {this} #1".</summary>
    public required string TestAdSubject { get; init; }
    /// <summary>The game's version: a recording plays back only in the version that made it.</summary>
    public string Version { get; init; } = "0";

    /// <summary>A description for engines built without one (tests, tools).</summary>
    public static AppDescription Unnamed { get; } = new()
    {
        DisplayName = "Untitled",
        ApplicationId = "com.example.untitled",
        DataFolder = "untitled",
        CommandName = "untitled",
        TestAdSubject = "Sample Goods",
    };

    /// <summary>How every mistake in the command line reads: one line, with where to look.</summary>
    public string OptionError(string why) => $"{CommandName}: {why} (see --help)";
}
