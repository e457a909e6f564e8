using System.Numerics;

namespace FarmCart.Platform.Desktop.Input;

/// <summary>
/// Hands the devices' state to the engine before each step. Only changes are written, so a
/// scenario script that holds a key, or a click the router is making, is not undone by a
/// keyboard and mouse that nobody touches.
/// </summary>
internal sealed class InputFeed
{
    readonly DeviceInput last = new();
    bool primed;

    /// <summary>Keys that went down this frame on the devices (F11, F12 and the like).</summary>
    public bool Pressed(DeviceInput now, Key k) => now.Keys[(int)k] && (!primed || !last.Keys[(int)k]);

    public void Apply(DeviceInput now, InputState input)
    {
        for (int i = 1; i < now.Keys.Length; i++)
            if (!primed || now.Keys[i] != last.Keys[i]) input.SetKey((Key)i, now.Keys[i]);

        if (!primed || now.Pointer != last.Pointer || now.PointerDown != last.PointerDown || now.PointerInside != last.PointerInside)
            input.SetPointer(now.Pointer, now.PointerDown, now.PointerInside);

        if (!primed || now.Stick != last.Stick || now.GamepadPresent != last.GamepadPresent)
            input.GamepadStick = now.GamepadPresent ? now.Stick : Vector2.Zero;
    }

    /// <summary>Remember this frame's devices for the next frame's changes.</summary>
    public void EndFrame(DeviceInput now)
    {
        now.CopyTo(last);
        primed = true;
    }
}
