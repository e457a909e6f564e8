using System.Globalization;
using FarmCart.Game.Core;
using FarmCart.Game.Levels;
using FarmCart.Platform.Core;
using FarmCart.Platform.Devices;
using FarmCart.Platform.Ui;

namespace FarmCart.Game.Frontend;

/// <summary>
/// The older combined menu: a main panel, a vehicle choice that drives off to the "Track"
/// scene, and a level panel with its own progress keys. Its buttons are named by number: the
/// handlers read the UI toolkit's clicked-button name.
/// </summary>
public class MenuController : Component
{
    public SceneObject levelPanel = null!;
    public SceneObject busselection_panel = null!;
    /// <summary>Lock covers of level 2 onwards.</summary>
    public SceneObject[] levellocked = Array.Empty<SceneObject>();
    public SceneObject[] bus_Locked = Array.Empty<SceneObject>();
    public SceneObject menupannel = null!;
    public Image[] levels_Sprite = Array.Empty<Image>();
    public Image[] busSprites = Array.Empty<Image>();
    public int currentScreen = 1;

    public string RateAddress = FrontendAddresses.StorePage(FrontendAddresses.StoreHost, "com.farmcart.game");
    public string MoreGamesAddress = FrontendAddresses.StoreSearch;

    public const string TrackScene = "Track";

    protected override void Start()
    {
        currentScreen = 1;
        int open = Prefs.GetInt(PrefKeys.LevelLockedOld, 1);
        Prefs.SetInt(PrefKeys.LevelLockedOld, open);
        Prefs.SetInt(PrefKeys.Metrobuss, Prefs.GetInt(PrefKeys.Metrobuss, 1));
        for (int k = 0; k < LevelTable.Count - 1 && k < levellocked.Length; k++)
            levellocked[k].SetActive(open < k + 2);
    }

    public void palyMethod()
    {
        levelPanel.SetActive(true);
        menupannel.SetActive(false);
    }

    /// <summary>A vehicle button, named 1 to 4. A name that is not a number is not a vehicle.</summary>
    public void busselection_Method()
    {
        if (!int.TryParse(Engine.Ui.ClickedButtonName, NumberStyles.Integer, CultureInfo.InvariantCulture, out int bus)) return;
        Log.Debug("Current Bus >>" + bus);
        if (bus < 1 || bus > 4) return;
        Prefs.SetInt(PrefKeys.Metrobuss, bus);
        Scenes.Load(TrackScene);
    }

    /// <summary>A level button, named by its level. A name that is not a number is not a level.</summary>
    public void levelMethod()
    {
        if (!int.TryParse(Engine.Ui.ClickedButtonName, NumberStyles.Integer, CultureInfo.InvariantCulture, out int level)) return;
        Log.Debug("Current level >>" + level);
        if (Prefs.GetInt(PrefKeys.LevelLockedOld) >= level) Prefs.SetInt(PrefKeys.Currentlevel, level);
    }

    public void quitYes() => Device.Quit();
    public void quitNo() => menupannel.SetActive(true);
    public void backButton() => menupannel.SetActive(true);
    public void backButton2() => levelPanel.SetActive(false);
    public void rateUs() => AddressNotice.Open(this, RateAddress);
    public void moreGames() => AddressNotice.Open(this, MoreGamesAddress);
}
