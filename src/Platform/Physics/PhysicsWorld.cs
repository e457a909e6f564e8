using System.Numerics;
using FarmCart.Platform.Core;
using FarmCart.Platform.Rendering;

namespace FarmCart.Platform.Physics;

/// <summary>
/// The physics step, run once per fixed step (never at time scale 0):
///   1. live bodies and colliders are gathered; a collider belongs to the nearest live body on
///      its object or above it;
///   2. non-kinematic bodies take gravity and move by their velocity, then rest on the ground;
///   3. overlapping 3D pairs are found (bounds swept along the axis the colliders spread most
///      on, then boxes by separating axes, spheres against boxes and spheres);
///   4. bodies are pushed out of the solids they sank into, along the axis of least penetration;
///   5. pairs are compared with the last step's: trigger exits, then trigger and contact enters,
///      are sent to both sides, pair by pair in the order the colliders were made; within a pair
///      the trigger's side hears first. A side is its collider's object and, when the collider
///      sits on a child of a body, the body's object as well (a vehicle hears what its hull touches);
///   6. the same for 2D colliders, which raise 2D trigger enter.
/// Colliders on one object, on one body, or on a child riding on a parent without a body of its
/// own never pair. A pair whose collider is switched off or destroyed is forgotten without an
/// exit (switching a level off must not read as everyone walking out of its triggers); if it
/// comes back while still overlapping, it enters again. Nothing here allocates once the
/// buffers have grown to the scene's size.
/// </summary>
public sealed partial class PhysicsWorld
{
    readonly Engine engine;
    readonly ContactDispatch dispatch;
    readonly PlanePhysics plane;
    readonly List<Rigidbody> bodies = new();
    int colliderCount;
    int step;

    internal PhysicsWorld(Engine engine)
    {
        this.engine = engine;
        dispatch = new ContactDispatch(engine);
        plane = new PlanePhysics(engine, dispatch);
    }

    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);
    /// <summary>Height of the ground plane that stops falling bodies; null for no ground.</summary>
    public float? GroundHeight { get; set; } = 0f;

    /// <summary>Cast a ray against live solid 3D colliders (and the ground); the nearest hit within maxDistance.</summary>
    public bool Raycast(Ray ray, float maxDistance, out RayHit hit) => Raycast(ray, maxDistance, out hit, includeTriggers: false);

    /// <summary>
    /// The nearest hit within maxDistance among live 3D colliders (triggers too when asked) and the
    /// ground, which is solid below its height. An origin inside a collider, or at or under the
    /// ground, is a hit at distance 0. With <paramref name="ignore"/>, the colliders on that object
    /// and below it are looked through, so a vehicle's ground check does not find the vehicle itself.
    /// </summary>
    public bool Raycast(Ray ray, float maxDistance, out RayHit hit, bool includeTriggers, SceneObject? ignore = null)
    {
        hit = default;
        float length = ray.Direction.Length();
        if (!(length > 1e-12f) || !(maxDistance >= 0)) return false;
        var dir = ray.Direction / length;
        var origin = ray.Origin;
        float best = float.PositiveInfinity;
        // the box a bounded ray sweeps through, to pass over far colliders cheaply
        bool bounded = float.IsFinite(maxDistance);
        var end = bounded ? origin + dir * maxDistance : origin;
        Vector3 reachMin = Vector3.Min(origin, end), reachMax = Vector3.Max(origin, end);

        var all = engine.Registry.Of<Collider>();
        for (int i = 0; i < all.Count; i++)
        {
            var c = (Collider)all[i];
            if ((c.IsTrigger && !includeTriggers) || ContactDispatch.Gone(c)) continue;
            if (ignore is not null && (c.Owner == ignore || IsAncestor(ignore, c.Owner))) continue;
            ref readonly var shape = ref c.WorldShape();
            if (bounded && (shape.Min.X > reachMax.X || shape.Max.X < reachMin.X || shape.Min.Y > reachMax.Y || shape.Max.Y < reachMin.Y
                || shape.Min.Z > reachMax.Z || shape.Max.Z < reachMin.Z)) continue;
            if (Overlap3.Ray(shape, origin, dir, MathF.Min(maxDistance, best), out float t, out var normal) && t < best)
            {
                best = t;
                hit = new RayHit(c, origin + dir * t, normal, t);
            }
        }

        if (GroundHeight is float ground)
        {
            float t = origin.Y <= ground ? 0 : dir.Y < 0 ? (origin.Y - ground) / -dir.Y : float.PositiveInfinity;
            if (t <= maxDistance && t < best)
            {
                best = t;
                hit = new RayHit(null, origin + dir * t, Axes.Up, t);
            }
        }
        return !float.IsPositiveInfinity(best);
    }

    internal void Step(float dt)
    {
        step++;
        GatherBodies();
        GatherColliders();
        MoveBodies(dt);
        FindPairs();
        PushApart();
        SendExits();
        SendEnters();
        plane.Step();
    }

    void GatherBodies()
    {
        bodies.Clear();
        var all = engine.Registry.Of<Rigidbody>();
        for (int i = 0; i < all.Count; i++)
        {
            var body = (Rigidbody)all[i];
            if (ContactDispatch.Gone(body)) continue;
            body.solids.Clear();
            bodies.Add(body);
        }
    }

    // no report goes out before the pairs are found, so the registry can be read in place here
    void GatherColliders()
    {
        var all = engine.Registry.Of<Collider>();
        EnsureCapacity(all.Count);
        int n = 0;
        for (int i = 0; i < all.Count; i++)
        {
            var c = (Collider)all[i];
            if (ContactDispatch.Gone(c)) continue;
            c.seenStep = step;
            var body = BodyOf(c.Owner);
            live[n].Collider = c;
            live[n].Body = body;
            n++;
            if (body is not null && !c.IsTrigger) body.solids.Add(c);
        }
        colliderCount = n;
    }

    /// <summary>The nearest live body on the object or above it.</summary>
    static Rigidbody? BodyOf(SceneObject? o)
    {
        for (; o is not null; o = o.Parent)
        {
            var list = o.components;
            for (int i = 0; i < list.Count; i++)
                if (list[i] is Rigidbody body && !ContactDispatch.Gone(body)) return body;
        }
        return null;
    }

    static bool IsAncestor(SceneObject ancestor, SceneObject o)
    {
        for (var p = o.Parent; p is not null; p = p.Parent)
            if (p == ancestor) return true;
        return false;
    }
}
