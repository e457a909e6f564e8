using FarmCart.Game.Core;
using FarmCart.Platform.Core;
using FarmCart.Platform.Devices;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Tweens;
using FarmCart.Platform.Ui;

namespace FarmCart.Game.Frontend;

/// <summary>
/// Every few visits, asks the player to rate the game: the screen dims, a popup shows and game
/// time stands still until they choose. Once they have gone to the store it never asks again.
/// </summary>
public class RateUsScript : Component
{
    public static RateUsScript? instance;

    /// <summary>Full-screen dimmer; it blocks touches while shown.</summary>
    public Image blackTexture = null!;
    public SceneObject rateUsPopUp = null!;
    public bool isCounterBased = false;
    public int afterHowMuchIteration = 4;
    /// <summary>Visits left until the next prompt, shared by every prompt for the life of the process.</summary>
    public static int iterationCounter = 0;
    public string StoreHost = FrontendAddresses.StoreHost;
    /// <summary>This prompt is what holds game time still; whatever takes it away must let time go.</summary>
    bool holdingTime;

    protected override void Wake() => instance = this;

    protected override void Start()
    {
        if (!isCounterBased) return;
        if (iterationCounter == 1) ShowRateUsPopUp();
        iterationCounter--;
        if (iterationCounter <= 0) iterationCounter = afterHowMuchIteration;
    }

    /// <summary>The prompt is up, or its dimming is on its way in: the menu under it is not the player's to use.</summary>
    public bool Prompting => rateUsPopUp.ActiveSelf || blackTexture.RaycastTarget;

    public void ShowRateUsPopUp()
    {
        if (Prefs.GetInt(PrefKeys.IsWeRated) != 0 || !Device.IsOnline) return;
        blackTexture.RaycastTarget = true;
        ShortTween.Color(blackTexture, Color.White.WithAlpha(0.5f), 0.5f).OnComplete(() =>
        {
            rateUsPopUp.SetActive(true);
            Time.Scale = 0;
            holdingTime = true;
        });
    }

    /// <summary>The popup went without an answer (something else put it away): the game runs again.</summary>
    protected override void Step()
    {
        if (holdingTime && !rateUsPopUp.ActiveInScene) LetTimeGo();
    }

    /// <summary>
    /// The menu is left from under the prompt (its settings panel and the ads test screen stay
    /// usable above it): the next screen must not start frozen with nothing to press.
    /// </summary>
    protected override void OnDestroy()
    {
        if (holdingTime) LetTimeGo();
    }

    void LetTimeGo()
    {
        holdingTime = false;
        Time.Scale = 1;
    }

    void HideRateUs()
    {
        blackTexture.RaycastTarget = false;
        ShortTween.Color(blackTexture, Color.White.WithAlpha(0f), 0.5f);
        rateUsPopUp.SetActive(false);
    }

    public void rateUsButton()
    {
        LetTimeGo();
        Prefs.SetInt(PrefKeys.IsWeRated, 1);
        AddressNotice.Open(this, FrontendAddresses.StorePage(StoreHost, Device.ApplicationId));
        HideRateUs();
    }

    /// <summary>Nothing is stored, so the countdown goes on.</summary>
    public void WillRateUsLaterButton()
    {
        LetTimeGo();
        HideRateUs();
    }
}
