using Raylib_cs;

namespace FarmCart.Platform.Desktop.Rendering;

/// <summary>
/// A still run of the UI kept as a picture: drawn into its own texture only when what it would
/// draw changes, and laid over the frame in its place every frame. The texture holds colour
/// premultiplied by coverage, so laying it over gives what drawing its widgets one by one would,
/// to within rounding.
/// </summary>
internal sealed class UiLayer : IDisposable
{
    const int SrcAlpha = 0x0302, OneMinusSrcAlpha = 0x0303, One = 1, Add = 0x8006;

    RenderTexture2D target;
    bool drawn;
    ulong hash;
    Rectangle bounds;

    public bool Holds(ulong what, int width, int height) =>
        drawn && hash == what && target.Texture.Width == width && target.Texture.Height == height;

    /// <summary>Start drawing the run into the texture, cleared to nothing.</summary>
    public void BeginRedraw(int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        if (target.Id == 0 || target.Texture.Width != width || target.Texture.Height != height)
        {
            if (target.Id != 0) Raylib.UnloadRenderTexture(target);
            target = Raylib.LoadRenderTexture(width, height);
        }
        drawn = false;
        Rlgl.EnableFramebuffer(target.Id);
        Rlgl.DisableScissorTest();
        Rlgl.Viewport(0, 0, width, height);
        Letterbox.FlatProjection(width, height);
        Rlgl.ClearColor(0, 0, 0, 0);
        Rlgl.ClearScreenBuffers();
        // colour blends as on the screen; coverage adds up, so the texture is premultiplied
        Rlgl.SetBlendFactorsSeparate(SrcAlpha, OneMinusSrcAlpha, One, OneMinusSrcAlpha, Add, Add);
        Rlgl.SetBlendMode(BlendMode.CustomSeparate);
    }

    /// <summary>Back to the frame; <paramref name="resume"/> puts the frame's own viewport back.</summary>
    public void EndRedraw(ulong what, Rectangle where, Action resume)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.DisableFramebuffer();
        resume();
        hash = what;
        bounds = where;
        drawn = true;
    }

    /// <summary>Lay the run over the frame, only where it drew.</summary>
    public void Composite()
    {
        if (!drawn || bounds.Width <= 0 || bounds.Height <= 0) return;
        int h = target.Texture.Height;
        // the texture's rows run from the bottom
        var src = new Rectangle(bounds.X, h - bounds.Y - bounds.Height, bounds.Width, -bounds.Height);
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Raylib.DrawTexturePro(target.Texture, src, bounds, System.Numerics.Vector2.Zero, 0, Color.White);
        Rlgl.SetBlendMode(BlendMode.Alpha);
    }

    public void Forget() => drawn = false;

    /// <summary>
    /// Make, use and let go of a one-pixel layer (nothing shows), so the first real cache, which
    /// comes once the UI has been still a while, finds the native calls' first-use work done and
    /// a frame after warm-up still allocates nothing.
    /// </summary>
    public void WarmUp(Action resume)
    {
        BeginRedraw(1, 1);
        EndRedraw(0, new Rectangle(0, 0, 1, 1), resume);
        Composite();
        Dispose();
    }

    public void Dispose()
    {
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        target = default;
        drawn = false;
    }
}
