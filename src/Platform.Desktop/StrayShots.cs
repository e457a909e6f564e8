using Raylib_cs;

namespace FarmCart.Platform.Desktop;

/// <summary>
/// The window library saves its own screenshot into the working folder when F12 goes down,
/// beside ours in the pictures folder. This takes its copy away again, so a press of F12 leaves
/// one picture, where the player looks for it.
/// </summary>
internal sealed class StrayShots
{
    readonly string folder;
    readonly DateTime since = DateTime.UtcNow.AddSeconds(-1);
    int next;
    string nextPath;
    int watch;

    public StrayShots(string folder)
    {
        this.folder = folder;
        nextPath = PathOf(0);
    }

    string PathOf(int n) => Path.Combine(folder, $"screenshot{n:000}.png");

    /// <summary>After each frame is shown: while an F12 press is recent, remove the copy it made.</summary>
    public void AfterFrame()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F12)) watch = 3;
        if (watch == 0) return;
        watch--;
        try
        {
            var info = new FileInfo(nextPath);
            if (!info.Exists || info.LastWriteTimeUtc < since) return;
            info.Delete();
            nextPath = PathOf(++next);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { watch = 0; }
    }
}
