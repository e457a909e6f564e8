/*
 * Builds one canvas with the main buttons, a row of four vehicles and a hidden grid of levels.
 * Clicks go by method name to the MenuController object, which is created first so the buttons can
 * target it and gets its component last, when the panels, covers and pictures it refers to exist.
 * Vehicle buttons share one handler and level buttons another.
 */
using System.Globalization;
using System.Numerics;
using FarmCart.Game.Frontend;
using FarmCart.Game.Levels;
using FarmCart.Game.Scenes.Art;
using FarmCart.Platform.Core;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Scenes;
using FarmCart.Platform.Sprites2D;
using FarmCart.Platform.Ui;
using static FarmCart.Game.Scenes.Art.UiKit;

namespace FarmCart.Game.Scenes;

/// <summary>
/// The combined vehicle and level menu of the older build, on the UI toolkit: its buttons are
/// named by their numbers. Not in the build order; its vehicles drive off to a "Track" scene.
/// </summary>
public static class OlderVehicleMenuScene
{
    public static void Build(Scene scene)
    {
        var art = FrontendPictures.Shared;
        var menu = scene.Create("MenuController");
        var canvas = Canvas(scene, "OlderMenuCanvas", 0);
        Block(scene, canvas, "Backdrop", Vector2.Zero, new Vector2(1280, 720), new Color(0.45f, 0.7f, 0.35f));

        var main = Rect(scene, canvas, "menupannel", Vector2.Zero, new Vector2(1280, 720));
        Button(scene, main, "PlayButton", At(640, 300), art.PlayButton, menu, nameof(MenuController.palyMethod), caption: "PLAY", fontSize: 50);
        Button(scene, main, "RateButton", At(500, 470), art.RoundRate, menu, nameof(MenuController.rateUs), size: new Vector2(110, 110));
        Button(scene, main, "MoreButton", At(640, 470), art.RoundPrivacy, menu, nameof(MenuController.moreGames), size: new Vector2(110, 110));
        // Calls quitYes directly; this menu builds no panel that asks first.
        Button(scene, main, "QuitButton", At(780, 470), art.RoundExit, menu, nameof(MenuController.quitYes), size: new Vector2(110, 110));

        var vehicles = Rect(scene, canvas, "busselection_panel", At(640, 640), new Vector2(1000, 140));
        var busCovers = new List<SceneObject>();
        var busPictures = new List<Image>();
        // The centres fall at -375, -125, 125 and 375, so the 180-wide buttons reach 465 either
        // side and fit the 1000-wide panel.
        for (int v = 1; v <= 4; v++)
        {
            var b = Button(scene, vehicles, v.ToString(CultureInfo.InvariantCulture), new Vector2(-375 + (v - 1) * 250, 0), art.LevelArt[v + 3], menu,
                nameof(MenuController.busselection_Method), size: new Vector2(180, 120));
            busPictures.Add(b.Owner.GetComponent<Image>()!);
            // All four vehicle covers start hidden, unlike the level covers below, which start
            // visible.
            busCovers.Add(Picture(scene, b.Owner, "BusLock" + v, Vector2.Zero, art.LockCover, new Vector2(180, 120), active: false).Owner);
        }

        var levels = Rect(scene, canvas, "levelPanel", Vector2.Zero, new Vector2(1280, 720), active: false);
        Shade(scene, levels, "LevelShade", new Color(0.02f, 0.04f, 0.06f, 0.7f));
        var covers = new List<SceneObject>();
        var levelPictures = new List<Image>();
        for (int level = 1; level <= LevelTable.Count; level++)
        {
            // Four levels to a row, counted from zero: level 6 gives column 1, row 1, and so
            // stands at (-135, 95).
            int column = (level - 1) % 4, row = (level - 1) / 4;
            var b = Button(scene, levels, level.ToString(CultureInfo.InvariantCulture), new Vector2(-405 + column * 270, -95 + row * 190), art.LevelArt[level - 1], menu,
                nameof(MenuController.levelMethod));
            levelPictures.Add(b.Owner.GetComponent<Image>()!);
            // Level 1 has no cover, so the covers run one behind the pictures: level 2 is
            // covers[0] but levelPictures[1].
            if (level >= 2) covers.Add(Picture(scene, b.Owner, "LevelLock" + level, Vector2.Zero, art.LockCover).Owner);
        }
        Button(scene, levels, "BackButton", At(84, 76), art.RoundBack, menu, nameof(MenuController.backButton2), size: new Vector2(96, 96));

        // The arrays are copies of the finished lists, in number order, so this has to come after
        // both loops.
        menu.AddComponent<MenuController>(m =>
        {
            m.levelPanel = levels;
            m.busselection_panel = vehicles;
            m.levellocked = covers.ToArray();
            m.bus_Locked = busCovers.ToArray();
            m.menupannel = main;
            m.levels_Sprite = levelPictures.ToArray();
            m.busSprites = busPictures.ToArray();
        });
    }
}
