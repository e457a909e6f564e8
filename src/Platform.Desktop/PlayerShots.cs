using System.Collections.Concurrent;
using FarmCart.Platform.Core;

namespace FarmCart.Platform.Desktop;

/// <summary>
/// The pictures the player takes with F12. The frame is read back at once, on the drawing
/// thread, so the picture is the frame the key went down on; encoding and writing it (the
/// slow part, a fifth of a second at 1280x720) happen on a worker, one picture after another
/// so their names follow the order they were taken in, and the game plays on without a
/// hitch. Each outcome is logged on the game's thread by <see cref="Report"/> (a saved picture
/// as a debug line, a failure as one error line with its reason); <see cref="Finish"/> waits for
/// the last one, so quitting right after a press loses no picture.
/// </summary>
internal sealed class PlayerShots
{
    Task queue = Task.CompletedTask;
    readonly ConcurrentQueue<(bool Failed, string Line)> outcomes = new();

    /// <summary>Read the frame drawn so far and save it into <paramref name="folder"/> as NAME.png (NAME-2.png… when taken).</summary>
    public void Take(string folder, string name)
    {
        var error = Screenshots.Read(out var image);
        if (error is not null)
        {
            outcomes.Enqueue((true, $"Screenshot failed: {error}"));
            return;
        }
        queue = queue.ContinueWith(_ => outcomes.Enqueue(Save(image, folder, name)), TaskScheduler.Default);
    }

    static (bool Failed, string Line) Save(Raylib_cs.Image image, string folder, string name)
    {
        try
        {
            var error = Screenshots.Png(image, out var png);
            if (error is not null) return (true, $"Screenshot failed: {error}");
            if (NotAFolder(folder) is string blocker) return (true, $"Screenshot failed: cannot save into {folder}: {blocker} is not a folder");
            return (false, $"Screenshot saved: {Hosting.OutputFile.WriteNew(folder, name, ".png", png!)}");
        }
        catch (Exception e) when (Screenshots.IsWriteError(e)) { return (true, $"Screenshot failed: cannot save into {folder}: {e.Message}"); }
    }

    /// <summary>
    /// The folder itself, or the nearest folder above it, where that is something other than a
    /// folder; null when the way is clear. Making the folder there would fail with a reason about
    /// the file, not the folder ("already exists").
    /// </summary>
    static string? NotAFolder(string folder)
    {
        for (var at = Path.GetFullPath(folder); !string.IsNullOrEmpty(at); at = Path.GetDirectoryName(at))
        {
            if (Directory.Exists(at)) return null;
            if (File.Exists(at)) return at;
        }
        return null;
    }

    /// <summary>Log the pictures finished since the last call (on the game's thread).</summary>
    public void Report(Log log)
    {
        while (outcomes.TryDequeue(out var o))
        {
            if (o.Failed) log.Error(o.Line);
            else log.Debug(o.Line);
        }
    }

    /// <summary>Wait for every picture taken to be written, then log them.</summary>
    public void Finish(Log log)
    {
        queue.Wait();
        Report(log);
    }
}
