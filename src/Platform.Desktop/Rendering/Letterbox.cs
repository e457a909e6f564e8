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
internal sealed class Letterbox
{
    static readonly Raylib_cs.Color Bars = new(12, 12, 14, 255);
    int windowWidth = 1, windowHeight = 1;

    public int X { get; private set; }
    public int Y { get; private set; }
    public int Width { get; private set; } = 1;
    public int Height { get; private set; } = 1;

    /// <summary>True when the window is exactly 16:9 and the game fills it: no bars to draw.</summary>
    public bool Fills => X == 0 && Y == 0 && Width == windowWidth && Height == windowHeight;

    /// <summary>Fit the box to a window of this size (in its pixels).</summary>
    public void Fit(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        this.windowWidth = windowWidth;
        this.windowHeight = windowHeight;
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

    /// <summary>
    /// Start drawing the game into the box (call inside the window's drawing). Between bars the
    /// box is a viewport with a scissor of its size, so clears stay inside it and the game draws
    /// in the box's pixels straight onto the window.
    /// </summary>
    public void Begin()
    {
        if (Fills) return;
        ScreenClear.ColorAndDepth(Bars);
        Rlgl.DrawRenderBatchActive();
        // GL counts rows from the bottom
        int bottom = windowHeight - Y - Height;
        Rlgl.Viewport(X, bottom, Width, Height);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(X, bottom, Width, Height);
        FlatProjection(Width, Height);
    }

    /// <summary>Drawing into the box again after drawing elsewhere (an off-screen picture), without clearing.</summary>
    public void Resume()
    {
        Rlgl.DrawRenderBatchActive();
        if (Fills)
        {
            Rlgl.Viewport(0, 0, windowWidth, windowHeight);
            FlatProjection(windowWidth, windowHeight);
            return;
        }
        int bottom = windowHeight - Y - Height;
        Rlgl.Viewport(X, bottom, Width, Height);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(X, bottom, Width, Height);
        FlatProjection(Width, Height);
    }

    /// <summary>Back to the whole window, for what is drawn over the game.</summary>
    public void End()
    {
        if (Fills) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        Rlgl.Viewport(0, 0, windowWidth, windowHeight);
        FlatProjection(windowWidth, windowHeight);
    }

    /// <summary>2D drawing in pixels from the top left of an area this size, as the window's drawing starts.</summary>
    internal static void FlatProjection(int width, int height)
    {
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, width, height, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }
}
