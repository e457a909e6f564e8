/*
 * Builds the props of the closing scenes in two ways. Methods that take a scene and an object fill
 * that object with named children and attach a clip to it; those returning a ModelBuilder only
 * describe a rigid model, which the caller still has to attach. The clips work out the whole pose
 * from the clip time and find the moving parts by child name, skipping any that are missing, so
 * names and rest positions in a builder must agree with its clip. The milking, pumping and walking
 * clips wait to be played, while the police lights start on wake.
 */
using System.Numerics;
using FarmCart.Game.Scenes.Art;
using FarmCart.Platform.Animations;
using FarmCart.Platform.Core;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Scenes;

namespace FarmCart.Game.Scenes.Art;

/// <summary>
/// The dairy yard's set pieces and their clips: a cow milked by hand while the bucket fills, a
/// farmer working a water pump into a trough, passengers walking from the bus stop to the farm
/// gate, the vehicles that park for each closing scene, and a police car with flashing lights.
/// Every model faces +z with its feet at the origin.
/// </summary>
public static class ClosingModels
{
    static readonly Color Milk = new(0.98f, 0.98f, 0.95f), Gravel = new(0.56f, 0.52f, 0.45f), PathStone = new(0.64f, 0.60f, 0.52f);
    static readonly Color Steel = new(0.82f, 0.84f, 0.86f), Tyre = new(0.1f, 0.1f, 0.1f), Glass = new(0.5f, 0.7f, 0.85f);

    /// <summary>
    /// Describes a gravel slab whose top is at 0.03, fenced on three sides. The vector's Y is the
    /// depth along z: a size of (20, 16) puts the fence corners at x ±10 and z ±8.
    /// </summary>
    public static ModelBuilder YardGround(Vector2 size)
    {
        var m = new ModelBuilder("YardGround");
        m.Box(Gravel, new Vector3(0, 0.015f, 0), new Vector3(size.X, 0.03f, size.Y));
        var half = size / 2;
        // The fence runs up the -x side, across the far +z side and back down the +x side; the -z
        // side stays open.
        FarmModels.Fence(m, new Vector2(-half.X, -half.Y), new Vector2(-half.X, half.Y));
        FarmModels.Fence(m, new Vector2(-half.X, half.Y), new Vector2(half.X, half.Y));
        FarmModels.Fence(m, new Vector2(half.X, half.Y), new Vector2(half.X, -half.Y));
        return m;
    }

    // ---- the milking stall ----

    /// <summary>"Milk Animation": a roofed stall, a cow, a milker on a stool, a bucket that fills and a row of churns.</summary>
    public static void MilkStall(Scene scene, SceneObject root)
    {
        // The posts, roof, straw, rail and churns never move, so they share one model on one child
        // object.
        new ModelBuilder("Stall")
            .Box(Palette.WoodDark, new Vector3(-1.4f, 1.3f, -1.6f), new Vector3(0.15f, 2.6f, 0.15f))
            .Box(Palette.WoodDark, new Vector3(1.4f, 1.3f, -1.6f), new Vector3(0.15f, 2.6f, 0.15f))
            .Box(Palette.WoodDark, new Vector3(-1.4f, 1.3f, 1.6f), new Vector3(0.15f, 2.6f, 0.15f))
            .Box(Palette.WoodDark, new Vector3(1.4f, 1.3f, 1.6f), new Vector3(0.15f, 2.6f, 0.15f))
            // a flat roof on the posts, high over the milker's hat
            .Box(Palette.RoofRed, new Vector3(0, 2.7f, 0), new Vector3(3.4f, 0.15f, 3.8f))
            .Box(Palette.Straw, new Vector3(0, 0.05f, 0), new Vector3(2.8f, 0.1f, 3.2f))
            // the side rail stands behind the milker's stool, clear of his back
            .Box(Palette.Wood, new Vector3(2.0f, 0.5f, 0), new Vector3(0.12f, 0.8f, 3.2f))
            .Cylinder(Palette.Metal, new Vector3(-2.6f, 0.45f, 1.5f), new Vector3(0.5f, 0.9f, 0.5f))
            .Cylinder(Palette.Metal, new Vector3(-2.6f, 0.45f, 0.8f), new Vector3(0.5f, 0.9f, 0.5f))
            .Cylinder(Palette.Metal, new Vector3(-2.6f, 0.45f, 0.1f), new Vector3(0.5f, 0.9f, 0.5f))
            .AddTo(scene.Create("StallFrame", root));

        // the cow stands along the stall; the milker sits at her near side, his knees short of her flank
        var cow = Animals.Cow(scene, "MilkCow", root, new Vector3(-0.2f, 0, 0), Palette.CowBlack, 21);
        // She faces +z, along the stall. Her own Animation starts "idle3" on wake, so she grazes
        // and looks about independently of the milking clip, which poses other children only.
        cow.Transform.LocalEulerAngles = new Vector3(0, 0, 0);

        // The seat lifts his origin by 0.35, which puts the top of his hat at 2.51 (0.35 + 2.16),
        // under the roof's lower face at 2.625. Raising him or scaling him up soon runs into the
        // roof.
        var milker = Person(scene, "Milker", root, new Vector3(1.25f, 0.35f, -0.15f), Palette.Shirt, sitting: true);
        // A turn of -90 degrees makes him face -x, towards the cow.
        milker.Transform.LocalEulerAngles = new Vector3(0, -90, 0);
        new ModelBuilder("Stool").Cylinder(Palette.Wood, new Vector3(0, 0.2f, 0), new Vector3(0.45f, 0.4f, 0.45f))
            .AddTo(scene.Create("Stool", new Vector3(1.25f, 0, -0.15f), root));

        var bucket = scene.Create("Bucket", new Vector3(0.2f, 0, -0.15f), root);
        new ModelBuilder("Bucket").Cylinder(Palette.Metal, new Vector3(0, 0.22f, 0), new Vector3(0.42f, 0.44f, 0.42f)).AddTo(bucket);
        // The milk's origin is its bottom: the cylinder is one unit tall and centred at 0.5.
        // Stretching it in y therefore raises only the surface, and the scale equals the depth of
        // the milk.
        var level = scene.Create("MilkLevel", new Vector3(0, 0.05f, 0), bucket);
        new ModelBuilder("MilkLevel").Cylinder(Milk, new Vector3(0, 0.5f, 0), new Vector3(0.38f, 1f, 0.38f)).AddTo(level);
        // The names "Drop0" to "Drop2" are what the clip looks for. The position given here holds
        // only until the clip's first pose replaces it.
        for (int k = 0; k < 3; k++)
            new ModelBuilder("Drop").Ball(Milk, Vector3.Zero, new Vector3(0.06f, 0.1f, 0.06f))
                .AddTo(scene.Create("Drop" + k, new Vector3(0.3f, 0.7f, -0.15f), root));

        // The clip is only named as the default and doesn't start with the scene, so the bucket
        // doesn't fill before the clip is played.
        var anim = root.AddComponent<Animation>(a => { a.DefaultClip = Milking.Name; a.PlayOnWake = false; });
        anim.AddClip(Milking);
    }

    /// <summary>
    /// Poses the whole stall from t alone, so any moment can be shown without playing what came
    /// before.
    /// </summary>
    public static readonly AnimationClip Milking = new("milking", 8f, (o, t) =>
    {
        // Two and a half strokes a second make exactly 20 in the clip's eight seconds, so arms and
        // drops end where they began. Keep the product of rate and length whole when changing
        // either.
        float stroke = t * 2.5f * MathF.Tau;
        var milker = o.Child("Milker");
        if (milker is not null)
        {
            // The arms work half a stroke apart, each between -92 and -48 degrees: while one is at
            // its highest, the other is at its lowest.
            Pitch(milker, "armL", -70 + 22 * MathF.Sin(stroke));
            Pitch(milker, "armR", -70 + 22 * MathF.Sin(stroke + MathF.PI));
        }
        // the bucket fills over six seconds and then stays full
        var level = o.Child("Bucket")?.Child("MilkLevel");
        // The depth grows from 0.05 to 0.35. With the base at 0.05 the surface climbs from 0.10 to
        // 0.40, below the bucket's top at 0.44; at 3 s it stands at 0.25.
        if (level is not null) level.Transform.LocalScale = new Vector3(1, 0.05f + 0.3f * MathF.Min(1, t / 6f), 1);
        for (int k = 0; k < 3; k++)
        {
            var drop = o.Child("Drop" + k);
            if (drop is null) continue;
            // How far the drop has fallen, from 0 to 1, once every 0.4 s. The k / 3 spaces the
            // three evenly: at t 0 they are at 0, one third and two thirds of the way.
            float fall = (t * 2.5f + k / 3f) % 1f;
            drop.Transform.LocalPosition = new Vector3(0.05f + 0.15f * fall, 0.62f - 0.3f * fall, -0.15f);
            // For the last 15 % of its fall the drop is shrunk to nothing, which hides its jump
            // from the bucket back to the top.
            drop.Transform.LocalScale = fall < 0.85f ? Vector3.One : Vector3.Zero;
        }
    });

    // ---- the water pump ----

    /// <summary>"PumpAnim": a hand pump over a trough, a farmer working its handle, the stream and the rising water.</summary>
    public static void WaterPump(Scene scene, SceneObject root)
    {
        new ModelBuilder("PumpBase")
            .Box(Palette.Stone, new Vector3(0, 0.15f, 0), new Vector3(1.2f, 0.3f, 1.2f))
            .Cylinder(new Color(0.2f, 0.45f, 0.25f), new Vector3(0, 1.0f, 0), new Vector3(0.3f, 1.5f, 0.3f))
            .Cylinder(new Color(0.2f, 0.45f, 0.25f), new Vector3(0, 1.45f, 0.35f), new Vector3(0.14f, 0.6f, 0.14f), new Vector3(90, 0, 0))
            .Box(Palette.Wood, new Vector3(0, 0.35f, 1.4f), new Vector3(1.4f, 0.7f, 1.6f))
            .AddTo(scene.Create("PumpBase", root));
        // As with the milk, the box stands on its own origin, so the y scale is the depth of the
        // water and the bottom stays put.
        var water = scene.Create("TroughWater", new Vector3(0, 0.1f, 1.4f), root);
        new ModelBuilder("TroughWater").Box(Palette.Water, new Vector3(0, 0.5f, 0), new Vector3(1.2f, 1f, 1.4f)).AddTo(water);

        // the handle reaches out sideways to the farmer, who stands beside the pump
        var handle = scene.Create("PumpHandle", new Vector3(0.1f, 1.75f, 0), root);
        // The bar starts at its origin and reaches 1.1 to the +x side, so a roll of the object
        // swings the far end while the near end stays at the pump.
        new ModelBuilder("PumpHandle").Box(Palette.WoodDark, new Vector3(0.55f, 0, 0), new Vector3(1.1f, 0.09f, 0.09f)).AddTo(handle);

        // The stream hangs from its origin at the spout, one unit long. Scaling it in y would
        // change where it ends, not where it leaves the spout; at the clip's 0.8 it ends at 0.6.
        var stream = scene.Create("Stream", new Vector3(0, 1.4f, 0.68f), root);
        new ModelBuilder("Stream").Cylinder(Palette.Water.WithAlpha(0.9f), new Vector3(0, -0.5f, 0), new Vector3(0.1f, 1f, 0.1f)).AddTo(stream);
        // Flat discs one unit across, so the clip's x and z scale is directly their diameter.
        for (int k = 0; k < 2; k++)
            new ModelBuilder("Ripple").Cylinder(new Color(0.75f, 0.88f, 0.98f), Vector3.Zero, new Vector3(1, 0.02f, 1))
                .AddTo(scene.Create(Ripples[k], new Vector3(0, 0.62f, 0.68f), root));

        var farmer = Person(scene, "PumpFarmer", root, new Vector3(1.55f, 0, 0), new Color(0.3f, 0.55f, 0.3f), sitting: false);
        // Turned to -x, so that he faces the pump and the end of its handle.
        farmer.Transform.LocalEulerAngles = new Vector3(0, -90, 0);

        // Started by whoever plays the clip, so the trough doesn't fill unseen.
        var anim = root.AddComponent<Animation>(a => { a.DefaultClip = Pumping.Name; a.PlayOnWake = false; });
        anim.AddClip(Pumping);
    }

    // the clips find these by name every frame
    static readonly string[] Ripples = ["Ripple0", "Ripple1"];

    public static readonly AnimationClip Pumping = new("pumping", 6f, (o, t) =>
    {
        // one stroke every 1.2 s: the handle rocks, and water gushes on the down-stroke
        float s = MathF.Sin(t / 1.2f * MathF.Tau);
        // A positive roll lifts the handle's outer end, so s = 1 is its highest point and s = -1
        // its lowest, 24 degrees either way.
        if (o.Child("PumpHandle") is { } handle) handle.Transform.LocalEulerAngles = new Vector3(0, 0, 24 * s);
        var farmer = o.Child("PumpFarmer");
        if (farmer is not null)
        {
            // The arms follow the handle: at s = 1 they are raised to -99 degrees, at s = -1 they
            // drop to -51.
            Pitch(farmer, "armL", -75 - 24 * s);
            Pitch(farmer, "armR", -75 - 24 * s);
            // He sinks by 0.08 as the handle goes down and stands at full height when it is up.
            // The x of 1.55 repeats his place in WaterPump, so a move there must be made here too.
            farmer.Transform.LocalPosition = new Vector3(1.55f, -0.04f + 0.04f * s, 0);
        }
        // Only the lower half of the stroke, where s is negative, makes the stream swell. The
        // floor of 0.15 keeps a trickle running: the width scale is 0.75 at the top of the stroke
        // and 1.6 at the bottom.
        float gush = MathF.Max(0.15f, -s);
        if (o.Child("Stream") is { } stream) stream.Transform.LocalScale = new Vector3(0.6f + gush, 0.8f, 0.6f + gush);
        // The depth grows from 0.15 to 0.55 in five seconds and holds for the sixth. On a base of
        // 0.1 the surface rises from 0.25 to 0.65, short of the trough's top at 0.7.
        if (o.Child("TroughWater") is { } water) water.Transform.LocalScale = new Vector3(1, 0.15f + 0.4f * MathF.Min(1, t / 5f), 1);
        for (int k = 0; k < 2; k++)
        {
            if (o.Child(Ripples[k]) is not { } ripple) continue;
            // Each ripple widens over 0.8 s, the second half a round behind the first. Six seconds
            // make 7.5 rounds, so at the clip's end the two have traded places and look as they
            // did at the start.
            float r = (t / 0.8f + k * 0.5f) % 1f;
            ripple.Transform.LocalScale = new Vector3(0.2f + 0.9f * r, 1, 0.2f + 0.9f * r);
            // Rides 0.02 above the water: the height runs from 0.27 to 0.67 with the same rise as
            // the trough's scale. Change the two formulas together, or the rings sink or float.
            ripple.Transform.LocalPosition = new Vector3(0, 0.17f + 0.4f * MathF.Min(1, t / 5f) + 0.1f, 0.75f);
        }
    });

    // ---- the bus stop ----

    const float WalkLength = 12f, WalkSeconds = 10f;

    /// <summary>"Passenger Walking Animation": a shelter and five people walking from it along the path to the farm gate.</summary>
    public static void BusStop(Scene scene, SceneObject root)
    {
        // The path and the gate posts are placed from WalkLength, so they follow if the walk gets
        // longer. With 12 the path covers x -13.5 to 1.5 and the gate stands at -12.3, just past
        // the end of the walk.
        new ModelBuilder("Shelter")
            .Box(PathStone, new Vector3(-WalkLength / 2, 0.04f, 0), new Vector3(WalkLength + 3, 0.04f, 1.6f))
            .Box(Palette.WoodDark, new Vector3(0.4f, 1.2f, -1.0f), new Vector3(0.14f, 2.4f, 0.14f))
            .Box(Palette.WoodDark, new Vector3(2.8f, 1.2f, -1.0f), new Vector3(0.14f, 2.4f, 0.14f))
            .Box(Palette.WoodDark, new Vector3(0.4f, 1.2f, 0.2f), new Vector3(0.14f, 2.4f, 0.14f))
            .Box(Palette.WoodDark, new Vector3(2.8f, 1.2f, 0.2f), new Vector3(0.14f, 2.4f, 0.14f))
            .Box(Palette.BarnRed, new Vector3(1.6f, 2.5f, -0.4f), new Vector3(2.9f, 0.14f, 1.6f))
            .Box(Palette.BarnRed, new Vector3(1.6f, 0.75f, -1.0f), new Vector3(2.4f, 0.1f, 0.08f))
            .Box(Palette.Wood, new Vector3(1.6f, 0.5f, -0.7f), new Vector3(2.0f, 0.1f, 0.45f))
            // the stop's pole stands outside the shelter, in front of the roof's corner as the closing view sees it, its sign above the roof
            .Box(Palette.Metal, new Vector3(3.8f, 1.3f, -1.9f), new Vector3(0.08f, 2.6f, 0.08f))
            .Cylinder(Palette.Gate, new Vector3(3.8f, 2.75f, -1.9f), new Vector3(0.6f, 0.08f, 0.6f), new Vector3(90, 0, 0))
            .Box(Palette.Wood, new Vector3(-WalkLength - 0.3f, 0.9f, -1.2f), new Vector3(0.2f, 1.8f, 0.2f))
            .Box(Palette.Wood, new Vector3(-WalkLength - 0.3f, 0.9f, 1.2f), new Vector3(0.2f, 1.8f, 0.2f))
            .Box(Palette.Wood, new Vector3(-WalkLength - 0.3f, 1.8f, 0), new Vector3(0.2f, 0.2f, 2.6f))
            .AddTo(scene.Create("BusStopFrame", root));

        // One colour per name in Passengers, matched by index; a sixth passenger needs an entry in
        // both, and the loops' count of five raised.
        Color[] shirts = [new(0.85f, 0.3f, 0.3f), new(0.3f, 0.5f, 0.85f), new(0.95f, 0.75f, 0.2f), new(0.5f, 0.3f, 0.6f), new(0.3f, 0.7f, 0.5f)];
        for (int k = 0; k < 5; k++)
        {
            // They are created in one spot, since the clip decides where each one stands.
            var p = Person(scene, Passengers[k], root, Vector3.Zero, shirts[k], sitting: false);
            // the youngest walks with the others at half their height
            if (k == 3) p.Transform.LocalScale = new Vector3(0.65f, 0.65f, 0.65f);
            // Passengers 0, 2 and 4 carry a case, the first a dark one. As a child of the person
            // it moves and scales with its carrier.
            if (k % 2 == 0)
                new ModelBuilder("Case").Box(k == 0 ? Palette.WoodDark : Palette.Straw, new Vector3(0.42f, 0.55f, 0), new Vector3(0.12f, 0.35f, 0.45f)).AddTo(scene.Create("Case", p));
        }

        // The people stay in their first pose until the clip is played.
        var anim = root.AddComponent<Animation>(a => { a.DefaultClip = PassengersWalk.Name; a.PlayOnWake = false; });
        anim.AddClip(PassengersWalk);
        // Must come after the passengers exist. It spreads them along the path at x 0, -2.4, -4.8,
        // -7.2 and -9.6; without it they would stand inside one another at the shelter until the
        // clip runs.
        PassengersWalk.Pose(root, 0);
    }

    static readonly string[] Passengers = ["Passenger0", "Passenger1", "Passenger2", "Passenger3", "Passenger4"];

    /// <summary>
    /// Five walkers two seconds apart fill the ten seconds, so the queue is evenly spaced and one
    /// reappears at the shelter two seconds after the last. A new WalkSeconds or number of people
    /// needs a new spacing.
    /// </summary>
    public static readonly AnimationClip PassengersWalk = new("walking", WalkSeconds, (o, t) =>
    {
        for (int k = 0; k < 5; k++)
        {
            if (o.Child(Passengers[k]) is not { } p) continue;
            // a queue, two seconds apart, from the shelter (x 0) west to the gate (x -12)
            float u = ((t + k * 2f) % WalkSeconds) / WalkSeconds;
            // The clip overwrites the scale BusStop gave, so the small passenger's 0.65 has to be
            // repeated here.
            float size = k == 3 ? 0.65f : 1f;
            // they step out of the shelter and through the gate rather than pop
            float grow = MathF.Min(1, MathF.Min(u / 0.05f, (1 - u) / 0.05f));
            // Walks from x 0 to -12 with a bob of up to 0.04. The z term doesn't depend on time:
            // it gives each passenger a fixed lane within 0.25 of the path's middle, for example 0
            // for the first and about 0.25 for the second.
            p.Transform.LocalPosition = new Vector3(-u * WalkLength, 0.04f * MathF.Abs(MathF.Sin(t * 7 + k)), 0.25f * MathF.Sin(k * 1.7f));
            p.Transform.LocalEulerAngles = new Vector3(0, -90, 0);
            // Growth takes the first 5 % of the walk, half a second, and shrinking the last: at u
            // 0.02 the factor is 0.4. The floor of 0.01 keeps the scale from reaching zero.
            p.Transform.LocalScale = new Vector3(size, size, size) * MathF.Max(0.01f, grow);
            // Legs, arms and bob share one angle, so they keep time with each other; adding k puts
            // the passengers out of step with one another.
            float swing = 28 * MathF.Sin(t * 7 + k);
            Pitch(p, "legL", swing);
            Pitch(p, "legR", -swing);
            // Each arm swings against the leg on its own side, at four fifths of its width, up to
            // 22.4 degrees.
            Pitch(p, "armL", -swing * 0.8f);
            Pitch(p, "armR", swing * 0.8f);
        }
    });

    // ---- people ----

    /// <summary>A person with legs and arms as child objects ("legL", "legR", "armL", "armR") that clips can swing.</summary>
    static SceneObject Person(Scene scene, string name, SceneObject parent, Vector3 at, Color shirt, bool sitting)
    {
        // The feet are at the origin when standing. Body, head and hat form one rigid model; only
        // the four limbs can be posed.
        var person = scene.Create(name, at, parent);
        new ModelBuilder(name)
            .Box(shirt, new Vector3(0, 1.25f, 0), new Vector3(0.5f, 0.65f, 0.3f))
            .Box(Palette.Denim, new Vector3(0, 0.9f, 0), new Vector3(0.46f, 0.2f, 0.28f))
            .Ball(Palette.Skin, new Vector3(0, 1.8f, 0), new Vector3(0.34f, 0.38f, 0.34f))
            .Cylinder(Palette.Straw, new Vector3(0, 2.0f, 0), new Vector3(0.6f, 0.04f, 0.6f))
            .Cylinder(Palette.Straw, new Vector3(0, 2.08f, 0), new Vector3(0.32f, 0.16f, 0.32f))
            .AddTo(person);
        foreach (var (limb, x) in new[] { ("legL", -0.12f), ("legR", 0.12f) })
        {
            // The origin is the hip at 0.88, and the shoe's underside is 0.88 below it, so a
            // straight leg meets the ground.
            var leg = scene.Create(limb, new Vector3(x, 0.88f, 0), person);
            new ModelBuilder("Leg").Box(Palette.Denim, new Vector3(0, -0.42f, 0), new Vector3(0.17f, 0.84f, 0.2f))
                .Box(Palette.CowBlack, new Vector3(0, -0.84f, 0.05f), new Vector3(0.18f, 0.08f, 0.28f)).AddTo(leg);
            // The leg is one stiff piece without a knee, so sitting just swings it forward, nearly
            // level. The milking clip leaves the legs alone, so this pose lasts.
            if (sitting) leg.Transform.LocalEulerAngles = new Vector3(-80, 0, 0);
        }
        foreach (var (limb, x) in new[] { ("armL", -0.32f), ("armR", 0.32f) })
        {
            // The origin is the shoulder. At zero the arm hangs straight down, and a negative
            // pitch lifts it forward, as the milking and pumping clips do.
            var arm = scene.Create(limb, new Vector3(x, 1.5f, 0), person);
            new ModelBuilder("Arm").Box(shirt, new Vector3(0, -0.28f, 0), new Vector3(0.13f, 0.56f, 0.14f))
                .Ball(Palette.Skin, new Vector3(0, -0.6f, 0), new Vector3(0.12f, 0.12f, 0.12f)).AddTo(arm);
        }
        return person;
    }

    /// <summary>
    /// Sets the pitch and clears yaw and roll, which suits limbs that hinge on one axis only; a
    /// part turned sideways would lose its turn. A missing child is skipped.
    /// </summary>
    static void Pitch(SceneObject root, string child, float degrees)
    {
        if (root.Child(child) is { } c) c.Transform.LocalEulerAngles = new Vector3(degrees, 0, 0);
    }

    // ---- vehicles ----

    static void Wheels(ModelBuilder m, float halfTrack, float front, float back, float radius)
    {
        // Puts a wheel at each corner, its centre one radius up so that it touches the ground.
        // There is one radius for all four, so the tractors place their wheels one by one.
        foreach (float z in new[] { front, back })
            foreach (float x in new[] { -halfTrack, halfTrack })
                m.Wheel(Tyre, Palette.Metal, new Vector3(x, radius, z), radius, 0.3f);
    }

    /// <summary>truck: the milk tanker, a white cab and a steel tank with a blue band.</summary>
    public static ModelBuilder MilkTanker(string name)
    {
        var m = new ModelBuilder(name);
        m.Box(Palette.CowBlack, new Vector3(0, 0.75f, 0), new Vector3(2.0f, 0.35f, 6.4f));
        m.Box(Palette.Trim, new Vector3(0, 1.75f, 2.3f), new Vector3(2.3f, 1.7f, 1.8f));
        m.Box(Glass, new Vector3(0, 2.1f, 3.22f), new Vector3(2.0f, 0.7f, 0.05f));
        // Cylinders stand upright along y, so the quarter turn about x lays the tank along the
        // truck: the 4.0 becomes its length, from z -2.9 to 1.1, behind the cab that begins at
        // 1.4.
        m.Cylinder(Steel, new Vector3(0, 2.0f, -0.9f), new Vector3(2.1f, 4.0f, 2.1f), new Vector3(90, 0, 0));
        // The band is 0.04 wider than the tank, so it shows as a ring round it instead of sharing
        // its surface.
        m.Cylinder(Palette.Denim, new Vector3(0, 2.0f, -0.9f), new Vector3(2.14f, 0.6f, 2.14f), new Vector3(90, 0, 0));
        Wheels(m, 1.05f, 2.2f, -2.0f, 0.5f);
        return m;
    }

    /// <summary>truck1: a small green tractor pulling a blue water tank.</summary>
    public static ModelBuilder WaterCart(string name)
    {
        var m = new ModelBuilder(name);
        m.Box(new Color(0.2f, 0.55f, 0.25f), new Vector3(0, 1.1f, 2.0f), new Vector3(1.4f, 1.0f, 2.0f));
        m.Box(Glass, new Vector3(0, 2.0f, 1.6f), new Vector3(1.2f, 0.9f, 1.0f));
        m.Box(new Color(0.2f, 0.55f, 0.25f), new Vector3(0, 2.5f, 1.6f), new Vector3(1.4f, 0.1f, 1.2f));
        // Big wheels behind and small ones in front: each centre height equals its wheel's radius,
        // so both sizes stand on the ground.
        m.Wheel(Tyre, Palette.Gate, new Vector3(-0.8f, 0.75f, 1.4f), 0.75f, 0.35f);
        m.Wheel(Tyre, Palette.Gate, new Vector3(0.8f, 0.75f, 1.4f), 0.75f, 0.35f);
        m.Wheel(Tyre, Palette.Gate, new Vector3(-0.7f, 0.45f, 2.9f), 0.45f, 0.25f);
        m.Wheel(Tyre, Palette.Gate, new Vector3(0.7f, 0.45f, 2.9f), 0.45f, 0.25f);
        m.Cylinder(new Color(0.25f, 0.45f, 0.8f), new Vector3(0, 1.3f, -1.3f), new Vector3(1.7f, 2.8f, 1.7f), new Vector3(90, 0, 0));
        m.Wheel(Tyre, Palette.Metal, new Vector3(-0.95f, 0.45f, -1.3f), 0.45f, 0.25f);
        m.Wheel(Tyre, Palette.Metal, new Vector3(0.95f, 0.45f, -1.3f), 0.45f, 0.25f);
        return m;
    }

    /// <summary>truck2: the yellow farm bus.</summary>
    public static ModelBuilder FarmBus(string name)
    {
        var m = new ModelBuilder(name);
        m.Box(Palette.Gate, new Vector3(0, 1.5f, 0), new Vector3(2.3f, 2.2f, 6.2f));
        for (int k = 0; k < 4; k++)
        {
            // The panes stand 0.03 out from the side at 1.15, or the body would hide them. Their
            // centres are at z -2.2, -0.85, 0.5 and 1.85.
            m.Box(Glass, new Vector3(-1.16f, 1.9f, -2.2f + k * 1.35f), new Vector3(0.04f, 0.7f, 1.0f));
            m.Box(Glass, new Vector3(1.16f, 1.9f, -2.2f + k * 1.35f), new Vector3(0.04f, 0.7f, 1.0f));
        }
        m.Box(Glass, new Vector3(0, 1.9f, 3.11f), new Vector3(2.0f, 0.9f, 0.04f));
        // The door, on the +x side only, overlaps the last window there. It reaches x 1.185
        // against the glass's 1.18, so the door shows in front where they meet.
        m.Box(Palette.CowBlack, new Vector3(1.16f, 1.2f, 2.2f), new Vector3(0.05f, 1.8f, 0.8f));
        m.Box(Palette.CowBlack, new Vector3(0, 0.5f, 0), new Vector3(2.2f, 0.3f, 6.0f));
        Wheels(m, 1.1f, 2.1f, -2.1f, 0.5f);
        return m;
    }

    /// <summary>truck3: a red tractor with a tank trailer.</summary>
    public static ModelBuilder TractorWithTank(string name)
    {
        var m = new ModelBuilder(name);
        var red = Palette.BarnRed;
        m.Box(red, new Vector3(0, 1.1f, 2.3f), new Vector3(1.3f, 0.9f, 1.8f));
        m.Box(red, new Vector3(0, 1.9f, 1.4f), new Vector3(1.4f, 1.3f, 1.0f));
        m.Box(Glass, new Vector3(0, 2.1f, 1.93f), new Vector3(1.2f, 0.7f, 0.04f));
        m.Cylinder(Palette.Metal, new Vector3(0.4f, 2.2f, 2.8f), new Vector3(0.12f, 0.8f, 0.12f));
        m.Wheel(Tyre, Palette.Gate, new Vector3(-0.85f, 0.8f, 1.3f), 0.8f, 0.4f);
        m.Wheel(Tyre, Palette.Gate, new Vector3(0.85f, 0.8f, 1.3f), 0.8f, 0.4f);
        m.Wheel(Tyre, Palette.Gate, new Vector3(-0.7f, 0.45f, 2.9f), 0.45f, 0.25f);
        m.Wheel(Tyre, Palette.Gate, new Vector3(0.7f, 0.45f, 2.9f), 0.45f, 0.25f);
        m.Cylinder(Steel, new Vector3(0, 1.35f, -1.5f), new Vector3(1.8f, 3.0f, 1.8f), new Vector3(90, 0, 0));
        // The drawbar runs from z -0.4 to 0.8, from under the trailer's tank towards the tractor.
        m.Box(Palette.WoodDark, new Vector3(0, 0.6f, 0.2f), new Vector3(0.15f, 0.15f, 1.2f));
        m.Wheel(Tyre, Palette.Metal, new Vector3(-1.0f, 0.45f, -1.5f), 0.45f, 0.25f);
        m.Wheel(Tyre, Palette.Metal, new Vector3(1.0f, 0.45f, -1.5f), 0.45f, 0.25f);
        return m;
    }

    /// <summary>truck4: a red pick-up with crates in its bed.</summary>
    public static ModelBuilder Pickup(string name)
    {
        var m = new ModelBuilder(name);
        var paint = new Color(0.75f, 0.12f, 0.1f);
        m.Box(paint, new Vector3(0, 0.9f, 0), new Vector3(1.9f, 0.6f, 4.8f));
        m.Box(paint, new Vector3(0, 1.55f, 0.7f), new Vector3(1.8f, 0.8f, 1.6f));
        m.Box(Glass, new Vector3(0, 1.6f, 1.52f), new Vector3(1.6f, 0.6f, 0.04f));
        // The bed's top is at 1.2, and each crate's centre is half its own height above that (1.5
        // for 0.6, 1.45 for 0.5), so both rest on it.
        m.Box(Palette.WoodLight, new Vector3(-0.4f, 1.5f, -1.4f), new Vector3(0.7f, 0.6f, 0.7f));
        m.Box(Palette.Wood, new Vector3(0.4f, 1.45f, -1.2f), new Vector3(0.6f, 0.5f, 0.6f));
        Wheels(m, 0.95f, 1.6f, -1.6f, 0.45f);
        return m;
    }

    /// <summary>"Model_Cars_SUV": a dark green estate car parked in the yard.</summary>
    public static ModelBuilder Suv()
    {
        var m = new ModelBuilder("Suv");
        var paint = new Color(0.15f, 0.35f, 0.25f);
        m.Box(paint, new Vector3(0, 0.85f, 0), new Vector3(1.9f, 0.8f, 4.3f));
        m.Box(paint, new Vector3(0, 1.55f, -0.3f), new Vector3(1.8f, 0.7f, 2.8f));
        m.Box(Glass, new Vector3(0, 1.55f, 1.12f), new Vector3(1.6f, 0.55f, 0.04f));
        Wheels(m, 0.95f, 1.4f, -1.4f, 0.42f);
        return m;
    }

    /// <summary>The police car of <see cref="GameController.Second_Animation"/>: its light bar flashes red and blue.</summary>
    public static void PoliceCar(Scene scene, SceneObject car)
    {
        // Unlike the parked vehicles, this one is built straight onto the given object, because it
        // needs child objects for its lights and a clip.
        var m = new ModelBuilder("PoliceCar");
        m.Box(Palette.Trim, new Vector3(0, 0.8f, 0), new Vector3(1.8f, 0.7f, 4.2f));
        m.Box(Palette.Denim, new Vector3(0, 0.8f, 0), new Vector3(1.82f, 0.25f, 4.22f));
        m.Box(Palette.Trim, new Vector3(0, 1.4f, -0.2f), new Vector3(1.7f, 0.6f, 2.2f));
        m.Box(Glass, new Vector3(0, 1.4f, 0.92f), new Vector3(1.5f, 0.5f, 0.04f));
        Wheels(m, 0.9f, 1.4f, -1.4f, 0.4f);
        m.AddTo(car);
        // Each light is an object of its own, as the clip scales them separately by these names.
        foreach (var (light, x, colour) in new[] { ("LightRed", -0.35f, new Color(1, 0.1f, 0.1f)), ("LightBlue", 0.35f, new Color(0.1f, 0.3f, 1)) })
        {
            var l = new ModelBuilder(light);
            // The unlit slot makes the lamp show its plain colour whatever the lighting of the
            // scene.
            l.Part(PrimitiveShape.Cube, l.Slot(colour, unlit: true), Vector3.Zero, new Vector3(0.5f, 0.2f, 0.3f));
            l.AddTo(scene.Create(light, new Vector3(x, 1.8f, -0.2f), car));
        }
        // Flashes as soon as the car wakes; no other code has to start it.
        var anim = car.AddComponent<Animation>(a => { a.DefaultClip = Flash.Name; a.PlayOnWake = true; });
        anim.AddClip(Flash);
    }

    /// <summary>
    /// The lights alternate by size, not by colour: for a quarter of a second red is at 1.2 and
    /// blue at 0.6, then the reverse. Even the large lamp, 0.6 wide, stops 0.05 short of the car's
    /// middle, so the two never overlap.
    /// </summary>
    public static readonly AnimationClip Flash = new("flash", 0.5f, (o, t) =>
    {
        bool red = t < 0.25f;
        if (o.Child("LightRed") is { } r) r.Transform.LocalScale = red ? new Vector3(1.2f, 1.2f, 1.2f) : new Vector3(0.6f, 0.6f, 0.6f);
        if (o.Child("LightBlue") is { } b) b.Transform.LocalScale = red ? new Vector3(0.6f, 0.6f, 0.6f) : new Vector3(1.2f, 1.2f, 1.2f);
    });
}
