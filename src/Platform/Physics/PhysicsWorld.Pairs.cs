using System.Numerics;

namespace FarmCart.Platform;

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
        int n = colliders.Count;
        for (int i = 0; i < n; i++)
        {
            live[i].Shape = live[i].Collider.WorldShape();
            sortKeys[i] = live[i].Shape.Min.X;
            order[i] = i;
        }
        Array.Clear(live, n, live.Length - n); // drop references to colliders gone since the last step
        Array.Sort(sortKeys, order, 0, n);

        for (int a = 0; a < n; a++)
        {
            ref var first = ref live[order[a]];
            float reach = first.Shape.Max.X;
            for (int b = a + 1; b < n && sortKeys[b] <= reach; b++)
            {
                ref var second = ref live[order[b]];
                if (!first.Shape.BoundsOverlap(second.Shape) || OneThing(first, second)) continue;
                if (!Overlap3.Test(first.Shape, second.Shape, out var pen)) continue;
                // a trigger goes first, so a trigger hears of an entering object before the object does
                bool swap = second.Collider.IsTrigger && !first.Collider.IsTrigger;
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
        for (int i = 0; i < last.Count; i++)
        {
            var p = last[i];
            if (!p.Trigger || !pairs.TouchedLastStep(p.Key) || pairs.TouchingNow(p.Key)) continue;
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
        for (int i = 0; i < now.Count; i++)
        {
            var p = now[i];
            if (pairs.TouchedLastStep(p.Key)) continue;
            // an earlier report this step switched off or destroyed a side: it enters afresh if it comes back
            if (ContactDispatch.Gone(p.A) || ContactDispatch.Gone(p.B)) { pairs.Forget(p.Key); continue; }
            var kind = p.Trigger ? ContactKind.TriggerEnter : ContactKind.ContactEnter;
            dispatch.SendToSide(p.A, p.BodyA, kind, p.B, p.Point);
            if (!ContactDispatch.Gone(p.B)) dispatch.SendToSide(p.B, p.BodyB, kind, p.A, p.Point);
        }
    }
}
