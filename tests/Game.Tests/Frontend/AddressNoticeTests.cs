using FarmCart.Game.Frontend;
using FarmCart.Game.Scenes;
using FarmCart.Game.Tests.Harness;
using FarmCart.Platform.Devices;
using FarmCart.Platform.Prefs;

namespace FarmCart.Game.Tests.Frontend;

/// <summary>Rate and Privacy on a system that cannot open an address: a notice shows the address instead.</summary>
public class AddressNoticeTests
{
    /// <summary>A desktop with no browser: every address is taken and none opens.</summary>
    sealed class NoBrowser : Device
    {
        public override bool OpenAddress(string address)
        {
            base.OpenAddress(address);
            return false;
        }
    }

    static GameRun Menu(Device device, bool rateUsDue)
    {
        device.OverrideReachability(NetworkReachability.ReachableViaLocalAreaNetwork);
        var prefs = Preferences.InMemory();
        var run = new GameRun(prefs, device);
        if (rateUsDue)
        {
            run.Prefs.SetInt(FarmCart.Game.Core.PrefKeys.Privacy, 1);
            // the prompt comes on the fifth visit of the menu
            for (int visit = 1; visit <= 5; visit++)
            {
                run.Engine.Scenes.LoadNow(GameScenes.MainMenu);
                run.Seconds(0.7f);
            }
            Assert.NotNull(run.Find("RateUsPopUp"));
        }
        else run.Load(GameScenes.MainMenu);
        return run;
    }

    static string? NoticeText(GameRun run) =>
        run.Engine.Snapshot.VisibleTexts().Where(t => t.Name == "AddressNoticeAddress").Select(t => t.Text).SingleOrDefault();

    [Theory]
    [InlineData(nameof(M_Controller.OpenPrivacyBtn), false)]
    [InlineData(nameof(RateUsScript.rateUsButton), true)]
    public void A_press_that_cannot_open_its_address_shows_it_until_ok_or_a_while(string operation, bool rateUsDue)
    {
        using var run = Menu(new NoBrowser(), rateUsDue);
        run.Click(operation);
        string address = Assert.Single(run.Engine.Device.OpenedAddresses);
        Assert.Equal(address, NoticeText(run));
        Assert.Contains(run.Engine.Ui.VisibleButtons(), b => b.Operation == nameof(AddressNotice.CloseAddressNotice));

        // it goes by itself on real time, so a paused screen loses it too
        run.Engine.Time.Scale = 0;
        run.Seconds(AddressNotice.ShownSeconds - 0.5f);
        Assert.Equal(address, NoticeText(run));
        run.Seconds(1f);
        Assert.Null(NoticeText(run));

        // pressed again, and closed by OK
        run.Engine.Time.Scale = 1;
        AddressNotice.Show(run.Engine, address);
        run.Frames(1);
        Assert.Equal(address, NoticeText(run));
        run.Click(nameof(AddressNotice.CloseAddressNotice));
        Assert.Null(NoticeText(run));
        Assert.Null(run.Find(AddressNotice.ObjectName));
    }

    [Fact]
    public void An_address_that_opens_shows_no_notice()
    {
        using var run = Menu(new Device(), rateUsDue: false);
        run.Click(nameof(M_Controller.OpenPrivacyBtn));
        Assert.Single(run.Engine.Device.OpenedAddresses);
        Assert.Null(run.Find(AddressNotice.ObjectName));
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public async Task An_opener_that_starts_and_fails_brings_the_notice_a_moment_later()
    {
        // xdg-open with no browser behind it starts, then ends with a failure
        var device = new Device { LaunchAddresses = true, Opener = "false" };
        using var run = Menu(device, rateUsDue: false);
        run.Click(nameof(M_Controller.OpenPrivacyBtn));
        string address = Assert.Single(device.OpenedAddresses);
        Assert.Null(NoticeText(run));              // the press itself does not wait for the opener

        await device.LastLaunch!;
        run.Seconds(0.1f);

        Assert.Equal(address, NoticeText(run));
    }
}
