namespace FarmCart.Desktop.Tests.Fixtures;

/// <summary>A saved frame, and questions about regions of it.</summary>
public sealed class Picture(int width, int height, byte[] rgba)
{
    public int Width { get; } = width;
    public int Height { get; } = height;

    public static Picture Load(string path)
    {
        var (w, h, rgba) = WindowRun.ReadPng(path);
        return new Picture(w, h, rgba);
    }

    public (byte R, byte G, byte B) At(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return (rgba[i], rgba[i + 1], rgba[i + 2]);
    }

    /// <summary>Share of the pixels in the region (fractions of the picture) that pass the test.</summary>
    public double Share(Func<(byte R, byte G, byte B), bool> test, double x0 = 0, double y0 = 0, double x1 = 1, double y1 = 1)
    {
        int n = 0, hit = 0;
        for (int y = (int)(y0 * Height); y < (int)(y1 * Height); y++)
            for (int x = (int)(x0 * Width); x < (int)(x1 * Width); x++, n++)
                if (test(At(x, y))) hit++;
        return n == 0 ? 0 : (double)hit / n;
    }

    public static bool IsRed((byte R, byte G, byte B) c) => c.R > 170 && c.G < 80 && c.B < 80;
}
