/*
 * Captures the game's sound output for a number of frames and judges it either by loudness or by
 * comparing two captures sample for sample. Local functions build a fresh run for each variant,
 * differing in one switch, slider or cue. For an exact comparison both variants must spend the
 * same number of frames before the capture begins, which is why idle frames stand in for skipped
 * clicks. Checks that expect equal captures are paired with one that expects a difference or an
 * audible level, so silence alone cannot pass them.
 */
using FarmCart.Game.Audio;
using FarmCart.Game.Frontend;
using FarmCart.Game.Tests.Frontend;
using FarmCart.Game.Tests.Harness;
using FarmCart.Platform.Ui;

namespace FarmCart.Game.Tests.Audio;

/// <summary>What the game sounds like, read back from the WAV capture. Headless runs are frame-exact, so two runs that differ in one thing can be compared sample for sample.</summary>
public class SoundCaptureTests
{
    /// <summary>
    /// Lowest RMS level that counts as audible, on the scale where a full sample is 1.
    /// </summary>
    const float Heard = 0.01f;

    [Fact]
    public void The_menu_music_is_heard_and_is_most_of_what_the_menu_sounds_like()
    {
        float[] Menu(bool music)
        {
            using var run = new GameRun();
            run.ReadyMenu();
            // The way through the settings panel takes frames, so the variant with music idles for
            // a while instead and both are captured at about the same point.
            if (!music) run.Click(nameof(M_Controller.MainToSettings)).Click(nameof(SoundsManager.MusicController)).Click(nameof(M_Controller.settings_Ok));
            else run.Frames(6);
            return run.Capture(180);
        }
        float withMusic = MenuRun.Rms(Menu(true)), yardOnly = MenuRun.Rms(Menu(false));
        Assert.True(withMusic > Heard, $"the menu is nearly silent ({withMusic})");
        // The first capture holds music and farmyard together, so twice the level of the farmyard
        // alone means that the music makes up the larger part.
        Assert.True(withMusic > 2 * yardOnly, $"music {withMusic} against the farmyard alone {yardOnly}");
    }

    [Fact]
    public void With_sound_off_the_effects_add_nothing_while_the_music_plays_on()
    {
        float[] Menu(bool soundOn, bool effect)
        {
            using var run = new GameRun();
            run.ReadyMenu().Click(nameof(M_Controller.MainToSettings));
            if (!soundOn) run.Click(nameof(SoundsManager.SoundController)); else run.Frames(2);
            run.Click(nameof(M_Controller.settings_Ok)).Frames(10);
            // The cue is given after the panel has closed, since an open panel pauses the effects
            // whatever the switch says.
            if (effect) run.Sounds().Play_Sound(SoundsLocation.LevelButton);
            return run.Capture(30);
        }
        var silentWith = Menu(soundOn: false, effect: true);
        Assert.Equal(Menu(soundOn: false, effect: false), silentWith);
        Assert.True(MenuRun.Rms(silentWith) > Heard, "the music goes on with the sound switched off");
        // The counterpart with sound on: the same cue does change the capture, so the equality
        // above is not owed to a cue that plays nothing.
        Assert.NotEqual(Menu(soundOn: true, effect: false), Menu(soundOn: true, effect: true));
    }

    [Fact]
    public void The_settings_panel_pauses_everything_but_the_click()
    {
        using var run = new GameRun();
        run.ReadyMenu().Frames(30).Click(nameof(M_Controller.MainToSettings)).Frames(10);
        // Exact zeros are expected, not just a low level, because the pause stops the music and
        // the farmyard and does not merely turn them down.
        Assert.All(run.Capture(30), s => Assert.Equal(0f, s));

        run.Sounds().Play_Sound(SoundsLocation.pickup);
        run.Sounds().Play_Sound(SoundsLocation.CowBells);
        Assert.All(run.Capture(10), s => Assert.Equal(0f, s));

        run.Sounds().Play_Sound(SoundsLocation.ButtonSound);
        // Three frames are 0.05 s, enough to catch the start of a short click.
        Assert.True(MenuRun.Rms(run.Capture(3)) > Heard, "the click is heard over the paused panel");

        run.Click(nameof(M_Controller.settings_Ok)).Frames(20);
        Assert.True(MenuRun.Rms(run.Capture(30)) > Heard, "the music is back once the panel closes");
    }

    /// <summary>A volume slider run to the bottom sounds exactly like switching its sounds off.</summary>
    [Theory]
    [InlineData("MusicLevelSlider", nameof(SoundsManager.MusicController))]
    [InlineData("EffectsSlider", nameof(SoundsManager.SoundController))]
    public void A_slider_at_the_bottom_silences_its_group_like_the_switch(string slider, string toggleOperation)
    {
        float[] Menu(Action<GameRun> onPanel)
        {
            using var run = new GameRun();
            run.ReadyMenu().Click(nameof(M_Controller.MainToSettings));
            onPanel(run);
            run.Click(nameof(M_Controller.settings_Ok));
            run.Sounds().Play_Sound(SoundsLocation.pickup);
            return run.Capture(40);
        }
        // -0.5 lies beyond the left end of the track, so the slider comes to rest at its bottom.
        var slid = Menu(r => r.DragSlider(r.Get(slider).GetComponent<Slider>()!, -0.5f));
        // The extra frame makes this variant as long as the drag; one frame of difference would
        // shift the music and break the exact comparison.
        var switched = Menu(r => r.Click(toggleOperation).Frames(1));
        var untouched = Menu(r => r.Frames(3));
        Assert.Equal(switched, slid);
        // Rules out a slider that does nothing, which the comparison with the switch alone would
        // show less directly.
        Assert.NotEqual(untouched, slid);
        Assert.True(MenuRun.Rms(slid) > Heard, "the other group is still heard");
    }
}
