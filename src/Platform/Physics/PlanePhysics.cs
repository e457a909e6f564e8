using System.Numerics;
using FarmCart.Platform.Core;
using FarmCart.Platform.Input;

namespace FarmCart.Platform.Physics;

/// <summary>
/// The 2D half of the physics step: colliders on the x, y plane, pairs with at least one
/// trigger, and 2D trigger enter on both sides when such a pair begins to overlap. Two solids
/// never report; a collider on an object, or on a child of it, never pairs with the object's own.
/// A handler may destroy the entering object: it is gone for every later report of the step,
/// while its name stays readable until the frame ends.
/// </summary>
internal sealed class PlanePhysics
{
    struct LiveCollider
    {
        public Collider2D Collider;
        public Shape2 Shape;
    }

    struct Pair2 : IPairKey
    {
        public long Key { get; init; }
        public Collider2D A, B;
    }

    readonly Engine engine;
    readonly ContactDispatch dispatch;
    readonly PairBook<Pair2> pairs = new();
    LiveCollider[] live = new LiveCollider[32];
    float[] sortKeys = new float[32];
    int[] order = new int[32];

    public PlanePhysics(Engine engine, ContactDispatch dispatch)
    {
        this.engine = engine;
        this.dispatch = dispatch;
    }

    public void Step()
    {
        pairs.NextStep();
        var all = engine.Registry.Of<Collider2D>();
        if (live.Length < all.Count)
        {
            int size = Math.Max(all.Count, live.Length * 2);
            live = new LiveCollider[size];
            sortKeys = new float[size];
            order = new int[size];
        }
        int n = 0;
        for (int i = 0; i < all.Count; i++)
        {
            var c = (Collider2D)all[i];
            if (ContactDispatch.Gone(c)) continue;
            live[n].Collider = c;
            live[n].Shape = c.WorldShape();
            n++;
        }
        Vector2 sum = default, sumSq = default;
        for (int i = 0; i < n; i++)
        {
            sum += live[i].Shape.Center;
            sumSq += live[i].Shape.Center * live[i].Shape.Center;
        }
        Array.Clear(live, n, live.Length - n);
        var spread = sumSq * n - sum * sum;
        bool alongX = spread.X >= spread.Y;
        for (int i = 0; i < n; i++)
        {
            sortKeys[i] = alongX ? live[i].Shape.Min.X : live[i].Shape.Min.Y;
            order[i] = i;
        }
        Array.Sort(sortKeys, order, 0, n);
        FindPairs(n, alongX);
        SendEnters();
    }

    void FindPairs(int n, bool alongX)
    {
        for (int a = 0; a < n; a++)
        {
            ref var first = ref live[order[a]];
            float reach = alongX ? first.Shape.Max.X : first.Shape.Max.Y;
            for (int b = a + 1; b < n && sortKeys[b] <= reach; b++)
            {
                ref var second = ref live[order[b]];
                if (!first.Collider.IsTrigger && !second.Collider.IsTrigger) continue;
                if (OneThing(first.Collider.Owner, second.Collider.Owner)) continue;
                if (!Overlap2.Test(first.Shape, second.Shape)) continue;
                bool swap = PhysicsWorld.SecondGoesFirst(first.Collider.IsTrigger, first.Collider.Id, second.Collider.IsTrigger, second.Collider.Id);
                pairs.Add(new Pair2
                {
                    Key = PairBook<Pair2>.KeyOf(first.Collider.Id, second.Collider.Id),
                    A = swap ? second.Collider : first.Collider,
                    B = swap ? first.Collider : second.Collider,
                });
            }
        }
    }

    static bool OneThing(SceneObject a, SceneObject b)
    {
        if (a == b) return true;
        for (var p = b.Parent; p is not null; p = p.Parent) if (p == a) return true;
        for (var p = a.Parent; p is not null; p = p.Parent) if (p == b) return true;
        return false;
    }

    void SendEnters()
    {
        var now = pairs.Now;
        foreach (int i in pairs.Began())
        {
            var p = now[i];
            if (ContactDispatch.Gone(p.A) || ContactDispatch.Gone(p.B)) { pairs.Forget(p.Key); continue; }
            dispatch.Send(p.A.Owner, ContactKind.TriggerEnter2D, null, default, p.B);
            if (!ContactDispatch.Gone(p.B)) dispatch.Send(p.B.Owner, ContactKind.TriggerEnter2D, null, default, p.A);
        }
    }
}
