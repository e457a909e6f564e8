/*
 * Builds jointed farm figures out of primitive shapes and supplies the clips that move them. A
 * factory method creates a root object, merges the rigid parts into one model on it, and gives
 * each moving part its own child object whose origin is the joint. The clips keep no state: they
 * compute a pose from the clip time and reach the joints by child name through SetPitch and
 * SetYaw. A child renamed in a factory but not in its clip stops moving without an error. Only the
 * cow asks for a clip to start on wake.
 */
using System.Numerics;
using FarmCart.Platform.Animations;
using FarmCart.Platform.Core;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Scenes;

namespace FarmCart.Game.Scenes.Art;

/// <summary>
/// The animals and people of the farm, made of primitives, with their clips: cows walk ("walk",
/// "walk 1") and stand ("idle3"), the farmer waves his switch ("Take 001"), sheep trot ("walk").
/// Every figure faces +z with its feet at its origin.
/// </summary>
public static class Animals
{
    /// <summary>A cow with legs and head as child objects, so its clips can move them.</summary>
    public static SceneObject Cow(Scene scene, string name, SceneObject parent, Vector3 at, Color patches, int seed)
    {
        var cow = scene.Create(name, at, parent);
        var body = new ModelBuilder(name);
        body.Box(Palette.CowWhite, new Vector3(0, 1.05f, 0), new Vector3(0.85f, 0.75f, 1.6f));
        body.Ball(Palette.CowWhite, new Vector3(0, 1.08f, 0.55f), new Vector3(0.86f, 0.76f, 0.7f));
        body.Ball(Palette.CowWhite, new Vector3(0, 1.05f, -0.55f), new Vector3(0.86f, 0.74f, 0.7f));
        // The seed alone decides the patches, so a cow looks the same each time she is built. The
        // draws are taken in the order z, y, height, length; reordering them changes the look of
        // existing cows.
        var rng = new Random(seed);
        for (int k = 0; k < 4; k++)
        {
            // Even k goes to the left flank and odd k to the right, two patches each. At x 0.4 the
            // flattened ball straddles the body's side at 0.425, so only its outer part shows.
            float side = k % 2 == 0 ? -1 : 1;
            float z = -0.6f + (float)rng.NextDouble() * 1.2f;
            float y = 0.95f + (float)rng.NextDouble() * 0.3f;
            body.Ball(patches, new Vector3(side * 0.4f, y, z), new Vector3(0.12f, 0.35f + (float)rng.NextDouble() * 0.2f, 0.4f + (float)rng.NextDouble() * 0.3f));
        }
        body.Ball(patches, new Vector3(0, 1.42f, -0.2f), new Vector3(0.5f, 0.1f, 0.6f));
        body.Ball(Palette.Muzzle, new Vector3(0, 0.65f, -0.35f), new Vector3(0.35f, 0.22f, 0.35f));
        body.Box(patches, new Vector3(0, 1.0f, -0.86f), new Vector3(0.06f, 0.6f, 0.06f), new Vector3(15, 0, 0));
        body.Ball(Palette.CowBlack, new Vector3(0, 0.68f, -0.95f), new Vector3(0.1f, 0.18f, 0.1f));
        body.AddTo(cow);

        // The head's origin is the neck, and its parts lie in front of it, so a pitch nods the
        // whole head and a yaw turns it, horns and ears included.
        var head = scene.Create("head", new Vector3(0, 1.3f, 0.85f), cow);
        new ModelBuilder(name + "Head")
            .Box(Palette.CowWhite, new Vector3(0, 0.05f, 0.25f), new Vector3(0.46f, 0.45f, 0.5f))
            .Box(patches, new Vector3(0, 0.2f, 0.3f), new Vector3(0.47f, 0.16f, 0.3f))
            .Box(Palette.Muzzle, new Vector3(0, -0.08f, 0.52f), new Vector3(0.4f, 0.26f, 0.14f))
            .Ball(Palette.CowBlack, new Vector3(-0.09f, -0.05f, 0.6f), new Vector3(0.06f, 0.06f, 0.03f))
            .Ball(Palette.CowBlack, new Vector3(0.09f, -0.05f, 0.6f), new Vector3(0.06f, 0.06f, 0.03f))
            .Ball(Palette.CowBlack, new Vector3(-0.2f, 0.12f, 0.42f), new Vector3(0.07f, 0.08f, 0.07f))
            .Ball(Palette.CowBlack, new Vector3(0.2f, 0.12f, 0.42f), new Vector3(0.07f, 0.08f, 0.07f))
            .Box(patches, new Vector3(-0.32f, 0.15f, 0.15f), new Vector3(0.22f, 0.08f, 0.12f), new Vector3(0, 0, -20))
            .Box(patches, new Vector3(0.32f, 0.15f, 0.15f), new Vector3(0.22f, 0.08f, 0.12f), new Vector3(0, 0, 20))
            .Cone(Palette.Horn, new Vector3(-0.17f, 0.33f, 0.2f), new Vector3(0.08f, 0.22f, 0.08f), new Vector3(0, 0, 25))
            .Cone(Palette.Horn, new Vector3(0.17f, 0.33f, 0.2f), new Vector3(0.08f, 0.22f, 0.08f), new Vector3(0, 0, -25))
            .AddTo(head);

        foreach (var (legName, x, z) in new[] { ("legFL", -0.28f, 0.6f), ("legFR", 0.28f, 0.6f), ("legBL", -0.28f, -0.6f), ("legBR", 0.28f, -0.6f) })
        {
            // The leg's origin is the hip at 0.75, and the hoof's underside lies 0.75 below it
            // (0.7 plus half of 0.1), so an unswung leg just reaches the ground. Change the two
            // together.
            var leg = scene.Create(legName, new Vector3(x, 0.75f, z), cow);
            new ModelBuilder(legName)
                .Box(Palette.CowWhite, new Vector3(0, -0.33f, 0), new Vector3(0.19f, 0.66f, 0.19f))
                .Box(Palette.CowBlack, new Vector3(0, -0.7f, 0.01f), new Vector3(0.2f, 0.1f, 0.22f))
                .AddTo(leg);
        }

        // The default clip is chosen by name before the clips are added, so the string must match
        // CowIdle's. The two walks wait until other code plays them.
        var anim = cow.AddComponent<Animation>(a => { a.DefaultClip = "idle3"; a.PlayOnWake = true; });
        anim.AddClip(CowWalk);
        anim.AddClip(CowWalk1);
        anim.AddClip(CowIdle);
        return cow;
    }

    /// <summary>
    /// Dividing by 0.9 turns clip time into a stride phase from 0 to 1. The divisor repeats the
    /// clip's length; if only one is changed, the stride no longer closes at the clip's end.
    /// </summary>
    public static readonly AnimationClip CowWalk = new("walk", 0.9f, (o, t) => CowGait(o, t / 0.9f, 0f));
    // the second cow of a pair steps half a stride behind the first
    public static readonly AnimationClip CowWalk1 = new("walk 1", 0.9f, (o, t) => CowGait(o, t / 0.9f, 0.5f));
    public static readonly AnimationClip CowIdle = new("idle3", 6f, CowStand);

    /// <summary>
    /// Poses one moment of the walk: diagonal legs swing together and the other pair swings
    /// opposite. At phase 0.25 with offset 0 the sine is 1, so legFL and legBR stand at 24 degrees
    /// and the others at -24; offset 0.5 swaps the pairs.
    /// </summary>
    static void CowGait(SceneObject cow, float phase, float offset)
    {
        float a = (phase + offset) * MathF.Tau;
        SetPitch(cow, "legFL", 24 * MathF.Sin(a));
        SetPitch(cow, "legBR", 24 * MathF.Sin(a));
        SetPitch(cow, "legFR", -24 * MathF.Sin(a));
        SetPitch(cow, "legBL", -24 * MathF.Sin(a));
        // The head nods twice per stride, once for each diagonal pair, between -2 and 10 degrees.
        SetPitch(cow, "head", 6 * MathF.Sin(2 * a) + 4);
        // CowStand may leave the head turned aside, and SetPitch keeps the yaw it finds, so the
        // walk has to straighten the head itself.
        SetYaw(cow, "head", 0);
    }

    static readonly string[] cowLegs = ["legFL", "legFR", "legBL", "legBR"];

    static void CowStand(SceneObject cow, float t)
    {
        // A walk can be cut off in mid-stride, so standing first puts the legs upright.
        foreach (var leg in cowLegs) SetPitch(cow, leg, 0);
        // now and then the cow lowers its head to graze and looks about
        float graze = MathF.Max(0, MathF.Sin(t / 6f * MathF.Tau));
        // The sine is cut at zero, so the cow grazes in the first three seconds and keeps her head
        // up in the last three. Squaring softens the start: at 0.5 s the sine is 0.5 and the pitch
        // 7.5 degrees, at 1.5 s the full 30.
        SetPitch(cow, "head", 30 * graze * graze);
        // Two full turns of the sine fit in the six seconds, so the head ends the clip facing
        // forward, as it began.
        SetYaw(cow, "head", 14 * MathF.Sin(t / 3f * MathF.Tau));
    }

    /// <summary>The farmer on the cart's bench, with an arm that waves a switch.</summary>
    public static SceneObject Farmer(Scene scene, string name, SceneObject parent, Vector3 at)
    {
        // The figure is seated, and his lower legs reach 0.25 below the origin, so the position
        // given lies above the level of his feet.
        var farmer = scene.Create(name, at, parent);
        new ModelBuilder(name)
            .Box(Palette.Denim, new Vector3(0, 0.25f, 0.15f), new Vector3(0.44f, 0.22f, 0.5f))
            .Box(Palette.Denim, new Vector3(-0.12f, 0.0f, 0.4f), new Vector3(0.16f, 0.5f, 0.16f))
            .Box(Palette.Denim, new Vector3(0.12f, 0.0f, 0.4f), new Vector3(0.16f, 0.5f, 0.16f))
            .Box(Palette.Shirt, new Vector3(0, 0.68f, 0), new Vector3(0.48f, 0.62f, 0.3f))
            .Box(Palette.Denim, new Vector3(0, 0.55f, 0.16f), new Vector3(0.34f, 0.34f, 0.04f))
            .Box(Palette.Shirt, new Vector3(-0.3f, 0.62f, 0.1f), new Vector3(0.12f, 0.45f, 0.14f), new Vector3(-30, 0, 0))
            .Ball(Palette.Skin, new Vector3(0, 1.15f, 0), new Vector3(0.34f, 0.38f, 0.34f))
            .Ball(Palette.Skin, new Vector3(0, 1.13f, 0.17f), new Vector3(0.08f, 0.08f, 0.08f))
            .Cylinder(Palette.Straw, new Vector3(0, 1.3f, 0), new Vector3(0.7f, 0.04f, 0.7f))
            .Cylinder(Palette.Straw, new Vector3(0, 1.4f, 0), new Vector3(0.36f, 0.2f, 0.36f))
            .Cylinder(Palette.BarnRed, new Vector3(0, 1.33f, 0), new Vector3(0.37f, 0.05f, 0.37f))
            .AddTo(farmer);
        // Only this arm is a separate object, with its origin at the shoulder; the other is part
        // of the body's model and can't move. The switch belongs to the arm's model and swings
        // with it.
        var arm = scene.Create("arm", new Vector3(0.3f, 0.9f, 0), farmer);
        new ModelBuilder(name + "Arm")
            .Box(Palette.Shirt, new Vector3(0, -0.2f, 0.05f), new Vector3(0.12f, 0.45f, 0.14f))
            .Ball(Palette.Skin, new Vector3(0, -0.42f, 0.1f), new Vector3(0.12f, 0.12f, 0.12f))
            .Box(Palette.WoodLight, new Vector3(0, -0.3f, 0.7f), new Vector3(0.03f, 0.03f, 1.2f), new Vector3(-20, 0, 0))
            .AddTo(arm);
        // The resting pose, held until the clip is played, as nothing starts it on wake.
        arm.Transform.LocalEulerAngles = new Vector3(-40, 0, 0);
        var anim = farmer.AddComponent<Animation>(a => a.PlayOnWake = false);
        anim.AddClip(FarmerWave);
        return farmer;
    }

    // the farmer urges the cows on: the switch swings over their backs and he bobs on the bench
    public static readonly AnimationClip FarmerWave = new("Take 001", 1.4f, (o, t) =>
    {
        float a = t / 1.4f * MathF.Tau;
        // The arm swings between -105 and -35 degrees: -70 at the start, -35 at 0.35 s and -105 at
        // 1.05 s.
        SetPitch(o, "arm", -70 + 35 * MathF.Sin(a));
    });

    /// <summary>A woolly sheep with trotting legs.</summary>
    public static SceneObject Sheep(Scene scene, string name, SceneObject parent, Vector3 at)
    {
        var sheep = scene.Create(name, at, parent);
        new ModelBuilder("Sheep")
            .Ball(Palette.CowWhite, new Vector3(0, 0.7f, 0), new Vector3(0.75f, 0.6f, 1.0f))
            .Ball(Palette.CowWhite, new Vector3(0, 0.8f, -0.1f), new Vector3(0.6f, 0.5f, 0.7f))
            .Box(Palette.CowBlack, new Vector3(0, 0.85f, 0.55f), new Vector3(0.26f, 0.3f, 0.36f))
            .Box(Palette.CowBlack, new Vector3(-0.18f, 0.92f, 0.5f), new Vector3(0.16f, 0.06f, 0.1f))
            .Box(Palette.CowBlack, new Vector3(0.18f, 0.92f, 0.5f), new Vector3(0.16f, 0.06f, 0.1f))
            .AddTo(sheep);
        // The legs bear the names SheepTrot looks for. They match the cow's without clashing,
        // because a clip searches only under the object it poses.
        foreach (var (legName, x, z) in new[] { ("legFL", -0.18f, 0.3f), ("legFR", 0.18f, 0.3f), ("legBL", -0.18f, -0.3f), ("legBR", 0.18f, -0.3f) })
        {
            var leg = scene.Create(legName, new Vector3(x, 0.45f, z), sheep);
            new ModelBuilder("SheepLeg").Box(Palette.CowBlack, new Vector3(0, -0.22f, 0), new Vector3(0.1f, 0.45f, 0.1f)).AddTo(leg);
        }
        // No default clip is named here, so the sheep stands still until "walk" is played on it.
        var anim = sheep.AddComponent<Animation>(a => a.PlayOnWake = false);
        anim.AddClip(SheepTrot);
        return sheep;
    }

    public static readonly AnimationClip SheepTrot = new("walk", 0.5f, (o, t) =>
    {
        // One full swing of the legs per clip; the 0.5 must stay equal to the clip's length.
        // Diagonal legs go together, as with the cow, but wider and quicker.
        float a = t / 0.5f * MathF.Tau;
        SetPitch(o, "legFL", 30 * MathF.Sin(a));
        SetPitch(o, "legBR", 30 * MathF.Sin(a));
        SetPitch(o, "legFR", -30 * MathF.Sin(a));
        SetPitch(o, "legBL", -30 * MathF.Sin(a));
    });

    /// <summary>
    /// Sets a joint's pitch, keeps its yaw and clears any roll. Since SetYaw likewise keeps the
    /// pitch, a clip may call the two in either order. A missing child is skipped.
    /// </summary>
    static void SetPitch(SceneObject root, string child, float degrees)
    {
        var c = root.Child(child);
        if (c is null) return;
        var e = c.Transform.LocalEulerAngles;
        c.Transform.LocalEulerAngles = new Vector3(degrees, e.Y, 0);
    }

    /// <summary>
    /// The counterpart of SetPitch: the pitch just set on the same joint survives.
    /// </summary>
    static void SetYaw(SceneObject root, string child, float degrees)
    {
        var c = root.Child(child);
        if (c is null) return;
        var e = c.Transform.LocalEulerAngles;
        c.Transform.LocalEulerAngles = new Vector3(e.X, degrees, 0);
    }
}
