using FarmCart.Platform.Hosting;
using Raylib_cs;

namespace FarmCart.Platform.Desktop;

/// <summary>
/// Saves what the window shows: the frame is read back into an image, encoded as a PNG in
/// memory and written by the game itself, so it lands at the exact path asked (the binding's
/// own screenshot call keeps only the file name) and through the same safe writes as every
/// other output file. The player's F12 pictures are encoded on a worker (<see cref="PlayerShots"/>).
/// </summary>
internal static class Screenshots
{
    /// <summary>Read the frame drawn so far and write it to <paramref name="path"/>, replacing a picture there; null on success, else why not.</summary>
    public static string? Save(string path) => Take(png => OutputFile.Write(path, png));

    static string? Take(Action<byte[]> write)
    {
        var error = Read(out var image);
        if (error is not null) return error;
        try
        {
            error = Png(image, out var png);
            if (error is null) write(png!);
            return error;
        }
        catch (Exception e) when (IsWriteError(e)) { return e.Message; }
    }

    /// <summary>The frame drawn so far, read back into an image the caller hands to <see cref="Png"/>; null on success, else why not.</summary>
    public static string? Read(out Image image)
    {
        Rlgl.DrawRenderBatchActive();
        image = Raylib.LoadImageFromScreen();
        if (image.Width > 0 && image.Height > 0) return null;
        Raylib.UnloadImage(image);
        image = default;
        return "the frame could not be read back";
    }

    /// <summary>
    /// Encode an image read by <see cref="Read"/> as a PNG and let it go. Pure work on memory, so
    /// it may run on any thread; null on success, else why not.
    /// </summary>
    public static unsafe string? Png(Image image, out byte[]? png)
    {
        png = null;
        try
        {
            int size = 0;
            using var kind = ".png".ToUtf8Buffer();
            byte* data = Raylib.ExportImageToMemory(image, kind.AsPointer(), &size);
            if (data is null || size <= 0) return "the frame could not be encoded as a PNG";
            try { png = new ReadOnlySpan<byte>(data, size).ToArray(); }
            finally { Raylib.MemFree(data); }
            return null;
        }
        finally { Raylib.UnloadImage(image); }
    }

    internal static bool IsWriteError(Exception e) => e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException;

    /// <summary>The player's pictures folder: $XDG_PICTURES_DIR, else ~/Pictures.</summary>
    public static string PicturesFolder(Func<string, string?> env)
    {
        var xdg = env("XDG_PICTURES_DIR");
        // a relative value would put pictures wherever the game was started from: ignored, as XDG says
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return xdg;
        var home = env("HOME");
        if (string.IsNullOrWhiteSpace(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, "Pictures");
    }

    /// <summary>The name (without .png) of a screenshot the player asked for, starting with the game's data folder name.</summary>
    public static string PlayerShotName(string prefix, DateTime now) => $"{prefix}-{now:yyyyMMdd-HHmmss}";
}
