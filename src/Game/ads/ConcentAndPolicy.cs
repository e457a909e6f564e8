using FarmCart.Game.Core;
using FarmCart.Platform.Core;

namespace FarmCart.Game.Ads;

/// <summary>
/// The consent question of the first run, and the privacy text it can open. Either answer is
/// kept under "ConsentSet" and starts the ads the same way; once answered on this device the
/// question does not come back.
/// </summary>
public class ConcentAndPolicy : Component
{
    public SceneObject? consentPanel;
    public SceneObject? privacyPanel;

    /// <summary>The consent question, or the privacy text it opened, is on the screen: a first-run question not yet answered.</summary>
    public static bool Asking(Engine engine) =>
        engine.Registry.First<ConcentAndPolicy>() is { IsDestroyed: false } c
        && (c.consentPanel is { ActiveInScene: true } || c.privacyPanel is { ActiveInScene: true });

    protected override void Start()
    {
        if (Prefs.HasKey(PrefKeys.ConsentSet))
        {
            MobAdsNetwork.instance!.InitializeAds();
            consentPanel!.SetActive(false);
        }
        else
        {
            consentPanel!.SetActive(true);
        }
    }

    public void Accept()
    {
        Prefs.SetInt(PrefKeys.ConsentSet, 1);
        consentPanel!.SetActive(false);
        MobAdsNetwork.instance!.InitializeAds();
    }

    public void Decline()
    {
        Prefs.SetInt(PrefKeys.ConsentSet, 0);
        consentPanel!.SetActive(false);
        MobAdsNetwork.instance!.InitializeAds();
    }

    public void ShowPrivacy() => privacyPanel!.SetActive(true);

    public void PrivacyOkay() => privacyPanel!.SetActive(false);
}
