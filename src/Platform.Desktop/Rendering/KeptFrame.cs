using Raylib_cs;

namespace FarmCart.Platform.Desktop.Rendering;

/// <summary>
/// The last frame kept as a picture of its own (colour and depth, the game box's size), for a
/// screen whose world stands still: the parts of it that change are drawn again into it, clipped
/// to their boxes, and the whole picture is copied onto the window each frame, since the window's
/// own buffer is not kept from one frame to the next.
/// </summary>
internal sealed class KeptFrame : IDisposable
{
    RenderTexture2D target;
    bool held, clipped;
    int clipX, clipY, clipW, clipH;

    public int Width => target.Texture.Width;
    public int Height => target.Texture.Height;

    /// <summary>True when the picture is last frame's at this size: what is still can be taken from it.</summary>
    public bool Holds(int width, int height) => held && target.Id != 0 && Width == width && Height == height;

    /// <summary>Draw into the picture from here on (made or remade at this size), the whole of it.</summary>
    public void Begin(int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        if (target.Id == 0 || Width != width || Height != height)
        {
            if (target.Id != 0) Raylib.UnloadRenderTexture(target);
            target = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Point);
            held = false;
        }
        clipped = false;
        Resume();
    }

    /// <summary>From here on only this box (pixels from the top left) is drawn; null: the whole picture.</summary>
    public void Clip(Raylib_cs.Rectangle? box)
    {
        Rlgl.DrawRenderBatchActive();
        clipped = box is not null;
        if (box is { } b)
        {
            clipX = (int)b.X; clipW = (int)b.Width; clipH = (int)b.Height;
            // GL counts rows from the bottom
            clipY = Height - (int)b.Y - clipH;
        }
        Scissor();
    }

    /// <summary>Back into the picture after drawing elsewhere (the UI's own pictures), with the same box.</summary>
    public void Resume()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(target.Id);
        Rlgl.Viewport(0, 0, Width, Height);
        Letterbox.FlatProjection(Width, Height);
        Scissor();
    }

    void Scissor()
    {
        if (!clipped) { Rlgl.DisableScissorTest(); return; }
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(clipX, clipY, clipW, clipH);
    }

    /// <summary>Done drawing into it: it now holds this frame. <paramref name="resume"/> puts the window's drawing back.</summary>
    public void End(Action resume)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        Rlgl.DisableFramebuffer();
        clipped = false;
        held = true;
        resume();
    }

    /// <summary>
    /// Lay the picture over the game's box on the window (drawing there again, after
    /// <see cref="End"/>): a straight copy, no blending, texel on pixel, so the window shows
    /// exactly the pixels drawn into it.
    /// </summary>
    public void Show()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        // the picture's rows run from the bottom
        var src = new Rectangle(0, 0, Width, -Height);
        Raylib.DrawTexturePro(target.Texture, src, new Rectangle(0, 0, Width, Height), System.Numerics.Vector2.Zero, 0, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <summary>The world moved: the picture is no longer the last frame's.</summary>
    public void Forget() => held = false;

    public void Dispose()
    {
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        target = default;
        held = false;
    }
}
