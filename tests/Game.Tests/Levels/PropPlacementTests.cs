using System.Numerics;
using FarmCart.Game.Levels;
using FarmCart.Game.Scenes;
using FarmCart.Game.Tests.Core;
using FarmCart.Game.Tests.Harness;
using FarmCart.Platform.Core;
using FarmCart.Platform.Physics;
using FarmCart.Platform.Rendering;

namespace FarmCart.Game.Tests.Levels;

/// <summary>
/// What stands on the farm in each level, from the built scene's meshes: no two solid props pass
/// through each other, and none stands on the level's track or on one of its crossings.
/// </summary>
public class PropPlacementTests
{
    /// <summary>The ground cover and the sky: flat or far, and nothing a prop can pass through.</summary>
    static readonly string[] Cover = ["Ground", "Track", "TrackMarks", "CrossingMarks", "WarningLine", "Hills", "Clouds", "YardGround"];

    /// <summary>What flows or fills (milk in the bucket, water in the trough, the pump's stream, the drops): not solid.</summary>
    static bool Fluid(string name) => name is "MilkLevel" or "TroughWater" or "Stream" || name.StartsWith("Drop");

    /// <summary>Pieces made to touch: a field and its fence, the windmill and its sails, the yard's ground under its set pieces.</summary>
    static bool MadeToTouch(string a, string b) =>
        a + "Fence" == b || b + "Fence" == a || (a, b) is ("Windmill", "Sails") or ("Sails", "Windmill");

    /// <summary>A world box round each part of an object's mesh.</summary>
    static List<(Vector3 Min, Vector3 Max)> PartBoxes(SceneObject o)
    {
        var boxes = new List<(Vector3, Vector3)>();
        if (o.GetComponent<MeshRenderer>() is not { } r) return boxes;
        foreach (var part in r.Mesh.Parts)
        {
            var m = Matrix4x4.CreateScale(part.Scale) * Matrix4x4.CreateFromQuaternion(MathUtil.Euler(part.Euler))
                    * Matrix4x4.CreateTranslation(part.Position) * o.Transform.LocalToWorld;
            var min = new Vector3(float.MaxValue); var max = new Vector3(float.MinValue);
            for (int k = 0; k < 8; k++)
            {
                var c = Vector3.Transform(new Vector3((k & 1) - 0.5f, ((k >> 1) & 1) - 0.5f, ((k >> 2) & 1) - 0.5f), m);
                min = Vector3.Min(min, c); max = Vector3.Max(max, c);
            }
            // parts flat on the ground (a yard floor, a water surface) hold nothing up
            if (max.Y - min.Y > 0.15f) boxes.Add((min, max));
        }
        return boxes;
    }

    // a hand's breadth of give: a post set into a rail, a wheel on its axle
    const float Give = 0.05f;

    static bool Overlap((Vector3 Min, Vector3 Max) a, (Vector3 Min, Vector3 Max) b) =>
        a.Min.X < b.Max.X - Give && a.Max.X > b.Min.X + Give && a.Min.Y < b.Max.Y - Give && a.Max.Y > b.Min.Y + Give
        && a.Min.Z < b.Max.Z - Give && a.Max.Z > b.Min.Z + Give;

    /// <summary>The still, solid props showing in the level: every object of the farm and of the level's scenery with a mesh, but the ground cover.</summary>
    static List<SceneObject> Props(GameRun run, LevelRecord level)
    {
        var props = new List<SceneObject>();
        void Walk(SceneObject o)
        {
            if (!o.ActiveInScene) return;
            bool moves = o.GetComponent<Rigidbody>() is not null || o.Name.StartsWith("Grove");
            if (!moves && !Cover.Contains(o.Name) && !Fluid(o.Name) && o.GetComponent<MeshRenderer>() is { Enabled: true }) props.Add(o);
            foreach (var child in o.Transform.Children) Walk(child.Owner);
        }
        Walk(run.Get("Farm"));
        Walk(run.Engine.Scenes.Active.FindIncludingInactive(level.RootName + "Scenery")!);
        return props;
    }

    public static TheoryData<int> Levels => [.. LevelTable.All.Select(l => l.Number)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void No_two_props_pass_through_each_other_and_none_stands_on_the_track_or_a_crossing(int level)
    {
        var record = LevelTable.Of(level)!;
        using var run = Outcome.Playing(level);
        var props = Props(run, record).Select(o => (o.Name, Object: o, Boxes: PartBoxes(o))).Where(p => p.Boxes.Count > 0).ToList();
        var faults = new List<string>();

        for (int i = 0; i < props.Count; i++)
            for (int j = i + 1; j < props.Count; j++)
            {
                // a figure and its own limbs move as one
                if (MadeToTouch(props[i].Name, props[j].Name) || Within(props[i].Object, props[j].Object) || Within(props[j].Object, props[i].Object)) continue;
                var hit = props[i].Boxes.SelectMany(a => props[j].Boxes.Where(b => Overlap(a, b)).Select(b => (a, b))).FirstOrDefault();
                if (hit != default)
                    faults.Add($"{props[i].Name} passes through {props[j].Name} near {Centre(hit.a)} / {Centre(hit.b)}, {hit.a.Min.Y:0.00}-{hit.a.Max.Y:0.00} / {hit.b.Min.Y:0.00}-{hit.b.Max.Y:0.00}");
            }

        var crossings = CrossingArea(run, record);
        foreach (var (name, _, boxes) in props)
            foreach (var box in boxes)
            {
                if (OnTrack(record, box)) { faults.Add($"{name} stands on the track at {Centre(box)}"); break; }
                if (OnCrossing(crossings, box)) { faults.Add($"{name} stands on a crossing at {Centre(box)}"); break; }
            }

        Assert.True(faults.Count == 0, $"level {level}:\n" + string.Join("\n", faults.Distinct()));
    }

    static bool Within(SceneObject o, SceneObject ancestor)
    {
        for (var p = o.Parent; p is not null; p = p.Parent) if (p == ancestor) return true;
        return false;
    }

    static string Centre((Vector3 Min, Vector3 Max) b) => $"({(b.Min.X + b.Max.X) / 2:0.0}, {(b.Min.Z + b.Max.Z) / 2:0.0})";

    /// <summary>A part whose footprint reaches the track: a corner, an edge's middle or its centre within half the track's width of the route.</summary>
    static bool OnTrack(LevelRecord level, (Vector3 Min, Vector3 Max) box)
    {
        for (float fx = 0; fx <= 1; fx += 0.25f)
            for (float fz = 0; fz <= 1; fz += 0.25f)
            {
                var p = new Vector2(box.Min.X + (box.Max.X - box.Min.X) * fx, box.Min.Z + (box.Max.Z - box.Min.Z) * fz);
                if (level.DistanceToRoute(p) < TrackHalfWidth) return true;
            }
        return false;
    }

    const float TrackHalfWidth = 1.8f;

    /// <summary>The worn crossings of the level as the scene marks them on the ground: from world to each mark's own unit box.</summary>
    static List<Matrix4x4> CrossingArea(GameRun run, LevelRecord level)
    {
        var areas = new List<Matrix4x4>();
        foreach (var child in run.Engine.Scenes.Active.FindIncludingInactive(level.RootName + "Scenery")!.Transform.Children)
        {
            var m = child.Owner;
            if (m.Name != "CrossingMarks") continue;
            foreach (var part in m.GetComponent<MeshRenderer>()!.Mesh.Parts)
            {
                var w = Matrix4x4.CreateScale(part.Scale) * Matrix4x4.CreateFromQuaternion(MathUtil.Euler(part.Euler))
                        * Matrix4x4.CreateTranslation(part.Position) * m.Transform.LocalToWorld;
                Matrix4x4.Invert(w, out var toMark);
                areas.Add(toMark);
            }
        }
        return areas;
    }

    /// <summary>A part whose footprint (corners, edges' middles, centre) falls inside a crossing's mark on the ground.</summary>
    static bool OnCrossing(List<Matrix4x4> crossings, (Vector3 Min, Vector3 Max) box)
    {
        foreach (var toMark in crossings)
            for (float fx = 0; fx <= 1; fx += 0.25f)
                for (float fz = 0; fz <= 1; fz += 0.25f)
                {
                    var p = new Vector3(box.Min.X + (box.Max.X - box.Min.X) * fx, 0, box.Min.Z + (box.Max.Z - box.Min.Z) * fz);
                    var local = Vector3.Transform(p, toMark);
                    if (MathF.Abs(local.X) < 0.5f && MathF.Abs(local.Z) < 0.5f) return true;
                }
        return false;
    }
}
