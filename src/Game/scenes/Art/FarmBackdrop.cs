/*
 * Builds the 3D farm that is seen behind the menu screens. Build sets the scene's light, sky and
 * fog, hangs the ground, models, animals, hills and clouds under one root object, and then makes a
 * camera from the View it is given. Plain pieces go through Shape, which gives a primitive its own
 * material, while detailed ones arrive as a ModelBuilder and go through Model. Seeds and positions
 * are fixed numbers, so the layout does not vary between loads.
 */
using System.Numerics;
using FarmCart.Game.Frontend;
using FarmCart.Game.Scenes.Art;
using FarmCart.Platform.Core;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Scenes;

namespace FarmCart.Game.Scenes.Art;

/// <summary>
/// The farm behind the menus, in 3D: meadow, crop rows, a red barn with its silo, trees,
/// fences, hay, a cow with her cart on the lane, hills and clouds, and a camera that drifts.
/// The buildings, plants and animals are the farm's own models, as in the field.
/// </summary>
internal static class FarmBackdrop
{
    /// <summary>
    /// LookAt serves twice in Build: it aims the camera at the start, and it is the target handed
    /// to the camera's sway.
    /// </summary>
    public readonly record struct View(Vector3 Position, Vector3 LookAt, float FieldOfView);

    /// <summary>The menu looks across the lane at the barn.</summary>
    public static readonly View MenuView = new(new Vector3(11, 4.2f, -19), new Vector3(-1, 3.2f, 4), 50);
    /// <summary>The level selection looks down the lane over the fields.</summary>
    public static readonly View SelectionView = new(new Vector3(-14, 9, -24), new Vector3(4, 1, 12), 55);

    /// <summary>
    /// Returns the camera object, not the farm's root. The camera is created without a parent, so
    /// moving or removing the root leaves it where it is.
    /// </summary>
    public static SceneObject Build(Scene scene, View view)
    {
        var root = scene.Create("Farm");
        scene.Render.Ambient = new Color(0.5f, 0.52f, 0.56f);
        scene.Render.SkyTop = new Color(0.32f, 0.58f, 0.93f);
        scene.Render.SkyHorizon = new Color(0.8f, 0.9f, 0.98f);
        scene.Render.FogColor = new Color(0.78f, 0.87f, 0.95f);
        // The barn stands about 35 from either view and stays clear of the fog. The hills' centres
        // are some 220 to 265 away, near or past FogEnd, so they fade into the haze.
        scene.Render.FogStart = 60;
        scene.Render.FogEnd = 240;

        var sun = scene.Create("Sun", root);
        sun.Transform.EulerAngles = new Vector3(48, -35, 0);
        sun.AddComponent<Light>(l => { l.Kind = LightKind.Directional; l.Intensity = 1.05f; });

        Shape(scene, root, "Meadow", PrimitiveShape.Plane, new Vector3(0, 0, 40), new Vector3(600, 1, 600), Palette.Grass);
        Shape(scene, root, "Lane", PrimitiveShape.Cube, new Vector3(5, 0.02f, 10), new Vector3(5, 0.05f, 160), Palette.Dirt, euler: new Vector3(0, -8, 0));
        // Turned by the same -8 degrees as the lane, and with its rows along z, so the rows run
        // parallel to the lane. Change both angles together.
        Model(scene, root, "Crops", FarmModels.Field(new Vector2(16, 34), Palette.Cabbage, 0.55f, rowsAlongZ: true, seed: 5), new Vector3(22, 0, 18), new Vector3(0, -8, 0));
        Model(scene, root, "Wheat", FarmModels.Field(new Vector2(26, 22), Palette.Wheat, 0.8f, rowsAlongZ: false, seed: 6), new Vector3(-26, 0, 34), Vector3.Zero);
        Model(scene, root, "Pond", FarmModels.Pond(4), new Vector3(-15, 0, -6), Vector3.Zero);

        // A turn of 198 degrees points the barn's +z end back towards -z, the side on which both
        // views stand.
        Model(scene, root, "Barn", FarmModels.Barn(8, 10, 6), new Vector3(-6, 0, 10), new Vector3(0, 198, 0));
        Model(scene, root, "Silo", FarmModels.Silo(1.7f, 11), new Vector3(-13, 0, 15), Vector3.Zero);
        (Vector3 At, float Size)[] trees =
        {
            (new(-20, 0, 4), 1.1f), (new(-24, 0, 14), 1.4f), (new(14, 0, 34), 1.3f),
            (new(-2, 0, 40), 1.7f), (new(30, 0, 4), 1.2f), (new(-34, 0, 26), 1.5f),
        };
        // The index gives each tree its own seed (30 to 35) and its own turn (0 to 235 degrees),
        // so that six trees from one recipe do not look alike.
        for (int i = 0; i < trees.Length; i++)
            Model(scene, root, "Tree", FarmModels.LeafTree(trees[i].Size, 30 + i), trees[i].At, new Vector3(0, i * 47, 0));
        // Fence writes into a builder that already exists and takes its end points as ground x and
        // z. The object therefore stays unmoved at the root, and the points are the fence's place
        // on the farm.
        var fence = new ModelBuilder("Fence");
        FarmModels.Fence(fence, new Vector2(1.4f, -10), new Vector2(4.8f, 14));
        fence.AddTo(scene.Create("Fence", root));
        Model(scene, root, "Hay", FarmModels.HayBales(3, 9), new Vector3(-10, 0, 1), Vector3.Zero);

        // Kept in a variable because the first cow is made a child of the cart: her offset of 4.4
        // along the cart's +z puts her ahead of the shafts, which end at 3.4, and she turns with
        // the cart.
        var cart = Model(scene, root, "Cart", Cart(), new Vector3(7.2f, 0, 1), new Vector3(0, 150, 0));
        Animals.Cow(scene, "Cow", cart, new Vector3(0, 0, 4.4f), Palette.CowBlack, 11);
        Animals.Cow(scene, "Cow", root, new Vector3(-16, 0, 24), Palette.CowBrown, 12).Transform.EulerAngles = new Vector3(0, 120, 0);
        Animals.Cow(scene, "Cow", root, new Vector3(-20, 0, 20), Palette.CowBlack, 13).Transform.EulerAngles = new Vector3(0, 60, 0);

        foreach (var (at, scale, tint) in new (Vector3, Vector3, Color)[]
                 {
                     (new(-90, -10, 180), new(220, 60, 80), new Color(0.45f, 0.62f, 0.4f)),
                     (new(80, -14, 200), new(260, 70, 90), new Color(0.4f, 0.58f, 0.42f)),
                     (new(0, -20, 240), new(300, 80, 100), new Color(0.48f, 0.62f, 0.5f)),
                 })
            // sunk into the meadow: the half below the middle never shows
            Shape(scene, root, "Hill", PrimitiveShape.Dome, at, scale, tint);
        foreach (var (x, y, z, s) in new[] { (-30f, 34f, 120f, 1f), (20f, 40f, 140f, 1.4f), (60f, 30f, 110f, 0.8f), (-70f, 38f, 150f, 1.2f) })
        {
            var cloud = scene.Create("Cloud", new Vector3(x, y, z), root);
            // The cloud's size s multiplies both the offsets and the radii, so a cloud keeps its
            // proportions. At 1.4 the side puffs sit 11.2 from the middle and the main puff is
            // 22.4 wide.
            foreach (var (dx, dy, r) in new[] { (0f, 0f, 10f), (8f, -2f, 7f), (-8f, -2f, 7f), (3f, 3f, 7f) })
                Shape(scene, cloud, "Puff", PrimitiveShape.Sphere, new Vector3(dx * s, dy * s, 0), new Vector3(r * 1.6f * s, r * s, r * s), Color.White, unlit: true);
        }

        var camera = scene.Create("MenuCamera", view.Position);
        camera.Transform.LookAt(view.LookAt);
        // The far limit has to stay beyond the hills, or they would be cut off.
        camera.AddComponent<Camera>(c => { c.FieldOfView = view.FieldOfView; c.Far = 600; c.CullingMask = Layers.WorldMask; });
        camera.AddComponent<CameraSway>(s => s.Target = view.LookAt);
        return camera;
    }

    static void CropField(Scene scene, SceneObject root, Vector3 at)
    {
        var field = scene.Create("Crops", at, root);
        field.Transform.EulerAngles = new Vector3(0, -8, 0);
        for (int row = 0; row < 12; row++)
        {
            var tint = row % 2 == 0 ? new Color(0.25f, 0.52f, 0.18f) : new Color(0.52f, 0.36f, 0.2f);
            float height = row % 2 == 0 ? 0.55f : 0.08f;
            Shape(scene, field, "Row", PrimitiveShape.Cube, new Vector3(row * 1.3f - 7.8f, height / 2, 0), new Vector3(1.2f, height, 34), tint);
        }
    }

    static SceneObject Shape(Scene scene, SceneObject parent, string name, PrimitiveShape shape, Vector3 at, Vector3 scale, Color color, Vector3 euler = default, bool unlit = false)
    {
        var o = scene.Create(name, at, parent);
        o.Transform.LocalScale = scale;
        o.Transform.LocalEulerAngles = euler;
        o.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = Mesh.Primitive(shape);
            r.Material = new Material(color) { Unlit = unlit };
            // Unlit shapes, here the cloud puffs, cast no shadow on the farm, and neither does the
            // flat ground plane. The lane and the hills do.
            r.CastShadows = !unlit && shape != PrimitiveShape.Plane;
        });
        return o;
    }

    /// <summary>
    /// Takes no scale, unlike Shape, because a model's dimensions are already built into its parts.
    /// </summary>
    static SceneObject Model(Scene scene, SceneObject parent, string name, ModelBuilder model, Vector3 at, Vector3 euler)
    {
        var o = scene.Create(name, at, parent);
        o.Transform.LocalEulerAngles = euler;
        model.AddTo(o);
        return o;
    }

    /// <summary>A two-wheeled hay cart, its shafts reaching forward (+z) to the cow.</summary>
    static ModelBuilder Cart() => new ModelBuilder("Cart")
        .Box(Palette.Wood, new Vector3(0, 1.05f, 0), new Vector3(1.9f, 0.2f, 2.6f))
        .Box(Palette.WoodLight, new Vector3(-0.95f, 1.35f, 0), new Vector3(0.1f, 0.5f, 2.6f))
        .Box(Palette.WoodLight, new Vector3(0.95f, 1.35f, 0), new Vector3(0.1f, 0.5f, 2.6f))
        .Box(Palette.WoodLight, new Vector3(0, 1.35f, -1.3f), new Vector3(1.9f, 0.5f, 0.1f))
        .Box(Palette.WoodLight, new Vector3(0, 1.35f, 1.3f), new Vector3(1.9f, 0.5f, 0.1f))
        .Box(Palette.Straw, new Vector3(0, 1.7f, 0), new Vector3(1.6f, 0.6f, 2.2f))
        .Wheel(Palette.WoodDark, Palette.Wood, new Vector3(-1.1f, 0.7f, 0), 0.7f, 0.14f)
        .Wheel(Palette.WoodDark, Palette.Wood, new Vector3(1.1f, 0.7f, 0), 0.7f, 0.14f)
        .Box(Palette.WoodDark, new Vector3(-0.55f, 0.95f, 2.3f), new Vector3(0.1f, 0.1f, 2.2f))
        .Box(Palette.WoodDark, new Vector3(0.55f, 0.95f, 2.3f), new Vector3(0.1f, 0.1f, 2.2f));
}
