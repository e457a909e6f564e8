using FarmCart.Platform.Ads;
using FarmCart.Platform.Devices;
using FarmCart.Platform.Hosting;
using FarmCart.Platform.Prefs;

namespace FarmCart.Platform.Core;

/// <summary>What a host hands the engine: its stores and services, so tests build their own.</summary>
public sealed class EngineOptions
{
    /// <summary>The game's names and texts; null for <see cref="AppDescription.Unnamed"/>.</summary>
    public AppDescription? App { get; init; }
    public Preferences? Prefs { get; init; }
    public Device? Device { get; init; }
    public int ScreenWidth { get; init; } = 1280;
    public int ScreenHeight { get; init; } = 720;
    /// <summary>Echo the log to standard output from the first line on.</summary>
    public bool LogToConsole { get; init; }
    /// <summary>Echo debug lines to the console too (--verbose).</summary>
    public bool Verbose { get; init; }
    /// <summary>Also write the log to this file from the first line on (so the preferences' warnings land in it).</summary>
    public string? LogPath { get; init; }
    /// <summary>Where the game's chance comes from (<see cref="Engine.Random"/>); a recording keeps it so its replay draws the same.</summary>
    public int Seed { get; init; }
    /// <summary>The ad networks' profiles; null takes the executable's <c>--ads</c> choice, else fill for both.</summary>
    public AdProfileSet? Ads { get; init; }
}
