using System.Numerics;

namespace FarmCart.Platform.Input;

/// <summary>
/// The input of the current frame as the host saw it: keys, one pointer (mouse or finger,
/// window pixels, y down), a gamepad's left stick and the window's own state (focus, shown,
/// size, fullscreen). Hosts and the script driver write it before a frame; the engine keeps
/// last frame's values so edges ("pressed this frame") work, and passes the window's changes on
/// to the device and the screen at the start of the frame.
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
        Array.Copy(down, before, down.Length);
        pointerBefore = PointerDown;
    }
}
