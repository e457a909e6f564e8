using Raylib_cs;
using FarmCart.Platform.Input;

namespace FarmCart.Platform.Desktop;

/// <summary>
/// Turns what the window did into the engine's input events: the focus lost or regained, the
/// window minimised or hidden and shown again, a new size of the game's box, fullscreen on or off.
/// Only changes count: a window that never had the focus (a virtual screen without a window
/// manager) is not taken for one the player left, and the first look only sets where we start.
/// </summary>
internal sealed class WindowAttention
{
    /// <summary>The window as one look sees it.</summary>
    public readonly record struct Look(bool Focused, bool Shown, int Width, int Height, bool Fullscreen);

    Look? last;

    /// <summary>The real window now, with the game's box of <paramref name="box"/>.</summary>
    public static Look Read(Rendering.Letterbox box) => new(
        Raylib.IsWindowFocused(),
        !Raylib.IsWindowMinimized() && !Raylib.IsWindowHidden(),
        box.Width, box.Height,
        Raylib.IsWindowFullscreen() || Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode));

    /// <summary>Read before the frame's steps; what changed since the last look joins the queue, in a fixed order.</summary>
    public void Check(InputQueue queue, Look now)
    {
        if (last is Look before)
        {
            if (before.Focused != now.Focused) queue.Add(InputEvent.Focus(now.Focused));
            if (before.Shown != now.Shown) queue.Add(InputEvent.Visible(now.Shown));
            if (before.Fullscreen != now.Fullscreen) queue.Add(InputEvent.Fullscreen(now.Fullscreen));
            if (before.Width != now.Width || before.Height != now.Height) queue.Add(InputEvent.Resized(now.Width, now.Height));
        }
        last = now;
    }
}
