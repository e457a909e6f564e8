using System.Numerics;
using Raylib_cs;
using FarmCart.Platform.Input;
using PadButton = FarmCart.Platform.Input.GamepadButton;

namespace FarmCart.Platform.Desktop.Input;

/// <summary>
/// Reads the keyboard, mouse and first gamepad through the binding, once per drawn frame. Keys
/// come from the binding's queue of presses as well as from what is held, so a tap shorter than
/// a frame still counts; the mouse button's presses and releases come from X as they happened
/// (<see cref="XWireEvents"/>) where the window is on X; and until the binding has seen the
/// pointer come over the window, X is asked where it is (<see cref="XPointer"/>).
/// </summary>
internal sealed class RaylibDevices
{
    const float StickDeadZone = 0.2f;
    static readonly KeyboardKey[] keyMap = BuildKeyMap();
    static readonly Key[] fromBinding = BuildReverseMap();

    readonly XPointer pointer;
    // the binding has seen the pointer come over the window: from then on it knows where it is
    bool bindingKnows;
    bool down;

    public RaylibDevices(XPointer pointer)
    {
        this.pointer = pointer;
        down = XWireEvents.Hearing ? pointer.Query()?.MainDown ?? false : Raylib.IsMouseButtonDown(MouseButton.Left);
    }

    /// <summary>The binding's key for each of the game's keys (KEY_NULL for None).</summary>
    public static KeyboardKey Map(Key k) => keyMap[(int)k];

    static KeyboardKey[] BuildKeyMap()
    {
        var map = new KeyboardKey[DeviceInput.KeyCount];
        foreach (var k in Enum.GetValues<Key>())
        {
            map[(int)k] = k switch
            {
                Key.None => KeyboardKey.Null,
                >= Key.A and <= Key.Z => KeyboardKey.A + (k - Key.A),
                >= Key.F1 and <= Key.F12 => KeyboardKey.F1 + (k - Key.F1),
                Key.Up => KeyboardKey.Up,
                Key.Down => KeyboardKey.Down,
                Key.Left => KeyboardKey.Left,
                Key.Right => KeyboardKey.Right,
                Key.Space => KeyboardKey.Space,
                Key.Enter => KeyboardKey.Enter,
                Key.Escape => KeyboardKey.Escape,
                Key.Tab => KeyboardKey.Tab,
                Key.Backspace => KeyboardKey.Backspace,
                Key.Shift => KeyboardKey.LeftShift,
                _ => KeyboardKey.Null,
            };
        }
        return map;
    }

    static Key[] BuildReverseMap()
    {
        var map = new Key[512];
        foreach (var k in Enum.GetValues<Key>())
            if (keyMap[(int)k] != KeyboardKey.Null) map[(int)keyMap[(int)k]] = k;
        // the numeric keypad's Enter counts as Enter
        map[(int)KeyboardKey.KpEnter] = Key.Enter;
        map[(int)KeyboardKey.RightShift] = Key.Shift;
        return map;
    }

    /// <summary>The game's key for a binding key code from its press queue (None for keys the game does not know).</summary>
    public static Key FromBinding(int code) => code > 0 && code < fromBinding.Length ? fromBinding[code] : Key.None;

    public void Read(DeviceInput into)
    {
        for (int i = 1; i < keyMap.Length; i++)
            into.Keys[i] = keyMap[i] != KeyboardKey.Null && Raylib.IsKeyDown(keyMap[i]);
        into.Keys[(int)Key.Enter] |= Raylib.IsKeyDown(KeyboardKey.KpEnter);
        into.Keys[(int)Key.Shift] |= Raylib.IsKeyDown(KeyboardKey.RightShift);
        into.KeyPresses.Clear();
        for (int code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            var k = FromBinding(code);
            if (k != Key.None) into.KeyPresses.Add(k);
        }
        if (XWireEvents.HearingScreenshotKey)
        {
            // F12 never reaches the binding on X (see XWireEvents)
            int presses = XWireEvents.ScreenshotKeyPresses(out bool held);
            for (int n = 0; n < presses; n++) into.KeyPresses.Add(Key.F12);
            into.Keys[(int)Key.F12] = held;
        }

        into.Buttons.Clear();
        if (XWireEvents.Hearing)
        {
            XWireEvents.Drain(into.Buttons);
            if (into.Buttons.Count > 0) down = into.Buttons[^1].Down;
        }
        else down = Raylib.IsMouseButtonDown(MouseButton.Left);
        into.PointerDown = down;

        into.Pointer = Raylib.GetMousePosition();
        into.PointerInside = Raylib.IsCursorOnScreen();
        bindingKnows |= into.PointerInside;
        if (!bindingKnows && pointer.Query() is { } x)
        {
            var at = x.At - Raylib.GetWindowPosition();
            into.Pointer = at;
            into.PointerInside = at.X >= 0 && at.Y >= 0 && at.X < Raylib.GetScreenWidth() && at.Y < Raylib.GetScreenHeight();
        }

        into.GamepadPresent = Raylib.IsGamepadAvailable(0);
        into.Stick = into.GamepadPresent ? ReadStick() : Vector2.Zero;
        into.PadPresses.Clear();
        Array.Clear(into.Pad);
        if (into.GamepadPresent) ReadGamepadButtons(into);
    }

    // the game's pad buttons as the binding names them (by where they sit on the pad)
    static readonly (PadButton Game, Raylib_cs.GamepadButton Binding)[] padMap =
    [
        (PadButton.A, Raylib_cs.GamepadButton.RightFaceDown),
        (PadButton.B, Raylib_cs.GamepadButton.RightFaceRight),
        (PadButton.X, Raylib_cs.GamepadButton.RightFaceLeft),
        (PadButton.Y, Raylib_cs.GamepadButton.RightFaceUp),
        (PadButton.Start, Raylib_cs.GamepadButton.MiddleRight),
        (PadButton.Back, Raylib_cs.GamepadButton.MiddleLeft),
        (PadButton.DpadUp, Raylib_cs.GamepadButton.LeftFaceUp),
        (PadButton.DpadDown, Raylib_cs.GamepadButton.LeftFaceDown),
        (PadButton.DpadLeft, Raylib_cs.GamepadButton.LeftFaceLeft),
        (PadButton.DpadRight, Raylib_cs.GamepadButton.LeftFaceRight),
        (PadButton.LeftShoulder, Raylib_cs.GamepadButton.LeftTrigger1),
        (PadButton.RightShoulder, Raylib_cs.GamepadButton.RightTrigger1),
    ];

    /// <summary>The pad's buttons held now, and a press between two frames kept as one.</summary>
    static void ReadGamepadButtons(DeviceInput into)
    {
        foreach (var (game, binding) in padMap)
        {
            if (Raylib.IsGamepadButtonPressed(0, binding)) into.PadPresses.Add(game);
            into.Pad[(int)game] = Raylib.IsGamepadButtonDown(0, binding);
        }
    }

    static Vector2 ReadStick()
    {
        var s = new Vector2(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY));
        if (s.LengthSquared() < StickDeadZone * StickDeadZone) s = Vector2.Zero;
        if (s.LengthSquared() > 1) s = Vector2.Normalize(s);
        return s;
    }
}
