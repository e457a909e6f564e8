using System.Numerics;
using FarmCart.Platform.Controls;
using FarmCart.Platform.Core;
using FarmCart.Platform.Input;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Sprites2D;

namespace FarmCart.Platform.Ui;

/// <summary>
/// Routes the pointer: the topmost interactable element under it gets press, release and click;
/// a hold button reports down and up. Topmost first: screen widgets (canvases by sort order,
/// later in the hierarchy on top; a toolkit canvas only while its camera component is on), then
/// 2D buttons seen by orthographic cameras (higher depth on top, then sprite draw order), then
/// colliders, whose objects get pointer down, drag and up.
///
/// Each source of presses is its own finger: the real pointer, the scripted clicks, each scripted
/// hold and each bound key. The engine calls <see cref="Process"/> once a frame, after posted
/// work and before starts.
/// </summary>
public sealed partial class PointerRouter
{
    readonly Engine engine;
    readonly Finger mouse = new(0);
    readonly Finger clicker = new(1);
    // OnlyThere: a key's press (the focus) lands on its control or nowhere, never where it was
    readonly Queue<(Component Button, Vector2 At, bool Down, bool OnlyThere)> clicks = new();
    readonly List<HeldName> holds = new();
    readonly List<KeyHold> keys = new();
    readonly List<Camera> rayCameras = new();   // every live camera, highest depth first
    Vector2 lastStick;
    int nextFingerId = 2;

    sealed class HeldName(string name, Finger finger)
    {
        public readonly string Name = name;
        public readonly Finger Finger = finger;
        public readonly Queue<bool> Pending = new();
    }

    sealed class KeyHold(Key key, string name, Finger finger)
    {
        public readonly Key Key = key;
        public readonly string Name = name;
        public readonly Finger Finger = finger;
    }

    internal PointerRouter(Engine engine) { this.engine = engine; }

    /// <summary>The object of the button clicked last (during its click: the one being clicked).</summary>
    public SceneObject? LastClicked { get; private set; }
    /// <summary>The toolkit's clicked-button name: the name of the button being (or last) clicked.</summary>
    public string? ClickedButtonName { get; private set; }

    /// <summary>
    /// A click, press or release asked for from outside the step (a script, a driver) that took:
    /// the verb ("click", "press", "release"), the operation or object name, and the argument.
    /// A recording keeps these, since the router finds their buttons itself.
    /// </summary>
    public event Action<string, string, string?>? Asked;

    void Took(string verb, string name, string? argument)
    {
        if (!engine.Stepping) Asked?.Invoke(verb, name, argument);
    }

    internal void Process()
    {
        // the last step moved things: routing needs a fresh list, unless one was built since
        if (!StillCurrent) entriesDirty = true;
        builtBetweenSteps = false;
        var input = engine.Input;

        bool mouseWasDown = mouse.Down;
        Feed(mouse, input.PointerPosition, input.PointerDown && (input.PointerPresent || mouse.Down));
        PointerPressedOn = mouse.Down && !mouseWasDown ? mouse.Target.Element : null;

        if (clicks.Count > 0)
        {
            var (button, at, down, onlyThere) = clicks.Dequeue();
            var centre = CentreOf(button);
            if (centre is not null || !onlyThere || !down) Feed(clicker, centre ?? at, down);
        }

        for (int i = 0; i < holds.Count; i++)
        {
            var h = holds[i];
            if (h.Pending.Count > 0)
            {
                bool down = h.Pending.Dequeue();
                if (down && !h.Finger.Down && FindReachable(h.Name, holdOnly: true, out var at)) h.Finger.Position = at;
                Feed(h.Finger, h.Finger.Position, down);
            }
        }

        for (int i = 0; i < keys.Count; i++)
        {
            var k = keys[i];
            bool down = input.IsDown(k.Key);
            // its button went with the old scene: let go, so the new scene's button is taken next
            if (k.Finger.Down && k.Finger.Target.Element is { IsDestroyed: true }) Feed(k.Finger, k.Finger.Position, false);
            if (down && !k.Finger.Down)
            {
                if (FindReachable(k.Name, holdOnly: true, out var at)) Feed(k.Finger, at, true);
            }
            else if (!down && k.Finger.Down) Feed(k.Finger, k.Finger.Position, false);
        }

        DriveJoystickFromGamepad(input.GamepadDirection);
        UpdateLooks(input);
    }

    void DriveJoystickFromGamepad(Vector2 stick)
    {
        // only while the stick is used, so a script's SetPosition stays when no gamepad is touched
        if (stick != Vector2.Zero || lastStick != Vector2.Zero)
        {
            var j = engine.Registry.First<Joystick>();
            if (j is not null && !j.Dragging) j.SetPosition(stick);
        }
        lastStick = stick;
    }

    void UpdateLooks(InputState input)
    {
        EnsureEntries();
        if (input.PointerPresent)
        {
            switch (TopAt(input.PointerPosition).Element)
            {
                case Button b: b.Hovered = true; break;
                case HoldButton hb: hb.Hovered = true; break;
                case Button2D b2: b2.Hovered = true; break;
            }
        }
        PressedLook(mouse); PressedLook(clicker);
        for (int i = 0; i < holds.Count; i++) PressedLook(holds[i].Finger);
        for (int i = 0; i < keys.Count; i++) PressedLook(keys[i].Finger);
    }

    void PressedLook(Finger f)
    {
        if (f.Down && f.Acted && f.Target.Element is Button b && TopAt(f.Position).Element == b) b.Pressed = true;
    }

    /// <summary>
    /// Click, through the real pointer path, the visible and interactable button (UI button, toolkit
    /// button or 2D button) bound to the operation (and argument, when given). False at once when
    /// there is none; else a press at its centre is queued for the next frame and the release (and
    /// so the click) for the frame after, each at the button's centre in its own frame.
    /// </summary>
    public bool Click(string operation, string? argument = null)
    {
        Refresh();
        EnsureEntries();
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            var e = entries[i];
            if (!SendsOperation(e.Target, operation, argument) || !Reachable(e)) continue;
            clicks.Enqueue((e.Target.Element!, e.Centre, true, false));
            clicks.Enqueue((e.Target.Element!, e.Centre, false, false));
            Took("click", operation, argument);
            return true;
        }
        return false;
    }

    /// <summary>
    /// Where a scripted click's button is now: it may have moved since the click was asked for
    /// (a board flying in as its screen starts), and the finger follows it as a player's would.
    /// Null when it no longer takes the pointer; the finger then stays where it was aimed.
    /// </summary>
    Vector2? CentreOf(Component button)
    {
        EnsureEntries();
        for (int i = entries.Count - 1; i >= 0; i--)
            if (entries[i].Target.Element == button) return entries[i].Centre;
        return null;
    }

    /// <summary>Begin a hold on the hold button or 2D button of the named object (next frame); false when none is visible.</summary>
    public bool Press(string objectName)
    {
        Refresh();
        if (!FindReachable(objectName, holdOnly: true, out var at)) return false;
        var h = HoldFor(objectName);
        if (!h.Finger.Down) h.Finger.Position = at;
        h.Pending.Enqueue(true);
        Took("press", objectName, null);
        return true;
    }

    /// <summary>End a hold begun by <see cref="Press"/> (next frame); false when that object is not held.</summary>
    public bool Release(string objectName)
    {
        for (int i = 0; i < holds.Count; i++)
        {
            var h = holds[i];
            if (h.Name != objectName) continue;
            bool pendingDown = h.Pending.Count > 0 && h.Pending.Contains(true);
            if (!h.Finger.Down && !pendingDown) return false;
            h.Pending.Enqueue(false);
            Took("release", objectName, null);
            return true;
        }
        return false;
    }

    /// <summary>While a key is down, hold the named object's button (W holds "speed", and so on).</summary>
    public void BindKey(Key key, string objectName)
    {
        for (int i = 0; i < keys.Count; i++)
            if (keys[i].Key == key && keys[i].Name == objectName) return;
        keys.Add(new KeyHold(key, objectName, new Finger(nextFingerId++)));
    }

    /// <summary>Drop a key binding; a hold it has going ends on the next frame.</summary>
    public void UnbindKey(Key key, string objectName)
    {
        for (int i = 0; i < keys.Count; i++)
        {
            var k = keys[i];
            if (k.Key != key || k.Name != objectName) continue;
            keys.RemoveAt(i);
            if (k.Finger.Down) Feed(k.Finger, k.Finger.Position, false);
            return;
        }
    }

    HeldName HoldFor(string name)
    {
        for (int i = 0; i < holds.Count; i++) if (holds[i].Name == name) return holds[i];
        var h = new HeldName(name, new Finger(nextFingerId++));
        holds.Add(h);
        return h;
    }
}
