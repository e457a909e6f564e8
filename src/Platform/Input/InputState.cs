using System.Numerics;

namespace FarmCart.Platform.Input;

/// <summary>
/// The input of the current frame as the host saw it: keys, one pointer (mouse or finger,
/// window pixels, y down), a gamepad's buttons and left stick and the window's own state (focus,
/// shown, size, fullscreen). Hosts and the script driver write it before a frame; the engine
/// keeps last frame's values so edges ("pressed this frame") work, and passes the window's
/// changes on to the device and the screen at the start of the frame.
///
/// A gamepad counts as the keys it stands for, so every screen and the walk take it as they
/// take the keyboard: the d-pad and the stick (past half way) are the arrows, A is Enter and B
/// is Escape (back, and the pause in a level). Start is the focus's own (see FocusNavigator).
/// </summary>
public sealed class InputState
{
    /// <summary>How far the stick must lean before it counts as an arrow key.</summary>
    public const float StickAsArrow = 0.5f;
    static readonly int KeyCount = Enum.GetValues<Key>().Length;

    readonly bool[] keys = new bool[KeyCount];
    readonly bool[] padAsKey = new bool[KeyCount];
    readonly bool[] before = new bool[KeyCount];
    readonly bool[] pad = new bool[Enum.GetValues<GamepadButton>().Length];
    readonly bool[] padBefore = new bool[Enum.GetValues<GamepadButton>().Length];
    bool pointerBefore;
    Vector2 stick;

    public Vector2 PointerPosition { get; private set; } = new(-1, -1);
    public bool PointerDown { get; private set; }
    public bool PointerPressed => PointerDown && !pointerBefore;
    public bool PointerReleased => !PointerDown && pointerBefore;
    /// <summary>False when the pointer is outside the window (no hover).</summary>
    public bool PointerPresent { get; private set; }

    /// <summary>A gamepad's left stick, each axis in -1..1, y up.</summary>
    public Vector2 GamepadStick
    {
        get => stick;
        set { stick = value; PadKeys(); }
    }

    /// <summary>Where the pad points: the d-pad when one of its arrows is held (it wins over a resting stick), else the stick.</summary>
    public Vector2 GamepadDirection
    {
        get
        {
            float dx = (pad[(int)GamepadButton.DpadRight] ? 1 : 0) - (pad[(int)GamepadButton.DpadLeft] ? 1 : 0);
            float dy = (pad[(int)GamepadButton.DpadUp] ? 1 : 0) - (pad[(int)GamepadButton.DpadDown] ? 1 : 0);
            if (dx == 0 && dy == 0) return stick;
            var d = new Vector2(dx, dy);
            return d.LengthSquared() > 1 ? Vector2.Normalize(d) : d;
        }
    }

    /// <summary>The key is held on the keyboard, or a gamepad holds what stands for it.</summary>
    public bool IsDown(Key k) => keys[(int)k] || padAsKey[(int)k];
    public bool WasPressed(Key k) => IsDown(k) && !before[(int)k];
    public bool WasReleased(Key k) => !IsDown(k) && before[(int)k];

    /// <summary>The key itself is held on the keyboard (the pad not counted).</summary>
    public bool IsKeyboardDown(Key k) => keys[(int)k];

    public bool IsDown(GamepadButton b) => pad[(int)b];
    public bool WasPressed(GamepadButton b) => pad[(int)b] && !padBefore[(int)b];

    public void SetKey(Key k, bool isDown) => keys[(int)k] = isDown;

    public void SetGamepad(GamepadButton b, bool isDown)
    {
        pad[(int)b] = isDown;
        PadKeys();
    }

    void PadKeys()
    {
        padAsKey[(int)Key.Up] = pad[(int)GamepadButton.DpadUp] || stick.Y > StickAsArrow;
        padAsKey[(int)Key.Down] = pad[(int)GamepadButton.DpadDown] || stick.Y < -StickAsArrow;
        padAsKey[(int)Key.Left] = pad[(int)GamepadButton.DpadLeft] || stick.X < -StickAsArrow;
        padAsKey[(int)Key.Right] = pad[(int)GamepadButton.DpadRight] || stick.X > StickAsArrow;
        padAsKey[(int)Key.Enter] = pad[(int)GamepadButton.A];
        padAsKey[(int)Key.Escape] = pad[(int)GamepadButton.B];
    }

    public void SetPointer(Vector2 position, bool isDown, bool present = true)
    {
        PointerPosition = position;
        PointerDown = isDown;
        PointerPresent = present;
    }

    /// <summary>The window has the keyboard's focus (true until told otherwise).</summary>
    public bool WindowFocused { get; private set; } = true;
    /// <summary>The window is on the screen, not minimised or hidden.</summary>
    public bool WindowShown { get; private set; } = true;
    /// <summary>The game's box in the window as last told (zero until a size is told).</summary>
    public Vector2 WindowSize { get; private set; }
    public bool Fullscreen { get; private set; }

    [Flags]
    internal enum WindowChange : byte { None = 0, Attention = 1, Size = 2, Fullscreen = 4 }
    WindowChange windowChanges;

    /// <summary>Write one of the window's events (see <see cref="InputEvent.IsWindow"/>).</summary>
    public void SetWindow(in InputEvent e)
    {
        switch (e.Kind)
        {
            case InputEventKind.FocusLost: case InputEventKind.FocusGained:
                WindowFocused = e.Kind == InputEventKind.FocusGained;
                windowChanges |= WindowChange.Attention;
                break;
            case InputEventKind.WindowHidden: case InputEventKind.WindowShown:
                WindowShown = e.Kind == InputEventKind.WindowShown;
                windowChanges |= WindowChange.Attention;
                break;
            case InputEventKind.WindowResized:
                WindowSize = e.Position;
                windowChanges |= WindowChange.Size;
                break;
            case InputEventKind.FullscreenChanged:
                Fullscreen = e.Present;
                windowChanges |= WindowChange.Fullscreen;
                break;
        }
    }

    /// <summary>What of the window changed since the engine last looked (it looks once a frame).</summary>
    internal WindowChange TakeWindowChanges()
    {
        var c = windowChanges;
        windowChanges = WindowChange.None;
        return c;
    }

    /// <summary>Called by the engine at the end of each frame.</summary>
    internal void EndFrame()
    {
        for (int i = 0; i < before.Length; i++) before[i] = IsDown((Key)i);
        Array.Copy(pad, padBefore, pad.Length);
        pointerBefore = PointerDown;
    }
}
