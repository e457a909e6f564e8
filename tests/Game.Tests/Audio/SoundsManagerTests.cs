/*
 * Drives the audio manager through cues, settings switches, volume sliders and scene changes, and
 * checks the sources, the mixer, the device's vibration count and the stored preferences. Most
 * tests begin from a ready menu, where the menu tune is already playing, and step at least one
 * frame after a cue before looking. Settings pass from the panel to the preferences and from there
 * into the next run, so the restart tests dispose one run and open the same file in another. The
 * manager outlives its scene and is reached through a static instance, which the last tests check
 * across scene loads.
 */
using FarmCart.Game.Audio;
using FarmCart.Game.Core;
using FarmCart.Game.Frontend;
using FarmCart.Game.Scenes;
using FarmCart.Game.Tests.Frontend;
using FarmCart.Game.Tests.Harness;
using FarmCart.Platform.Audio;
using FarmCart.Platform.Core;
using FarmCart.Platform.Devices;
using FarmCart.Platform.Prefs;
using FarmCart.Platform.Ui;

namespace FarmCart.Game.Tests.Audio;

public class SoundsManagerTests
{
    // every effect the audio manager holds, as the cue table lists them
    static readonly string[] effects =
        SoundCues.All.Where(c => c.Group == SoundGroup.Effects).Select(c => c.Source).ToArray();

    /// <summary>
    /// Finds a source by the name of the object that owns it. Single throws when the name is
    /// missing or occurs twice, so a renamed source fails loudly.
    /// </summary>
    static AudioSource Source(SoundsManager m, string name) => m.Sources.Values.Single(s => s.Owner.Name == name);

    [Fact]
    public void First_run_stores_the_defaults_plays_the_menu_music_and_shows_the_switches_on()
    {
        // Without a preference store passed in, the run begins as a first start and the manager
        // has to write the defaults itself.
        using var run = new GameRun();
        run.Load(GameScenes.MainMenu);
        var m = run.Sounds();
        foreach (var key in new[] { PrefKeys.Music, PrefKeys.Sound, PrefKeys.Vibration, PrefKeys.FirstTime })
            Assert.Equal(1, run.Prefs.GetInt(key));
        // The current music is a reference to one of the tunes, so identity shows which one is
        // selected.
        Assert.Same(m.MainMenuMusic, m.MusicSource);
        Assert.True(m.MusicSource.IsPlaying);
        Assert.True(m.MusicToggle.IsOn && m.SoundToggle.IsOn && m.VibrationToggle.IsOn);
        Assert.Equal(1f, run.Engine.Audio.ListenerVolume);
        Assert.Equal(0, run.Engine.Errors);
    }

    /// <summary>
    /// A row gives the cue, the one effect that may play (null for none), whether the music goes
    /// on, whether the whole listener is paused, whether the click is exempt from that pause, and
    /// the number of vibrations. The level cues stop the music without pausing the listener. The
    /// last two rows cast in numbers that have no named cue here and expect nothing to change.
    /// </summary>
    [Theory]
    [InlineData(SoundsLocation.MainMenu, null, true, false, false, 0)]
    [InlineData(SoundsLocation.GamePlayMusic, null, true, false, false, 0)]
    [InlineData(SoundsLocation.Pause, null, false, true, true, 0)]
    [InlineData(SoundsLocation.LevelComplete, "LevelComplete_DS", false, false, true, 1)]
    [InlineData(SoundsLocation.LevelFail, "LevelFail_DS", false, false, true, 1)]
    [InlineData(SoundsLocation.pickup, "PickupSound", true, false, false, 0)]
    [InlineData(SoundsLocation.ButtonSound, "ButtonSound", true, false, false, 0)]
    [InlineData(SoundsLocation.PlayBtnSoun, "PlayButtonSound", true, false, false, 0)]
    [InlineData(SoundsLocation.N_P_BtnSoun, "N_P_ButtonSound", true, false, false, 0)]
    [InlineData(SoundsLocation.Resume, null, true, false, false, 0)]
    [InlineData(SoundsLocation.LevelButton, "LevelButton", true, false, false, 0)]
    [InlineData(SoundsLocation.CowBells, "CowBells", true, false, false, 0)]
    [InlineData(SoundsLocation.TruckHorn, "TruckHorn", true, false, false, 0)]
    [InlineData(SoundsLocation.HerdBleat, "HerdBleat", true, false, false, 0)]
    [InlineData((SoundsLocation)14, null, true, false, false, 0)]
    [InlineData((SoundsLocation)(-1), null, true, false, false, 0)]
    public void Each_cue_does_what_the_cue_table_says(SoundsLocation cue, string? effect, bool musicPlays, bool globalPause, bool clickIgnoresPause, int vibrations)
    {
        using var run = new GameRun();
        run.ReadyMenu().Frames(10);
        var m = run.Sounds();
        // Only the difference is compared, so a vibration from reaching the menu does not count.
        int before = run.Engine.Device.Vibrations;

        m.Play_Sound(cue);
        run.Frames(1);

        // Goes through the whole effects list, so an extra sound beside the expected one fails as
        // well as a missing one.
        foreach (var name in effects) Assert.Equal(name == effect, Source(m, name).IsPlaying);
        Assert.Equal(musicPlays, m.MusicSource.IsPlaying);
        Assert.Equal(globalPause, run.Engine.Audio.Paused);
        Assert.Equal(clickIgnoresPause, m.ButtonSound.IgnoreListenerPause);
        Assert.Equal(vibrations, run.Engine.Device.Vibrations - before);
    }

    /// <summary>
    /// Built from the enum itself, so a newly added cue is tested without a change here. Pause and
    /// Resume are left out because they act on sounds that exist already and start none.
    /// </summary>
    public static TheoryData<SoundsLocation> PlayingCues =>
        new(Enum.GetValues<SoundsLocation>().Where(c => c is not (SoundsLocation.Pause or SoundsLocation.Resume)));

    /// <summary>A cue added to the list without its line in the cue table would play nothing.</summary>
    [Theory]
    [MemberData(nameof(PlayingCues))]
    public void Every_cue_but_pause_and_resume_starts_one_sound(SoundsLocation cue)
    {
        using var run = new GameRun();
        run.ReadyMenu().Frames(10);
        var m = run.Sounds();
        // The menu tune and the farmyard are playing by now; without stopping them the count below
        // would include them, and a music cue could pass without starting anything.
        foreach (var source in m.Sources.Values) source.Stop();

        m.Play_Sound(cue);
        run.Frames(1);

        Assert.Single(m.Sources.Values, s => s.IsPlaying);
    }

    /// <summary>
    /// The two cues silence the music in different ways, one by stopping the tune and the other by
    /// pausing the listener. The position has to survive both.
    /// </summary>
    [Theory]
    [InlineData(SoundsLocation.LevelComplete)]
    [InlineData(SoundsLocation.Pause)]
    public void Music_stopped_by_a_cue_carries_on_where_it_stopped_on_resume(SoundsLocation stop)
    {
        using var run = new GameRun();
        run.ReadyMenu().Seconds(2);
        var music = run.Sounds().MusicSource;
        run.Sounds().Play_Sound(stop);
        // The cue takes effect within this frame, so the position is read only afterwards.
        run.Frames(1);
        long stoppedAt = music.Position;
        run.Seconds(1);
        Assert.Equal(stoppedAt, music.Position);

        run.Sounds().Play_Sound(SoundsLocation.Resume);
        run.Seconds(0.5f);
        Assert.True(music.IsPlaying);
        // Half a second should advance the tune by half of SampleRate. Had it run on silently
        // during the second of waiting, it would be one and a half seconds further and over the
        // upper bound; starting again from the top would put it below the lower one.
        Assert.InRange(music.Position, stoppedAt + 1, stoppedAt + AudioSystem.SampleRate);
    }

    /// <summary>Open the settings panel, flip one switch, close it again.</summary>
    static void Flip(GameRun run, string toggleOperation) =>
        run.Click(nameof(M_Controller.MainToSettings)).Click(toggleOperation).Click(nameof(M_Controller.settings_Ok));

    /// <summary>
    /// These are the cues that would otherwise start or continue a tune, so they are the ones that
    /// must respect the stored switch.
    /// </summary>
    [Theory]
    [InlineData(SoundsLocation.MainMenu)]
    [InlineData(SoundsLocation.GamePlayMusic)]
    [InlineData(SoundsLocation.Resume)]
    public void With_music_switched_off_no_cue_brings_it_back(SoundsLocation cue)
    {
        using var run = new GameRun();
        run.ReadyMenu();
        Flip(run, nameof(SoundsManager.MusicController));
        // The panel is closed again by now, so it is the switch and not the panel's pause that
        // keeps the music quiet.
        run.Sounds().Play_Sound(cue);
        run.Frames(5);
        Assert.Equal(0, run.Prefs.GetInt(PrefKeys.Music));
        Assert.False(run.Sounds().MusicSource.IsPlaying);
    }

    [Theory]
    [InlineData(nameof(SoundsManager.MusicController), PrefKeys.Music)]
    [InlineData(nameof(SoundsManager.SoundController), PrefKeys.Sound)]
    [InlineData(nameof(SoundsManager.VibrationController), PrefKeys.Vibration)]
    public void A_switch_stores_its_state_and_the_next_run_starts_with_it(string operation, string key)
    {
        // A folder of its own keeps the file apart from other tests, and it is removed even when a
        // check fails.
        var folder = Directory.CreateTempSubdirectory("farmcart-settings-");
        var file = Path.Combine(folder.FullName, "prefs.json");
        try
        {
            // The block ends the first run before the file is opened again, so the second one can
            // know the setting only from disk.
            using (var run = new GameRun(Preferences.Open(file)))
            {
                run.ReadyMenu();
                Flip(run, operation);
                Assert.Equal(0, run.Prefs.GetInt(key));
            }
            // a new process reads the saved file
            using var again = new GameRun(Preferences.Open(file));
            again.Load(GameScenes.MainMenu);
            var m = again.Sounds();
            // Picks the toggle that belongs to the key; anything other than music and sound falls
            // to vibration, the third row.
            var toggle = key switch { PrefKeys.Music => m.MusicToggle, PrefKeys.Sound => m.SoundToggle, _ => m.VibrationToggle };
            Assert.False(toggle.IsOn);
            // Only the music switch stops the tune. With sound off it still plays, although the
            // listener's volume is 0.
            Assert.Equal(key != PrefKeys.Music, m.MusicSource.IsPlaying);
            Assert.Equal(key == PrefKeys.Sound ? 0f : 1f, again.Engine.Audio.ListenerVolume);
            // The privacy panel belongs to the first run and must not return once the preferences
            // have been saved.
            Assert.Null(again.Find("PrivacyPolicyPanel"));

            // Switching back in the second run shows that a toggle restored as off still works and
            // is not merely drawn that way.
            Flip(again, operation);
            Assert.Equal(1, again.Prefs.GetInt(key));
            Assert.True(toggle.IsOn);
        }
        finally { folder.Delete(recursive: true); }
    }

    [Fact]
    public void Vibration_off_keeps_the_device_still_and_switching_it_on_buzzes_once()
    {
        using var run = new GameRun();
        run.ReadyMenu();
        // A first run starts with vibration on, so one flip turns it off.
        Flip(run, nameof(SoundsManager.VibrationController));
        var m = run.Sounds();
        int before = run.Engine.Device.Vibrations;
        // Both level cues vibrate when the switch is on, and the direct request is tried as well;
        // none of the three may reach the device.
        m.Play_Sound(SoundsLocation.LevelComplete);
        m.Play_Sound(SoundsLocation.LevelFail);
        m.PlayVibration();
        Assert.Equal(before, run.Engine.Device.Vibrations);

        Flip(run, nameof(SoundsManager.VibrationController));
        // The switch gives a single buzz when turned on. The vibrations asked for while it was off
        // are not made up for.
        Assert.Equal(before + 1, run.Engine.Device.Vibrations);
        m.PlayVibration();
        // Still counted from the same starting point: one for the switch and one for this request.
        Assert.Equal(before + 2, run.Engine.Device.Vibrations);
    }

    [Fact]
    public void Only_the_cow_bells_can_be_paused_and_their_next_cue_plays_them_again()
    {
        using var run = new GameRun();
        run.ReadyMenu();
        var m = run.Sounds();
        m.Play_Sound(SoundsLocation.CowBells);
        // A second effect is started alongside the bells, so that the pause requests have
        // something they could wrongly stop.
        m.Play_Sound(SoundsLocation.LevelComplete);
        // A pause request for any cue tried here other than the bells is ignored, which the check
        // below confirms while both sounds are still playing.
        m.pause_sound(SoundsLocation.LevelComplete);
        m.pause_sound(SoundsLocation.pickup);
        Assert.True(m.CowBells.IsPlaying && m.LevelComplete_DS.IsPlaying);

        m.pause_sound(SoundsLocation.CowBells);
        Assert.False(m.CowBells.IsPlaying);
        Assert.True(m.LevelComplete_DS.IsPlaying);
        // The ordinary cue is enough to bring the bells back after a pause; no separate resume is
        // involved.
        m.Play_Sound(SoundsLocation.CowBells);
        Assert.True(m.CowBells.IsPlaying);
    }

    /// <summary>
    /// Each row ties a slider to its own mixer parameter and preference key, so two sliders wired
    /// crosswise would fail.
    /// </summary>
    [Theory]
    [InlineData("EffectsSlider", SoundsManager.EffectsParameter, PrefKeys.G_Sound)]
    [InlineData("MusicLevelSlider", SoundsManager.MusicParameter, PrefKeys.G_Music)]
    public void A_volume_slider_sets_its_mixer_parameter_and_stores_its_value(string slider, string parameter, string key)
    {
        using var run = new GameRun();
        run.ReadyMenu().Click(nameof(M_Controller.MainToSettings));
        run.DragSlider(run.Get(slider).GetComponent<Slider>()!, 0.25f);

        // a quarter of the way: amplitude 1/16, -24 dB; the setting keeps the mixer's decibels
        Assert.True(run.Engine.Audio.Mixer.GetFloat(parameter, out var db));
        // The drag lands close to a quarter and not exactly on it, hence the tolerance of half a
        // decibel.
        Assert.Equal(-24.1f, db, 0.5f);
        // No tolerance here: the stored number must be the very one given to the mixer.
        Assert.Equal(db, run.Prefs.GetFloat(key));
    }

    /// <summary>
    /// Amplitude is the square of the position, so the level is 40 times the base-10 logarithm of
    /// the position: 0.1 gives -40 dB, 0.5 gives -12.04 and 0.01 gives -80, which is where silence
    /// begins. Position 0 has no logarithm and is held at -80.
    /// </summary>
    [Theory]
    [InlineData(0f, -80f)]
    [InlineData(0.01f, -80f)]     // the curve meets silence just above the left end
    [InlineData(0.1f, -40f)]
    [InlineData(0.5f, -12.04f)]   // half-way is a quarter of full amplitude, clearly heard
    [InlineData(0.75f, -5f)]
    [InlineData(1f, 0f)]
    public void A_slider_position_plays_at_the_square_of_its_amplitude(float position, float decibels)
    {
        Assert.Equal(decibels, VolumeCurve.ToDecibels(position), 0.05f);
        // The way back is exact only above silence. Position 0.01 becomes -80 dB and returns as 0,
        // so a slider left that low comes back at the very end of its track.
        if (decibels > VolumeCurve.Silent) Assert.Equal(position, VolumeCurve.ToPosition(decibels), 0.001f);
        else Assert.Equal(0f, VolumeCurve.ToPosition(decibels));
    }

    [Theory]
    [InlineData("EffectsSlider", SoundsManager.EffectsParameter, PrefKeys.G_Sound)]
    [InlineData("MusicLevelSlider", SoundsManager.MusicParameter, PrefKeys.G_Music)]
    public void A_volume_set_on_the_slider_is_there_again_after_a_restart(string slider, string parameter, string key)
    {
        var folder = Directory.CreateTempSubdirectory("farmcart-volume-");
        var file = Path.Combine(folder.FullName, "prefs.json");
        try
        {
            // Disposing this run before the next opens the file makes the restart depend on what
            // was saved.
            using (var run = new GameRun(Preferences.Open(file)))
                run.ReadyMenu().Click(nameof(M_Controller.MainToSettings)).DragSlider(run.Get(slider).GetComponent<Slider>()!, 0.5f);
            using var again = new GameRun(Preferences.Open(file));
            again.Load(GameScenes.MainMenu);
            Assert.True(again.Engine.Audio.Mixer.GetFloat(parameter, out var db));
            // Half-way gives a quarter of full amplitude, which is -12.04 dB.
            Assert.Equal(-12f, db, 0.5f);
            // The slider is looked up inside the manager's own settings panel, which is not opened
            // in this run, so its position must be set during loading.
            Assert.Equal(0.5f, again.Sounds().Settings.Transform.Find("SettingsCard")!.Find(slider)!.Owner.GetComponent<Slider>()!.Value, 0.02f);
            // Restoring the slider must not write back a slightly different value, or the volume
            // would drift with every start.
            Assert.Equal(db, again.Prefs.GetFloat(key));
        }
        finally { folder.Delete(recursive: true); }
    }

    /// <summary>
    /// Nothing stored, a value above the range and a value that is not a number give full volume;
    /// one below the range gives silence. -12 is kept, and its position is 10 to the power of
    /// -12/40, about 0.501.
    /// </summary>
    [Theory]
    [InlineData(null, 0f, 1f)]
    [InlineData(-12f, -12f, 0.501f)]
    [InlineData(35f, 0f, 1f)]
    [InlineData(-500f, VolumeCurve.Silent, 0f)]
    [InlineData(float.NaN, 0f, 1f)]
    public void A_stored_volume_is_brought_into_the_sliders_range(float? stored, float expected, float position)
    {
        var prefs = Preferences.InMemory();
        // Null leaves the key unset, which is a different case from storing 0.
        if (stored is float v) prefs.SetFloat(PrefKeys.G_Music, v);
        using var run = new GameRun(prefs);
        run.Load(GameScenes.MainMenu);
        Assert.True(run.Engine.Audio.Mixer.GetFloat(SoundsManager.MusicParameter, out var db));
        // The mixer must receive the corrected value, not just the slider; a NaN passed on would
        // also fail this comparison.
        Assert.Equal(expected, db);
        Assert.Equal(position, run.Sounds().MusicSlider.Value, 0.001f);
    }

    [Fact]
    public void The_music_follows_the_scene_and_the_level_selection_keeps_the_menu_tune()
    {
        using var run = new GameRun();
        run.ReadyMenu().Click(nameof(M_Controller.PlayBtn));
        var m = run.Sounds();
        Assert.Equal(GameScenes.LevelSelectionName, run.Engine.Scenes.Active.Name);
        // The level selection has no tune of its own, so the same source stays selected and keeps
        // playing.
        Assert.Same(m.MainMenuMusic, m.MusicSource);
        Assert.True(m.MainMenuMusic.IsPlaying);

        run.Engine.Scenes.Load(GameScenes.Gameplay);
        run.Frames(1);
        Assert.Same(m.GamePlayMusic, m.MusicSource);
        // Neither playing nor paused means fully stopped, so a later resume cannot bring the menu
        // tune back over the gameplay one.
        Assert.False(m.MainMenuMusic.IsPlaying || m.MainMenuMusic.IsPaused);
        m.Play_Sound(SoundsLocation.GamePlayMusic);
        Assert.True(m.GamePlayMusic.IsPlaying);
        // The sound switch works through the listener's volume, so the music has to ignore that
        // volume to go on when effects are off.
        Assert.True(m.GamePlayMusic.IgnoreListenerVolume);

        run.Engine.Scenes.Load(GameScenes.MainMenu);
        run.Frames(2); // loads at the end of the first, starts in the second
        Assert.Same(m.MainMenuMusic, m.MusicSource);
        Assert.False(m.GamePlayMusic.IsPlaying || m.GamePlayMusic.IsPaused);
        Assert.True(m.MainMenuMusic.IsPlaying, "the menu asks for its tune again");
    }

    [Fact]
    public void The_menu_built_again_keeps_the_first_manager_and_farmyard_and_drops_the_copies()
    {
        using var run = new GameRun();
        run.ReadyMenu();
        var manager = run.Sounds();
        var yard = BgSoundController.Instance;
        // Going to the level selection and back builds the menu scene a second time, with new
        // copies of the manager and the farmyard sound that have to give way to the first ones.
        run.Click(nameof(M_Controller.PlayBtn)).Click(nameof(SelectionController.BackSceneBtn));

        Assert.Equal(GameScenes.MainMenuName, run.Engine.Scenes.Active.Name);
        Assert.Same(manager, SoundsManager.instance);
        Assert.True(SoundsManager.Exists && BgSoundController.Exists);
        Assert.Same(yard, BgSoundController.Instance);
        Assert.Equal(1, run.KeptAlive("SoundsManager"));
        Assert.Equal(1, run.KeptAlive("FarmyardSound"));
        // Counts playing sources by clip, since a copy that was dropped but left sounding would
        // double the farmyard.
        Assert.Equal(1, run.Engine.Registry.Of<AudioSource>().Count(s => ((AudioSource)s).Clip?.Name == "Farmyard" && ((AudioSource)s).IsPlaying));

        // the panel that travelled with the manager still opens and closes
        run.Click(nameof(M_Controller.MainToSettings));
        Assert.True(manager.Settings.ActiveInScene);
        run.Click(nameof(M_Controller.settings_Ok));
        Assert.False(manager.Settings.ActiveInScene);
        // Closing the panel must also hand control back to the menu of the newly built scene, not
        // to the one that is gone.
        Assert.True(run.Menu().isMainMenu);
        Assert.Equal(0, run.Engine.Errors);
    }
}
