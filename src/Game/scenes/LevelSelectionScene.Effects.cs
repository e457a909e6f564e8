using FarmCart.Game.Scenes.Art;
using System.Numerics;
using FarmCart.Game.Effects;
using FarmCart.Platform.Core;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Scenes;
using FarmCart.Platform.Ui;

namespace FarmCart.Game.Scenes;

// The level selection's effects: the sign, the back button, the level board and Next fly to
// their places, the hint slides in from the left, the clouds drift, the loading panel gets its
// spinner, and a round button leads to the crack yard.
public static partial class LevelSelectionScene
{
    static void BuildEffects(Scene scene)
    {
        // each starts off its place, near enough that it can be pressed from the first frame on
        scene.Create("SelectionFlyIn").AddComponent<UI_Tween>(t =>
        {
            t.Button1 = SceneEffects.WaitOffPlace(EffectTarget(scene, "BackButton"), new Vector2(-80, 0));
            t.Button2 = SceneEffects.WaitOffPlace(EffectTarget(scene, "LevelContainer"), new Vector2(0, 240));
            t.Button3 = SceneEffects.WaitOffPlace(EffectTarget(scene, "Next"), new Vector2(150, 0));
            t.Logo = SceneEffects.WaitOffPlace(EffectTarget(scene, "SelectionSign"), new Vector2(0, -300));
        });
        EffectTarget(scene, "HintPlate").AddComponent<UI_SlideIn>(s => { s.slideType = SlideType.FromLeft; s.smooth = 0.15f; });
        SceneEffects.DriftClouds(scene, -170, 170);
        SceneEffects.LoadingSpinner(scene, EffectTarget(scene, "LoadingPanel"), new Vector2(0.5f, 0.62f));
        CrackYardDoor(scene);
    }

    static SceneObject EffectTarget(Scene scene, string name) =>
        scene.FindIncludingInactive(name) ?? throw new InvalidOperationException($"the level selection has no '{name}'");

    /// <summary>A round button in the top-right corner: the chores of the crack yard.</summary>
    static void CrackYardDoor(Scene scene)
    {
        var link = scene.Create("CrackYardLink").AddComponent<CrackYardLink>();
        var door = scene.Create("CrackYardButton", EffectTarget(scene, "SelectionCanvas"));
        door.AddComponent<UiRect>(r => { r.AnchorMin = r.AnchorMax = new Vector2(1, 0); r.AnchoredPosition = new Vector2(-90, TopRow); r.Size = new Vector2(96, 96); });
        door.AddComponent<Image>(i => i.Picture = EffectsArt.ChoresButton());
        door.AddComponent<Button>(b => b.OnClick.Add(new Binding(link.Owner, nameof(CrackYardLink.OpenCrackYard))));
        door.AddComponent<ButtonEffect>();
        var label = scene.Create("CrackYardLabel", door);
        label.AddComponent<UiRect>(r => { r.AnchoredPosition = new Vector2(0, 66); r.Size = new Vector2(160, 32); });
        label.AddComponent<Text>(t => { t.Value = "Chores"; t.FontSize = 24; t.Bold = true; t.Color = Color.White; });
    }
}

