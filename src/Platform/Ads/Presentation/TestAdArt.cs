using FarmCart.Platform.Rendering;

namespace FarmCart.Platform.Ads.Presentation;

/// <summary>The pictures of the native test ads, drawn here so no file is needed.</summary>
internal static class TestAdArt
{
    static readonly Color[] tints =
    [
        new(0.35f, 0.65f, 0.3f), new(0.85f, 0.55f, 0.2f), new(0.3f, 0.5f, 0.8f), new(0.75f, 0.3f, 0.45f),
    ];

    /// <summary>A 64x64 rounded tile in a colour that changes from ad to ad, with a light disc in the middle.</summary>
    public static Texture Icon(int serial)
    {
        var tint = tints[(serial - 1 + tints.Length) % tints.Length];
        var t = new Texture($"test-ad-icon-{serial}", 64, 64) { Repeat = false };
        t.Fill((x, y) =>
        {
            float cx = x - 31.5f, cy = y - 31.5f;
            if (MathF.Abs(cx) > 28 && MathF.Abs(cy) > 28 && (MathF.Abs(cx) - 28) * (MathF.Abs(cx) - 28) + (MathF.Abs(cy) - 28) * (MathF.Abs(cy) - 28) > 12) return Color.Clear;
            return cx * cx + cy * cy < 18 * 18 ? new Color(1f, 0.97f, 0.85f) : tint;
        });
        return t;
    }

    /// <summary>A small blue triangle on white, the mark of an ad's information link.</summary>
    public static Texture AdChoicesLogo()
    {
        var t = new Texture("test-ad-choices", 20, 20) { Repeat = false };
        t.Fill((x, y) => x >= 5 && x - 5 <= 10 - Math.Abs(y - 10) ? new Color(0.1f, 0.55f, 0.85f) : Color.White);
        return t;
    }
}
