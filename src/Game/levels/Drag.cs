using System.Numerics;
using FarmCart.Platform.Core;
using FarmCart.Platform.Input;
using FarmCart.Platform.Rendering;

namespace FarmCart.Game.Levels;

/// <summary>
/// Lets the player drag its object across the 2D plane with the pointer: the object keeps the
/// offset at which it was grabbed and lies at z = 0 while it moves. Listeners hear the press,
/// each move and the release.
///
/// The three callback lists are immutable arrays: subscribing or unsubscribing builds a new
/// array and swaps it in with a compare-and-swap, retried until no other thread got there
/// first, so listeners may come and go from any thread. The callbacks themselves are called on
/// the main loop, over the array as it stood when the pointer event arrived.
/// </summary>
public class Drag : Component
{
    /// <summary>Only z is used: the depth in front of the camera at which the pointer meets the world.</summary>
    public Vector3 screenPoint;
    /// <summary>The object's position minus the pointer's world point, taken at the press.</summary>
    public Vector3 offset;

    Action[] downCallbacks = Array.Empty<Action>();
    Action[] moveCallbacks = Array.Empty<Action>();
    Action[] upCallbacks = Array.Empty<Action>();

    /// <summary>Called when a press on the object begins.</summary>
    public event Action ActionDownEvent
    {
        add => Subscribe(ref downCallbacks, value);
        remove => Unsubscribe(ref downCallbacks, value);
    }

    /// <summary>Called after each drag move.</summary>
    public event Action ActionMoveEvent
    {
        add => Subscribe(ref moveCallbacks, value);
        remove => Unsubscribe(ref moveCallbacks, value);
    }

    /// <summary>Called when the press ends.</summary>
    public event Action ActionUpEvent
    {
        add => Subscribe(ref upCallbacks, value);
        remove => Unsubscribe(ref upCallbacks, value);
    }

    protected override void OnPointerDown(PointerEvent e)
    {
        if (PointerInWorld(e) is not { } point) return;
        offset = Transform.Position - point;
        Call(Volatile.Read(ref downCallbacks), nameof(ActionDownEvent));
    }

    protected override void OnPointerDrag(PointerEvent e)
    {
        if (PointerInWorld(e) is not { } point) return;
        Transform.Position = new Vector3(point.X + offset.X, point.Y + offset.Y, 0);
        Call(Volatile.Read(ref moveCallbacks), nameof(ActionMoveEvent));
    }

    // the desktop never hides the system cursor, so there is nothing to show again here
    protected override void OnPointerUp(PointerEvent e) => Call(Volatile.Read(ref upCallbacks), nameof(ActionUpEvent));

    Vector3? PointerInWorld(PointerEvent e)
    {
        var camera = MainCamera();
        if (camera is null) return null;
        var screen = Engine.Screen;
        return camera.ScreenToWorld(new Vector3(e.Position, screenPoint.Z), screen.Width, screen.Height);
    }

    /// <summary>The live camera tagged "MainCamera", else the topmost live camera that sees this object.</summary>
    Camera? MainCamera()
    {
        var cameras = Engine.Registry.Of<Camera>();
        Camera? seeing = null;
        for (int i = 0; i < cameras.Count; i++)
        {
            var c = (Camera)cameras[i];
            if (c.Owner.CompareTag("MainCamera")) return c;
            if (c.Sees(Owner.Layer) && (seeing is null || c.Depth > seeing.Depth)) seeing = c;
        }
        return seeing;
    }

    void Call(Action[] callbacks, string list)
    {
        // one listener that fails must not silence the others
        for (int i = 0; i < callbacks.Length; i++)
        {
            try { callbacks[i](); }
            catch (Exception ex) { Log.Error($"Drag on '{Name}': a listener of {list} failed: {ex}"); }
        }
    }

    static void Subscribe(ref Action[] list, Action? callback)
    {
        if (callback is null) return;
        while (true)
        {
            var seen = Volatile.Read(ref list);
            var next = new Action[seen.Length + 1];
            Array.Copy(seen, next, seen.Length);
            next[^1] = callback;
            if (Interlocked.CompareExchange(ref list, next, seen) == seen) return;
        }
    }

    /// <summary>Take out the last subscription of the callback; one that was never there changes nothing.</summary>
    static void Unsubscribe(ref Action[] list, Action? callback)
    {
        if (callback is null) return;
        while (true)
        {
            var seen = Volatile.Read(ref list);
            int at = Array.LastIndexOf(seen, callback);
            if (at < 0) return;
            var next = new Action[seen.Length - 1];
            Array.Copy(seen, 0, next, 0, at);
            Array.Copy(seen, at + 1, next, at, seen.Length - at - 1);
            if (Interlocked.CompareExchange(ref list, next, seen) == seen) return;
        }
    }
}
