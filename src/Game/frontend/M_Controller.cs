using FarmCart.Game.Ads;
using FarmCart.Game.Audio;
using FarmCart.Game.Core;
using FarmCart.Platform.Core;
using FarmCart.Platform.Devices;
using FarmCart.Platform.Input;

namespace FarmCart.Game.Frontend;

/// <summary>
/// The main menu: first-run audio defaults, the menu music, the privacy panel until it is
/// accepted, the banner, and the Play, Rate, Settings, Privacy and Exit buttons. The back key
/// asks to leave while the plain menu shows.
/// </summary>
public class M_Controller : Component
{
    public static M_Controller? instance;

    public static bool Exists => instance is not null && !instance.IsDestroyed;

    /// <summary>The menu's buttons, hidden while one of its panels is open.</summary>
    public SceneObject[] MainMenu = Array.Empty<SceneObject>();
    public SceneObject Policy_Panel = null!;
    public SceneObject Exit_Panel = null!;
    /// <summary>Greyed while a first-run question waits for its answer, as the back key waits.</summary>
    public FarmCart.Platform.Ui.Button? ExitButton;
    /// <summary>The plain menu is showing: only then does the back key open the exit panel.</summary>
    public bool isMainMenu;

    /// <summary>Where the privacy policy is read.</summary>
    public string PrivacyPolicyAddress = FrontendAddresses.PrivacyPolicy;
    /// <summary>The store that holds this game's page.</summary>
    public string StoreHost = FrontendAddresses.StoreHost;

    protected override void Wake()
    {
        Time.Scale = 1; // a game left paused runs again here
        if (Exists && instance != this)
        {
            Destroy(Owner);
            return;
        }
        instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        isMainMenu = true;
        SoundsManager.WriteFirstRunDefaults(Prefs);
        if (Prefs.GetInt(PrefKeys.Sound) == 1) Engine.Audio.ListenerVolume = 1;
        Cue(SoundsLocation.MainMenu);
        OnMainMenu(true);
        switch (Prefs.GetInt(PrefKeys.Privacy))
        {
            case 0: Policy_Panel.SetActive(true); isMainMenu = false; break;
            case 1: Policy_Panel.SetActive(false); isMainMenu = true; break;
        }
        Engine.Screen.KeepAwake = true;
        // the facade may not be placed in every build; asking a missing one would crash the menu
        if (MobAdsNetwork.Exists)
        {
            if (!MobAdsNetwork.instance!.initialized) MobAdsNetwork.instance.InitializeAds();
            MobAdsNetwork.instance.ShowBanner();
        }
    }

    protected override void Step()
    {
        // the leaving question waits until the first-run questions are answered, rather than
        // stacking over the ads' consent card and its Accept: the Exit button too
        if (ExitButton is not null) ExitButton.Interactable = !ConcentAndPolicy.Asking(Engine);
        if (!Input.WasPressed(Key.Escape)) return;
        // Escape on a notice closes the notice (its own way back), nothing more
        if (Engine.Find(AddressNotice.ObjectName) is not null) return;
        // Escape on the rate-us prompt answers it "later", as its own button does, rather than
        // asking about leaving the game on top of it
        if (RateUsScript.instance is { IsDestroyed: false, Prompting: true } rate)
        {
            if (rate.rateUsPopUp.ActiveSelf) rate.WillRateUsLaterButton();
            return;
        }
        if (isMainMenu && !ConcentAndPolicy.Asking(Engine))
        {
            Exit_Panel.SetActive(true);
            isMainMenu = false;
        }
    }

    public void OnMainMenu(bool IsActive)
    {
        foreach (var o in MainMenu) o.SetActive(IsActive);
    }

    public void Exit()
    {
        // a press in the frame the question came up, before the button greyed
        if (ConcentAndPolicy.Asking(Engine)) return;
        Exit_Panel.SetActive(true);
        isMainMenu = false;
        OnMainMenu(false);
        buttonClick();
    }

    public void ExitYes()
    {
        buttonClick();
        Device.Quit();
    }

    public void ExitNo()
    {
        buttonClick();
        Exit_Panel.SetActive(false);
        OnMainMenu(true);
        isMainMenu = true;
    }

    public void PolicyBtn()
    {
        Policy_Panel.SetActive(true);
        OnMainMenu(false);
        isMainMenu = false;
        buttonClick();
    }

    public void PolicyAcceptBtn()
    {
        Prefs.SetInt(PrefKeys.Privacy, 1);
        Policy_Panel.SetActive(false);
        isMainMenu = true;
        OnMainMenu(true);
        buttonClick();
    }

    /// <summary>Reading the policy counts as accepting it.</summary>
    public void OpenPrivacyBtn()
    {
        AddressNotice.Open(this, PrivacyPolicyAddress);
        Prefs.SetInt(PrefKeys.Privacy, 1);
        Policy_Panel.SetActive(false);
        OnMainMenu(true);
        isMainMenu = true;
        buttonClick();
    }

    public void PlayBtn()
    {
        Cue(SoundsLocation.PlayBtnSoun);
        Scenes.Load(Scenes.Active.Index + 1);
    }

    public void RateUSBtn()
    {
        buttonClick();
        AddressNotice.Open(this, FrontendAddresses.StorePage(StoreHost, Device.ApplicationId));
    }

    public void MainToSettings()
    {
        isMainMenu = false;
        buttonClick();
        if (SoundsManager.Exists) SoundsManager.instance!.SettingsPanel();
    }

    public void settings_Ok()
    {
        if (!SoundsManager.Exists) return;
        buttonClick();
        SoundsManager.instance!.SettingsPanelOk();
    }

    public void buttonClick() => Cue(SoundsLocation.ButtonSound);

    static void Cue(SoundsLocation cue)
    {
        if (SoundsManager.Exists) SoundsManager.instance!.Play_Sound(cue);
    }
}
