using System.Numerics;
using FarmCart.Game.Scenes.Art;
using FarmCart.Platform.Animations;
using FarmCart.Platform.Core;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Scenes;

namespace FarmCart.Game.Scenes.Art;

/// <summary>
/// What the hazards look like: an orange cement truck with a turning drum, hazard stripes and a
/// beacon, the trotting herd, the warning signs and the flashing signals by the crossings. Models face +z with their
/// feet at the origin.
/// </summary>
public static class HazardModels
{
    static readonly Color Cab = new(0.95f, 0.55f, 0.12f), Drum = new(0.78f, 0.78f, 0.74f), Stripe = new(0.85f, 0.2f, 0.12f);
    static readonly Color Glass = new(0.45f, 0.65f, 0.8f), Tyre = new(0.1f, 0.1f, 0.1f), Beacon = new(1f, 0.6f, 0.05f);

    /// <summary>Dresses a truck object (facing +z, about 7.4 long) and sets its drum turning.</summary>
    public static void CementTruck(Scene scene, SceneObject truck, int seed)
    {
        var body = new ModelBuilder("CementTruck");
        body.Box(Palette.CowBlack, new Vector3(0, 0.85f, 0), new Vector3(2.2f, 0.45f, 7.0f));
        body.Box(Cab, new Vector3(0, 2.0f, 2.55f), new Vector3(2.5f, 1.9f, 2.1f));
        body.Box(Cab, new Vector3(0, 1.35f, 3.45f), new Vector3(2.5f, 0.7f, 0.5f));
        body.Box(Glass, new Vector3(0, 2.45f, 3.62f), new Vector3(2.2f, 0.8f, 0.05f));
        body.Box(Glass, new Vector3(-1.26f, 2.45f, 2.75f), new Vector3(0.04f, 0.7f, 1.1f));
        body.Box(Glass, new Vector3(1.26f, 2.45f, 2.75f), new Vector3(0.04f, 0.7f, 1.1f));
        // black and yellow stripes on the bumper: a hazard, plainly
        for (int k = 0; k < 6; k++)
            body.Box(k % 2 == 0 ? Palette.Gate : Palette.CowBlack, new Vector3(-1.05f + k * 0.42f, 0.75f, 3.75f), new Vector3(0.42f, 0.35f, 0.12f));
        body.Part(PrimitiveShape.Sphere, body.Slot(Beacon, unlit: true), new Vector3(0, 3.05f, 2.6f), new Vector3(0.35f, 0.3f, 0.35f));
        body.Box(Palette.Metal, new Vector3(0, 1.6f, -3.3f), new Vector3(0.9f, 0.9f, 0.5f), new Vector3(30, 0, 0));
        foreach (float z in new[] { 2.5f, -0.9f, -2.4f })
            foreach (float x in new[] { -1.15f, 1.15f })
                body.Wheel(Tyre, Palette.Metal, new Vector3(x, 0.55f, z), 0.55f, 0.4f);
        body.AddTo(truck);

        var drum = scene.Create("Drum", new Vector3(0, 2.35f, -1.0f), truck);
        drum.Transform.LocalEulerAngles = new Vector3(-10, 0, 0);
        var m = new ModelBuilder("MixerDrum");
        m.Cylinder(Drum, Vector3.Zero, new Vector3(2.1f, 3.6f, 2.1f), new Vector3(90, 0, 0));
        m.Cone(Drum, new Vector3(0, 0, -2.2f), new Vector3(1.9f, 0.9f, 1.9f), new Vector3(-90, 0, 0));
        // stripes round the drum show it turning
        for (int k = 0; k < 3; k++)
        {
            float a = k / 3f * MathF.Tau + seed;
            m.Box(Stripe, new Vector3(MathF.Cos(a) * 1.04f, MathF.Sin(a) * 1.04f, 0), new Vector3(0.18f, 0.18f, 3.5f), new Vector3(0, 0, a * MathUtil.Rad2Deg));
        }
        m.AddTo(drum);

        var anim = truck.AddComponent<Animation>(a => { a.DefaultClip = DrumTurn.Name; a.PlayOnWake = true; });
        anim.AddClip(DrumTurn);
    }

    public static readonly AnimationClip DrumTurn = new("drum", 3f, (o, t) =>
    {
        var drum = o.Child("Drum");
        if (drum is not null) drum.Transform.LocalEulerAngles = new Vector3(-10, 0, t / 3f * 360f);
    });

    /// <summary>"walk": every sheep of the herd trots, each a little out of step, bobbing as it goes.</summary>
    public static readonly AnimationClip HerdWalk = new("walk", 0.5f, (herd, t) =>
    {
        int k = 0;
        foreach (var sheep in herd.Children)
        {
            float a = (t / 0.5f + k * 0.37f) * MathF.Tau;
            Leg(sheep, "legFL", 32 * MathF.Sin(a));
            Leg(sheep, "legBR", 32 * MathF.Sin(a));
            Leg(sheep, "legFR", -32 * MathF.Sin(a));
            Leg(sheep, "legBL", -32 * MathF.Sin(a));
            var p = sheep.Transform.LocalPosition;
            sheep.Transform.LocalPosition = new Vector3(p.X, 0.06f * MathF.Abs(MathF.Sin(a)), p.Z);
            k++;
        }
    });

    static void Leg(SceneObject sheep, string name, float pitch)
    {
        var leg = sheep.Child(name);
        if (leg is not null) leg.Transform.LocalEulerAngles = new Vector3(pitch, 0, 0);
    }

    /// <summary>A red-bordered warning triangle on a post, its picture facing +z.</summary>
    public static ModelBuilder WarningSign(string text)
    {
        var m = new ModelBuilder("WarningSign");
        m.Box(Palette.Metal, new Vector3(0, 1.0f, 0), new Vector3(0.1f, 2.0f, 0.1f));
        m.Part(PrimitiveShape.Quad, m.Slot(Color.White, true, SignPicture(text)), new Vector3(0, 2.25f, 0.07f), new Vector3(1.5f, 1.35f, 1), new Vector3(0, 180, 0));
        return m;
    }

    /// <summary>
    /// The crossing's signal: a striped post with a black plate and two round lamps side by side,
    /// facing +z. The lamps are the last two material slots, each its own, so they can flash.
    /// </summary>
    public static ModelBuilder CrossingSignal()
    {
        var m = new ModelBuilder("CrossingSignal");
        m.Box(Palette.Metal, new Vector3(0, 1.2f, 0), new Vector3(0.14f, 2.4f, 0.14f));
        for (int band = 0; band < 4; band++)
            m.Box(band % 2 == 0 ? Stripe : Palette.Trim, new Vector3(0, 0.35f + band * 0.3f, 0), new Vector3(0.17f, 0.3f, 0.17f));
        m.Box(Palette.Ink, new Vector3(0, 2.55f, 0.04f), new Vector3(1.3f, 0.62f, 0.08f));
        foreach (float x in new[] { -0.34f, 0.34f })
        {
            m.Part(PrimitiveShape.Cylinder, m.OwnSlot(FarmCart.Game.Levels.Beacon.Dark), new Vector3(x, 2.55f, 0.12f), new Vector3(0.44f, 0.08f, 0.44f), new Vector3(90, 0, 0));
            // a hood over each lamp
            m.Box(Palette.Ink, new Vector3(x, 2.82f, 0.2f), new Vector3(0.5f, 0.05f, 0.26f));
        }
        return m;
    }

    static readonly Dictionary<string, Texture> signs = new();

    static Texture SignPicture(string text)
    {
        lock (signs)
        {
            if (signs.TryGetValue(text, out var done)) return done;
            const int W = 200, H = 180;
            var p = Painter.New("Warning" + text, W, H, Color.Clear);
            var tip = new Vector2(W / 2f, 6);
            p.Polygon(Stripe, tip, new Vector2(W - 6, H - 52), new Vector2(6, H - 52));
            p.Polygon(Palette.Trim, new Vector2(W / 2f, 30), new Vector2(W - 34, H - 64), new Vector2(34, H - 64));
            p.RoundRect(W / 2f - 6, 58, 12, 46, 4, Palette.Ink);
            p.Circle(W / 2f, 114, 7, Palette.Ink);
            p.RoundRect(8, H - 46, W - 16, 40, 8, Palette.Gate);
            p.TextCentered(W / 2, H - 36, text, 3, Palette.Ink);
            return signs[text] = p.Done();
        }
    }
}
