using Raylib_cs;

namespace FarmCart.Platform.Desktop.Native;

/// <summary>
/// Where F12 cannot be taken from the window library on the way in (no X: Windows, macOS), its
/// own F12 picture is made to fail instead. The library writes that picture into the folder the
/// game was started from (screenshot000.png, screenshot001.png... over any file of the player's
/// of that name), a folder it keeps as text in the buffer <see cref="Raylib.GetWorkingDirectory"/>
/// hands back, filled once when the window opens. Writing the name of a file there (the null
/// device) makes every such write fail, so F12 leaves only the game's own picture; the library
/// still reads and encodes its picture first, so the press costs that frame some 80 ms there.
/// </summary>
internal static unsafe class LibraryScreenshots
{
    /// <summary>Point the library's picture folder at the null device (right after the window opens).</summary>
    public static void PointAway()
    {
        // the library checks no length here: keep to a short path, shorter than its smallest buffer
        string target = OperatingSystem.IsWindows() ? "NUL" : "/dev/null";
        sbyte* folder = Raylib.GetWorkingDirectory();
        if (folder is null) return;
        var bytes = System.Text.Encoding.ASCII.GetBytes(target);
        for (int i = 0; i < bytes.Length; i++) folder[i] = (sbyte)bytes[i];
        folder[bytes.Length] = 0;
    }
}
