using System.Collections;
using System.Numerics;
using FarmCart.Platform.Devices;
using FarmCart.Platform.Input;
using FarmCart.Platform.Physics;
using FarmCart.Platform.Prefs;
using FarmCart.Platform.Routines;
using FarmCart.Platform.Scenes;

namespace FarmCart.Platform.Core;

/// <summary>
/// Base of everything attached to a scene object.
///
/// Lifecycle, in order (each written once, driven by <see cref="Lifecycle"/>):
///   Wake      once, when the object is first active in the scene (scene loads wake every
///             object only after the whole scene is built);
///   OnEnable  every time the component becomes enabled on an object active in the scene;
///   Start     once, before the first frame step the component takes part in;
///   FixedStep / Step / LateStep   per fixed step and per frame while active and enabled
///             (only for types that override them, so others cost nothing);
///   OnDisable when it stops being enabled-and-active (also before destruction);
///   OnDestroy once, when the object or component is removed at the end of the frame.
/// Contact and pointer callbacks arrive between these while active and enabled.
/// </summary>
public abstract class Component
{
    bool enabled = true;
    internal bool woken, started, destroyed, live; // live: currently enabled-and-active and woken
    internal int dispatchFlags = -1;
    internal bool destroyRequested; // asked to go at the end of the frame; contact reports skip it from now on

    public SceneObject Owner { get; internal set; } = null!;
    public Transform Transform => Owner.Transform;
    public Engine Engine => Owner.Engine;
    public string Name => Owner.Name;

    /// <summary>Switch the component on or off; raises enable/disable when the owner is active.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (Owner is not null && !destroyed) Engine.Lifecycle.EnabledChanged(this);
        }
    }

    /// <summary>Enabled, woken and on an object active in the scene.</summary>
    public bool IsActiveAndEnabled => live;

    public bool IsDestroyed => destroyed || Owner is null || Owner.IsDestroyed;

    // ---- callbacks ----
    protected internal virtual void Wake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Step() { }
    protected internal virtual void FixedStep() { }
    protected internal virtual void LateStep() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>A trigger of this object or the other overlaps for the first time.</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    /// <summary>Two solid colliders touched; <paramref name="other"/> is the other side.</summary>
    protected internal virtual void OnContactEnter(Contact contact) { }
    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }
    protected internal virtual void OnPointerDown(PointerEvent e) { }
    protected internal virtual void OnPointerDrag(PointerEvent e) { }
    protected internal virtual void OnPointerUp(PointerEvent e) { }

    // ---- conveniences for game code: everything reached through the owning engine ----
    protected GameTime Time => Engine.Time;
    protected Log Log => Engine.Log;
    protected Preferences Prefs => Engine.Prefs;
    protected SceneManager Scenes => Engine.Scenes;
    protected Device Device => Engine.Device;
    protected InputState Input => Engine.Input;

    /// <summary>Active object by exact name, or null.</summary>
    protected SceneObject? Find(string name) => Engine.Find(name);

    public T? GetComponent<T>() where T : class => Owner.GetComponent<T>();

    /// <summary>Start a timed routine owned by this component; its first part runs now.</summary>
    public Routine StartRoutine(IEnumerator body) => Engine.Routines.Start(this, body);
    public void StopRoutine(Routine? routine) { if (routine is not null) Engine.Routines.Stop(routine); }
    public void StopAllRoutines() => Engine.Routines.StopAll(this);

    /// <summary>Call an operation of this component by name after a delay of game time.</summary>
    public void Invoke(string operation, float seconds) => Engine.Routines.Invoke(this, operation, seconds);
    public void CancelInvoke() => Engine.Routines.CancelInvokes(this, null);
    public void CancelInvoke(string operation) => Engine.Routines.CancelInvokes(this, operation);
    public bool IsInvoking(string operation) => Engine.Routines.IsInvoking(this, operation);

    /// <summary>Destroy an object at the end of the frame (optionally after a delay of game time).</summary>
    protected void Destroy(SceneObject obj, float delay = 0) => Engine.Destroy(obj, delay);
    protected void Destroy(Component component) => Engine.Destroy(component);

    /// <summary>Create a new object in the active scene (runtime creation wakes at once).</summary>
    protected SceneObject Spawn(string name, Vector3 position) => Engine.Scenes.Active.Create(name, position);

    public override string ToString() => $"{GetType().Name} on '{Owner?.Name}'";
}
