using System.Numerics;
using FarmCart.Platform.Input;

namespace FarmCart.Platform.Physics;

// Finding the touching 3D pairs and reporting what changed since the last step.
public sealed partial class PhysicsWorld
{
    struct LiveCollider
    {
        public Collider Collider;
        public Rigidbody? Body;
        public Shape3 Shape;
    }

    struct Pair3 : IPairKey
    {
        public long Key { get; init; }
        public Collider A, B;
        public Rigidbody? BodyA, BodyB;
        public bool Trigger;
        public Vector3 Point;
    }

    readonly PairBook<Pair3> pairs = new();
    LiveCollider[] live = new LiveCollider[64];
    float[] sortKeys = new float[64];
    int[] order = new int[64];

    void EnsureCapacity(int n)
    {
        if (live.Length >= n) return;
        int size = Math.Max(n, live.Length * 2);
        Array.Resize(ref live, size);
        sortKeys = new float[size];
        order = new int[size];
    }

    void FindPairs()
    {
        pairs.NextStep();
        int n = colliderCount;
        Vector3 sum = default, sumSq = default;
        for (int i = 0; i < n; i++)
        {
            live[i].Shape = live[i].Collider.WorldShape();
            var mid = (live[i].Shape.Min + live[i].Shape.Max) * 0.5f;
            sum += mid;
            sumSq += mid * mid;
        }
        Array.Clear(live, n, live.Length - n); // drop references to colliders gone since the last step

        // sweep along the axis the colliders spread most on: a level laid out along z would
        // put everything in one bunch on x
        var spread = sumSq * n - sum * sum;
        int axis = spread.X >= spread.Y && spread.X >= spread.Z ? 0 : spread.Z >= spread.Y ? 2 : 1;
        for (int i = 0; i < n; i++)
        {
            sortKeys[i] = On(live[i].Shape.Min, axis);
            order[i] = i;
        }
        Array.Sort(sortKeys, order, 0, n);

        for (int a = 0; a < n; a++)
        {
            ref var first = ref live[order[a]];
            float reach = On(first.Shape.Max, axis);
            for (int b = a + 1; b < n && sortKeys[b] <= reach; b++)
            {
                ref var second = ref live[order[b]];
                if (!first.Shape.BoundsOverlap(second.Shape) || OneThing(first, second)) continue;
                if (!Overlap3.Test(first.Shape, second.Shape, out var pen)) continue;
                bool swap = SecondGoesFirst(first.Collider.IsTrigger, first.Collider.Id, second.Collider.IsTrigger, second.Collider.Id);
                ref var x = ref swap ? ref second : ref first;
                ref var y = ref swap ? ref first : ref second;
                pairs.Add(new Pair3
                {
                    Key = PairBook<Pair3>.KeyOf(x.Collider.Id, y.Collider.Id),
                    A = x.Collider, B = y.Collider, BodyA = x.Body, BodyB = y.Body,
                    Trigger = x.Collider.IsTrigger || y.Collider.IsTrigger,
                    Point = pen.Point,
                });
            }
        }
    }

    /// <summary>
    /// Which side of a pair is told first: a trigger before what enters it, so a goal hears of a
    /// body before the body does; otherwise the older collider, whatever order the sweep found them in.
    /// </summary>
    internal static bool SecondGoesFirst(bool firstIsTrigger, int firstId, bool secondIsTrigger, int secondId) =>
        firstIsTrigger != secondIsTrigger ? secondIsTrigger : secondId < firstId;

    static float On(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;

    /// <summary>Colliders that move together: one object, one body, or a child riding on a parent without a body.</summary>
    static bool OneThing(in LiveCollider a, in LiveCollider b)
    {
        var oa = a.Collider.Owner;
        var ob = b.Collider.Owner;
        if (oa == ob) return true;
        if (a.Body is not null && a.Body == b.Body) return true;
        return (b.Body is null && IsAncestor(oa, ob)) || (a.Body is null && IsAncestor(ob, oa));
    }

    void SendExits()
    {
        var last = pairs.Last;
        foreach (int i in pairs.Ended())
        {
            var p = last[i];
            if (!p.Trigger) continue;
            // a side that was switched off or destroyed is forgotten, not left
            if (p.A.seenStep != step || p.B.seenStep != step) continue;
            if (ContactDispatch.Gone(p.A) || ContactDispatch.Gone(p.B)) continue;
            dispatch.SendToSide(p.A, p.BodyA, ContactKind.TriggerExit, p.B, p.Point);
            if (!ContactDispatch.Gone(p.B)) dispatch.SendToSide(p.B, p.BodyB, ContactKind.TriggerExit, p.A, p.Point);
        }
    }

    void SendEnters()
    {
        var now = pairs.Now;
        foreach (int i in pairs.Began())
        {
            var p = now[i];
            // an earlier report this step switched off or destroyed a side: it enters afresh if it comes back
            if (ContactDispatch.Gone(p.A) || ContactDispatch.Gone(p.B)) { pairs.Forget(p.Key); continue; }
            var kind = p.Trigger ? ContactKind.TriggerEnter : ContactKind.ContactEnter;
            dispatch.SendToSide(p.A, p.BodyA, kind, p.B, p.Point);
            if (!ContactDispatch.Gone(p.B)) dispatch.SendToSide(p.B, p.BodyB, kind, p.A, p.Point);
        }
    }
}
