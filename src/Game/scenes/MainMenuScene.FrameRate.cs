using System.Numerics;
using FarmCart.Game.Frontend;
using FarmCart.Platform.Core;
using FarmCart.Platform.Scenes;
using FarmCart.Platform.Ui;

namespace FarmCart.Game.Scenes;

// The settings panel's frame-rate cap.
public static partial class MainMenuScene
{
    /// <summary>
    /// A button across from "Ads test" that steps the cap (60 fps, 30 fps, uncapped); its keeper
    /// sits on the menu's keep-alive root, so the saved cap is in force from the first frame.
    /// </summary>
    static void AddFrameRateButton(Scene scene, SceneObject card, SceneObject root)
    {
        var option = root.AddComponent<FrameRateOption>();
        var button = AdsUi.Button(scene, card, "FrameRateButton", FrameRateOption.Describe(FrameRateOption.DefaultCap), new Vector2(232, 222), new Vector2(130, 44), AdsUi.Blue,
            new Binding(root, nameof(FrameRateOption.NextFrameRate)));
        option.Caption = button.Owner.Transform.Find("FrameRateButtonCaption")?.Owner.GetComponent<Text>();
    }
}
