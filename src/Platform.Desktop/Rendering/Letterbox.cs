using System.Numerics;
using Raylib_cs;
using Color = FarmCart.Platform.Rendering.Color;
using FarmCart.Platform.Input;
using FarmCart.Platform.Rendering;

namespace FarmCart.Platform.Desktop.Rendering;

/// <summary>
/// The game always sees a 16:9 screen: the scenes place the sprite layer's buttons and hide its
/// panels for that shape. A window of another shape shows the game in its largest centred 16:9
/// box, with dark bars beside or above and below it; the engine is told the box's size and the
/// mouse is read in the box's pixels.
/// </summary>
internal sealed class Letterbox : IDisposable
{
    static readonly Raylib_cs.Color Bars = new(12, 12, 14, 255);
    RenderTexture2D target;

    public int X { get; private set; }
    public int Y { get; private set; }
    public int Width { get; private set; } = 1;
    public int Height { get; private set; } = 1;

    /// <summary>Fit the box to a window of this size (in its pixels).</summary>
    public void Fit(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        // the wider side is cut down to the other's 16:9 length
        long byHeight = (long)windowHeight * Screen.ReferenceWidth / Screen.ReferenceHeight;
        if (byHeight <= windowWidth) { Width = (int)byHeight; Height = windowHeight; }
        else { Width = windowWidth; Height = (int)((long)windowWidth * Screen.ReferenceHeight / Screen.ReferenceWidth); }
        Width = Math.Max(1, Width);
        Height = Math.Max(1, Height);
        X = (windowWidth - Width) / 2;
        Y = (windowHeight - Height) / 2;
    }

    /// <summary>Move the mouse from window pixels into the box's; outside the box it is not on the game's screen.</summary>
    public void MapPointer(ref Vector2 pointer, ref bool inside)
    {
        pointer -= new Vector2(X, Y);
        inside &= pointer.X >= 0 && pointer.Y >= 0 && pointer.X < Width && pointer.Y < Height;
    }

    /// <summary>Start drawing the game into the box (call inside the window's drawing).</summary>
    public void Begin()
    {
        if (target.Id == 0 || target.Texture.Width != Width || target.Texture.Height != Height)
        {
            if (target.Id != 0) Raylib.UnloadRenderTexture(target);
            target = Raylib.LoadRenderTexture(Width, Height);
        }
        Raylib.BeginTextureMode(target);
    }

    /// <summary>Put the box on the window between the bars.</summary>
    public void End()
    {
        Raylib.EndTextureMode();
        Raylib.ClearBackground(Bars);
        // copied as it is: blending would mix in the box's alpha, which text and particles leave below 1
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        // the picture is stored bottom up
        var source = new Rectangle(0, 0, Width, -Height);
        Raylib.DrawTextureRec(target.Texture, source, new Vector2(X, Y), Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        target = default;
    }
}
