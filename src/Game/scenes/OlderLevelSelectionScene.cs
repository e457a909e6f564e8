using System.Globalization;
using System.Numerics;
using FarmCart.Game.Frontend;
using FarmCart.Game.Levels;
using FarmCart.Game.Scenes.Art;
using FarmCart.Platform.Core;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Scenes;
using FarmCart.Platform.Sprites2D;

namespace FarmCart.Game.Scenes;

/// <summary>
/// The older level selection on the sprite layer: one tile per level slides in from the left into
/// four columns, covered while their lock flag is set. Not in the build order (the game picks
/// levels on <see cref="LevelSelectionScene"/>); its flags come from <see cref="LockInApps"/>
/// in the main menu, which every run passes first.
/// </summary>
public static class OlderLevelSelectionScene
{
    public static void Build(Scene scene)
    {
        var art = FrontendPictures.Shared;
        var sprites = new SpriteCollection("Older selection");
        for (int level = 1; level <= LevelTable.Count; level++) sprites.Add("level" + level, art.LevelArt[level - 1]);
        sprites.Add("lock", art.LockCover);
        sprites.Add("back", art.RoundBack);
        sprites.Add("loading", art.SmallSign);

        var camera = scene.Create("SpriteCamera", new Vector3(0, 0, -10));
        camera.AddComponent<Camera>(c => { c.Orthographic = true; c.OrthographicSize = 4.5f; c.Clear = CameraClear.SolidColor; });
        var screen = scene.Create("OlderSelection");

        SceneObject Sprite(string name, SceneObject? parent, Vector3 at, string picture, Vector2 size, int order)
        {
            var o = scene.Create(name, at, parent);
            o.Layer = Layers.Sprites;
            o.AddComponent<Sprite2D>(s => { s.Collection = sprites; s.Size = size; s.Order = order; }).SetSprite(picture);
            return o;
        }

        var covers = new List<SceneObject>();
        for (int level = 1; level <= LevelTable.Count; level++)
        {
            var tile = Sprite("Level" + level, null, new Vector3(-12, 1.2f - 2.4f * ((level - 1) / 4), 0), "level" + level, new Vector2(1.6f, 1.07f), 1);
            int n = level;
            tile.AddComponent<Button2D>(b =>
            {
                b.MessageTarget = screen;
                b.ClickMessage = nameof(SelectionScene.LoadNextlevel);
                b.ClickArgument = n.ToString(CultureInfo.InvariantCulture);
                b.Size = new Vector2(1.6f, 1.07f);
            });
            if (level >= 2) covers.Add(Sprite("Lock" + level, tile, new Vector3(0, 0, -0.1f), "lock", new Vector2(1.6f, 1.07f), 2));
        }
        var back = Sprite("BackBtn", null, new Vector3(-7, 3.6f, 0), "back", new Vector2(0.9f, 0.9f), 3);
        back.AddComponent<Button2D>(b => { b.MessageTarget = screen; b.ClickMessage = nameof(SelectionScene.BackBtnUp); b.Size = new Vector2(0.9f, 0.9f); });
        var loading = Sprite("Loading", null, new Vector3(0, -3.6f, -0.5f), "loading", new Vector2(4, 0.8f), 5);
        loading.SetActive(false);

        screen.AddComponent<SelectionScene>(s =>
        {
            s.locked = covers.ToArray();
            s.loading = loading;
        });
    }
}
