using System.Numerics;
using FarmCart.Platform.Controls;
using FarmCart.Platform.Core;
using FarmCart.Platform.Input;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Sprites2D;

namespace FarmCart.Platform.Ui;

// Which elements take the pointer this frame, bottom to top, and what lies under a point.
public sealed partial class PointerRouter
{
    readonly List<PointerEntry> entries = new();          // bottom first
    readonly List<Canvas> canvases = new();
    readonly List<Camera> cameras = new();                // orthographic, lowest depth first
    bool entriesDirty = true;
    // built between two steps (by a script's or autoplay's question): nothing has moved since,
    // so the questions after it, and the next step's own routing, use the same list, unless
    // something came or went in between (an ad opening over the game, a test's own objects)
    bool builtBetweenSteps;
    int builtAtVersion;

    bool StillCurrent => builtBetweenSteps && builtAtVersion == engine.Registry.Version;

    /// <summary>Rebuild the candidate list when the scene may have changed since the last build.</summary>
    void EnsureEntries()
    {
        if (!entriesDirty) return;
        entriesDirty = false;
        entries.Clear();
        float w = engine.Screen.Width, h = engine.Screen.Height;
        AddButtons2D(w, h);
        AddWidgets(w, h);
        builtBetweenSteps = !engine.Time.InFrame;
        builtAtVersion = engine.Registry.Version;
    }

    /// <summary>A question from outside the step: the list is rebuilt unless it was already, since the last step.</summary>
    void Refresh()
    {
        if (!StillCurrent) entriesDirty = true;
    }

    void AddButtons2D(float w, float h)
    {
        cameras.Clear();
        var live = engine.Registry.Of<Camera>();
        for (int i = 0; i < live.Count; i++)
        {
            var cam = (Camera)live[i];
            if (!cam.Orthographic) continue;
            int at = cameras.Count;
            while (at > 0 && cameras[at - 1].Depth > cam.Depth) at--;
            cameras.Insert(at, cam);
        }
        var buttons = engine.Registry.Of<Button2D>();
        for (int i = 0; i < buttons.Count; i++) ((Button2D)buttons[i]).Hovered = false;
        for (int c = 0; c < cameras.Count; c++)
        {
            var cam = cameras[c];
            var view = cam.View;
            int segment = entries.Count;
            for (int i = 0; i < buttons.Count; i++)
            {
                var b = (Button2D)buttons[i];
                if (!cam.Sees(b.Owner.Layer)) continue;
                var (min, max) = b.ScreenRect(cam, view, w, h);
                var sprite = b.Owner.GetComponent<Sprite2D>();
                entries.Add(new PointerEntry
                {
                    Target = new PointerTarget(PointerTargetKind.Button2D, b),
                    Min = min, Max = max, SortKey = sprite?.Order ?? 0, Sequence = entries.Count - segment,
                });
            }
            // bottom first by draw order, the order found among equals: one sort, not an insertion each
            System.Runtime.InteropServices.CollectionsMarshal.AsSpan(entries)[segment..].Sort(drawOrder);
        }
    }

    // one delegate for every sort: a comparer object would be wrapped in a new one each time
    static readonly Comparison<PointerEntry> drawOrder = (a, b) =>
        a.SortKey != b.SortKey ? a.SortKey.CompareTo(b.SortKey) : a.Sequence.CompareTo(b.Sequence);

    void AddWidgets(float w, float h)
    {
        canvases.Clear();
        var live = engine.Registry.Of<Canvas>();
        for (int i = 0; i < live.Count; i++)
        {
            var canvas = (Canvas)live[i];
            if (!canvas.TakesPointer) continue;
            int at = canvases.Count;
            while (at > 0 && canvases[at - 1].SortOrder > canvas.SortOrder) at--;
            canvases.Insert(at, canvas);
        }
        for (int i = 0; i < canvases.Count; i++) AddTree(canvases[i], canvases[i].Owner, w, h);
    }

    // Depth first: a parent draws before its children, and later siblings draw on top.
    void AddTree(Canvas canvas, SceneObject o, float w, float h)
    {
        if (!o.ActiveInScene) return;
        if (o != canvas.Owner && o.GetComponent<Canvas>() is not null) return; // a canvas of its own
        var target = WidgetOn(o, requireRaycast: true);
        if (!target.IsNone && o.GetComponent<UiRect>() is { } rect)
        {
            ResetLooks(target);
            var (min, size) = rect.ScreenRect(w, h);
            entries.Add(new PointerEntry { Target = target, Min = min, Max = min + size });
        }
        var children = o.Transform.Children;
        for (int i = 0; i < children.Count; i++) AddTree(canvas, children[i].Owner, w, h);
    }

    /// <summary>The pointer-taking widget of an object: an interactive one first, else one that only blocks.</summary>
    static PointerTarget WidgetOn(SceneObject o, bool requireRaycast)
    {
        PointerTarget blocker = PointerTarget.None;
        var list = o.components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not Widget wd || !wd.IsActiveAndEnabled || (requireRaycast && !wd.RaycastTarget)) continue;
            var kind = wd switch
            {
                Button => PointerTargetKind.Button,
                HoldButton => PointerTargetKind.HoldButton,
                Toggle => PointerTargetKind.Toggle,
                Slider => PointerTargetKind.Slider,
                Joystick => PointerTargetKind.Joystick,
                _ => PointerTargetKind.Blocker,
            };
            if (kind != PointerTargetKind.Blocker) return new PointerTarget(kind, wd);
            if (blocker.IsNone) blocker = new PointerTarget(PointerTargetKind.Blocker, wd);
        }
        return blocker;
    }

    static void ResetLooks(PointerTarget t)
    {
        switch (t.Element)
        {
            case Button b: b.Hovered = false; b.Pressed = false; break;
            case HoldButton hb: hb.Hovered = false; break;
        }
    }

    /// <summary>
    /// The element that acts for a point: the topmost entry under it; a picture or label that sits
    /// on a button hands the press to that button (its nearest interactive parent on the canvas).
    /// </summary>
    PointerTarget TopAt(Vector2 p)
    {
        EnsureEntries();
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            var e = entries[i];
            if (!e.Contains(p)) continue;
            return e.Target.Kind == PointerTargetKind.Blocker ? Bubble(e.Target) : e.Target;
        }
        return PointerTarget.None;
    }

    static PointerTarget Bubble(PointerTarget blocker)
    {
        for (var o = blocker.Object!.Parent; o is not null; o = o.Parent)
        {
            if (o.GetComponent<Canvas>() is not null) break;
            var t = WidgetOn(o, requireRaycast: false);
            if (!t.IsNone && t.Kind != PointerTargetKind.Blocker) return t;
        }
        return blocker;
    }

    /// <summary>True when a person could press this element: interactable, centre on screen, topmost there.</summary>
    bool Reachable(in PointerEntry e)
    {
        if (!Interactable(e.Target)) return false;
        var c = e.Centre;
        if (c.X < 0 || c.Y < 0 || c.X >= engine.Screen.Width || c.Y >= engine.Screen.Height) return false;
        return TopAt(c).Element == e.Target.Element;
    }

    static bool Interactable(PointerTarget t) => t.Element switch
    {
        Button b => b.Interactable,
        HoldButton hb => hb.Interactable,
        Toggle tg => tg.Interactable,
        Slider s => s.Interactable,
        Joystick => true,
        Button2D b2 => b2.Interactable,
        _ => false,
    };
}
