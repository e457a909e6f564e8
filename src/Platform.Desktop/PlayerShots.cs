using System.Collections.Concurrent;
using FarmCart.Platform.Core;

namespace FarmCart.Platform.Desktop;

/// <summary>
/// The pictures the player takes with F12. The frame is read back at once, on the drawing
/// thread, so the picture is the frame the key went down on; encoding and writing it (the
/// slow part, a fifth of a second at 1280x720) happen on a worker, one picture after another
/// so their names follow the order they were taken in, and the game plays on without a
/// hitch. Each outcome is logged on the game's thread by <see cref="Report"/>; <see cref="Finish"/>
/// waits for the last one, so quitting right after a press loses no picture.
/// </summary>
internal sealed class PlayerShots
{
    Task queue = Task.CompletedTask;
    readonly ConcurrentQueue<string> outcomes = new();

    /// <summary>Read the frame drawn so far and save it into <paramref name="folder"/> as NAME.png (NAME-2.png… when taken).</summary>
    public void Take(string folder, string name)
    {
        var error = Screenshots.Read(out var image);
        if (error is not null)
        {
            outcomes.Enqueue($"Screenshot failed: {error}");
            return;
        }
        queue = queue.ContinueWith(_ => outcomes.Enqueue(Save(image, folder, name)), TaskScheduler.Default);
    }

    static string Save(Raylib_cs.Image image, string folder, string name)
    {
        try
        {
            var error = Screenshots.Png(image, out var png);
            if (error is not null) return $"Screenshot failed: {error}";
            return $"Screenshot saved: {Hosting.OutputFile.WriteNew(folder, name, ".png", png!)}";
        }
        catch (Exception e) when (Screenshots.IsWriteError(e)) { return $"Screenshot failed: {e.Message}"; }
    }

    /// <summary>Log the pictures finished since the last call (on the game's thread).</summary>
    public void Report(Log log)
    {
        while (outcomes.TryDequeue(out var line)) log.Debug(line);
    }

    /// <summary>Wait for every picture taken to be written, then log them.</summary>
    public void Finish(Log log)
    {
        queue.Wait();
        Report(log);
    }
}
