/*
 * Checks banners both by their own state and by what TestBannerBoard has on screen. A test creates
 * a view, asks for a load and steps the world for about a second to get the answer, while Show and
 * Hide are expected to act at once. The board is found by object name and may be missing until a
 * banner is drawn, so early reads allow for null.
 */
using System.Numerics;
using FarmCart.Platform.Ads.Presentation;
using FarmCart.Platform.Ads;
using FarmCart.Platform.Core;
using FarmCart.Platform.Ui;
using FarmCart.Platform.Tests.Ads;

namespace FarmCart.Platform.Tests.Ads.Mobile;

public class BannerTests
{
    /// <summary>
    /// Requires exactly one drawn banner; none or two fail at Assert.Single before any rectangle is
    /// compared.
    /// </summary>
    static (Vector2 Min, Vector2 Size) Drawn(AdsWorld w)
    {
        var view = Assert.Single(w.Engine.Find(TestBannerBoard.ObjectName)!.GetComponent<TestBannerBoard>()!.OnScreen());
        return view.GetComponent<UiRect>()!.ReferenceRect();
    }

    /// <summary>
    /// The numbers fit a 1280 by 720 area measured from the top left: the rectangle's y is 720 -
    /// 250 = 470, and the centred banner's x is (1280 - 320) / 2 = 480 with y 720 - 50 = 670.
    /// </summary>
    public static TheoryData<string, float, float, float, float> Places => new()
    {
        { "smart top", 0, 0, 1280, 50 },
        { "rectangle bottom-left", 0, 470, 300, 250 },
        { "banner bottom", 480, 670, 320, 50 },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void A_loaded_banner_is_drawn_where_its_view_says(string which, float x, float y, float width, float height)
    {
        using var w = new AdsWorld();
        // The last arm takes every other name, so a new row in Places needs an arm of its own or
        // it is tested as a bottom banner.
        var (size, position) = which switch
        {
            "smart top" => (AdSize.SmartBanner, AdPosition.Top),
            "rectangle bottom-left" => (AdSize.MediumRectangle, AdPosition.BottomLeft),
            _ => (AdSize.Banner, AdPosition.Bottom),
        };
        var banner = w.Mobile.CreateBannerView("unit-b", size, position);
        banner.Load(new AdRequest());
        // Load alone must draw nothing. A missing board and an empty one both give null here.
        Assert.Null(w.Engine.Find(TestBannerBoard.ObjectName)?.GetComponent<TestBannerBoard>()?.OnScreen().FirstOrDefault());
        w.Seconds(1);

        Assert.True(banner.OnScreen);
        Assert.Equal((new Vector2(x, y), new Vector2(width, height)), Drawn(w));
        var label = w.Engine.Find(TestBannerBoard.ObjectName)!.GetComponent<TestBannerBoard>()!.OnScreen()[0].GetComponentInChildren<Text>()!;
        Assert.Contains("TEST AD", label.Value);
        Assert.Contains("unit-b", label.Value);
    }

    [Fact]
    public void Show_hide_and_destroy_switch_the_drawn_banner_and_a_hide_before_the_load_holds()
    {
        using var w = new AdsWorld();
        var banner = w.Mobile.CreateBannerView("unit-b", AdSize.SmartBanner, AdPosition.Top);
        banner.Loaded += w.On<EventArgs>("loaded");
        banner.Load(new AdRequest());
        // Hidden while still loading: the load goes on and reports, but its completion must not
        // bring the banner up.
        banner.Hide();
        w.Seconds(1);
        var board = w.Engine.Find(TestBannerBoard.ObjectName)?.GetComponent<TestBannerBoard>();
        Assert.Equal(["loaded"], w.Heard);
        Assert.True(banner.IsLoaded);
        Assert.Empty(board?.OnScreen() ?? []);

        banner.Show();
        board = w.Engine.Find(TestBannerBoard.ObjectName)!.GetComponent<TestBannerBoard>()!;
        // No frame is stepped between these calls and checks, so Show and Hide have to change the
        // board immediately.
        Assert.Single(board.OnScreen());
        banner.Hide();
        Assert.Empty(board.OnScreen());
        banner.Show();
        banner.Destroy();
        w.Frames(1);
        Assert.Empty(board.OnScreen());
        Assert.Equal(AdState.Destroyed, banner.State);
        // Show on a destroyed banner must be harmless: it neither throws nor draws.
        banner.Show();
        Assert.Empty(board.OnScreen());
    }

    [Fact]
    public void A_banner_lets_the_pointer_through_to_the_game()
    {
        using var w = new AdsWorld();
        var canvas = w.Engine.Scenes.Active.Create("game ui");
        canvas.AddComponent<Canvas>();
        var left = w.Engine.Scenes.Active.Create("left", canvas);
        // The test means something only while button and banner overlap: the banner takes x 0 to
        // 300 and y 470 to 720, and the button is placed at (100, 620).
        left.AddComponent<UiRect>(r => { r.AnchorMin = r.AnchorMax = Vector2.Zero; r.AnchoredPosition = new Vector2(100, 620); r.Size = new Vector2(120, 120); });
        left.AddComponent<Button>(b => b.OnClick.Add(new Binding(canvas, "TurnLeft")));
        var banner = w.Mobile.CreateBannerView("unit-b", AdSize.MediumRectangle, AdPosition.BottomLeft);
        banner.Load(new AdRequest());
        w.Seconds(1);
        // Without this check a banner that never appeared would let the test pass.
        Assert.True(banner.OnScreen);
        Assert.Contains(w.Engine.Ui.VisibleButtons(), b => b.Operation == "TurnLeft");
    }

    [Fact]
    public void A_failed_banner_load_is_reported_and_nothing_is_drawn()
    {
        using var w = new AdsWorld(AdProfileSet.Parse("mobile:nofill"));
        var banner = w.Mobile.CreateBannerView("unit-b", AdSize.SmartBanner, AdPosition.Top);
        banner.FailedToLoad += (_, e) => w.Hear($"failed {e.LoadError.Code}: {e.LoadError.Message}");
        // Subscribed to prove an absence: an impression would add an entry and break the exact
        // comparison below.
        banner.Impression += w.On<EventArgs>("impression");
        banner.Load(new AdRequest());
        w.Seconds(1);
        Assert.Equal(["failed NoFill: No fill."], w.Heard);
        Assert.False(banner.OnScreen);
        // Show after a failed load has no ad to bring up, so the banner stays off screen.
        banner.Show();
        Assert.False(banner.OnScreen);
    }

    [Fact]
    public void A_tap_on_a_banner_reports_click_then_open_then_close_and_the_first_showing_an_impression()
    {
        using var w = new AdsWorld();
        var banner = w.Mobile.CreateBannerView("unit-b", AdSize.SmartBanner, AdPosition.Top);
        banner.Impression += w.On<EventArgs>("impression");
        banner.Clicked += w.On<EventArgs>("clicked");
        banner.Opened += w.On<EventArgs>("opened");
        banner.Closed += w.On<EventArgs>("closed");
        banner.Load(new AdRequest());
        w.Seconds(1);
        // The second showing must not count again, which is why the list below holds a single
        // impression.
        banner.Hide();
        banner.Show();
        banner.Click();
        // One frame is enough for all three reports of the tap, and their order within it is
        // fixed.
        w.Frames(1);
        Assert.Equal(["impression", "clicked", "opened", "closed"], w.Heard);
    }
}
