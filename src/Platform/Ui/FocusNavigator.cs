using System.Numerics;
using FarmCart.Platform.Core;
using FarmCart.Platform.Input;

namespace FarmCart.Platform.Ui;

/// <summary>
/// Keyboard and pad play on every screen, in one place: the focus walks the controls a person
/// could press now on the topmost panel (the canvas, or the 2D camera, of the control drawn on
/// top), in reading order. Tab and Shift+Tab step through them, the arrows go the nearest way
/// (Left and Right step a focused slider), Enter and Space press the focused control through the
/// same finger a scripted click uses, and Escape presses the panel's way back (a pad's Start
/// presses like Enter, or pauses where the keys walk the cart). A screen names
/// only its first choice and its way back (<see cref="FocusHint"/>). Where the keys walk the
/// cart (a key-bound hold button can be pressed), the focus stands aside but for Escape.
/// The engine calls <see cref="Step"/> once a frame, after the router.
/// </summary>
public sealed class FocusNavigator
{
    /// <summary>A held arrow waits this long (real seconds), then steps again at this pace.</summary>
    public const float RepeatDelay = 0.4f, RepeatEvery = 0.12f;
    /// <summary>One arrow press moves a slider by this part of its range.</summary>
    public const float SliderStep = 0.1f;

    readonly Engine engine;
    readonly List<FocusTarget> all = new(32), targets = new(32);
    HashSet<Component> before = new(), now = new();
    Key repeating;
    float repeatIn;
    // the panels under the top one, each with the control it had focused
    readonly List<(Component Panel, Component Focused)> covered = new();
    Component? lastTop;

    internal FocusNavigator(Engine engine) { this.engine = engine; }

    /// <summary>The focused control, or null (no panel up, or the keys walk the cart).</summary>
    public Component? Focused { get; private set; }

    /// <summary>The focus mark in window pixels (a little outside the control, kept on the screen); null when none is drawn.</summary>
    public (Vector2 Min, Vector2 Max)? Mark { get; private set; }

    /// <summary>The controls the focus walks now, in reading order (none while the keys walk the cart).</summary>
    public IReadOnlyList<FocusTarget> Targets => targets;

    /// <summary>True while the keys drive the cart and the focus stands aside.</summary>
    public bool Walking { get; private set; }

    internal void Step()
    {
        engine.Ui.FocusTargets(all, out bool walking);
        Walking = walking;
        targets.Clear();
        if (all.Count > 0)
        {
            var top = all[^1].Panel;
            for (int i = 0; i < all.Count; i++) if (all[i].Panel == top) targets.Add(all[i]);
        }
        ReadingOrder.Sort(targets);
        now.Clear();
        for (int i = 0; i < targets.Count; i++) now.Add(targets[i].Element);
        var previous = Focused;
        ChooseFocus();
        ComeBack(previous);
        (before, now) = (now, before);

        var input = engine.Input;
        if (input.WasPressed(Key.Escape)) PressBack();
        // the pad's Start pauses where the keys walk, and elsewhere presses as A does
        bool start = input.WasPressed(GamepadButton.Start);
        if (start && walking) PressBack();
        if (walking || targets.Count == 0)
        {
            targets.Clear();
            Focused = null;
            Mark = null;
            repeating = Key.None;
            return;
        }
        FollowPointer();
        if (start && IndexOf(Focused) is var at and >= 0) Press(targets[at]);
        Keys(input);
        // a control that has only just come up gets its mark a frame later: in the frame a panel
        // opens, what was focused may lie under it (the game's first frame rang Play under the
        // privacy card), and the choice of the new panel is made at the next step
        Mark = Focused is not null && now.Contains(Focused) ? MarkOf(IndexOf(Focused)) : null;
    }

    void ChooseFocus()
    {
        // a first choice that has just come up takes the focus: a panel opening, NEXT appearing
        for (int i = 0; i < targets.Count; i++)
            if (!before.Contains(targets[i].Element) && targets[i].Hint is { Default: true }) { Focused = targets[i].Element; return; }
        if (Focused is not null && now.Contains(Focused)) return;
        Focused = null;
        for (int i = 0; i < targets.Count; i++)
            if (targets[i].Hint is { Default: true }) { Focused = targets[i].Element; return; }
        if (targets.Count > 0) Focused = targets[0].Element;
    }

    /// <summary>
    /// A panel that comes up over another keeps the control the covered one had focused; when that
    /// panel is on top again (settings, a notice or a test ad closed) the focus goes back to it, as
    /// a desktop player expects, and not to the panel's first choice.
    /// </summary>
    void ComeBack(Component? previous)
    {
        var top = targets.Count > 0 ? targets[0].Panel : null;
        if (top == lastTop) return;
        for (int i = covered.Count - 1; i >= 0; i--)
            if (covered[i].Focused.IsDestroyed || covered[i].Panel.IsDestroyed) covered.RemoveAt(i);
        int at = -1;
        for (int i = covered.Count - 1; i >= 0 && top is not null; i--)
            if (covered[i].Panel == top) { at = i; break; }
        if (at >= 0)
        {
            if (now.Contains(covered[at].Focused)) Focused = covered[at].Focused;
            covered.RemoveRange(at, covered.Count - at);
        }
        else if (lastTop is not null && previous is not null && top is not null && covered.Count < 8)
            covered.Add((lastTop, previous));
        lastTop = top;
    }

    /// <summary>A press of the mouse moves the focus to what it pressed, as the router found it.</summary>
    void FollowPointer()
    {
        var pressed = engine.Ui.PointerPressedOn;
        if (pressed is not null && IndexOf(pressed) >= 0) Focused = pressed;
    }

    void Keys(InputState input)
    {
        int at = IndexOf(Focused);
        if (at < 0) return;
        if (input.WasPressed(Key.Tab)) Move(at, input.IsDown(Key.Shift) ? -1 : 1);
        if (input.WasPressed(Key.Enter) || input.WasPressed(Key.Space)) Press(targets[at]);

        var arrow = HeldArrow(input);
        if (arrow == Key.None) { repeating = Key.None; return; }
        if (arrow != repeating || input.WasPressed(arrow))
        {
            repeating = arrow;
            repeatIn = RepeatDelay;
        }
        else
        {
            repeatIn -= engine.Time.UnscaledDelta;
            if (repeatIn > 0) return;
            repeatIn += RepeatEvery;
        }
        Arrow(at, arrow);
    }

    static readonly Key[] arrows = [Key.Up, Key.Down, Key.Left, Key.Right];

    static Key HeldArrow(InputState input)
    {
        foreach (var k in arrows) if (input.WasPressed(k)) return k;
        foreach (var k in arrows) if (input.IsDown(k)) return k;
        return Key.None;
    }

    void Arrow(int at, Key arrow)
    {
        if (targets[at].Element is Slider s && arrow is Key.Left or Key.Right)
        {
            engine.Ui.StepSlider(s, arrow == Key.Left ? -SliderStep : SliderStep);
            return;
        }
        var direction = arrow switch
        {
            Key.Up => new Vector2(0, -1),
            Key.Down => new Vector2(0, 1),
            Key.Left => new Vector2(-1, 0),
            _ => new Vector2(1, 0),
        };
        int to = ReadingOrder.Toward(targets, at, direction);
        if (to >= 0) Focused = targets[to].Element;
        else Move(at, arrow is Key.Up or Key.Left ? -1 : 1);   // nothing that way: on round in reading order
    }

    void Move(int at, int by) => Focused = targets[(at + by + targets.Count) % targets.Count].Element;

    void Press(in FocusTarget t) => engine.Ui.PressForFocus(t.Element, t.Centre);

    void PressBack()
    {
        for (int i = targets.Count - 1; i >= 0; i--)
            if (targets[i].Hint is { Back: true }) { Press(targets[i]); return; }
    }

    int IndexOf(Component? element)
    {
        if (element is null) return -1;
        for (int i = 0; i < targets.Count; i++) if (targets[i].Element == element) return i;
        return -1;
    }

    /// <summary>
    /// After the game's step: the mark follows its control to where the step left it (a panel's
    /// first layout, a card sliding in), so it rings the control as this frame draws it, and goes
    /// with a control the step put away. The choices were made before the step, on what the
    /// player last saw; only the mark moves.
    /// </summary>
    internal void AfterStep()
    {
        if (Mark is null || Focused is null) return;
        int at = IndexOf(Focused);
        if (at < 0) return;
        if (!Focused.IsActiveAndEnabled) { Mark = null; return; }
        var t = targets[at];
        float w = engine.Screen.Width, h = engine.Screen.Height;
        switch (Focused)
        {
            case Widget when Focused.Owner.GetComponent<UiRect>() is { } rect:
                var (min, size) = rect.ScreenRect(w, h);
                targets[at] = t with { Min = min, Max = min + size };
                break;
            case Sprites2D.Button2D b when t.Panel is Rendering.Camera cam:
                var (bmin, bmax) = b.ScreenRect(cam, w, h);
                targets[at] = t with { Min = bmin, Max = bmax };
                break;
        }
        Mark = MarkOf(at);
    }

    (Vector2, Vector2)? MarkOf(int at)
    {
        if (at < 0) return null;
        var t = targets[at];
        float pad = MathF.Max(3f, 6f * UiRect.UiScale(engine.Screen.Width, engine.Screen.Height).Scale);
        var max = new Vector2(engine.Screen.Width - 1, engine.Screen.Height - 1);
        return (Vector2.Clamp(t.Min - new Vector2(pad), Vector2.Zero, max), Vector2.Clamp(t.Max + new Vector2(pad), Vector2.Zero, max));
    }
}
