using System.Numerics;
using FarmCart.Game.Ads;
using FarmCart.Platform.Core;
using FarmCart.Platform.Scenes;
using FarmCart.Platform.Ui;

namespace FarmCart.Game.Scenes;

// The settings panel's way to the ads test screen.
public static partial class MainMenuScene
{
    /// <summary>The settings panel's way to the ads test screen.</summary>
    static void AddAdsTestButton(Scene scene, SceneObject card)
    {
        var open = AdsUi.Button(scene, card, "AdsTestButton", "Ads test", new Vector2(-232, 222), new Vector2(130, 44), AdsUi.Blue);
        open.OnClick.Add(new Binding(open.Owner, nameof(AdsTestLink.OpenAdsTest)));
        open.Owner.AddComponent<AdsTestLink>();
    }
}
