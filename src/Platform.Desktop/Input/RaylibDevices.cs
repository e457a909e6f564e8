using System.Numerics;
using Raylib_cs;
using FarmCart.Platform.Core;
using FarmCart.Platform.Desktop.Rendering;
using FarmCart.Platform.Input;

namespace FarmCart.Platform.Desktop.Input;

/// <summary>Reads the keyboard, mouse and first gamepad through the binding.</summary>
internal static class RaylibDevices
{
    const float StickDeadZone = 0.2f;
    static readonly KeyboardKey[] keyMap = BuildKeyMap();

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
                _ => KeyboardKey.Null,
            };
        }
        return map;
    }

    public static void Read(DeviceInput into)
    {
        for (int i = 1; i < keyMap.Length; i++)
            into.Keys[i] = keyMap[i] != KeyboardKey.Null && Raylib.IsKeyDown(keyMap[i]);
        // the numeric keypad's Enter counts as Enter
        into.Keys[(int)Key.Enter] |= Raylib.IsKeyDown(KeyboardKey.KpEnter);

        into.Pointer = Raylib.GetMousePosition();
        into.PointerDown = Raylib.IsMouseButtonDown(MouseButton.Left);
        into.PointerInside = Raylib.IsCursorOnScreen();

        into.GamepadPresent = Raylib.IsGamepadAvailable(0);
        into.Stick = into.GamepadPresent ? ReadStick() : Vector2.Zero;
    }

    static Vector2 ReadStick()
    {
        var s = new Vector2(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY));
        if (s.LengthSquared() < StickDeadZone * StickDeadZone) s = Vector2.Zero;
        // the d-pad wins over a resting stick
        float dx = (Raylib.IsGamepadButtonDown(0, GamepadButton.LeftFaceRight) ? 1 : 0) - (Raylib.IsGamepadButtonDown(0, GamepadButton.LeftFaceLeft) ? 1 : 0);
        float dy = (Raylib.IsGamepadButtonDown(0, GamepadButton.LeftFaceUp) ? 1 : 0) - (Raylib.IsGamepadButtonDown(0, GamepadButton.LeftFaceDown) ? 1 : 0);
        if (dx != 0 || dy != 0) s = new Vector2(dx, dy);
        if (s.LengthSquared() > 1) s = Vector2.Normalize(s);
        return s;
    }
}
