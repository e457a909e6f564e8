using FarmCart.Platform.Ads;
using FarmCart.Platform.Ads.Second;
using FarmCart.Platform.Audio;
using FarmCart.Platform.Core;
using FarmCart.Platform.Tests.Ads;
using FarmCart.Platform.Tests.Prefs;
using FarmCart.Tests.Shared;

namespace FarmCart.Platform.Tests.Audio;

/// <summary>
/// A full-screen ad silences the game as a phone silences an app beneath one: the game's music
/// and effects are held while the ad is up and go on from where they were once it closes.
/// Read back from the WAV capture, where every sample says which clip frame it came from.
/// </summary>
public class AdCoverSoundTests
{
    const int ClipFrames = 30000;
    const int Block = 735;   // one 1/60 s frame at 44100 Hz

    /// <summary>Loads an ad of the network and format and hands back its show.</summary>
    static Action Loaded(AdsWorld w, string network, string format)
    {
        if (network == AdProfileSet.SecondName)
        {
            var quiet = new QuietSecondAdsListener();
            string unit = format == "rewarded" ? "Rewarded_Test" : "Interstitial_Test";
            w.Second.Initialize("farm-test", true, quiet);
            w.Seconds(1);
            w.Second.Load(unit, quiet);
            w.Seconds(1);
            Assert.True(w.Second.IsReady(unit), $"{network} {format} did not load");
            return () => w.Second.Show(unit, quiet);
        }
        Action? show = null;
        var request = new AdRequest();
        switch (format)
        {
            case "interstitial": w.Mobile.LoadInterstitial("cover-i", request, (ad, _) => show = () => ad!.Show()); break;
            case "rewarded": w.Mobile.LoadRewarded("cover-r", request, (ad, _) => show = () => ad!.Show()); break;
            case "rewarded interstitial": w.Mobile.LoadRewardedInterstitial("cover-ri", request, (ad, _) => show = () => ad!.Show(_ => { })); break;
            default: w.Mobile.LoadAppOpen("cover-o", ScreenOrientation.Landscape, request, (ad, _) => show = () => ad!.Show()); break;
        }
        w.Seconds(1);
        Assert.True(show is not null, $"{network} {format} did not load");
        return show!;
    }

    /// <summary>A stereo clip with one channel silent and the other counting its frames from 1, so 16-bit samples name their frame.</summary>
    static AudioClip Counting(string name, bool left, float sign = 1f)
    {
        var data = new float[2 * ClipFrames];
        for (int i = 0; i < ClipFrames; i++) data[2 * i + (left ? 0 : 1)] = sign * (i + 1) / 32767f;
        return new AudioClip(name, data, 44100, 2);
    }

    static float CountAt(long frame, float sign = 1f) => sign * (frame + 1) / 32767f;

    public static TheoryData<string, string, bool> Shows()
    {
        var data = new TheoryData<string, string, bool>();
        foreach (bool device in new[] { false, true })
        {
            foreach (var f in new[] { "interstitial", "rewarded", "rewarded interstitial", "app open" }) data.Add(AdProfileSet.MobileName, f, device);
            foreach (var f in new[] { "interstitial", "rewarded" }) data.Add(AdProfileSet.SecondName, f, device);
        }
        return data;
    }

    /// <param name="device">A sound device pulls a frame's share after each frame, instead of the frames mixing it themselves.</param>
    [Theory]
    [MemberData(nameof(Shows))]
    public void The_game_s_music_and_effects_are_held_under_the_ad_and_go_on_from_where_they_stopped(string network, string format, bool device)
    {
        using var dir = new TempFolder();
        using var w = new AdsWorld();
        var show = Loaded(w, network, format);
        var scene = w.Engine.Scenes.Active;
        // the music ignores the global pause: the ad holds it all the same
        var music = scene.Create("music").AddComponent<AudioSource>(s => { s.Clip = Counting("music", left: true); s.Loop = true; s.IgnoreListenerPause = true; });
        var effect = scene.Create("effect").AddComponent<AudioSource>(s => s.Clip = Counting("effect", left: false, sign: -1f));
        music.Play();
        effect.Play();
        var path = dir.File("sound.wav");
        w.Engine.Audio.DrivenByHost = device;
        w.Engine.Audio.StartCapture(path);

        // which frame's share was held, in order
        var held = new List<bool>();
        void Frame()
        {
            bool upAtStart = w.Ads.FullScreenShowing;
            w.Frames(1);
            if (!device) { held.Add(upAtStart); return; }
            held.Add(w.Ads.FullScreenShowing);
            w.Engine.Audio.Mix(new float[2 * Block]);
        }

        for (int i = 0; i < 15; i++) Frame();
        show();
        Assert.True(w.Ads.FullScreenShowing, $"no {network} {format} on screen");
        for (int i = 0; i < 60 * (w.Ads.AdSeconds + 2) && w.Ads.FullScreenShowing; i++) Frame();
        Assert.False(w.Ads.FullScreenShowing, $"the {network} {format} stayed up");
        for (int i = 0; i < 40; i++) Frame();
        w.Engine.Audio.StopCapture();

        var wav = WavFile.Read(path);
        Assert.Equal(held.Count * Block, wav.Frames);
        int heldFrames = held.Count(h => h);
        Assert.InRange(heldFrames, 60 * w.Ads.AdSeconds - 2, 60 * w.Ads.AdSeconds + 2);
        long played = 0;   // clip frames the sources have moved on by
        for (int b = 0; b < held.Count; b++)
        {
            for (int i = 0; i < Block; i++)
            {
                int at = b * Block + i;
                float left = held[b] ? 0 : CountAt(played % ClipFrames);
                float right = held[b] || played >= ClipFrames ? 0 : CountAt(played, -1f);
                if (Math.Abs(wav.Samples[2 * at] - left) > 0.5f / 32767 || Math.Abs(wav.Samples[2 * at + 1] - right) > 0.5f / 32767)
                    Assert.Fail($"frame {b} ({(held[b] ? "held" : "heard")}), sample {i}: {wav.Samples[2 * at]} / {wav.Samples[2 * at + 1]}, expected {left} / {right}");
                if (!held[b]) played++;
            }
        }
        // the effect was cut by the ad and ended only after it, where its length says
        Assert.True(played > ClipFrames && 15 * Block < ClipFrames, "the effect did not span the ad");
        Assert.False(effect.IsPlaying);
        Assert.True(music.IsPlaying);
        Assert.Equal(0, w.Engine.Errors);
    }

    [Fact]
    public void The_ad_s_own_sound_plays_over_the_held_game()
    {
        using var dir = new TempFolder();
        using var w = new AdsWorld();
        var show = Loaded(w, AdProfileSet.MobileName, "interstitial");
        var music = w.Engine.Scenes.Active.Create("music").AddComponent<AudioSource>(s => { s.Clip = Counting("music", left: true); s.Loop = true; });
        music.Play();
        show();
        var screen = w.Ads.Screen!;
        // a jingle on one of the ad's own objects, as an ad with sound would have
        var jingle = screen.Owner.Scene.Create("jingle", screen.Owner)
            .AddComponent<AudioSource>(s => { s.Clip = AudioRig.Constant(0.25f, 44100); s.Loop = true; });
        jingle.Play();
        var path = dir.File("ad.wav");
        w.Engine.Audio.StartCapture(path);
        w.Frames(30);
        w.Engine.Audio.StopCapture();

        var wav = WavFile.Read(path);
        Assert.Equal(30 * Block, wav.Frames);
        Assert.All(wav.Samples, s => Assert.Equal(0.25f, s, 1f / 32767));
        Assert.Equal(0, music.Position);
    }
}
