using System.Collections.Concurrent;
using System.Reflection;
using FarmCart.Platform.Scenes;

namespace FarmCart.Platform.Core;

/// <summary>
/// Drives component callbacks. Per-frame callbacks go through one dispatch list per kind, which
/// only holds components whose type overrides that callback; each list is looped over a snapshot
/// refreshed at most once a frame, so creating, enabling or destroying inside a callback is safe.
/// Every callback is guarded: an exception is logged with the object's name and type and the
/// frame goes on (<see cref="Engine.Errors"/> counts them).
/// </summary>
public sealed class Lifecycle
{
    const int StepFlag = 1, FixedFlag = 2, LateFlag = 4;
    static readonly ConcurrentDictionary<Type, int> flagsByType = new();

    readonly Engine engine;
    internal readonly DispatchList steps = new(), fixedSteps = new(), lateSteps = new();
    readonly List<Component> pendingStarts = new();
    readonly List<Component> startBatch = new();

    internal Lifecycle(Engine engine) { this.engine = engine; }

    static int FlagsOf(Type t) => flagsByType.GetOrAdd(t, static type =>
    {
        int f = 0;
        if (Overrides(type, nameof(Component.Step))) f |= StepFlag;
        if (Overrides(type, nameof(Component.FixedStep))) f |= FixedFlag;
        if (Overrides(type, nameof(Component.LateStep))) f |= LateFlag;
        return f;
    });

    static bool Overrides(Type type, string method)
    {
        var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return m is not null && m.DeclaringType != typeof(Component);
    }

    /// <summary>True while a scene is being built: wakes wait until the build is done.</summary>
    internal bool Building { get; set; }

    internal void Added(Component c)
    {
        if (Building && c.Owner.Scene.IsBuilding) return;
        if (c.Owner.ActiveInScene) Activate(c);
    }

    internal void ActiveChanged(SceneObject o, bool active)
    {
        if (Building && o.Scene.IsBuilding) return;
        var list = o.components;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.destroyed) continue;
            if (active) Activate(c);
            else if (c.live) Disable(c);
        }
        if (!active) engine.Routines.OwnerDeactivated(o);
    }

    internal void EnabledChanged(Component c)
    {
        if (!c.Owner.ActiveInScene || (Building && c.Owner.Scene.IsBuilding)) return;
        if (c.Enabled) Activate(c);
        else if (c.live) Disable(c);
    }

    /// <summary>Wake every component of a freshly built scene, in creation order, then enable.</summary>
    internal void WakeScene(Scene scene)
    {
        var all = scene.AllObjects;
        // wakes may create objects; only those present now are woken here, new ones wake themselves
        var snapshot = all.ToArray();
        foreach (var o in snapshot)
        {
            if (!o.ActiveInScene || o.destroyed) continue;
            foreach (var c in o.components.ToArray())
                if (!c.woken && !c.destroyed) DoWake(c);
        }
        foreach (var o in snapshot)
        {
            if (!o.ActiveInScene || o.destroyed) continue;
            foreach (var c in o.components.ToArray())
                if (c.woken && c.Enabled && !c.live && !c.destroyed && o.ActiveInScene) Enable(c);
        }
    }

    void Activate(Component c)
    {
        if (!c.woken) DoWake(c);
        if (c.Enabled && !c.live && !c.destroyed && c.Owner.ActiveInScene) Enable(c);
    }

    void DoWake(Component c)
    {
        c.woken = true;
        try { c.Wake(); } catch (Exception e) { engine.ReportError(c, "wake", e); }
    }

    void Enable(Component c)
    {
        c.live = true;
        if (c.dispatchFlags < 0) c.dispatchFlags = FlagsOf(c.GetType());
        if ((c.dispatchFlags & StepFlag) != 0) steps.Add(c);
        if ((c.dispatchFlags & FixedFlag) != 0) fixedSteps.Add(c);
        if ((c.dispatchFlags & LateFlag) != 0) lateSteps.Add(c);
        if (!c.started) pendingStarts.Add(c);
        engine.Registry.Enabled(c);
        try { c.OnEnable(); } catch (Exception e) { engine.ReportError(c, "enable", e); }
    }

    void Disable(Component c)
    {
        c.live = false;
        steps.Remove(c); fixedSteps.Remove(c); lateSteps.Remove(c);
        engine.Registry.Disabled(c);
        try { c.OnDisable(); } catch (Exception e) { engine.ReportError(c, "disable", e); }
    }

    /// <summary>Some enabled component has not had its start yet (a fresh scene before its first frame).</summary>
    internal bool HasPendingStarts => pendingStarts.Count > 0;

    /// <summary>Run Start for every component enabled since the last call (and those its starts enable).</summary>
    internal void RunPendingStarts()
    {
        while (pendingStarts.Count > 0)
        {
            startBatch.Clear();
            startBatch.AddRange(pendingStarts);
            pendingStarts.Clear();
            foreach (var c in startBatch)
            {
                // disabled before its start: Enable queues it again when it comes back
                if (c.started || !c.live) continue;
                if (c.Owner.destroyed) continue; // going at the end of the frame: it never takes part
                c.started = true;
                try { c.Start(); } catch (Exception e) { engine.ReportError(c, "start", e); }
            }
        }
    }

    internal void RunSteps()
    {
        var snap = steps.Snapshot(out int n);
        for (int i = 0; i < n; i++)
        {
            var c = snap[i];
            if (!c.live || !c.started) continue;
            try { c.Step(); } catch (Exception e) { engine.ReportError(c, "frame step", e); }
        }
    }

    internal void RunFixedSteps()
    {
        var snap = fixedSteps.Snapshot(out int n);
        for (int i = 0; i < n; i++)
        {
            var c = snap[i];
            if (!c.live || !c.started) continue;
            try { c.FixedStep(); } catch (Exception e) { engine.ReportError(c, "fixed step", e); }
        }
    }

    internal void RunLateSteps()
    {
        var snap = lateSteps.Snapshot(out int n);
        for (int i = 0; i < n; i++)
        {
            var c = snap[i];
            if (!c.live || !c.started) continue;
            try { c.LateStep(); } catch (Exception e) { engine.ReportError(c, "late step", e); }
        }
    }

    /// <summary>Final teardown of one component (disable if live, then destroy callback).</summary>
    internal void Teardown(Component c)
    {
        if (c.destroyed) return;
        if (c.live) Disable(c);
        c.destroyed = true;
        engine.Routines.StopAll(c);
        if (c.woken)
        {
            try { c.OnDestroy(); } catch (Exception e) { engine.ReportError(c, "destroy", e); }
        }
    }

    /// <summary>Invoke a callback on a component with the usual guard.</summary>
    public void Call(Component c, Action<Component> callback, string what)
    {
        if (!c.live) return;
        try { callback(c); } catch (Exception e) { engine.ReportError(c, what, e); }
    }
}

/// <summary>An ordered list with a snapshot array that is refreshed only after a change.</summary>
internal sealed class DispatchList
{
    readonly ComponentSet set = new();
    Component[] snapshot = new Component[16];
    int count;
    bool dirty;

    public int Count => set.Count;
    public void Add(Component c) { set.Add(c); dirty = true; }
    public void Remove(Component c) { if (set.Remove(c)) dirty = true; }

    public Component[] Snapshot(out int n)
    {
        if (dirty)
        {
            var items = set.Items;
            if (snapshot.Length < items.Count) snapshot = new Component[Math.Max(items.Count, snapshot.Length * 2)];
            items.CopyTo(snapshot);
            for (int i = items.Count; i < count; i++) snapshot[i] = null!;
            count = items.Count;
            dirty = false;
        }
        n = count;
        return snapshot;
    }
}
