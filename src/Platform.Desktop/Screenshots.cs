using Raylib_cs;

namespace FarmCart.Platform.Desktop;

/// <summary>
/// Saves what the window shows: the frame is read back into an image and exported to the exact
/// path asked (the binding's own screenshot call keeps only the file name).
/// </summary>
internal static class Screenshots
{
    /// <summary>Read the frame drawn so far and write it as a PNG; null on success, else why not.</summary>
    public static string? Save(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            try
            {
                if (image.Width <= 0 || image.Height <= 0) return "the frame could not be read back";
                if (!Raylib.ExportImage(image, full)) return $"could not write {full}";
            }
            finally { Raylib.UnloadImage(image); }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"could not write {path}: {e.Message}";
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

    /// <summary>A fresh name for a screenshot the player asked for, starting with the game's data folder name.</summary>
    public static string PlayerShotPath(Func<string, string?> env, string prefix, DateTime now) =>
        Path.Combine(PicturesFolder(env), $"{prefix}-{now:yyyyMMdd-HHmmss}.png");
}
