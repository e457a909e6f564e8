using FarmCart.Game.Ads;
using FarmCart.Game.Audio;
using FarmCart.Game.Effects;
using FarmCart.Game.Frontend;
using FarmCart.Game.Levels;

namespace FarmCart.Game.Core;

/// <summary>
/// Every static field the game keeps, with the value it has when the game starts. The game's
/// components speak through these (the instances, the flags and counters that outlive a scene),
/// so a second run in the same process begins where a new process would only after
/// <see cref="Reset"/>. A static added anywhere in the game belongs on this list.
/// </summary>
/// <remarks>
/// Read-only tables and the drawn-once pictures of the warning signs are not state: they depend on
/// nothing a run does, so they stay.
/// </remarks>
public static class GameStatics
{
    /// <summary>Puts every static of the game back to its starting value.</summary>
    public static void Reset()
    {
        // the shared game state and the level being played
        GameManager.instance = null;
        GameController.instance = null;
        GameController.gameover = false;
        GameController.levelcomplet = false;
        GameController.down1 = false;

        // the checkpoint counters of levels 2, 3, 5, 6 and 8, and the big cart's load
        CheckpointCounters.ZeroAll();
        gamewin.stop1 = false;

        // menus and screens
        Loading.instance = null;
        M_Controller.instance = null;
        RateUsScript.instance = null;
        RateUsScript.iterationCounter = 0;
        SlideEffect.isSlideEffectDone = true;

        // sound
        SoundsManager.instance = null;
        BgSoundController.instance = null;

        // ads: the two networks, their helpers and the shared rewarded video
        MobAdsNetwork.instance = null;
        TavrenAdsManager.instance = null;
        AppOpenAdManager.instance = null;
        NAScript.instance = null;
        TimeCount.instance = null;
        RewardedVideo.KorvoRewardedVideoID = RewardedVideo.DefaultRewardedVideoID;
        RewardedVideo.RewardedInterstitialFinal = null;
        RewardedVideo.adUnitId = null;
        RewardedVideo.rewardedAd = null;
        RewardedVideo.FirstTimeFlag = false;
    }
}
