using System.Numerics;

namespace FarmCart.Platform.Input;

/// <summary>
/// The input of the current frame as the host saw it: keys, one pointer (mouse or finger,
/// window pixels, y down) and a gamepad's left stick. Hosts and the script driver write it
/// before a frame; the engine keeps last frame's values so edges ("pressed this frame") work.
/// </summary>
public sealed class InputState
{
    readonly bool[] down = new bool[Enum.GetValues<Key>().Length];
    readonly bool[] before = new bool[Enum.GetValues<Key>().Length];
    bool pointerBefore;

    public Vector2 PointerPosition { get; private set; } = new(-1, -1);
    public bool PointerDown { get; private set; }
    public bool PointerPressed => PointerDown && !pointerBefore;
    public bool PointerReleased => !PointerDown && pointerBefore;
    /// <summary>False when the pointer is outside the window (no hover).</summary>
    public bool PointerPresent { get; private set; }

    /// <summary>A gamepad's left stick (or d-pad), each axis in -1..1, y up.</summary>
    public Vector2 GamepadStick { get; set; }

    public bool IsDown(Key k) => down[(int)k];
    public bool WasPressed(Key k) => down[(int)k] && !before[(int)k];
    public bool WasReleased(Key k) => !down[(int)k] && before[(int)k];

    public void SetKey(Key k, bool isDown) => down[(int)k] = isDown;

    public void SetPointer(Vector2 position, bool isDown, bool present = true)
    {
        PointerPosition = position;
        PointerDown = isDown;
        PointerPresent = present;
    }

    /// <summary>Called by the engine at the end of each frame.</summary>
    internal void EndFrame()
    {
        Array.Copy(down, before, down.Length);
        pointerBefore = PointerDown;
    }
}
