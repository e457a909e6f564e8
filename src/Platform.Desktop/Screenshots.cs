using FarmCart.Platform.Hosting;
using Raylib_cs;

namespace FarmCart.Platform.Desktop;

/// <summary>
/// Saves what the window shows: the frame is read back into an image, encoded as a PNG in
/// memory and written by the game itself, so it lands at the exact path asked (the binding's
/// own screenshot call keeps only the file name) and through the same safe writes as every
/// other output file.
/// </summary>
internal static class Screenshots
{
    /// <summary>Read the frame drawn so far and write it to <paramref name="path"/>, replacing a picture there; null on success, else why not.</summary>
    public static string? Save(string path) => Take(png => OutputFile.Write(path, png));

    /// <summary>
    /// Read the frame drawn so far and write it into <paramref name="folder"/> as NAME.png, or
    /// NAME-2.png and so on when that is taken: nothing already there is ever replaced.
    /// </summary>
    public static string? SaveNew(string folder, string name, out string? path)
    {
        string? written = null;
        var error = Take(png => written = OutputFile.WriteNew(folder, name, ".png", png));
        path = written;
        return error;
    }

    static unsafe string? Take(Action<byte[]> write)
    {
        try
        {
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            byte[] png;
            try
            {
                if (image.Width <= 0 || image.Height <= 0) return "the frame could not be read back";
                int size = 0;
                using var kind = ".png".ToUtf8Buffer();
                byte* data = Raylib.ExportImageToMemory(image, kind.AsPointer(), &size);
                if (data is null || size <= 0) return "the frame could not be encoded as a PNG";
                try { png = new ReadOnlySpan<byte>(data, size).ToArray(); }
                finally { Raylib.MemFree(data); }
            }
            finally { Raylib.UnloadImage(image); }
            write(png);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return e.Message;
        }
    }

    /// <summary>The player's pictures folder: $XDG_PICTURES_DIR, else ~/Pictures.</summary>
    public static string PicturesFolder(Func<string, string?> env)
    {
        var xdg = env("XDG_PICTURES_DIR");
        if (!string.IsNullOrWhiteSpace(xdg)) return xdg;
        var home = env("HOME");
        if (string.IsNullOrWhiteSpace(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, "Pictures");
    }

    /// <summary>The name (without .png) of a screenshot the player asked for, starting with the game's data folder name.</summary>
    public static string PlayerShotName(string prefix, DateTime now) => $"{prefix}-{now:yyyyMMdd-HHmmss}";

    /// <summary>
    /// The window library takes a picture of its own when F12 goes down and writes it into the
    /// folder the game was started from as screenshot000.png, screenshot001.png..., over any file
    /// of the player's of that name. Its folder for that is a text buffer it fills once, when the
    /// window opens; pointing it at a file rather than a folder makes every such write fail, so
    /// F12 leaves only the game's own picture. Call right after the window opens.
    /// </summary>
    public static unsafe void StopLibraryShots()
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
