using System.Numerics;
using FarmCart.Platform.Core;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Sprites2D;

namespace FarmCart.Platform.Ui;

// What the focus service asks of the router: the controls a person could press now, and presses
// through the same finger a scripted click uses.
public sealed partial class PointerRouter
{
    /// <summary>
    /// The buttons, toggles, sliders and clickable 2D buttons a person could press now (visible,
    /// interactable, not covered), bottom first; true in <paramref name="walking"/> when a hold
    /// button that a key drives is among what could be pressed (the keys walk there).
    /// </summary>
    internal void FocusTargets(List<FocusTarget> into, out bool walking)
    {
        into.Clear();
        walking = false;
        EnsureEntries();
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (e.Target.Kind is PointerTargetKind.Blocker or PointerTargetKind.Collider or PointerTargetKind.Joystick) continue;
            if (!Reachable(e)) continue;
            var element = e.Target.Element!;
            if (e.Target.Kind is PointerTargetKind.HoldButton || element is Button2D { ClickMessage: null or "" })
            {
                walking |= IsKeyBound(element.Owner.Name);
                continue;
            }
            Component? panel = element is Widget w ? w.Canvas : CameraOf((Button2D)element);
            if (panel is null) continue;
            into.Add(new FocusTarget(element, e.Min, e.Max, panel, i));
        }
    }

    /// <summary>
    /// What the real pointer went down on in this frame's routing (its press, not a script's
    /// click), or null: no press this frame, or it landed on nothing that takes the pointer.
    /// </summary>
    internal Component? PointerPressedOn { get; private set; }

    bool IsKeyBound(string objectName)
    {
        for (int i = 0; i < keys.Count; i++) if (keys[i].Name == objectName) return true;
        return false;
    }

    Camera? CameraOf(Button2D b)
    {
        // the topmost orthographic camera that sees it, as the router stacks them
        for (int i = cameras.Count - 1; i >= 0; i--) if (cameras[i].Sees(b.Owner.Layer)) return cameras[i];
        return null;
    }

    /// <summary>
    /// Press and release the control at its centre, as a scripted click does (next frame and the
    /// one after); a control that has gone by then is not pressed at all, since whatever came in
    /// its place is not what the player had the focus on.
    /// </summary>
    internal void PressForFocus(Component element, Vector2 centre)
    {
        clicks.Enqueue((element, centre, true, true));
        clicks.Enqueue((element, centre, false, true));
    }

    /// <summary>Step a slider by a part of its range, as a drag to the new value would set it.</summary>
    internal void StepSlider(Slider s, float fraction)
    {
        float value = Math.Clamp(s.Value + (s.Max - s.Min) * fraction, MathF.Min(s.Min, s.Max), MathF.Max(s.Min, s.Max));
        if (value == s.Value) return;
        Changed();
        s.Value = value;
        s.OnChanged?.Invoke(value);
    }
}
