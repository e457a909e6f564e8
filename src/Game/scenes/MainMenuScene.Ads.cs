using System.Numerics;
using FarmCart.Game.Ads;
using FarmCart.Platform.Core;
using FarmCart.Platform.Scenes;
using FarmCart.Platform.Ui;

namespace FarmCart.Game.Scenes;

// The main menu's ad objects, and the settings panel's way to the ads test screen.
public static partial class MainMenuScene
{
    static partial void PlaceAdObjects(Scene scene) => MenuAds.Place(scene);

    static partial void AddToSettingsPanel(Scene scene, SceneObject card)
    {
        var open = AdsUi.Button(scene, card, "AdsTestButton", "Ads test", new Vector2(-232, 222), new Vector2(130, 44), AdsUi.Blue);
        open.OnClick.Add(new Binding(open.Owner, nameof(AdsTestLink.OpenAdsTest)));
        open.Owner.AddComponent<AdsTestLink>();
    }
}
