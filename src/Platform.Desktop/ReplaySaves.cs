using FarmCart.Platform.Core;
using FarmCart.Platform.Hosting;
using FarmCart.Platform.Replays;

namespace FarmCart.Platform.Desktop;

/// <summary>
/// F10: the recording of the run so far, saved beside F12's pictures as
/// <c>farmcart-&lt;time&gt;.replay</c> (a second one in the same second as <c>-2</c>), for a bug
/// report: <c>--replay</c> plays it to the moment the key went down.
/// </summary>
internal static class ReplaySaves
{
    public static string? Save(Engine engine, string folder, DateTime now)
    {
        if (engine.Recorder is not { } recorder)
        {
            engine.Log.Info("Replay not saved: this run is not recorded (a replay is not recorded again)");
            return null;
        }
        try
        {
            var path = OutputFile.WriteNew(folder, Screenshots.PlayerShotName(engine.App.DataFolder, now), ".replay", recorder.SoFar());
            engine.Log.Info($"Replay saved: {path}");
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            engine.Log.Error($"Replay not saved: {e.Message}");
            return null;
        }
    }
}
