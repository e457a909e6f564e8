using System.Numerics;
using FarmCart.Platform.Core;

namespace FarmCart.Platform.Physics;

// Body motion: gravity, velocity, the ground plane and pushing out of solids.
public sealed partial class PhysicsWorld
{
    // within this of the ground a body counts as resting on it
    const float RestSlack = 1e-4f;

    static bool Moves(Rigidbody? body) => body is not null && !body.IsKinematic;

    void MoveBodies(float dt)
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            body.Grounded = false;
            if (body.IsKinematic) continue;
            var v = body.Velocity;
            if (body.UseGravity) v += Gravity * dt;
            body.Velocity = v;
            if (v != Vector3.Zero) body.Transform.Position += v * dt;
            SettleOnGround(body);
        }
    }

    /// <summary>Lift a body whose lowest point went under the ground back onto it and stop its fall.</summary>
    void SettleOnGround(Rigidbody body)
    {
        if (GroundHeight is not float ground) return;
        float lowest = LowestPoint(body);
        if (lowest > ground + RestSlack) return;
        if (lowest < ground) body.Transform.Position += new Vector3(0, ground - lowest, 0);
        var v = body.Velocity;
        if (v.Y < 0) body.Velocity = v with { Y = 0 };
        body.Grounded = true;
    }

    /// <summary>Bottom of the body's solid colliders; a body without one rests on its own position.</summary>
    static float LowestPoint(Rigidbody body)
    {
        if (body.solids.Count == 0) return body.Transform.Position.Y;
        float lowest = float.PositiveInfinity;
        for (int i = 0; i < body.solids.Count; i++)
            lowest = MathF.Min(lowest, body.solids[i].WorldShape().Min.Y);
        return lowest;
    }

    /// <summary>
    /// Push moving bodies out of the solids they overlap. Each pair is measured again from the
    /// current placement, so a body already lifted by one crate is not lifted twice by the next.
    /// </summary>
    void PushApart()
    {
        var now = pairs.Now;
        bool pushed = false;
        for (int i = 0; i < now.Count; i++)
        {
            var p = now[i];
            if (p.Trigger) continue;
            bool movesA = Moves(p.BodyA), movesB = Moves(p.BodyB);
            if (!movesA && !movesB) continue;
            if (!Overlap3.Test(in p.A.WorldShape(), in p.B.WorldShape(), out var pen) || pen.Depth <= 0) continue;
            float shareA = movesA && movesB ? ShareOf(p.BodyA!, p.BodyB!) : movesA ? 1 : 0;
            if (movesA) Push(p.BodyA!, pen.Normal, pen.Depth * shareA);
            if (movesB) Push(p.BodyB!, -pen.Normal, pen.Depth * (1 - shareA));
            pushed = true;
        }
        if (!pushed) return;
        // a push sideways or down may have put a body under the ground
        for (int i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (!body.IsKinematic && !ContactDispatch.Gone(body)) SettleOnGround(body);
        }
    }

    /// <summary>How much of a push between two moving bodies the first one takes.</summary>
    static float ShareOf(Rigidbody a, Rigidbody b)
    {
        float ma = MathF.Max(a.Mass, 1e-6f), mb = MathF.Max(b.Mass, 1e-6f);
        return mb / (ma + mb);
    }

    static void Push(Rigidbody body, Vector3 outward, float distance)
    {
        if (distance > 0) body.Transform.Position += outward * distance;
        var v = body.Velocity;
        float into = Vector3.Dot(v, outward);
        if (into < 0) body.Velocity = v - outward * into;
        if (outward.Y > 0.7f) body.Grounded = true; // standing on top of it
    }
}
