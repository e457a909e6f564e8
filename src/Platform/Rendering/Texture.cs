namespace FarmCart.Platform.Rendering;

/// <summary>
/// A picture the game draws itself (RGBA bytes, row 0 at the top). Hosts upload it and upload
/// again when <see cref="Version"/> changes.
///
/// A picture made with a painter is painted when its pixels are first read, which is when a
/// window first draws it: a run with no window never paints it at all. <see cref="PaintAhead"/>
/// lets a window have them painted on the thread pool as soon as they are made, so the first
/// frame only waits for the ones that are not finished yet.
/// </summary>
public sealed class Texture
{
    readonly object gate = new();
    byte[]? pixels;
    Action<Texture>? painter;
    volatile bool ready;

    public Texture(string name, int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "texture size must be positive");
        Name = name; Width = width; Height = height;
        pixels = new byte[width * height * 4];
        ready = true;
    }

    /// <summary>A picture painted by <paramref name="paint"/> into its (cleared) pixels on their first read.</summary>
    public Texture(string name, int width, int height, Action<Texture> paint)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "texture size must be positive");
        ArgumentNullException.ThrowIfNull(paint);
        Name = name; Width = width; Height = height;
        painter = paint;
        if (!PaintAhead) return;
        lock (waiting)
        {
            if (painting) Queue(this);
            else waiting.Add(this);
        }
    }

    static readonly List<Texture> waiting = [];
    static bool painting;

    /// <summary>
    /// Set by a host that draws: pictures with a painter made from now on are painted on the
    /// thread pool, not on their first read: those made before <see cref="StartPainting"/> wait
    /// for it (so they do not slow the building of the first scene), later ones start at once.
    /// </summary>
    public static bool PaintAhead { get; set; }

    /// <summary>Start painting the pictures made so far with <see cref="PaintAhead"/> on, side by side.</summary>
    public static void StartPainting()
    {
        lock (waiting)
        {
            painting = true;
            foreach (var t in waiting) Queue(t);
            waiting.Clear();
        }
    }

    static void Queue(Texture t) => ThreadPool.UnsafeQueueUserWorkItem(static t => _ = t.Pixels, t, preferLocal: false);

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    /// <summary>True once the pixels are there (a painted picture: painted).</summary>
    public bool IsPainted => ready;

    /// <summary>The RGBA bytes; the first read of a picture with a painter paints it (another thread waits for it).</summary>
    public byte[] Pixels
    {
        get
        {
            if (ready) return pixels!;
            lock (gate)
            {
                // the painter itself reads the pixels it paints: the lock lets its own thread through
                if (pixels is null)
                {
                    pixels = new byte[Width * Height * 4];
                    var paint = painter!;
                    painter = null;
                    paint(this);
                    ready = true;
                }
                return pixels;
            }
        }
    }
    public int Version { get; private set; }
    /// <summary>Repeat (true) or clamp at the edges when sampled outside 0..1.</summary>
    public bool Repeat { get; set; } = true;
    /// <summary>Nearest-pixel sampling (pixel art) instead of smooth.</summary>
    public bool Pixelated { get; set; }

    public void SetPixel(int x, int y, Color c)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        int i = (y * Width + x) * 4;
        Pixels[i] = ToByte(c.R); Pixels[i + 1] = ToByte(c.G); Pixels[i + 2] = ToByte(c.B); Pixels[i + 3] = ToByte(c.A);
    }

    public Color GetPixel(int x, int y)
    {
        x = Math.Clamp(x, 0, Width - 1); y = Math.Clamp(y, 0, Height - 1);
        int i = (y * Width + x) * 4;
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    public void Fill(Func<int, int, Color> shader)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++) SetPixel(x, y, shader(x, y));
        Apply();
    }

    /// <summary>Mark the pixels changed so hosts upload them again.</summary>
    public void Apply() => Version++;

    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
