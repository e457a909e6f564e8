using System.Numerics;
using FarmCart.Game.Levels;
using FarmCart.Game.Scenes.Art;
using FarmCart.Platform.Core;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Scenes;
using FarmCart.Platform.Vehicles;

namespace FarmCart.Game.Scenes;

// The driving camera with the guidance arrow, the level cameras of the closing scenes, and the
// camera that is looked up but never draws.
public static partial class GameplayScene
{
    /// <summary>Where the level cameras look from and at, by camera number 1 to 7 (closing scenes may move them).</summary>
    static readonly (Vector3 From, Vector3 At)[] LevelCameraViews =
    [
        (new(4f, 6f, 352f), new(20f, 1.5f, 364f)),       // 1: milking shed (levels 1, 2, 4)
        (new(-40f, 7f, 330f), new(-28f, 1.5f, 316f)),    // 2: crossroads (levels 3, 6)
        (new(-10f, 14f, 380f), new(5f, 2f, 410f)),       // 3
        (new(30f, 14f, 300f), new(20f, 2f, 320f)),       // 4
        (new(14f, 6f, 300f), new(30f, 1.5f, 292f)),      // 5: the lane past the corn (levels 5, 7)
        (new(-84f, 7f, 440f), new(-72f, 1.5f, 430f)),    // 6: west barns (level 8)
        (new(34f, 7f, 446f), new(24f, 1.5f, 433f)),      // 7: north gate (level 5)
    ];

    static void BuildCameras(GameplayBuild b)
    {
        var sun = b.Create("Sun", null, new Vector3(0, 50, 0));
        sun.Transform.EulerAngles = new Vector3(50, 35, 0);
        sun.AddComponent<Light>(l => { l.Kind = LightKind.Directional; l.Intensity = 1.05f; });

        var r = b.Scene.Render;
        r.Ambient = new Color(0.50f, 0.52f, 0.56f);
        r.SkyTop = new Color(0.30f, 0.55f, 0.92f);
        r.SkyHorizon = new Color(0.80f, 0.89f, 0.97f);
        r.FogColor = new Color(0.76f, 0.86f, 0.95f);
        r.FogStart = 90f;
        r.FogEnd = 420f;

        // the driving camera starts behind "vardock1"
        var start = Ground(Carts.BigHome) - Direction(Carts.BigHomeHeading).ToGround() * 11 + new Vector3(0, 7f, 0);
        var main = b.Create("VemraMainCamera", null, start);
        main.Transform.EulerAngles = new Vector3(15, Carts.BigHomeHeading, 0);
        main.AddComponent<Camera>(c => { c.FieldOfView = 60; c.Far = 900; c.CullingMask = Layers.WorldMask; c.Depth = 0; });
        main.AddComponent<DrivingCamera>(d => { d.Target = b.Cart1; d.Distance = 11f; d.Height = 7f; d.LookHeight = 0.9f; });
        main.AddComponent<FollowActiveCart>(f => { f.Carts = [b.Cart1, b.Cart2]; });
        b.MainCamera = main;

        // the guidance arrow floats ahead of the view, over the cart, and points the way
        var rig = b.Create("MyArrow", main, new Vector3(0, 2.2f, 7.5f));
        rig.AddComponent<CarController>(c => { c.MaxSpeed = 0; });
        var arrow = b.Create("Arrow", rig, Vector3.Zero);
        var arrowLook = FarmModels.GuideArrow().AddTo(arrow, castShadows: false);
        // drawn while the level is played: it goes with the level's root
        b.Find("Levels")!.GetComponent<SceneryFollowsLevel>()!.Arrow = arrowLook;
        arrow.Transform.LocalScale = new Vector3(0.9f, 0.9f, 0.9f);
        foreach (var cart in new[] { b.Cart1, b.Cart2, b.Find("Harverest")!, b.Find("Model_Trucks_Flatbed 2")! })
            cart.GetComponent<ArrowHandler>()!.arrow = arrow;

        var still = b.Create("M_Camera", null, new Vector3(0, 60, 300));
        // looked up at every level start; it never draws
        still.AddComponent<Camera>(c => { c.CullingMask = Layers.WorldMask; }).Enabled = false;

        for (int n = 1; n <= 7; n++)
        {
            var (from, at) = LevelCameraViews[n - 1];
            var cam = b.Create("CameraLevel" + n, null, from);
            cam.Transform.LookAt(at);
            cam.AddComponent<Camera>(c => { c.FieldOfView = 50; c.Far = 900; c.CullingMask = Layers.WorldMask; c.Depth = 1; });
            b.LevelCameras[n - 1] = cam;
        }
    }

    static Vector3 ToGround(this Vector2 v) => new(v.X, 0, v.Y);
}
