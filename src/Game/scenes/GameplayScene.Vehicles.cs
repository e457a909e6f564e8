/*
 * Puts the drivable farm machines and the parked pickup into the scene. BuildVehicles makes each
 * machine's root with Machine, hangs the painted body and two trailers from it, and then hands
 * over to BuildParkedVehicles, which looks up by name what the levels need and builds a truck for
 * each name not found. So both machines must exist before that last step, and the level roots and
 * b.Farm before the whole run. Results are passed on only through the scene, by object name.
 */
using System.Numerics;
using FarmCart.Game.Levels;
using FarmCart.Game.Scenes.Art;
using FarmCart.Platform.Core;
using FarmCart.Platform.Physics;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Vehicles;

namespace FarmCart.Game.Scenes;

// The farm machines a chosen vehicle number brings out: the harvester (vehicles 1 and 2) and the
// flatbed truck (vehicles 3 and 4), each with its trailers. They wait in the machine shed, switched
// off, until a vehicle number asks for them.
public static partial class GameplayScene
{
    /// <summary>
    /// A point on the ground plan: Ground turns its Y into world z, so the harvester stands at (40,
    /// 0, 410).
    /// </summary>
    static Vector2 MachineShed => new(40f, 410f);

    static void BuildVehicles(GameplayBuild b)
    {
        var harvester = Machine(b, "Harverest", Ground(MachineShed), 180);
        var paint = new ModelBuilder("HarvesterPaint");
        // The two body panels share this one slot on a child of their own, apart from the glass,
        // header and wheels of HarvesterParts.
        int own = paint.OwnSlot(new Color(0.2f, 0.55f, 0.2f));
        paint.Part(PrimitiveShape.Cube, own, new Vector3(0, 1.6f, 0), new Vector3(2.6f, 1.8f, 4.2f));
        paint.Part(PrimitiveShape.Cube, own, new Vector3(0, 3.0f, 0.8f), new Vector3(1.6f, 1.2f, 1.4f));
        paint.AddTo(b.Create("carMesh001", harvester));
        new ModelBuilder("HarvesterParts")
            .Box(new Color(0.6f, 0.8f, 0.95f), new Vector3(0, 3.05f, 1.52f), new Vector3(1.4f, 0.9f, 0.05f))
            .Box(Palette.Metal, new Vector3(0, 0.9f, 2.9f), new Vector3(4.2f, 0.6f, 1.4f))
            .Cylinder(Palette.Gate, new Vector3(0, 1.1f, 3.3f), new Vector3(0.8f, 4.0f, 0.8f), new Vector3(0, 0, 90))
            .Wheel(Palette.CowBlack, Palette.Metal, new Vector3(-1.4f, 0.8f, 0.9f), 0.8f, 0.5f)
            .Wheel(Palette.CowBlack, Palette.Metal, new Vector3(1.4f, 0.8f, 0.9f), 0.8f, 0.5f)
            .Wheel(Palette.CowBlack, Palette.Metal, new Vector3(-1.3f, 0.5f, -1.5f), 0.5f, 0.4f)
            .Wheel(Palette.CowBlack, Palette.Metal, new Vector3(1.3f, 0.5f, -1.5f), 0.5f, 0.4f)
            .AddTo(b.Create("HarvesterFrame", harvester));
        Trailer(b, "levelCar1", harvester, Palette.BarnRed);
        Trailer(b, "levelCar2", harvester, new Color(0.3f, 0.3f, 0.1f));

        // Seven units aside leaves 4.2 between the two machines' colliders, which are 2.8 wide.
        var flatbed = Machine(b, "Model_Trucks_Flatbed 2", Ground(MachineShed + new Vector2(7, 0)), 180);
        var bodyPaint = new ModelBuilder("FlatbedBody");
        // eight fixed materials and the paint in slot 8
        Color[] fixedColors = [Palette.CowBlack, Palette.Metal, new(0.6f, 0.8f, 0.95f), Palette.Trim, Palette.Wood,
            new(0.9f, 0.5f, 0.1f), Palette.Stone, new(0.2f, 0.2f, 0.22f)];
        // Slots are numbered in the order they are added, and the parts below use those numbers: 0
        // tyres, 1 hubs, 2 glass, 4 the wooden bed. Adding, removing or reordering a colour shifts
        // the later numbers and moves the paint out of slot 8.
        foreach (var c in fixedColors) bodyPaint.OwnSlot(c);
        int paintSlot = bodyPaint.OwnSlot(new Color(0.85f, 0.85f, 0.8f));
        bodyPaint.Part(PrimitiveShape.Cube, paintSlot, new Vector3(0, 1.5f, 1.8f), new Vector3(2.2f, 1.6f, 1.8f));
        bodyPaint.Part(PrimitiveShape.Cube, 2, new Vector3(0, 1.8f, 2.72f), new Vector3(1.9f, 0.8f, 0.05f));
        bodyPaint.Part(PrimitiveShape.Cube, 4, new Vector3(0, 0.9f, -1.0f), new Vector3(2.3f, 0.2f, 3.8f));
        bodyPaint.Part(PrimitiveShape.Cube, 7, new Vector3(0, 0.6f, 0.2f), new Vector3(1.2f, 0.3f, 5.6f));
        bodyPaint.Part(PrimitiveShape.Cube, 5, new Vector3(-0.9f, 0.9f, 2.72f), new Vector3(0.3f, 0.2f, 0.06f));
        bodyPaint.Part(PrimitiveShape.Cube, 5, new Vector3(0.9f, 0.9f, 2.72f), new Vector3(0.3f, 0.2f, 0.06f));
        foreach (float x in new[] { -1.1f, 1.1f })
            foreach (float z in new[] { 1.8f, -1.8f })
            {
                bodyPaint.Part(PrimitiveShape.Cylinder, 0, new Vector3(x, 0.5f, z), new Vector3(1.0f, 0.35f, 1.0f), new Vector3(0, 0, 90));
                // The hub is 0.05 wider than the tyre around it, so it shows on both faces.
                bodyPaint.Part(PrimitiveShape.Cylinder, 1, new Vector3(x, 0.5f, z), new Vector3(0.5f, 0.4f, 0.5f), new Vector3(0, 0, 90));
            }
        bodyPaint.AddTo(b.Create("Car_Body", flatbed));
        Trailer(b, "levelCar3", flatbed, Palette.Denim);
        Trailer(b, "levelCar4", flatbed, Palette.Gate);
        BuildParkedVehicles(b);
    }

    /// <summary>
    /// A vehicle that a level's goal holds still and that is none of the shed's machines (level
    /// 7's "Farmer Truck"): a farmer's pickup parked on the left of the lane just short of the
    /// goal, under the level's root, so it is there while that level is played.
    /// </summary>
    static void BuildParkedVehicles(GameplayBuild b)
    {
        // A held name that Find already knows, such as a shed machine, is skipped, so Find has to
        // see switched-off objects too. A truck built here counts for later levels as well: one
        // name gives one truck.
        foreach (var level in LevelTable.All)
            if (b.Find(level.MachineGoal.Held) is null) BuildFarmerTruck(b, level, level.MachineGoal.Held);
    }

    static void BuildFarmerTruck(GameplayBuild b, LevelRecord level, string name)
    {
        var root = b.LevelRoot(level.Number);
        float heading = level.GoalHeading;
        // For a goal heading of 0 this is 5.5 west and 4 south of the goal. The truck's near side
        // is then 4.4 from the middle line, clear of the track's edge at 1.8 and the goal
        // trigger's at 2.5.
        var at = level.Goal - Direction(heading) * 4f - Direction(heading + 90) * 5.5f;
        // Create takes a place relative to the parent, hence the subtraction.
        var truck = b.Create(name, root, Ground(at) - root.Transform.Position);
        truck.Transform.EulerAngles = new Vector3(0, heading, 0);
        truck.AddComponent<BoxCollider>(c => { c.Size = new Vector3(2.2f, 2.2f, 5.0f); c.Center = new Vector3(0, 1.1f, 0); });
        // Without a CarController, unlike the shed machines, the truck gets no goal handler from
        // BuildOutcome.
        truck.AddComponent<Rigidbody>();
        var cab = new Color(0.22f, 0.36f, 0.62f);
        var m = new ModelBuilder("FarmerTruck")
            .Box(cab, new Vector3(0, 1.0f, 1.3f), new Vector3(2.0f, 0.9f, 2.2f))
            .Box(cab, new Vector3(0, 1.75f, 0.95f), new Vector3(1.9f, 0.75f, 1.3f))
            .Box(new Color(0.6f, 0.8f, 0.95f), new Vector3(0, 1.8f, 1.62f), new Vector3(1.7f, 0.55f, 0.05f))
            .Box(Palette.Trim, new Vector3(0, 0.75f, 2.42f), new Vector3(2.0f, 0.25f, 0.08f))
            .Box(Palette.Wood, new Vector3(0, 0.9f, -1.25f), new Vector3(2.0f, 0.2f, 2.5f))
            .Box(cab, new Vector3(-0.95f, 1.2f, -1.25f), new Vector3(0.1f, 0.6f, 2.5f))
            .Box(cab, new Vector3(0.95f, 1.2f, -1.25f), new Vector3(0.1f, 0.6f, 2.5f))
            .Box(cab, new Vector3(0, 1.2f, -2.45f), new Vector3(2.0f, 0.6f, 0.1f))
            // a couple of hay bales in the back
            .Box(new Color(0.86f, 0.74f, 0.36f), new Vector3(-0.4f, 1.3f, -1.3f), new Vector3(0.7f, 0.6f, 1.0f))
            .Box(new Color(0.82f, 0.70f, 0.32f), new Vector3(0.45f, 1.3f, -0.9f), new Vector3(0.7f, 0.6f, 1.0f));
        foreach (float x in new[] { -1.05f, 1.05f })
            foreach (float z in new[] { 1.5f, -1.5f })
                m.Wheel(Palette.CowBlack, Palette.Metal, new Vector3(x, 0.45f, z), 0.45f, 0.3f);
        m.AddTo(truck);
    }

    /// <summary>
    /// Returns the root switched off and without a model, which the caller adds. The place is
    /// relative to b.Farm, with no offset taken away.
    /// </summary>
    static SceneObject Machine(GameplayBuild b, string name, Vector3 at, float heading)
    {
        var m = b.Create(name, b.Farm, at, active: false);
        m.Transform.EulerAngles = new Vector3(0, heading, 0);
        m.AddComponent<BoxCollider>(c => { c.Size = new Vector3(2.8f, 3.2f, 5.6f); c.Center = new Vector3(0, 1.6f, 0); });
        m.AddComponent<Rigidbody>();
        m.AddComponent<CarController>();
        // Disabled separately from the root, so switching the machine on does not start it.
        m.AddComponent<ArrowHandler>(a => { a.Enabled = false; });
        return m;
    }

    /// <summary>A trailer behind a machine, shown with its vehicle number.</summary>
    static void Trailer(GameplayBuild b, string name, SceneObject machine, Color colour)
    {
        // Both trailers of a machine take this same place, so only one should show at a time, and
        // only while the machine itself is on. The drawbar ends at -5.2 + 2.6 = -2.6, just where
        // the flatbed's frame ends.
        var t = b.Create(name, machine, new Vector3(0, 0, -5.2f), active: false);
        new ModelBuilder(name)
            .Box(colour, new Vector3(0, 1.1f, 0), new Vector3(2.2f, 1.0f, 3.4f))
            .Box(Palette.WoodDark, new Vector3(0, 0.7f, 2.1f), new Vector3(0.15f, 0.15f, 1.0f))
            .Wheel(Palette.CowBlack, Palette.Metal, new Vector3(-1.15f, 0.5f, 0), 0.5f, 0.3f)
            .Wheel(Palette.CowBlack, Palette.Metal, new Vector3(1.15f, 0.5f, 0), 0.5f, 0.3f)
            .AddTo(t);
    }
}
