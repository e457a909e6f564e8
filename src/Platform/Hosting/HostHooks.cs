using FarmCart.Platform.Core;
using FarmCart.Platform.Prefs;

namespace FarmCart.Platform.Hosting;

/// <summary>What the executable plugs into a run: the game's scenes and boot hook, the stores, the window.</summary>
public sealed class HostHooks
{
    /// <summary>Register the scenes in build order.</summary>
    public Action<Engine>? RegisterScenes { get; init; }
    /// <summary>The game's boot hook: opens the first scene, registers the game's drivers and snapshot sections.</summary>
    public Action<Engine, HostOptions>? Boot { get; init; }
    /// <summary>Open the preferences store (null path: the per-user default); without it they stay in memory.</summary>
    public Func<string?, Preferences>? OpenPrefs { get; init; }
    /// <summary>The desktop host loop; null when this build has no window.</summary>
    public Func<Engine, HostOptions, int>? Desktop { get; init; }
    /// <summary>The game's names and texts, handed to the engine; null for <see cref="AppDescription.Unnamed"/>.</summary>
    public AppDescription? App { get; init; }
    /// <summary>Echo the log to standard output (the executable does; tests do not).</summary>
    public bool LogToConsole { get; init; }
    /// <summary>
    /// Quit signals listened for since the process began (the executable's first line), so one that
    /// comes while the run starts quits it too; without them the run listens once its engine exists.
    /// </summary>
    public QuitSignals? Signals { get; init; }
}
