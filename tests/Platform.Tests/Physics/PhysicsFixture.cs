/*
 * Supplies the scene, shape builders and contact log that the physics tests share. Box and Sphere
 * create an object with a collider and, unless told otherwise, a Recorder that writes to the
 * fixture's Reports list; Body then makes the object a moving or kinematic one. Frames advances
 * the engine, and tests compare Reports in order, so the sequence in which both sides are told is
 * checked too. Dispose the fixture to dispose its engine.
 */
using System.Numerics;
using FarmCart.Platform.Core;
using FarmCart.Platform.Physics;
using FarmCart.Platform.Scenes;
using FarmCart.Platform.Tests.Core;
using FarmCart.Platform.Tests.Ui;

namespace FarmCart.Platform.Tests.Physics;

/// <summary>Writes every contact report its object gets into a shared list, as "who what whom".</summary>
sealed class Recorder : Component
{
    /// <summary>
    /// Starts as a private list; Record replaces it with the shared one, so the reports of several
    /// objects interleave in the order they came.
    /// </summary>
    public List<string> Into = new();

    protected internal override void OnTriggerEnter(Collider other) => Into.Add($"{Name} enter {other.Name}");
    protected internal override void OnTriggerExit(Collider other) => Into.Add($"{Name} exit {other.Name}");
    protected internal override void OnContactEnter(Contact contact) => Into.Add($"{Name} contact {contact.Other.Name}");
    protected internal override void OnTriggerEnter2D(Collider2D other) => Into.Add($"{Name} enter2D {other.Name}");
}

/// <summary>
/// An empty scene stepped one fixed step per frame, with builders for the few shapes the tests
/// need and one shared report list.
/// </summary>
sealed class PhysicsFixture : IDisposable
{
    public const float Dt = 0.02f;
    public readonly Engine Engine = new();
    public readonly List<string> Reports = new();

    public PhysicsFixture()
    {
        // An empty scene has to be registered before index 0 can be loaded, and Scene needs an
        // active one.
        Engine.Scenes.Register("Field", _ => { });
        Engine.Scenes.LoadNow(0);
        // Must equal the time passed to Step in Frames; otherwise a frame could run no fixed step,
        // or several.
        Engine.Time.FixedDelta = Dt;
    }

    public Scene Scene => Engine.Scenes.Active;
    /// <summary>
    /// The world starts with a ground at height 0. Tests that want open space set GroundHeight to
    /// null.
    /// </summary>
    public PhysicsWorld Physics => Engine.Physics;

    /// <summary>
    /// Pass record: false where the reports would only clutter the list; size defaults to a unit
    /// cube centred on the object.
    /// </summary>
    public SceneObject Box(string name, Vector3 at, Vector3? size = null, bool trigger = false, SceneObject? parent = null, bool record = true)
    {
        var o = Scene.Create(name, at, parent);
        o.AddComponent<BoxCollider>(c => { c.Size = size ?? Vector3.One; c.IsTrigger = trigger; });
        if (record) Record(o);
        return o;
    }

    public SceneObject Sphere(string name, Vector3 at, float radius = 0.5f, bool trigger = false, SceneObject? parent = null, bool record = true)
    {
        var o = Scene.Create(name, at, parent);
        o.AddComponent<SphereCollider>(c => { c.Radius = radius; c.IsTrigger = trigger; });
        if (record) Record(o);
        return o;
    }

    public Recorder Record(SceneObject o) => o.AddComponent<Recorder>(r => r.Into = Reports);

    public Rigidbody Body(SceneObject o, bool kinematic = false, bool gravity = true) =>
        o.AddComponent<Rigidbody>(b => { b.IsKinematic = kinematic; b.UseGravity = gravity; });

    /// <summary>Run frames of exactly one fixed step each.</summary>
    public void Frames(int n = 1)
    {
        for (int i = 0; i < n; i++) Engine.Step(Dt);
    }

    public void Dispose() => Engine.Dispose();
}
