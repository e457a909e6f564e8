/*
 * Checks how the audio system turns sources into stereo samples: gain, pausing, looping, rate
 * conversion, channels, clamping and who moves the sources on. A test builds an AudioRig, adds
 * sources whose clips have predictable samples, mixes a block and compares the samples and the
 * source's position. Blocks hold left and right in turn, so n frames make 2n samples. The last two
 * tests let engine steps do the mixing, and the final one shows a direct Mix call taking that job
 * over.
 */
using FarmCart.Platform.Audio;
using FarmCart.Platform.Core;

namespace FarmCart.Platform.Tests.Audio;

public class MixerTests
{
    /// <summary>
    /// The defaults describe a source at full volume, not paused and in no group, so a row names
    /// only what it changes.
    /// </summary>
    public sealed record Case(string Name, float ListenerVolume = 1, bool IgnoreVolume = false, bool GlobalPause = false,
        bool IgnorePause = false, string? Group = null, float GroupDb = 0, float SourceVolume = 1)
    {
        /// <summary>
        /// Shows the row's short name in place of the record's full list of fields.
        /// </summary>
        public override string ToString() => Name;
    }

    // a constant 0.8 clip, 64 frames mixed: (case, expected sample, frames the source moved on)
    public static TheoryData<Case, float, int> Cases => new()
    {
        { new("plain"), 0.8f, 64 },
        { new("listener at half", ListenerVolume: 0.5f), 0.4f, 64 },
        { new("effects off (listener 0)", ListenerVolume: 0), 0f, 64 },
        { new("music ignores the listener volume", ListenerVolume: 0, IgnoreVolume: true), 0.8f, 64 },
        { new("global pause holds it", GlobalPause: true), 0f, 0 },
        { new("the click ignores the pause", GlobalPause: true, IgnorePause: true), 0.8f, 64 },
        { new("paused and muted but ignoring both", ListenerVolume: 0, GlobalPause: true, IgnoreVolume: true, IgnorePause: true), 0.8f, 64 },
        { new("group at -6.02 dB", Group: "Music", GroupDb: -6.0206f), 0.4f, 64 },
        { new("group at +6.02 dB is clamped", Group: "Music", GroupDb: 6.0206f), 1f, 64 },
        { new("group at -80 dB is silent", Group: "BG_Sound", GroupDb: -80f), 0f, 64 },
        { new("a group nobody exposed is full", Group: "Nowhere"), 0.8f, 64 },
        { new("source half, listener half, group -6.02 dB", ListenerVolume: 0.5f, Group: "Music", GroupDb: -6.0206f, SourceVolume: 0.5f), 0.1f, 64 },
    };

    /// <summary>
    /// Gains multiply, and a group level in dB becomes the factor 10^(dB/20). So -6.0206 dB is
    /// about 0.5, and the last row gives 0.8 x 0.5 x 0.5 x 0.5 = 0.1. At +6.0206 dB the factor is
    /// about 2, and 1.6 is clamped to 1.
    /// </summary>
    [Theory, MemberData(nameof(Cases))]
    public void Gain_pause_and_groups(Case c, float expected, int moved)
    {
        using var rig = new AudioRig();
        // The "Nowhere" row depends on that group not being exposed here.
        rig.Audio.Mixer.Expose("Music");
        rig.Audio.Mixer.Expose("BG_Sound");
        if (c.Group is not null) rig.Audio.Mixer.SetFloat(c.Group, c.GroupDb);
        rig.Audio.ListenerVolume = c.ListenerVolume;
        rig.Audio.Paused = c.GlobalPause;
        var s = rig.Source(AudioRig.Constant(0.8f, 1000), a =>
        {
            a.IgnoreListenerVolume = c.IgnoreVolume;
            a.IgnoreListenerPause = c.IgnorePause;
            a.MixerGroup = c.Group;
            a.Volume = c.SourceVolume;
        });

        var block = rig.Mix(64);

        // Four decimals are enough to absorb the rounded dB values.
        Assert.All(block, v => Assert.Equal(expected, v, 4));
        // A source silenced by volume still moves on by 64 frames, while a paused one stays at 0.
        // This keeps muted sound in step with time.
        Assert.Equal(moved, s.Position);
        Assert.True(s.IsPlaying); // the global pause holds a source without stopping it
    }

    [Fact]
    public void A_one_shot_plays_to_its_end_then_stops()
    {
        using var rig = new AudioRig();
        var clip = AudioRig.Ramp(100);
        var s = rig.Source(clip);

        var block = rig.Mix(256);

        // The clip fills the first 100 of 256 frames exactly, and the other 156 must be silent.
        Assert.Equal(clip.Samples, AudioRig.Left(block)[..100]);
        Assert.All(AudioRig.Left(block)[100..], v => Assert.Equal(0f, v));
        Assert.False(s.IsPlaying);
        // Reaching the end rewinds the source as well as stopping it.
        Assert.Equal(0, s.Position);
        Assert.True(rig.Mix(16).All(v => v == 0f));
    }

    [Fact]
    public void A_loop_wraps_and_keeps_playing()
    {
        using var rig = new AudioRig();
        var clip = AudioRig.Ramp(100);
        var s = rig.Source(clip, a => a.Loop = true);

        var left = AudioRig.Left(rig.Mix(250));

        // 250 frames are two and a half passes over 100 frames, which leaves the position at 50.
        Assert.Equal(Enumerable.Range(0, 250).Select(i => clip.Samples[i % 100]), left);
        Assert.True(s.IsPlaying);
        Assert.Equal(50, s.Position);
    }

    [Fact]
    public void A_clip_at_half_the_rate_is_stretched_with_in_between_samples()
    {
        using var rig = new AudioRig();
        rig.Source(AudioRig.Ramp(100, rate: 22050));
        var left = AudioRig.Left(rig.Mix(8));
        // The mix runs at 44100 Hz, so each output frame moves half a frame through this 22050 Hz
        // clip. Every second sample lies midway between two clip frames: 0.0005 between 0 and
        // 0.001. Rounding hides float error.
        Assert.Equal(new[] { 0f, 0.0005f, 0.001f, 0.0015f, 0.002f, 0.0025f, 0.003f, 0.0035f }, left.Select(v => MathF.Round(v, 6)));
    }

    [Fact]
    public void Mono_feeds_both_channels_and_stereo_keeps_its_sides()
    {
        using var rig = new AudioRig();
        rig.Source(AudioRig.Constant(0.25f, 100));
        rig.Source(new AudioClip("sides", new[] { 0.5f, -0.5f, 0.5f, -0.5f }, channels: 2));
        var block = rig.Mix(2);
        // The mono 0.25 is added to both sides: 0.25 + 0.5 = 0.75 on the left and 0.25 - 0.5 =
        // -0.25 on the right.
        Assert.Equal(new[] { 0.75f, -0.25f, 0.75f, -0.25f }, block);
    }

    [Fact]
    public void The_sum_is_clamped_and_the_level_reports_it()
    {
        using var rig = new AudioRig();
        rig.Source(AudioRig.Constant(0.7f, 100));
        rig.Source(AudioRig.Constant(0.7f, 100));
        var block = rig.Mix(10);
        Assert.All(block, v => Assert.Equal(1f, v));
        // The two sources add up to 1.4. The level is measured after clamping, so it reports 1 for
        // the 10 frames mixed.
        Assert.Equal(new AudioLevel(1f, 1f, 10), rig.Audio.Level);
    }

    [Fact]
    public void Play_after_a_pause_continues_and_play_otherwise_starts_over()
    {
        using var rig = new AudioRig();
        var music = rig.Source(AudioRig.Ramp(1000));
        rig.Mix(100);
        music.Pause();
        rig.Mix(100);
        Assert.Equal(100, music.Position);
        music.Play();
        // Frame 100 of the ramp has the value 100 x 0.001 = 0.1, so the source goes on exactly
        // where the pause held it.
        Assert.Equal(0.1f, AudioRig.Left(rig.Mix(1))[0], 5);
        music.Play();                       // playing already: from the top
        Assert.Equal(0f, AudioRig.Left(rig.Mix(1))[0]);
    }

    [Fact]
    public void Disabling_a_source_stops_it_and_a_disabled_source_does_not_play()
    {
        using var rig = new AudioRig();
        var s = rig.Source(AudioRig.Constant(0.5f, 1000));
        rig.Mix(10);
        // Unlike Pause, disabling loses the place: the source stops and goes back to 0.
        s.Enabled = false;
        Assert.False(s.IsPlaying);
        Assert.Equal(0, s.Position);
        s.Play();
        Assert.False(s.IsPlaying);
        // Now the other way round: the component is enabled but its object is off, and Play must
        // be refused again.
        s.Owner.SetActive(false);
        s.Enabled = true;
        s.Play();
        Assert.False(s.IsPlaying);
        Assert.True(rig.Mix(10).All(v => v == 0f));
    }

    [Fact]
    public void Play_on_wake_starts_with_the_scene_and_again_when_re_enabled()
    {
        using var rig = new AudioRig();
        // With play: false the rig does not call Play itself, so only PlayOnWake can have started
        // the source.
        var ambient = rig.Source(AudioRig.Constant(0.5f, 1000), a => a.PlayOnWake = true, play: false);
        Assert.True(ambient.IsPlaying);
        rig.Mix(10);
        ambient.Owner.SetActive(false);
        ambient.Owner.SetActive(true);
        Assert.True(ambient.IsPlaying);
        // The 10 frames mixed before are forgotten: switching the object on again starts the clip
        // from the top.
        Assert.Equal(0, ambient.Position);
    }

    [Fact]
    public void Each_frame_mixes_its_own_share_of_real_time_even_with_time_frozen()
    {
        using var rig = new AudioRig();
        var s = rig.Source(AudioRig.Constant(0.5f, 44100));
        rig.Engine.Time.Scale = 0; // a pause dialog freezes the game, not the sound
        rig.Engine.Step(1 / 60f);
        rig.Engine.Step(0.01f);
        rig.Engine.Step(0.01f);
        // At 44100 Hz, 1/60 s is 735 frames and 0.01 s is 441. The time scale of zero does not
        // enter into it.
        Assert.Equal(735 + 441 + 441, s.Position);
        // The level covers the last step alone, not the sum of all three.
        Assert.Equal(441, rig.Audio.Level.Frames);
        Assert.Equal(0.5f, rig.Audio.Level.Peak);
    }

    [Fact]
    public void A_host_that_pulls_the_samples_is_the_only_one_moving_sources()
    {
        using var rig = new AudioRig();
        var s = rig.Source(AudioRig.Constant(0.5f, 44100));
        rig.Engine.Step(1 / 60f);
        Assert.Equal(735, s.Position);
        // The first direct Mix call hands the mixing to the host, and from then on engine steps
        // leave the sources alone.
        rig.Mix(512);                       // the sound device's first buffer
        rig.Engine.Step(1 / 60f);
        rig.Mix(512);
        // 735 from the first step plus two buffers of 512 make 1759. If the second step had mixed
        // too, the position would be 2494 and the sound would run ahead.
        Assert.Equal(735 + 1024, s.Position);
        Assert.True(rig.Audio.DrivenByHost);
    }
}
