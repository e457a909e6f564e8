using FarmCart.Game.Tests.Ads;
using FarmCart.Game.Tests.Frontend;
using FarmCart.Game.Tests.Harness;
using FarmCart.Platform.Ads;
using FarmCart.Platform.Audio;

namespace FarmCart.Game.Tests.Audio;

/// <summary>
/// The menu's music and farmyard under a full-screen ad, read back from the WAV capture: silent
/// while the ad is up, and after it the same sound, sample for sample, as a run that had no ad
/// at that moment; the game's sound only waited.
/// </summary>
public class AdSoundTests
{
    const int Block = 735;   // one 1/60 s frame at 44100 Hz
    const int Before = 40, After = 90;

    public static TheoryData<string, string> Shows => new()
    {
        { AdProfileSet.MobileName, "interstitial" },
        { AdProfileSet.MobileName, "rewarded" },
        { AdProfileSet.SecondName, "interstitial" },
        { AdProfileSet.SecondName, "rewarded" },
    };

    /// <summary>The menu's sound over Before + After heard frames; with an ad between them, also which frames the ad held.</summary>
    static (float[] Samples, List<bool> Held) Menu(string network, string format, bool ad)
    {
        using var run = new GameRun();
        run.ReadyMenu().Frames(30);
        var show = FullScreenCoverTests.Loaded(run, network, format);
        var path = Path.Combine(Path.GetTempPath(), $"farmcart-test-{Guid.NewGuid():N}.wav");
        var held = new List<bool>();
        void Frame()
        {
            held.Add(run.Engine.Ads.FullScreenShowing);
            run.Frames(1);
        }
        try
        {
            run.Engine.Audio.StartCapture(path);
            for (int i = 0; i < Before; i++) Frame();
            if (ad)
            {
                show();
                Assert.True(run.Engine.Ads.FullScreenShowing, $"no {network} {format} on screen");
                for (int i = 0; i < 60 * (run.Engine.Ads.AdSeconds + 2) && run.Engine.Ads.FullScreenShowing; i++) Frame();
                Assert.False(run.Engine.Ads.FullScreenShowing, $"the {network} {format} stayed up");
            }
            for (int i = 0; i < After; i++) Frame();
            run.Engine.Audio.StopCapture();
            Assert.Equal(0, run.Engine.Errors);
            return (WavFile.Read(path).Samples, held);
        }
        finally { File.Delete(path); }
    }

    [Theory]
    [MemberData(nameof(Shows))]
    public void The_menu_falls_silent_under_the_ad_and_its_music_goes_on_from_where_it_stopped(string network, string format)
    {
        var (plain, _) = Menu(network, format, ad: false);
        var (withAd, held) = Menu(network, format, ad: true);
        Assert.Equal(held.Count * Block * 2, withAd.Length);
        Assert.True(held.Count(h => h) >= 60 * 3, $"the ad held only {held.Count(h => h)} frames");

        var heard = new List<float>();
        for (int f = 0; f < held.Count; f++)
        {
            var block = withAd.AsSpan(f * Block * 2, Block * 2);
            if (!held[f]) { heard.AddRange(block.ToArray()); continue; }
            Assert.True(block.ToArray().All(s => s == 0f), $"frame {f} under the {network} {format} is not silent");
        }
        Assert.True(MenuRun.Rms(plain.AsSpan(Before * Block * 2).ToArray()) > 0.01f, "the menu is silent after the moment of the ad");
        Assert.Equal(plain, heard.ToArray());
    }
}
