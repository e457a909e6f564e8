using System.Numerics;
using FarmCart.Game.Core;
using FarmCart.Game.Levels;
using FarmCart.Game.Scenes;
using FarmCart.Game.Tests.Harness;
using FarmCart.Game.Tests.Core;
using FarmCart.Platform.Ads;
using FarmCart.Platform.Ads.Second;
using FarmCart.Platform.Core;
using FarmCart.Tests.Shared;

namespace FarmCart.Game.Tests.Ads;

/// <summary>
/// A full-screen ad covers the game as one covers an app on a phone: the level beneath stands
/// still while it is up, whichever network and format, and goes on where it stopped after it.
/// </summary>
public class FullScreenCoverTests
{
    const int Level = 4;   // a truck and the herd

    public static TheoryData<string, string> Shows => new()
    {
        { AdProfileSet.MobileName, "interstitial" },
        { AdProfileSet.MobileName, "rewarded" },
        { AdProfileSet.MobileName, "rewarded interstitial" },
        { AdProfileSet.MobileName, "app open" },
        { AdProfileSet.SecondName, "interstitial" },
        { AdProfileSet.SecondName, "rewarded" },
    };

    /// <summary>Loads an ad of the network and format and hands back its show.</summary>
    internal static Action Loaded(GameRun run, string network, string format)
    {
        var ads = run.Engine.Ads;
        Action? show = null;
        if (network == AdProfileSet.SecondName)
        {
            var quiet = new QuietSecondAdsListener();
            string unit = format == "rewarded" ? "Rewarded_Test" : "Interstitial_Test";
            ads.Second.Initialize("farm-test", true, quiet);
            for (int f = 0; f < 120 && !ads.Second.IsInitialized; f++) run.Frames(1);
            ads.Second.Load(unit, quiet);
            for (int f = 0; f < 300 && !ads.Second.IsReady(unit); f++) run.Frames(1);
            Assert.True(ads.Second.IsReady(unit), $"{network} {format} did not load");
            return () => ads.Second.Show(unit, quiet);
        }
        var request = new FarmCart.Platform.Ads.AdRequest();
        switch (format)
        {
            case "interstitial": ads.Mobile.LoadInterstitial("cover-i", request, (ad, _) => show = () => ad!.Show()); break;
            case "rewarded": ads.Mobile.LoadRewarded("cover-r", request, (ad, _) => show = () => ad!.Show()); break;
            case "rewarded interstitial": ads.Mobile.LoadRewardedInterstitial("cover-ri", request, (ad, _) => show = () => ad!.Show(_ => { })); break;
            default: ads.Mobile.LoadAppOpen("cover-o", ScreenOrientation.Landscape, request, (ad, _) => show = () => ad!.Show()); break;
        }
        for (int f = 0; f < 300 && show is null; f++) run.Frames(1);
        Assert.True(show is not null, $"{network} {format} did not load");
        return show!;
    }

    readonly record struct Moment(float Clock, Vector3 Truck, Vector3 Herd, double GameTime);

    static Moment Now(GameRun run)
    {
        var gm = GameManager.Instance;
        return new(gm.f_Munites * 60 + gm.f_Seconds + gm.f_Miliseconds / 100, run.Get("Cement_Truck1").Transform.Position,
            run.Get(GameplayScene.Herd).Transform.Position, run.Engine.Time.Elapsed);
    }

    [Theory]
    [MemberData(nameof(Shows))]
    public void The_clock_the_truck_and_the_herd_stand_still_under_the_ad_and_go_on_after_it(string network, string format)
    {
        using var run = Outcome.Playing(Level).NoHazards();
        var show = Loaded(run, network, format);
        foreach (var w in Outcome.Warnings(run)) w.Enabled = true;
        run.CartOnto("SheepZone", Level).CartOnto("TruckZone", Level).CartAway(Level);
        // the crossings warn, then let the herd and the trucks go
        run.Seconds(LevelTable.Of(Level)!.Warnings.Max(w => w.Lead)).Frames(5);
        var before = Now(run);
        run.Frames(10);
        Assert.True(Now(run) is var going && going.Clock < before.Clock && going.Truck != before.Truck && going.Herd != before.Herd,
            "the level was not under way before the ad");

        show();
        run.Frames(1);        // the step that put it up runs to its end
        Assert.True(run.Engine.Ads.FullScreenShowing, $"no {network} {format} on screen");
        var covered = Now(run);
        run.Seconds(run.Engine.Ads.AdSeconds - 1);
        Assert.True(run.Engine.Ads.FullScreenShowing);
        Assert.Equal(covered, Now(run));
        Assert.False(run.Engine.Ui.Click("PauseBtnUp"), "the game's pause button took a click through the ad");

        for (int f = 0; f < 120 && run.Engine.Ads.FullScreenShowing; f++) run.Frames(1);
        Assert.False(run.Engine.Ads.FullScreenShowing, "the ad stayed up");
        var after = Now(run);
        run.Frames(10);
        var next = Now(run);
        Assert.True(next.Clock < after.Clock && next.Truck != after.Truck && next.Herd != after.Herd && next.GameTime > after.GameTime,
            $"the level did not go on after the ad: {after} then {next}");
        // it went on from where it stood: the game lost only the steps around the ad's edges
        Assert.InRange(after.GameTime - covered.GameTime, 0, 2.5 / 60);
        Assert.Equal(0, run.Engine.Errors);
    }
}
