using System.Numerics;
using FarmCart.Platform.Input;

namespace FarmCart.Platform.Desktop.Input;

/// <summary>What the devices said this frame: every key the game knows, the mouse and a gamepad.</summary>
internal sealed class DeviceInput
{
    public static readonly int KeyCount = Enum.GetValues<Key>().Length;

    public readonly bool[] Keys = new bool[KeyCount];
    public Vector2 Pointer;
    public bool PointerDown;
    public bool PointerInside;
    /// <summary>Left stick or d-pad, each axis -1..1, y up.</summary>
    public Vector2 Stick;
    public bool GamepadPresent;
}
