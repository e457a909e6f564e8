using System.Numerics;

namespace FarmCart.Platform.Input;

/// <summary>
/// The devices' events between a window's drawn frames, handed to the game one step at a time
/// so none is lost: a step takes the events in order up to the first that would change a key,
/// a gamepad button, or the pointer's button, a second time within it (a tap of a key or a quick click becomes a
/// press in one step and the release in a later one), and a pointer event after the button
/// changed also waits, so a release lands where the press did. What a step does not take waits
/// for the next one. Only changes are written, so a script holding a key or a scripted click is
/// not undone by devices nobody touches. The window's own events go the same way: a step takes
/// one change each of the focus, the visibility, the size and fullscreen, so a focus lost and
/// regained within one drawn frame is still seen by the game for a step.
/// </summary>
public sealed class InputQueue
{
    readonly List<InputEvent> pending = new(64);
    readonly bool[] changed = new bool[Enum.GetValues<Key>().Length];
    readonly bool[] padChanged = new bool[Enum.GetValues<GamepadButton>().Length];
    Vector2 stick;

    /// <summary>Events not yet handed to a step.</summary>
    public int Count => pending.Count;

    /// <summary>The events not yet handed to a step, oldest first.</summary>
    public IReadOnlyList<InputEvent> Pending => pending;

    public void Add(in InputEvent e) => pending.Add(e);

    /// <summary>The gamepad's left stick now: an event when it moved.</summary>
    public void SetStick(Vector2 value)
    {
        if (value == stick) return;
        stick = value;
        pending.Add(InputEvent.GamepadStick(value));
    }

    /// <summary>Write one step's share of the events into the engine's input.</summary>
    public void ApplyStep(InputState input)
    {
        Array.Clear(changed);
        Array.Clear(padChanged);
        bool button = false;
        int window = 0;     // the window's things changed in this step, one bit each
        int taken = 0;
        for (; taken < pending.Count; taken++)
        {
            var e = pending[taken];
            if (e.IsKey)
            {
                if (changed[(int)e.Key]) break;
                changed[(int)e.Key] = true;
                input.SetKey(e.Key, e.Kind == InputEventKind.KeyDown);
                continue;
            }
            if (e.IsWindow)
            {
                int bit = 1 << e.Kind switch
                {
                    InputEventKind.FocusLost or InputEventKind.FocusGained => 0,
                    InputEventKind.WindowHidden or InputEventKind.WindowShown => 1,
                    InputEventKind.WindowResized => 2,
                    _ => 3,
                };
                if ((window & bit) != 0) break;
                window |= bit;
                input.SetWindow(e);
                continue;
            }
            if (e.IsGamepadButton)
            {
                if (padChanged[(int)e.Button]) break;
                padChanged[(int)e.Button] = true;
                input.SetGamepad(e.Button, e.Kind == InputEventKind.GamepadDown);
                continue;
            }
            if (e.Kind == InputEventKind.GamepadStick)
            {
                input.GamepadStick = e.Position;
                continue;
            }
            if (button) break;
            switch (e.Kind)
            {
                case InputEventKind.PointerDown:
                case InputEventKind.PointerUp:
                    button = true;
                    input.SetPointer(e.Position, e.Kind == InputEventKind.PointerDown, true);
                    break;
                default:
                    input.SetPointer(e.Position, input.PointerDown, e.Present);
                    break;
            }
        }
        pending.RemoveRange(0, taken);
    }
}
