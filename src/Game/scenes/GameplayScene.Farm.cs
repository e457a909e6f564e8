/*
 * Builds the farm around the tracks from ground footprints, given in world x and z, and from
 * models made by FarmModels. BuildFarm is the way in: it creates the root and stores it in b.Farm,
 * which Place and HayStack need as parent, then sets out buildings, fields and yard and hands over
 * to BuildTrees, BuildSky and BuildCrop. The footprints serve twice, to position the fixed pieces
 * and to keep trees off them, while the level table's routes keep trees off the tracks and shape
 * the corn. Scattered pieces come from Random objects with fixed seeds, so a build with the same
 * data gives the same layout.
 */
using System.Numerics;
using FarmCart.Game.Levels;
using FarmCart.Game.Scenes.Art;
using FarmCart.Platform.Core;
using FarmCart.Platform.Rendering;

namespace FarmCart.Game.Scenes;

// The farm every level shares: meadow, farmyard buildings, fields with fences, trees, a pond, a
// windmill, hills and clouds. Nothing of it stands on any level's route.
public static partial class GameplayScene
{
    /// <summary>Ground kept free around every route's centre line (half the track and a verge).</summary>
    public const float RouteClearance = 3.5f;

    /// <summary>
    /// At takes a centre and a size, unlike the two corners, lowest first, that the entries in
    /// Fields give.
    /// </summary>
    static readonly Footprint Barn = Footprint.At("Barn", new(8, 418), new(12, 16));
    static readonly Footprint Silo = Footprint.At("Silo", new(20, 421), new(5.4f, 5.4f));
    static readonly Footprint Farmhouse = Footprint.At("Farmhouse", new(12, 387), new(10, 11));
    /// <summary>
    /// The size is that of the shed after turning: BuildFarm places a 9 by 7 model at -90 degrees,
    /// so its long side runs along z inside these 8 by 10.
    /// </summary>
    static readonly Footprint MilkingShed = Footprint.At("MilkingShed", new(22, 364), new(8, 10));
    static readonly Footprint MachineShedFootprint = Footprint.At("MachineShed", MachineShed + new Vector2(3.5f, 0), new(16, 9));
    static readonly Footprint PondFootprint = Footprint.At("Pond", new(45, 322), new(16, 13));
    static readonly Footprint WindmillFootprint = Footprint.At("Windmill", new(72, 472), new(6, 6));
    static readonly Footprint Vans = Footprint.At("Vans", new(28, 394), new(9, 6));

    /// <summary>The fields: ground, crop, crop height, rows along z.</summary>
    static readonly (Footprint Ground, Color Crop, float Height, bool AlongZ)[] Fields =
    [
        (new("WheatField", new(-71, 375), new(-59, 400)), Palette.Wheat, 0.9f, true),
        (new("CornField", new(-91, 375), new(-79, 425)), Palette.Corn, 1.8f, true),
        (new("NorthField", new(-50, 461), new(20, 490)), Palette.Wheat, 0.8f, false),
        (new("EastField", new(56, 380), new(80, 450)), Palette.Cabbage, 0.45f, true),
        // north of the trucks' and the herd's way along z 296 (levels 6 and 7)
        (new("SouthWestField", new(-70, 304), new(-36, 326)), Palette.Corn, 1.6f, false),
        (new("MiddleField", new(-10, 304), new(14, 326)), Palette.Cabbage, 0.45f, false),
        (new("SouthField", new(-15, 236), new(35, 255)), Palette.Wheat, 0.85f, false),
    ];

    /// <summary>Every placed piece of scenery, for keeping the routes clear.</summary>
    public static IEnumerable<Footprint> SceneryFootprints()
    {
        // BuildTrees keeps its distance only from what is yielded here, so a new building or field
        // has to be added or trees can grow through it.
        yield return Barn; yield return Silo; yield return Farmhouse; yield return MilkingShed;
        yield return MachineShedFootprint; yield return PondFootprint; yield return WindmillFootprint; yield return Vans;
        foreach (var f in Fields) yield return f.Ground;
        yield return DairyYardFootprint;
    }

    /// <summary>
    /// A point exactly at the margin still counts as clear, and one level whose route is too near
    /// is enough to refuse it.
    /// </summary>
    static bool ClearOfRoutes(Vector2 p, float margin) =>
        LevelTable.All.All(l => l.DistanceToRoute(p) >= margin);

    static void BuildFarm(GameplayBuild b)
    {
        // Set before anything is placed, because Place and HayStack read b.Farm for their parent.
        var farm = b.Farm = b.Create("Farm", null);

        var ground = b.Create("Ground", farm, new Vector3(-25, 0, 390));
        var grass = Pictures.Grass(11);
        ground.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = Mesh.Primitive(PrimitiveShape.Plane);
            r.Materials = [new Material(Color.White, grass) { TextureScale = new Vector2(90, 70), Name = "Meadow" }];
            r.CastShadows = false;
        });
        // The scale and the texture repeat belong together: 900 / 90 and 700 / 70 both give 10, so
        // the grass is stretched equally along x and z.
        ground.Transform.LocalScale = new Vector3(900, 1, 700);

        // Only the barn takes its model size from its footprint; the other buildings have sizes of
        // their own, so a change to one of them must be carried over to its footprint by hand.
        Place(b, "Barn", FarmModels.Barn(Barn.Size.X, Barn.Size.Y), Barn.Center, 0);
        Place(b, "Silo", FarmModels.Silo(), Silo.Center, 0);
        Place(b, "Farmhouse", FarmModels.Farmhouse(), Farmhouse.Center - new Vector2(0, 1.5f), 0);
        Place(b, "MilkingShed", FarmModels.Shed(9, 7), MilkingShed.Center, -90);
        Place(b, "MachineShed", FarmModels.Shed(15, 8), MachineShedFootprint.Center, 180);
        Place(b, "Pond", FarmModels.Pond(6.5f), PondFootprint.Center, 0);
        Place(b, "Windmill", FarmModels.Windmill(), WindmillFootprint.Center, 200);
        // The sails are an object of their own because BuildEffects finds "Sails" by name and sets
        // it turning, which must not turn the mill. They sit 9.5 up and 2.6 out along the mill's
        // heading, so the 200 here, in the mill's placing and in the sails' angle must change
        // together.
        var sails = b.Create("Sails", farm, Ground(WindmillFootprint.Center, 9.5f) + Ground(Direction(200) * 2.6f));
        sails.Transform.EulerAngles = new Vector3(0, 200, 0);
        FarmModels.Sails().AddTo(sails);

        foreach (var (fieldGround, crop, height, alongZ) in Fields)
        {
            // The last argument is the length of the field's name, 10 for "WheatField", so a
            // rename can change the model.
            var model = FarmModels.Field(fieldGround.Size, crop, height, alongZ, fieldGround.Name.Length);
            Place(b, fieldGround.Name, model, fieldGround.Center, 0);
            // The fence is laid in world coordinates, so its object gets no position, while the
            // field model is placed at the centre. The four runs go corner to corner and close the
            // ring: for WheatField (-71, 375), (-59, 375), (-59, 400), (-71, 400) and back.
            var fence = new ModelBuilder(fieldGround.Name + "Fence");
            var (lo, hi) = (fieldGround.Min, fieldGround.Max);
            FarmModels.Fence(fence, lo, new Vector2(hi.X, lo.Y));
            FarmModels.Fence(fence, new Vector2(hi.X, lo.Y), hi);
            FarmModels.Fence(fence, hi, new Vector2(lo.X, hi.Y));
            FarmModels.Fence(fence, new Vector2(lo.X, hi.Y), lo);
            fence.AddTo(b.Create(fieldGround.Name + "Fence", farm));
        }

        // the people and vans of the yard
        Person(b, "man", farm, new Vector2(-1, 408), 120);
        // The bodies are 2 wide and their centres 4.4 apart, which leaves 2.4 between them and
        // keeps both within the footprint's width of 9.
        Van(b, "van", farm, Vans.Center + new Vector2(-2.2f, 0), new Color(0.85f, 0.85f, 0.82f));
        Van(b, "van1", farm, Vans.Center + new Vector2(2.2f, 0), new Color(0.35f, 0.55f, 0.75f));
        HayStack(b, "HayBales", 6, new Vector2(-2, 430), 7);
        // well off level 5's west leg (x -55), its nearest bale 8 m from the middle of the track
        HayStack(b, "HayBales2", 4, new Vector2(-66, 440), 9);

        // Each of these three seeds its own Random, so a change inside one does not shift what the
        // others scatter.
        BuildTrees(b, farm);
        BuildSky(b, farm);
        BuildCrop(b, farm);
    }

    /// <summary>
    /// Round bales left in a field corner: each its own object, on a loose grid of 2.2 m so that no
    /// two pass through each other, each turned its own way.
    /// </summary>
    static void HayStack(GameplayBuild b, string name, int count, Vector2 at, int seed)
    {
        var stack = b.Create(name, b.Farm, Ground(at));
        var rng = new Random(seed);
        // The side of the smallest square grid that holds them all: 6 bales give 3 to a row, 4
        // give 2. A count of zero gives 0, but then the loop, which divides by it, does not run.
        int perRow = (int)MathF.Ceiling(MathF.Sqrt(count));
        for (int k = 0; k < count; k++)
        {
            // The column is centred on the stack, and k / perRow is a whole-number row. Six bales
            // stand at x -2.2, 0 and 2.2 and at z -2.2 and 0, since the third row stays empty.
            var spot = new Vector2(k % perRow - (perRow - 1) / 2f, k / perRow - (perRow - 1) / 2f) * 2.2f;
            var bale = b.Create("Bale" + (k + 1), stack, Ground(spot));
            // a quarter turn either way at most keeps a bale inside its 2.2 m square
            bale.Transform.EulerAngles = new Vector3(0, rng.Next(0, 2) * 90 + ((float)rng.NextDouble() - 0.5f) * 20, 0);
            FarmModels.HayBale().AddTo(bale);
        }
    }

    static SceneObject Place(GameplayBuild b, string name, ModelBuilder model, Vector2 at, float heading)
    {
        // The heading is in degrees about the upright axis, and the model's own origin comes to
        // rest on the ground at this point.
        var o = b.Create(name, b.Farm, Ground(at));
        o.Transform.EulerAngles = new Vector3(0, heading, 0);
        model.AddTo(o);
        return o;
    }

    static SceneObject Person(GameplayBuild b, string name, SceneObject parent, Vector2 at, float heading)
    {
        var o = b.Create(name, parent, Ground(at));
        o.Transform.EulerAngles = new Vector3(0, heading, 0);
        // Each part is given by its centre and full size, stacked from the ground: legs from 0 to
        // 0.9, body from 0.9 to 1.6, then head and hat.
        new ModelBuilder("Person")
            .Box(Palette.Denim, new Vector3(-0.13f, 0.45f, 0), new Vector3(0.18f, 0.9f, 0.2f))
            .Box(Palette.Denim, new Vector3(0.13f, 0.45f, 0), new Vector3(0.18f, 0.9f, 0.2f))
            .Box(new Color(0.3f, 0.55f, 0.3f), new Vector3(0, 1.25f, 0), new Vector3(0.5f, 0.7f, 0.3f))
            .Ball(Palette.Skin, new Vector3(0, 1.8f, 0), new Vector3(0.34f, 0.38f, 0.34f))
            .Cylinder(Palette.Straw, new Vector3(0, 2.0f, 0), new Vector3(0.7f, 0.05f, 0.7f))
            .Cylinder(Palette.Straw, new Vector3(0, 2.1f, 0), new Vector3(0.36f, 0.2f, 0.36f))
            .Box(Palette.WoodLight, new Vector3(0.35f, 1.2f, 0.1f), new Vector3(0.05f, 1.8f, 0.05f))
            .AddTo(o);
        return o;
    }

    static void Van(GameplayBuild b, string name, SceneObject parent, Vector2 at, Color paint)
    {
        var o = b.Create(name, parent, Ground(at));
        // The van faces +z. Its body ends at z 2.3, so the window pane centred on 2.31 stands
        // slightly proud of it and is not buried in the paint.
        new ModelBuilder(name)
            .Box(paint, new Vector3(0, 1.3f, 0), new Vector3(2.0f, 1.9f, 4.6f))
            .Box(new Color(0.55f, 0.75f, 0.9f), new Vector3(0, 1.75f, 2.31f), new Vector3(1.8f, 0.7f, 0.05f))
            .Box(Palette.CowBlack, new Vector3(0, 0.45f, 0), new Vector3(1.9f, 0.3f, 4.4f))
            .Wheel(Palette.CowBlack, Palette.Metal, new Vector3(-1.0f, 0.4f, 1.5f), 0.4f, 0.3f)
            .Wheel(Palette.CowBlack, Palette.Metal, new Vector3(1.0f, 0.4f, 1.5f), 0.4f, 0.3f)
            .Wheel(Palette.CowBlack, Palette.Metal, new Vector3(-1.0f, 0.4f, -1.5f), 0.4f, 0.3f)
            .Wheel(Palette.CowBlack, Palette.Metal, new Vector3(1.0f, 0.4f, -1.5f), 0.4f, 0.3f)
            .AddTo(o);
    }

    static void BuildTrees(GameplayBuild b, SceneObject farm)
    {
        // All draws come from this one sequence, and a refused spot uses up fewer than a planted
        // tree. Moving a route or a footprint can therefore rearrange every tree after the first
        // spot it affects.
        var rng = new Random(1234);
        var placed = new List<Vector2>();
        // Listed once here, as the iterator would otherwise run again for each candidate spot.
        var footprints = SceneryFootprints().ToList();
        // trees grow in groves (one mesh per grove) around the farm, never on a route or a field
        var groves = new Dictionary<(int, int), ModelBuilder>();
        int tries = 0;
        // The limit on tries ends the loop when room runs out; there are then fewer than 110
        // trees, and no error.
        while (placed.Count < 110 && tries++ < 5000)
        {
            var p = new Vector2(-190 + (float)rng.NextDouble() * 330, 200 + (float)rng.NextDouble() * 350);
            // The checks measure from the trunk, so the margins must also cover the crown. Here it
            // is 3.5 + 4 = 7.5 from a centre line.
            if (!ClearOfRoutes(p, RouteClearance + 4)) continue;
            if (footprints.Any(f => f.DistanceTo(p) < 3)) continue;
            if (placed.Any(q => Vector2.Distance(p, q) < 6)) continue;
            if (Vector2.Distance(p, Carts.SmallHome) < 8) continue;
            placed.Add(p);
            // Groves are cells of 80 by 80. Floor matters below zero: x -10 gives cell -1, where a
            // plain cast would give 0 and join the cells on both sides of zero.
            var key = ((int)MathF.Floor(p.X / 80), (int)MathF.Floor(p.Y / 80));
            if (!groves.TryGetValue(key, out var grove)) groves[key] = grove = new ModelBuilder("Grove");
            float size = 0.8f + (float)rng.NextDouble() * 0.6f;
            var tree = rng.NextDouble() < 0.35 ? FarmModels.PineTree(size) : FarmModels.LeafTree(size, rng.Next());
            foreach (var part in tree.Mesh().Parts)
            {
                // A part's material index counts within its own tree, so the colour is worked out
                // anew and given a slot in the grove. Positions become world ones, which is why
                // the grove objects get no position.
                var color = TreeColor(part);
                grove.Part(part.Shape, grove.Slot(color), part.Position + Ground(p), part.Scale, part.Euler);
            }
        }
        int n = 0;
        foreach (var grove in groves.Values) grove.AddTo(b.Create("Grove" + n++, farm));
    }

    // the tree models put trunks first, then leaves: the shape tells them apart
    static Color TreeColor(MeshPart part) => part.Shape switch
    {
        PrimitiveShape.Cylinder => Palette.Trunk,
        PrimitiveShape.Cone => new Color(0.18f, 0.40f, 0.22f),
        _ => part.MaterialIndex % 2 == 0 ? Palette.Leaves : Palette.LeavesLight,
    };

    static void BuildSky(GameplayBuild b, SceneObject farm)
    {
        var hills = new ModelBuilder("Hills");
        // The hills draw first and the clouds go on with the same sequence, so another number of
        // hills also moves the clouds.
        var rng = new Random(77);
        // The same point as the middle of the ground plane; move both together.
        var centre = new Vector2(-25, 390);
        for (int k = 0; k < 22; k++)
        {
            // One step is about 0.286 radians and the random part stays below 0.2, so neighbouring
            // hills keep their order round the ring.
            float a = k / 22f * MathF.Tau + (float)rng.NextDouble() * 0.2f;
            float r = 300 + (float)rng.NextDouble() * 60;
            var at = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
            float w = 90 + (float)rng.NextDouble() * 80, h = 25 + (float)rng.NextDouble() * 35;
            // only the half above the ground is ever seen
            hills.Dome(k % 3 == 0 ? Palette.GrassDark : Palette.Hill, Ground(at), new Vector3(w, h, w * 0.7f), new Vector3(0, a * MathUtil.Rad2Deg, 0));
        }
        hills.AddTo(b.Create("Hills", farm), castShadows: false);

        var clouds = new ModelBuilder("Clouds");
        int white = clouds.Slot(Palette.Cloud, unlit: true);
        for (int k = 0; k < 14; k++)
        {
            var at = new Vector3(-200 + (float)rng.NextDouble() * 360, 70 + (float)rng.NextDouble() * 25, 220 + (float)rng.NextDouble() * 340);
            for (int puff = 0; puff < 4; puff++)
            {
                var o = new Vector3(((float)rng.NextDouble() - 0.5f) * 18, ((float)rng.NextDouble() - 0.5f) * 3, ((float)rng.NextDouble() - 0.5f) * 8);
                float s = 9 + (float)rng.NextDouble() * 8;
                // Puffs are long and flat: s = 10 gives 16 by 5 by 10.
                clouds.Part(PrimitiveShape.Sphere, white, at + o, new Vector3(s * 1.6f, s * 0.5f, s));
            }
        }
        clouds.AddTo(b.Create("Clouds", farm), castShadows: false);
    }

    /// <summary>"crop": tall corn both sides of the first leg of the level that brings it out, out only in that level.</summary>
    static void BuildCrop(GameplayBuild b, SceneObject farm)
    {
        // Single throws unless exactly one level shows the crop.
        var plan = LevelTable.All.Single(l => l.Preparation.ShowsCrop);
        var crop = b.Create("crop", farm, Ground(plan.Route[0]), active: false);
        var corn = new ModelBuilder("Corn");
        // The rows follow the start heading for the length of the first leg, so that heading must
        // point from the first route point to the second. Side 1 is the right of the way, side -1
        // the left.
        var along = Direction(plan.StartHeading);
        var across = Direction(plan.StartHeading + 90);
        float len = Vector2.Distance(plan.Route[0], plan.Route[1]);
        var rng = new Random(5);
        // the corn leaves the level's crossings open (the herd and the trucks pass there) and the start sign standing free
        bool Open(float d, float side) =>
            plan.Crossings.Any(c => MathF.Abs(d - c.AtDistance) < AlongTrack(c) / 2 + 2.5f)
            || (side < 0 && MathF.Abs(d - StartSignAlong) < 2.5f);
        for (float d = 4; d < len - 2; d += 1.6f)
            foreach (float side in new[] { -1f, 1f })
                for (int row = 0; row < 3; row++)
                {
                    // Distances here run from the route's start, as AtDistance does. A truck
                    // crossing clears 2.6 / 2 + 2.5 = 3.8 each way, the herd 7 / 2 + 2.5 = 6; the
                    // start sign clears the left side only.
                    if (Open(d, side)) continue;
                    // The rows stand 4.3, 5.6 and 6.9 from the centre line: outside the clearance
                    // of 3.5, and inside the 7.5 that tree trunks keep.
                    var at = along * d + across * side * (RouteClearance + 0.8f + row * 1.3f);
                    float h = 2.2f + (float)rng.NextDouble() * 0.6f;
                    // Raised by half its height so that its foot is on the ground; the position is
                    // relative to the crop object at the route's first point.
                    corn.Box(row % 2 == 0 ? Palette.Corn : Palette.Leaves, Ground(at, h / 2), new Vector3(0.5f, h, 0.5f), new Vector3(0, (float)rng.NextDouble() * 90, 0));
                }
        corn.AddTo(crop);
    }
}
