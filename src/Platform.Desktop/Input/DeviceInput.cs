using System.Numerics;
using FarmCart.Platform.Input;

namespace FarmCart.Platform.Desktop.Input;

/// <summary>
/// What the devices said since the last drawn frame: every key the game knows (held now, and
/// the presses in the order they came, a tap that is already over included), the mouse (where
/// it is, whether its button is down, and its presses and releases in order) and a gamepad.
/// </summary>
internal sealed class DeviceInput
{
    public static readonly int KeyCount = Enum.GetValues<Key>().Length;

    public readonly bool[] Keys = new bool[KeyCount];
    /// <summary>Keys that went down since the last frame, in order (a key tapped twice is here twice).</summary>
    public readonly List<Key> KeyPresses = new(16);
    public Vector2 Pointer;
    public bool PointerDown;
    public bool PointerInside;
    /// <summary>The main button's presses and releases since the last frame, in order, each where it happened.</summary>
    public readonly List<ButtonEvent> Buttons = new(16);
    /// <summary>The left stick, each axis -1..1, y up.</summary>
    public Vector2 Stick;
    public bool GamepadPresent;
    /// <summary>The first gamepad's buttons held now, and those that went down since the last frame, in order.</summary>
    public readonly bool[] Pad = new bool[Enum.GetValues<GamepadButton>().Length];
    public readonly List<GamepadButton> PadPresses = new(8);
}
