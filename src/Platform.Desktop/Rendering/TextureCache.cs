using Raylib_cs;
using Image = FarmCart.Platform.Ui.Image;
using Rl = Raylib_cs;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Ui;

namespace FarmCart.Platform.Desktop.Rendering;

/// <summary>
/// The GPU copies of the game's pictures: uploaded on first use and again whenever the picture's
/// version moves, so a scrolling or repainted texture costs one upload, not one a frame.
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    sealed class Entry
    {
        public Texture2D Gpu;
        public int Version;
        public bool Repeat, Pixelated, SeeThrough;
        public long LastUsed;
    }

    // scenes paint their pictures anew on every load; pictures unseen this long are let go
    const long ForgetAfterFrames = 600;

    readonly Dictionary<Texture, Entry> entries = new(ReferenceEqualityComparer.Instance);
    readonly List<Texture> stale = new();
    long frame;

    public TextureCache()
    {
        White = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    /// <summary>The binding's 1x1 white texture: untextured surfaces sample it.</summary>
    public Texture2D White { get; }

    public int Count => entries.Count;
    /// <summary>Pictures uploaded so far: the one time a picture costs managed memory is its first sight.</summary>
    public long Added { get; private set; }

    public Texture2D Get(Texture? picture) => Get(picture, out _);

    /// <param name="seeThrough">Whether any texel of the picture is less than opaque.</param>
    public Texture2D Get(Texture? picture, out bool seeThrough)
    {
        seeThrough = false;
        if (picture is null) return White;
        if (!entries.TryGetValue(picture, out var e))
        {
            e = new Entry { Gpu = Upload(picture), Version = picture.Version, LastUsed = frame, SeeThrough = HasSeeThrough(picture) };
            seeThrough = e.SeeThrough;
            Added++;
            ApplySampling(e, picture, force: true);
            entries.Add(picture, e);
            return e.Gpu;
        }
        e.LastUsed = frame;
        if (e.Version != picture.Version)
        {
            fixed (byte* p = picture.Pixels) Raylib.UpdateTexture(e.Gpu, p);
            e.Version = picture.Version;
            e.SeeThrough = HasSeeThrough(picture);
        }
        ApplySampling(e, picture, force: false);
        seeThrough = e.SeeThrough;
        return e.Gpu;
    }

    static bool HasSeeThrough(Texture picture)
    {
        var px = picture.Pixels;
        for (int i = 3; i < px.Length; i += 4)
            if (px[i] != 255) return true;
        return false;
    }

    /// <summary>Once a frame: count frames, and now and then unload pictures nobody drew for a while.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % 120 != 0) return;
        stale.Clear();
        foreach (var (picture, e) in entries)
            if (frame - e.LastUsed > ForgetAfterFrames) stale.Add(picture);
        foreach (var picture in stale)
        {
            Raylib.UnloadTexture(entries[picture].Gpu);
            entries.Remove(picture);
        }
        stale.Clear();
    }

    static Texture2D Upload(Texture picture)
    {
        fixed (byte* p = picture.Pixels)
        {
            var image = new Rl.Image { Data = p, Width = picture.Width, Height = picture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            return Raylib.LoadTextureFromImage(image);
        }
    }

    static void ApplySampling(Entry e, Texture picture, bool force)
    {
        if (force || e.Repeat != picture.Repeat)
        {
            Raylib.SetTextureWrap(e.Gpu, picture.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
            e.Repeat = picture.Repeat;
        }
        if (force || e.Pixelated != picture.Pixelated)
        {
            Raylib.SetTextureFilter(e.Gpu, picture.Pixelated ? TextureFilter.Point : TextureFilter.Bilinear);
            e.Pixelated = picture.Pixelated;
        }
    }

    public void Dispose()
    {
        foreach (var e in entries.Values) Raylib.UnloadTexture(e.Gpu);
        entries.Clear();
    }
}
