using System.Numerics;

namespace FarmCart.Platform.Input;

/// <summary>
/// One thing a device did, in the order it did it. Key events name the key; pointer events carry
/// where the pointer was (window pixels, y down) and whether it was over the window. A window's
/// new size is its game box in <see cref="Position"/> (width, height); fullscreen on or off is
/// <see cref="Present"/>. Gamepad events name the button; a stick event carries the stick (each
/// axis -1..1, y up) in Position. (Gamepad buttons and the stick as engine input events: the pad stands for the keys (d-pad and stick past half way the arrows, A Enter, B and Start Escape), so menus take it through the focus and the walk through the bound buttons; the window reads every pad button and the d-pad still leans the on-screen joystick; README keys)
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

    public static InputEvent GamepadDown(GamepadButton b) => new(InputEventKind.GamepadDown, Key.None, default, false) { Button = b };
    public static InputEvent GamepadUp(GamepadButton b) => new(InputEventKind.GamepadUp, Key.None, default, false) { Button = b };
    public static InputEvent GamepadStick(Vector2 stick) => new(InputEventKind.GamepadStick, Key.None, stick, false);

    /// <summary>The gamepad button of a gamepad down or up event.</summary>
    public GamepadButton Button { get; init; }

    public bool IsKey => Kind is InputEventKind.KeyDown or InputEventKind.KeyUp;
    /// <summary>Something the window itself did (focus, visibility, size, fullscreen).</summary>
    public bool IsWindow => Kind >= InputEventKind.FocusLost && Kind <= InputEventKind.FullscreenChanged;
    public bool IsGamepadButton => Kind is InputEventKind.GamepadDown or InputEventKind.GamepadUp;
}
