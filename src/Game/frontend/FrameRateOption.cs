using FarmCart.Game.Core;
using FarmCart.Platform.Core;
using FarmCart.Platform.Ui;

namespace FarmCart.Game.Frontend;

/// <summary>
/// The settings panel's frame-rate cap: 60, 30 or as many frames as the machine can draw, one
/// press of its button to the next, kept in the preferences and handed to the window from the
/// first frame on. A laptop on 30 runs cooler; the game plays the same at any rate. A cap the
/// command line fixed (--fps) holds until the player picks another here.
/// </summary>
public sealed class FrameRateOption : Component
{
    /// <summary>The caps in the order the button steps through them; 0 is uncapped.</summary>
    public static readonly int[] Caps = [60, 30, 0];
    public const int DefaultCap = 60;

    /// <summary>The button's caption, showing the cap in force.</summary>
    public Text? Caption;

    protected override void Start()
    {
        if (!Engine.Screen.FrameRateCapFixed) Engine.Screen.FrameRateCap = Saved();
        Show();
    }

    /// <summary>The settings button: the next cap, in force at once and saved.</summary>
    public void NextFrameRate()
    {
        int at = Array.IndexOf(Caps, Engine.Screen.FrameRateCap);
        int cap = Caps[(at + 1) % Caps.Length];
        Engine.Screen.FrameRateCap = cap;
        Prefs.SetInt(PrefKeys.FrameRateCap, cap);
        Show();
        Log.Debug($"Frame rate cap: {Describe(cap)}");
    }

    int Saved()
    {
        int cap = Prefs.GetInt(PrefKeys.FrameRateCap, DefaultCap);
        return Array.IndexOf(Caps, cap) >= 0 ? cap : DefaultCap;
    }

    public static string Describe(int cap) => cap == 0 ? "Uncapped" : $"{cap} fps";

    void Show()
    {
        if (Caption is not null) Caption.Value = Describe(Engine.Screen.FrameRateCap);
    }
}
