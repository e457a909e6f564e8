namespace FarmCart.Platform.Input;

/// <summary>
/// What happened on a device: a key or the pointer's button went down or up, or the pointer moved;
/// or the window lost or regained the focus, was hidden or shown, took a new size (the game's
/// box, in <see cref="InputEvent.Position"/>) or went in or out of fullscreen; or a gamepad
/// button went down or up, or its left stick moved.
/// </summary>
public enum InputEventKind : byte
{
    KeyDown, KeyUp, PointerDown, PointerUp, PointerMove,
    FocusLost, FocusGained, WindowHidden, WindowShown, WindowResized, FullscreenChanged,
    GamepadDown, GamepadUp, GamepadStick,
}
