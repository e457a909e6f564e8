using System.Numerics;
using FarmCart.Platform.Sprites2D;

namespace FarmCart.Platform.Ui;

// What a person could press right now: for scripts, autoplay and their error messages.
public sealed partial class PointerRouter
{
    /// <summary>The buttons a person could press now (visible, interactable, not covered), topmost first.</summary>
    public List<ClickableButton> VisibleButtons()
    {
        var list = new List<ClickableButton>();
        VisibleButtons(list);
        return list;
    }

    /// <inheritdoc cref="VisibleButtons()"/>
    public void VisibleButtons(List<ClickableButton> into)
    {
        into.Clear();
        Refresh();
        EnsureEntries();
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            var e = entries[i];
            if (!Reachable(e)) continue;
            var o = e.Target.Object!;
            var c = e.Centre;
            switch (e.Target.Element)
            {
                case Button b:
                    foreach (var bind in b.OnClick) AddOnce(into, new(bind.Operation, bind.Argument, o, ClickKind.Click, c));
                    break;
                case Toggle t when t.OnChanged is { } bind:
                    AddOnce(into, new(bind.Operation, bind.Argument, o, ClickKind.Toggle, c));
                    break;
                case HoldButton hb when (hb.Down ?? hb.Up) is { } bind:
                    AddOnce(into, new(bind.Operation, bind.Argument, o, ClickKind.Hold, c));
                    break;
                case Button2D b2:
                    if (!string.IsNullOrEmpty(b2.ClickMessage)) AddOnce(into, new(b2.ClickMessage, b2.ClickArgument, o, ClickKind.Click, c));
                    var held = string.IsNullOrEmpty(b2.PressMessage) ? b2.ReleaseMessage : b2.PressMessage;
                    if (!string.IsNullOrEmpty(held)) AddOnce(into, new(held, null, o, ClickKind.Hold, c));
                    break;
            }
        }
    }

    /// <summary>
    /// True when a person could work some control now: a button, hold button, toggle, slider,
    /// joystick or 2D button that is interactable, on screen and not covered. A bound key acts
    /// through its object's hold button or 2D button, so it is usable exactly when that one is.
    /// </summary>
    public bool AnyControlReachable()
    {
        entriesDirty = true;
        EnsureEntries();
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            var e = entries[i];
            if (e.Target.Kind != PointerTargetKind.Blocker && Reachable(e)) return true;
        }
        return false;
    }

    static void AddOnce(List<ClickableButton> into, ClickableButton b)
    {
        foreach (var x in into) if (x.Object == b.Object && x.Operation == b.Operation && x.Argument == b.Argument) return;
        into.Add(b);
    }

    /// <summary>True when a click on the element would call the operation (with the argument, when one is asked for).</summary>
    static bool SendsOperation(PointerTarget t, string operation, string? argument)
    {
        switch (t.Element)
        {
            case Button b:
                foreach (var bind in b.OnClick) if (Matches(bind, operation, argument)) return true;
                return false;
            case Toggle tg: return Matches(tg.OnChanged, operation, argument);
            case HoldButton hb: return Matches(hb.Down, operation, argument) || Matches(hb.Up, operation, argument);
            case Button2D b2:
                if (b2.ClickMessage == operation && (argument is null || argument == b2.ClickArgument)) return true;
                return argument is null && (b2.PressMessage == operation || b2.ReleaseMessage == operation);
            default: return false;
        }
    }

    static bool Matches(Binding? b, string operation, string? argument) =>
        b is not null && b.Operation == operation && (argument is null || argument == b.Argument);

    /// <summary>The centre of the named object's hold button or 2D button when a person could press it.</summary>
    bool FindReachable(string objectName, bool holdOnly, out Vector2 centre)
    {
        EnsureEntries();
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            var e = entries[i];
            if (e.Target.Object!.Name != objectName) continue;
            if (holdOnly && e.Target.Kind is not (PointerTargetKind.HoldButton or PointerTargetKind.Button2D)) continue;
            if (!Reachable(e)) continue;
            centre = e.Centre;
            return true;
        }
        centre = default;
        return false;
    }
}
