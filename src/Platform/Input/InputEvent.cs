using System.Numerics;

namespace FarmCart.Platform.Input;

/// <summary>
/// One thing a device did, in the order it did it. Key events name the key; pointer events carry
/// where the pointer was (window pixels, y down) and whether it was over the window.
/// </summary>
public readonly record struct InputEvent(InputEventKind Kind, Key Key, Vector2 Position, bool Present)
{
    public static InputEvent KeyDown(Key k) => new(InputEventKind.KeyDown, k, default, false);
    public static InputEvent KeyUp(Key k) => new(InputEventKind.KeyUp, k, default, false);
    public static InputEvent PointerDown(Vector2 at) => new(InputEventKind.PointerDown, Key.None, at, true);
    public static InputEvent PointerUp(Vector2 at) => new(InputEventKind.PointerUp, Key.None, at, true);
    public static InputEvent PointerMove(Vector2 to, bool present) => new(InputEventKind.PointerMove, Key.None, to, present);

    public bool IsKey => Kind is InputEventKind.KeyDown or InputEventKind.KeyUp;
}
