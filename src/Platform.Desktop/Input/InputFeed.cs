using System.Numerics;
using FarmCart.Platform.Input;

namespace FarmCart.Platform.Desktop.Input;

/// <summary>
/// Hands the devices' state to the engine before each step. A gamepad's stick or d-pad also
/// holds the arrow keys, so it drives the same walk and turn buttons the keyboard does (and
/// the engine moves the on-screen joystick from the stick). Only changes are written, so a
/// scenario script that holds a key, or a click the router is making, is not undone by a
/// keyboard and mouse that nobody touches.
/// </summary>
internal sealed class InputFeed
{
    const float StickAsKey = 0.5f;
    readonly bool[] keys = new bool[DeviceInput.KeyCount];
    readonly bool[] lastKeys = new bool[DeviceInput.KeyCount];
    Vector2 lastPointer, lastStick;
    bool lastDown, lastInside, primed;

    /// <summary>A key that went down this frame (F11, F12 and the like).</summary>
    public bool Pressed(Key k) => keys[(int)k] && (!primed || !lastKeys[(int)k]);

    public void Apply(DeviceInput now, InputState input)
    {
        Array.Copy(now.Keys, keys, keys.Length);
        var stick = now.GamepadPresent ? now.Stick : Vector2.Zero;
        keys[(int)Key.Up] |= stick.Y > StickAsKey;
        keys[(int)Key.Down] |= stick.Y < -StickAsKey;
        keys[(int)Key.Right] |= stick.X > StickAsKey;
        keys[(int)Key.Left] |= stick.X < -StickAsKey;

        for (int i = 1; i < keys.Length; i++)
            if (!primed || keys[i] != lastKeys[i]) input.SetKey((Key)i, keys[i]);

        if (!primed || now.Pointer != lastPointer || now.PointerDown != lastDown || now.PointerInside != lastInside)
            input.SetPointer(now.Pointer, now.PointerDown, now.PointerInside);

        if (!primed || stick != lastStick) input.GamepadStick = stick;
    }

    /// <summary>Remember this frame's state for the next frame's changes.</summary>
    public void EndFrame(DeviceInput now)
    {
        Array.Copy(keys, lastKeys, keys.Length);
        lastPointer = now.Pointer;
        lastDown = now.PointerDown;
        lastInside = now.PointerInside;
        lastStick = now.GamepadPresent ? now.Stick : Vector2.Zero;
        primed = true;
    }
}
