using System.Numerics;
using FarmCart.Game.Core;
using FarmCart.Game.Levels;
using FarmCart.Platform.Core;
using FarmCart.Platform.Hud;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Scenes;
using FarmCart.Platform.Sprites2D;
using FarmCart.Platform.Ui;

namespace FarmCart.Game.Scenes;

/// <summary>
/// The gameplay scene: one farm holding all eight levels, the two carts, the cameras, the 2D
/// sprite layer (mission panel, clock, walking buttons, labels) and the screen overlays. Each part
/// is built in a file of its own concern; <see cref="Build"/> calls every builder by name.
/// </summary>
public static partial class GameplayScene
{
    public static void Build(Scene scene)
    {
        var b = new GameplayBuild(scene) { JoystickCart = scene.Engine.Prefs.GetBool(PrefKeys.JoystickCart) };
        BuildController(b);
        BuildFarm(b);
        BuildLevels(b);
        BuildCarts(b);
        BuildVehicles(b);
        BuildCameras(b);
        BuildSpriteLayer(b);
        BuildScreen(b);
        WireController(b);

        BuildOutcome(b);
        BuildHazards(b);
        BuildPauseDialog(b);
        BuildRewards(b);
        BuildEffects(b);
    }

    static void BuildController(GameplayBuild b)
    {
        b.GamePlay = b.Create("GamePlay", null);
        b.Controller = b.GamePlay.AddComponent<GameController>();
        b.GamePlay.AddComponent<tagScrript>();
    }

    /// <summary>The controller's scene references, once every object exists.</summary>
    static void WireController(GameplayBuild b)
    {
        var gc = b.Controller;
        gc.trundlo = b.Cart2;
        gc.trundlo1 = b.Cart1;
        gc.OrvuCamera = b.Find("OrvuCamera");
        gc.canvas = b.Find("canvas");
        gc.canvas1 = b.Find("canvas1");
        gc.HUD = b.HUD;
        gc.hudMarkers = b.HUD.GetComponent<HudMarkers>();
        gc.PauseBtn = b.Find("PauseBtn");
        gc.WatchVideoBtn = b.Find("WatchVideoBtn");
        gc.cambtn = b.Find("cambtn");
        gc.meter = b.Find("meter");
        gc.crop = b.Find("crop");
        gc.speed = b.Find("speed");
        gc.left = b.Find("left");
        gc.right = b.Find("right");
        gc.brake = b.Find("stop");
        gc.man = b.Find("man");
        gc.van = b.Find("van");
        gc.van1 = b.Find("van1");
        gc.Playerz = [b.Find("Harverest")!, b.Find("Model_Trucks_Flatbed 2")!];
        gc.levelCars = [b.Find("levelCar1")!, b.Find("levelCar2")!, b.Find("levelCar3")!, b.Find("levelCar4")!];
    }
}
