using System.Globalization;
using FarmCart.Platform.Core;
using FarmCart.Platform.Devices;
using FarmCart.Platform.Ui;

namespace FarmCart.Game.Ads;

/// <summary>
/// The timed interstitial of the gameplay scene: 50 s of game time, a notice counting the last
/// 5 s, then an interstitial, and again. The facade and the second network start the 50 s over
/// when an interstitial closes or fails and when one of their ads ends. Offline there is no ad
/// to offer, so the count starts over at the 5-s mark without a notice.
/// </summary>
public class TimeCount : Component
{
    public const float Interval = 50f;
    /// <summary>The notice comes up when the shown count reaches this.</summary>
    public const int NoticeAt = 5;

    public static TimeCount? instance;
    public float timeRemaining = Interval;
    public bool timerIsRunning = false;
    public bool LevelCompleteBool = false;
    public bool isadshowing = false;
    public SceneObject? AdTimerTextBG;
    public SceneObject? AdTimerText;
    public bool showAdsText = false;

    /// <summary>True while the counter of the current gameplay scene exists.</summary>
    public static bool Exists => instance is not null && !instance.IsDestroyed;

    bool Online => Device.Reachability is NetworkReachability.ReachableViaCarrierData or NetworkReachability.ReachableViaLocalAreaNetwork;

    protected override void Start()
    {
        instance = this;
        timerIsRunning = true;
        timeRemaining = Interval;
    }

    static readonly string[] twoDigits = Enumerable.Range(0, 100).Select(n => n.ToString("00", CultureInfo.InvariantCulture)).ToArray();

    // the countdown's whole seconds as the clock shows them, made once
    static string TwoDigits(int n) => (uint)n < (uint)twoDigits.Length ? twoDigits[n] : n.ToString("00", CultureInfo.InvariantCulture);

    protected override void Step()
    {
        if (!timerIsRunning || LevelCompleteBool)
        {
            LevelCompleteBool = false;
            return;
        }
        if (!(timeRemaining > 0)) return;

        timeRemaining -= Time.Delta;
        // halves to the even neighbour: 4.5 shows 4, 5.5 shows 6
        int shown = (int)MathF.Round(timeRemaining, MidpointRounding.ToEven);
        // one long frame can jump past zero; that is still the end of the count, not a stop for good
        if (shown < 0) shown = 0;
        AdTimerText!.GetComponent<Text>()!.Value = TwoDigits(shown);

        if (shown == 0 && !isadshowing)
        {
            if (Online)
            {
                isadshowing = true;
                // a gameplay scene started without the menu has no facade to ask
                if (MobAdsNetwork.Exists) MobAdsNetwork.instance!.ShowInterstitial();
            }
            ResetTimer();
        }
        if (shown == NoticeAt && !showAdsText)
        {
            if (Online) AdTimerTextBG!.SetActive(true);
            else ResetTimer();
        }
    }

    public void ResetTimer()
    {
        AdTimerTextBG!.SetActive(false);
        showAdsText = false;
        isadshowing = false;
        timeRemaining = Interval;
    }
}
