using System.Numerics;
using FarmCart.Platform.Controls;
using FarmCart.Platform.Core;
using FarmCart.Platform.Input;
using FarmCart.Platform.Messaging;
using FarmCart.Platform.Physics;
using FarmCart.Platform.Sprites2D;

namespace FarmCart.Platform.Ui;

/// <summary>
/// One finger on the screen: the real pointer, the scripted clicks, a scripted hold or a bound
/// key each have their own, so holding the walk button does not stop a click elsewhere.
/// </summary>
internal sealed class Finger
{
    public Finger(int id) { Id = id; }
    public int Id { get; }
    public bool Down;
    public Vector2 Position;
    public PointerTarget Target;
    public bool Acted;          // the press did something that its release must undo (a hold, a drag)
}

// Press, drag and release of one finger, and what each does to the element under it.
public sealed partial class PointerRouter
{
    static readonly object BoxedTrue = true, BoxedFalse = false;
    readonly List<Component> receivers = new();

    void Feed(Finger f, Vector2 position, bool down)
    {
        var delta = position - f.Position;
        f.Position = position;
        if (down && !f.Down)
        {
            f.Down = true;
            f.Acted = false;
            var target = TopAt(position);
            if (target.IsNone) target = ColliderAt(position);
            f.Target = target;
            PressOn(f);
        }
        else if (down)
        {
            DragOn(f, delta);
        }
        else if (f.Down)
        {
            f.Down = false;
            ReleaseOn(f);
            f.Target = PointerTarget.None;
        }
    }

    void PressOn(Finger f)
    {
        var t = f.Target;
        if (t.IsNone || !Interactable(t) && t.Kind != PointerTargetKind.Collider) return; // blocks, does nothing
        Changed();
        switch (t.Element)
        {
            case Button or Toggle:
                f.Acted = true; // the click comes on release
                break;
            case HoldButton hb:
                f.Acted = true;
                if (hb.holders++ == 0) { hb.Held = true; hb.Down?.Invoke(); }
                break;
            case Slider s:
                f.Acted = true;
                SlideTo(s, f.Position);
                break;
            case Joystick j:
                f.Acted = true;
                j.Dragging = true;
                StickTo(j, f.Position);
                break;
            case Button2D b:
                f.Acted = true;
                if (b.holders++ == 0) { b.Held = true; Send(b, b.PressMessage, null); }
                break;
            case Collider or Collider2D:
                f.Acted = true;
                ToReceivers(t.Object!, new PointerEvent(f.Position, Vector2.Zero, f.Id), PointerPhase.Down);
                break;
        }
    }

    void DragOn(Finger f, Vector2 delta)
    {
        if (!f.Acted || delta == Vector2.Zero) return;
        switch (f.Target.Element)
        {
            case Slider s when s.IsActiveAndEnabled && s.Interactable: SlideTo(s, f.Position); break;
            case Joystick j when j.IsActiveAndEnabled: StickTo(j, f.Position); break;
            case Collider or Collider2D:
                ToReceivers(f.Target.Object!, new PointerEvent(f.Position, delta, f.Id), PointerPhase.Drag);
                break;
        }
    }

    void ReleaseOn(Finger f)
    {
        var t = f.Target;
        if (t.IsNone) return;
        // a click needs the release over the same element, still there and still interactable
        bool click = f.Acted && TopAt(f.Position).Element == t.Element && t.Element!.IsActiveAndEnabled && Interactable(t);
        switch (t.Element)
        {
            case Button b when click:
                Changed();
                Clicked(b.Owner);
                var bindings = b.OnClick;
                for (int i = 0; i < bindings.Count; i++) bindings[i].Invoke();
                break;
            case Toggle tg when click:
                Changed();
                tg.IsOn = !tg.IsOn;
                tg.OnChanged?.Invoke(tg.IsOn ? BoxedTrue : BoxedFalse);
                break;
            case HoldButton hb when f.Acted:
                // the hold ends wherever the finger lifts: a slide off the button must not leave it held
                Changed();
                if (--hb.holders == 0 && !hb.IsDestroyed) { hb.Held = false; hb.Up?.Invoke(); }
                break;
            case Joystick j when f.Acted:
                j.Dragging = false;
                j.Position = Vector2.Zero;
                break;
            case Button2D b2 when f.Acted:
                Changed();
                if (--b2.holders == 0 && !b2.IsDestroyed) { b2.Held = false; Send(b2, b2.ReleaseMessage, null); }
                if (click) { Clicked(b2.Owner); Send(b2, b2.ClickMessage, b2.ClickArgument); }
                break;
            case Collider or Collider2D when f.Acted:
                Changed();
                ToReceivers(t.Object!, new PointerEvent(f.Position, Vector2.Zero, f.Id), PointerPhase.Up);
                break;
        }
    }

    void Send(Button2D b, string? message, string? argument)
    {
        if (string.IsNullOrEmpty(message) || b.MessageTarget is null) return;
        engine.Messages.Send(b.MessageTarget, message, argument);
    }

    void Clicked(SceneObject o)
    {
        LastClicked = o;
        ClickedButtonName = o.Name;
    }

    void SlideTo(Slider s, Vector2 p)
    {
        if (s.Owner.GetComponent<UiRect>() is not { } rect) return;
        var (min, size) = rect.ScreenRect(engine.Screen.Width, engine.Screen.Height);
        float t = size.X <= 0 ? 0 : MathUtil.Clamp01((p.X - min.X) / size.X);
        float value = MathUtil.Lerp(s.Min, s.Max, t);
        if (value == s.Value) return;
        s.Value = value;
        s.OnChanged?.Invoke(value);
    }

    void StickTo(Joystick j, Vector2 p)
    {
        if (j.Owner.GetComponent<UiRect>() is not { } rect) return;
        var (min, size) = rect.ScreenRect(engine.Screen.Width, engine.Screen.Height);
        float half = size.X * 0.5f;
        if (half <= 0) return;
        var d = (p - (min + size * 0.5f)) / half;
        j.SetPosition(new Vector2(d.X, -d.Y)); // window y grows down, the stick's y is up
    }

    enum PointerPhase { Down, Drag, Up }

    /// <summary>Pointer events go to every live component of the object; one that throws is logged and the rest still hear it.</summary>
    void ToReceivers(SceneObject o, PointerEvent e, PointerPhase phase)
    {
        if (o.IsDestroyed) return;
        receivers.Clear();
        receivers.AddRange(o.components);
        for (int i = 0; i < receivers.Count; i++)
        {
            var c = receivers[i];
            if (!c.IsActiveAndEnabled) continue;
            try
            {
                if (phase == PointerPhase.Down) c.OnPointerDown(e);
                else if (phase == PointerPhase.Drag) c.OnPointerDrag(e);
                else c.OnPointerUp(e);
            }
            catch (Exception ex) { engine.ReportError(c, $"pointer {phase.ToString().ToLowerInvariant()}", ex); }
        }
        receivers.Clear();
    }

    /// <summary>A callback ran: the scene may have changed, so the next hit test looks again.</summary>
    void Changed() => entriesDirty = true;
}
