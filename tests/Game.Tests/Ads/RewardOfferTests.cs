using FarmCart.Game.Core;
using FarmCart.Game.Scenes;
using FarmCart.Game.Tests.Levels;
using FarmCart.Platform.Ads;
using FarmCart.Platform.Core;
using FarmCart.Platform.Devices;
using FarmCart.Platform.Sprites2D;
using FarmCart.Platform.Ui;

namespace FarmCart.Game.Tests.Ads;

/// <summary>The level run's offer of one more minute for a watched video, through the buttons a player presses.</summary>
public class RewardOfferTests
{
    /// <summary>What is up after a path through the offer.</summary>
    public readonly record struct Offer(bool Question, bool NoConnection, bool Confirmation, bool Play, float Scale, int MinutesAdded);

    static Offer Seen(AdsRun ads, float minutesAtOffer) => new(
        ads.Run.Find("PermissionForAd") is not null,
        ads.Run.Find("CheckInternet") is not null,
        ads.Run.Find("youAreRewarded") is not null,
        ads.Run.Find("HUD") is not null && ads.Run.Find("WatchVideoBtn") is not null,
        ads.Engine.Time.Scale,
        (int)MathF.Round(GameManager.Instance.f_Munites - minutesAtOffer));

    /// <summary>
    /// Steps, in order: <c>offer</c> (the reward button), <c>watch</c>, <c>skip</c> or <c>fail</c>
    /// (what the player will do with the video), <c>yes</c> (and the video, if one comes, runs its
    /// course), <c>no</c>, <c>ok</c> (the no-connection panel's OK), <c>thanks</c> (the
    /// confirmation's OK), <c>offline</c>. Then what is up, the time scale, and the minutes added.
    /// </summary>
    public static TheoryData<string, string, Offer> Paths => new()
    {
        { "mobile:fill", "offer", new(true, false, false, false, 0, 0) },
        { "mobile:fill", "offer no", new(false, false, false, true, 1, 0) },
        { "mobile:fill", "offer offline yes", new(false, true, false, false, 0, 0) },
        { "mobile:fill", "offer offline yes ok", new(false, false, false, true, 1, 0) },
        { "mobile:fill", "offer watch yes", new(false, false, true, false, 1, 1) },
        { "mobile:fill", "offer watch yes thanks", new(false, false, false, true, 1, 1) },
        { "mobile:fill", "offer fail yes", new(true, true, false, false, 0, 0) },
        // after a failed video the question is still up under the game that runs again
        { "mobile:fill", "offer fail yes ok", new(true, false, false, true, 1, 0) },
        { "mobile:fill", "offer fail yes ok no", new(false, false, false, true, 1, 0) },
        // closed early: neither outcome, and the game stays frozen behind the question
        { "mobile:fill", "offer skip yes", new(true, false, false, false, 0, 0) },
        { "mobile:fill", "offer skip yes no", new(false, false, false, true, 1, 0) },
        // nothing from the mobile network: the second network's watched video grants the minute
        { "mobile:nofill", "offer watch yes", new(false, false, true, false, 1, 1) },
        { "mobile:nofill", "offer skip yes", new(true, false, false, false, 1, 0) },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void The_offer_goes_through_its_states_as_the_player_answers(string profile, string path, Offer expected)
    {
        using var ads = new AdsRun(profiles: AdProfileSet.Parse(profile)).BootReady();
        ads.Until(() => ads.Engine.Ads.Second.IsReady(ads.Second._rewardedAdUnitId)).Playing();
        float minutes = GameManager.Instance.f_Munites;
        foreach (var step in path.Split(' '))
        {
            switch (step)
            {
                case "offer": ads.Run.Click(nameof(GameController.WatchVideo)); break;
                case "yes":
                    ads.Run.Click(nameof(GameController.WatchVideo_yes));
                    // a show that fails says so at the next frame start
                    if (!ads.Engine.Ads.FullScreenShowing) { ads.Frames(2); break; }
                    // the question stays up and the game frozen while the video plays
                    Assert.NotNull(ads.Run.Find("PermissionForAd"));
                    Assert.Equal(0f, ads.Engine.Time.Scale);
                    ads.Until(() => !ads.Engine.Ads.FullScreenShowing, what: "the video did not end").Frames(3);
                    break;
                case "no": ads.Run.Click(nameof(GameController.WatchVideo_No)); break;
                case "ok": ads.Run.Click(nameof(GameController.Ok_CheckInternet)); break;
                case "thanks": ads.Run.Click(nameof(GameController.ok_RewardedPannel)); break;
                case "offline": ads.Online = false; break;
                default: ads.Player(Enum.Parse<AdPlayerChoice>(step, ignoreCase: true)); break;
            }
        }
        Assert.Equal(expected, Seen(ads, minutes));
        Assert.Equal(0, ads.Engine.Errors);
    }

    [Theory]
    [InlineData(AdPlayerChoice.Fail)]
    [InlineData(AdPlayerChoice.Watch)]
    public void A_rewarded_video_shown_after_its_level_has_gone_leaves_the_next_scene_running(AdPlayerChoice outcome)
    {
        // the facade keeps the actions of the last request: a level's, though the level is gone
        using var ads = new AdsRun(profiles: AdProfileSet.Parse("mobile:fill")).BootReady();
        ads.Playing().Player(AdPlayerChoice.Watch);
        ads.Run.Click(nameof(GameController.WatchVideo)).Click(nameof(GameController.WatchVideo_yes));
        ads.Until(() => !ads.Engine.Ads.FullScreenShowing, what: "the video did not end").Frames(3);
        ads.Run.Load(ads.SceneIndex);
        ads.Until(() => ads.Mobile.Loads.Count(l => l.Format == AdFormat.Rewarded) >= 2).Seconds(AdProfile.DefaultLoadSeconds + 0.2f);
        float minutes = GameManager.Instance.f_Munites;

        // the ads test's button shows the loaded video with those actions
        ads.Player(outcome);
        ads.Facade.ShowRewardedVideo();
        ads.Until(() => !ads.Engine.Ads.FullScreenShowing, what: "the video did not end").Frames(3);

        Assert.Equal(1f, ads.Engine.Time.Scale);
        Assert.Equal(minutes, GameManager.Instance.f_Munites);
        Assert.Equal(0, ads.Engine.Errors);
    }

    [Fact]
    public void After_no_the_pause_button_returns_a_second_later_and_the_reward_button_at_once()
    {
        using var ads = new AdsRun().BootReady().Playing();
        ads.Run.Click(nameof(GameController.WatchVideo));
        Assert.Null(ads.Run.Find("PauseBtn"));
        ads.Run.Click(nameof(GameController.WatchVideo_No));
        Assert.NotNull(ads.Run.Find("WatchVideoBtn"));
        Assert.Null(ads.Run.Find("PauseBtn"));
        ads.Seconds(1.05f);
        Assert.NotNull(ads.Run.Find("PauseBtn"));
    }

    [Fact]
    public void A_reward_at_half_a_minute_left_makes_the_clock_read_one_and_a_half()
    {
        using var ads = new AdsRun().BootReady().Playing();
        var gm = GameManager.Instance;
        (gm.f_Munites, gm.f_Seconds, gm.f_Miliseconds) = (0, 30, 100);
        ads.Controller.RewardSuccessfull();
        ads.Frames(1);
        Assert.Equal("1:30", ads.Run.Get("TimerText").GetComponent<TextMesh2D>()!.Text);
        Assert.NotNull(ads.Run.Find("youAreRewarded"));
    }

    [Fact]
    public void Free_mode_restarts_the_scene_without_level_content_and_keeps_the_time_scale()
    {
        using var ads = new AdsRun().BootReady().Playing(5);
        ads.Engine.Time.Scale = 0;
        ads.Controller.FreeLevelUp();
        ads.Frames(2);
        Assert.Equal(2, GameManager.Instance.i_GameMode);
        Assert.Equal(GameScenes.Gameplay, ads.Engine.Scenes.Active.Index);
        Assert.Equal(0f, ads.Engine.Time.Scale);
        Assert.Null(ads.Run.Find("Level5"));
        Assert.Null(ads.Run.Find("TimerBg"));
    }

    [Fact]
    public void The_store_link_opens_the_games_page()
    {
        using var ads = new AdsRun().BootReady().Gameplay();
        ads.Controller.rateus();
        Assert.Equal("https://store.farmcart.example/store/apps/details?id=" + ads.Engine.Device.ApplicationId,
            Assert.Single(ads.Engine.Device.OpenedAddresses));
    }
}
