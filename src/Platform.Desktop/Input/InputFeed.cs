using System.Numerics;
using FarmCart.Platform.Input;

namespace FarmCart.Platform.Desktop.Input;

/// <summary>
/// Turns what the devices said in a drawn frame into events, in order, for the engine's steps
/// (<see cref="InputQueue"/>). The presses the devices report come first; then whatever the
/// held state says that they did not (a release after a tap, a key held through the frame, a
/// button the test seam holds) is added, so the engine's state ends as the devices' does. The
/// gamepad's buttons go the same way, as gamepad events, and its stick as stick events (the
/// engine lets them stand for the arrows, Enter and Escape, and moves the on-screen joystick).
/// </summary>
internal sealed class InputFeed
{
    readonly bool[] padHeld = new bool[Enum.GetValues<GamepadButton>().Length];
    readonly bool[] held = new bool[DeviceInput.KeyCount];
    readonly bool[] wanted = new bool[DeviceInput.KeyCount];
    readonly bool[] pressed = new bool[DeviceInput.KeyCount];
    Vector2 lastPointer;
    bool down, lastInside, primed;

    /// <summary>A key that went down in this drawn frame (F11, F12 and the like), however briefly.</summary>
    public bool Pressed(Key k) => pressed[(int)k];

    public void Collect(DeviceInput now, InputQueue queue)
    {
        Array.Clear(pressed);
        Array.Copy(now.Keys, wanted, wanted.Length);
        var stick = now.GamepadPresent ? now.Stick : Vector2.Zero;

        for (int i = 0; i < now.KeyPresses.Count; i++)
        {
            var k = now.KeyPresses[i];
            if (k == Key.None) continue;
            // down again without a release in between: the release came within the frame too
            if (held[(int)k]) queue.Add(InputEvent.KeyUp(k));
            queue.Add(InputEvent.KeyDown(k));
            held[(int)k] = pressed[(int)k] = true;
        }
        for (int i = 1; i < wanted.Length; i++)
        {
            if (primed && held[i] == wanted[i]) continue;
            if (primed || wanted[i]) queue.Add(wanted[i] ? InputEvent.KeyDown((Key)i) : InputEvent.KeyUp((Key)i));
            held[i] = wanted[i];
            pressed[i] |= wanted[i];
        }

        CollectPad(now, queue);

        for (int i = 0; i < now.Buttons.Count; i++)
        {
            var b = now.Buttons[i];
            if (b.Down == down) queue.Add(b.Down ? InputEvent.PointerUp(b.At) : InputEvent.PointerDown(b.At));
            queue.Add(b.Down ? InputEvent.PointerDown(b.At) : InputEvent.PointerUp(b.At));
            down = b.Down;
        }
        if (now.PointerDown != down)
        {
            queue.Add(now.PointerDown ? InputEvent.PointerDown(now.Pointer) : InputEvent.PointerUp(now.Pointer));
            down = now.PointerDown;
        }
        if (!primed || now.Pointer != lastPointer || now.PointerInside != lastInside)
            queue.Add(InputEvent.PointerMove(now.Pointer, now.PointerInside));
        lastPointer = now.Pointer;
        lastInside = now.PointerInside;

        queue.SetStick(stick);
        primed = true;
    }

    /// <summary>A pad button's presses in order (a tap within the frame counts), then what is held now.</summary>
    void CollectPad(DeviceInput now, InputQueue queue)
    {
        for (int i = 0; i < now.PadPresses.Count; i++)
        {
            var b = now.PadPresses[i];
            if (b == GamepadButton.None) continue;
            if (padHeld[(int)b]) queue.Add(InputEvent.GamepadUp(b));
            queue.Add(InputEvent.GamepadDown(b));
            padHeld[(int)b] = true;
        }
        for (int i = 1; i < padHeld.Length; i++)
        {
            bool want = now.GamepadPresent && now.Pad[i];
            if (padHeld[i] == want) continue;
            queue.Add(want ? InputEvent.GamepadDown((GamepadButton)i) : InputEvent.GamepadUp((GamepadButton)i));
            padHeld[i] = want;
        }
    }
}
