using System.Numerics;

namespace FarmCart.Platform.Input;

/// <summary>
/// One thing a device did, in the order it did it. Key events name the key; pointer events carry
/// where the pointer was (window pixels, y down) and whether it was over the window. A window's
/// new size is its game box in <see cref="Position"/> (width, height); fullscreen on or off is
/// <see cref="Present"/>.
/// </summary>
public readonly record struct InputEvent(InputEventKind Kind, Key Key, Vector2 Position, bool Present)
{
    public static InputEvent KeyDown(Key k) => new(InputEventKind.KeyDown, k, default, false);
    public static InputEvent KeyUp(Key k) => new(InputEventKind.KeyUp, k, default, false);
    public static InputEvent PointerDown(Vector2 at) => new(InputEventKind.PointerDown, Key.None, at, true);
    public static InputEvent PointerUp(Vector2 at) => new(InputEventKind.PointerUp, Key.None, at, true);
    public static InputEvent PointerMove(Vector2 to, bool present) => new(InputEventKind.PointerMove, Key.None, to, present);
    public static InputEvent Focus(bool gained) => new(gained ? InputEventKind.FocusGained : InputEventKind.FocusLost, Key.None, default, false);
    public static InputEvent Visible(bool shown) => new(shown ? InputEventKind.WindowShown : InputEventKind.WindowHidden, Key.None, default, false);
    public static InputEvent Resized(int width, int height) => new(InputEventKind.WindowResized, Key.None, new Vector2(width, height), false);
    public static InputEvent Fullscreen(bool on) => new(InputEventKind.FullscreenChanged, Key.None, default, on);

    public bool IsKey => Kind is InputEventKind.KeyDown or InputEventKind.KeyUp;
    /// <summary>Something the window itself did (focus, visibility, size, fullscreen).</summary>
    public bool IsWindow => Kind >= InputEventKind.FocusLost && Kind <= InputEventKind.FullscreenChanged;
}
