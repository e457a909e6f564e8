using Raylib_cs;
using FarmCart.Platform.Core;
using FarmCart.Platform.Rendering;

namespace FarmCart.Platform.Desktop.Rendering;

/// <summary>
/// The game's lettering: a clear TTF from the system where one is installed, else the binding's
/// own font. Glyphs are rasterised large once and scaled down, so small and big text stay sharp.
/// </summary>
internal sealed class Fonts : IDisposable
{
    const int BakeSize = 64;

    static readonly string[] RegularCandidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/freefont/FreeSans.ttf",
    ];

    static readonly string[] BoldCandidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/usr/share/fonts/truetype/freefont/FreeSansBold.ttf",
    ];

    readonly bool ownRegular, ownBold;

    public Fonts(Log log)
    {
        var codepoints = Codepoints();
        (Regular, ownRegular, RegularPath) = Load(RegularCandidates, codepoints);
        (Bold, ownBold, _) = Load(BoldCandidates, codepoints);
        if (!ownBold) { Bold = Regular; }
        if (!ownRegular) log.Debug("No TTF font found on this system; using the built-in font");
    }

    public Font Regular { get; }
    public Font Bold { get; }
    /// <summary>The TTF in use, or null for the built-in font.</summary>
    public string? RegularPath { get; }

    static (Font, bool, string?) Load(string[] candidates, int[] codepoints)
    {
        foreach (var path in candidates)
        {
            if (!File.Exists(path)) continue;
            var f = Raylib.LoadFontEx(path, BakeSize, codepoints, codepoints.Length);
            if (!Raylib.IsFontValid(f) || f.Texture.Id == 0) continue;
            Raylib.SetTextureFilter(f.Texture, TextureFilter.Bilinear);
            return (f, true, path);
        }
        return (Raylib.GetFontDefault(), false, null);
    }

    /// <summary>Printable ASCII, Latin-1 and the few typographic marks a game's texts use.</summary>
    static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2713]);
        return list.ToArray();
    }

    public void Dispose()
    {
        if (ownBold) Raylib.UnloadFont(Bold);
        if (ownRegular) Raylib.UnloadFont(Regular);
    }
}
