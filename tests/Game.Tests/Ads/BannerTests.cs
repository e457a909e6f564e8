/*
 * Checks that a banner ends up as the last show or hide call asked, whenever that call came, and
 * that a request is made once and not repeated. Top and Box read the facade's two banner views,
 * which are null when no banner was requested. The Wishes table drives the cases before
 * initialisation; the other tests step to a chosen load state first and then look at the view or
 * call the facade.
 */
using FarmCart.Game.Ads;
using FarmCart.Game.Frontend;
using FarmCart.Platform.Ads;
using FarmCart.Platform.Ads.Mobile;
using FarmCart.Platform.Core;
using FarmCart.Platform.Input;

namespace FarmCart.Game.Tests.Ads;

/// <summary>The banners follow the latest wish: one given before initialisation, while loading, or after.</summary>
public class BannerTests
{
    static BannerView? Top(AdsRun ads) => ads.Facade.bannerView;
    static BannerView? Box(AdsRun ads) => ads.Facade.customBannerView;

    /// <summary>
    /// Each row gives the banner, its start-up switch, the method called before initialisation
    /// (null for none) and whether the banner is on screen at the end.
    /// </summary>
    public static TheoryData<string, bool, string?, bool> Wishes => new()
    {
        // the top banner: a wish before initialisation, then what is on screen once it has loaded
        { "top", true, null, true },
        { "top", true, nameof(MobAdsNetwork.HideBanner), false },
        { "top", true, nameof(MobAdsNetwork.ShowBanner), true },
        // the 300x250 box, with its start-up switch on and off
        { "box", true, nameof(MobAdsNetwork.HideCustomBanner), false },
        { "box", true, null, true },
        { "box", false, null, false },
        // before initialisation a wish is only recorded: with the switch off nothing comes
        { "box", false, nameof(MobAdsNetwork.ShowCustomBanner), false },
    };

    [Theory]
    [MemberData(nameof(Wishes))]
    public void A_wish_before_initialisation_is_what_the_loaded_banner_does(string which, bool used, string? wishBefore, bool onScreen)
    {
        // Only the banner under test can be switched on, so the other one cannot affect the
        // result.
        using var ads = new AdsRun(alter: m => { m.bannerUsed = which == "top" && used; m.customBannerUsed = which == "box" && used; });
        ads.Boot();
        if (wishBefore is not null) ads.Run.Get("MobAdsNetwork").SendMessage(wishBefore);
        Assert.False(ads.Facade.initialized);
        ads.BootReadyWait();

        var banner = which == "top" ? Top(ads) : Box(ads);
        // The pattern is false for null as well, which covers the rows whose banner was never
        // requested.
        Assert.Equal(onScreen, banner is { OnScreen: true });
        Assert.Equal(onScreen, ads.Engine.Ads.Screen is null && OnBoard(ads, banner));
    }

    /// <summary>
    /// Looks for the banner among the scene's objects: an active child of TestAdBanners whose name
    /// ends in the unit id. This checks the scene independently of the view's own OnScreen.
    /// </summary>
    static bool OnBoard(AdsRun ads, BannerView? banner) =>
        banner is not null && ads.Run.Find("TestAdBanners") is { } board &&
        board.Children.Any(c => c.ActiveInScene && c.Name.EndsWith(banner.UnitId, StringComparison.Ordinal));

    [Fact]
    public void Hiding_while_the_banner_loads_hides_it_as_it_arrives()
    {
        using var ads = new AdsRun(alter: AdsRun.Only(banner: true)).Boot();
        ads.Until(() => ads.Facade.initialized);
        Assert.Equal(AdState.Loading, Top(ads)!.State);
        ads.Facade.HideBanner();
        ads.UntilLog("HandleAdLoaded event received");
        Assert.False(Top(ads)!.OnScreen);
        Assert.True(Top(ads)!.IsLoaded);

        ads.Facade.ShowBanner();
        Assert.True(Top(ads)!.OnScreen);
        // Still one request: showing again uses the banner that loaded while hidden.
        Assert.Single(ads.Loads(AdFormat.Banner));
    }

    [Fact]
    public void Show_after_initialisation_with_the_switch_off_requests_the_banner_then()
    {
        using var ads = new AdsRun(alter: AdsRun.Only()).BootReady();
        Assert.Null(Top(ads));
        ads.Facade.ShowBanner();
        Assert.Single(ads.Loads(AdFormat.Banner));
        ads.Seconds(1);
        Assert.True(Top(ads)!.OnScreen);
        Assert.Equal(AdSize.SmartBanner, Top(ads)!.Size);
    }

    [Fact]
    public void A_failed_banner_is_logged_and_not_loaded_again()
    {
        using var ads = new AdsRun(profiles: AdProfileSet.Parse("mobile:nofill"), alter: AdsRun.Only(banner: true)).BootReady();
        Assert.Equal(1, ads.Count("HandleFailedToReceiveAd event received with message: No fill."));
        // Asking for a failed banner must not start a new load, and two seconds are left for one
        // to turn up.
        ads.Facade.ShowBanner();
        ads.Seconds(2);
        Assert.Single(ads.Loads(AdFormat.Banner));
        Assert.Equal(AdState.FailedToLoad, Top(ads)!.State);
    }

    [Fact]
    public void The_box_sits_in_the_bottom_left_corner_at_300_by_250()
    {
        using var ads = new AdsRun(alter: AdsRun.Only(custom: true)).BootReady();
        var box = Box(ads)!;
        Assert.True(box.OnScreen);
        Assert.Equal(AdPosition.BottomLeft, box.Position);
        Assert.Equal(AdSize.MediumRectangle, box.Size);
    }
}
