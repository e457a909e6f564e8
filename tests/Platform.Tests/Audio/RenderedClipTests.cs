/*
 * Exercises clips whose samples come from a callback only when something needs them. Maker counts
 * its calls, so the tests can tell keeping a position apart from making samples. Playback is
 * driven either by stepping the engine at 1/60 s or by pulling frames with Mix, and both advance
 * the same source. The last test needs no rig and reads Pcm16 directly.
 */
using FarmCart.Platform.Audio;

namespace FarmCart.Platform.Tests.Audio;

public class RenderedClipTests
{
    // a 16-bit mono ramp that counts how often it was made
    sealed class Maker(int frames)
    {
        public int Renders;
        public short[] Make()
        {
            Renders++;
            // At ten units a frame the cast holds up to 3277 frames (3276 × 10 = 32760); a longer
            // ramp would wrap negative.
            return Enumerable.Range(0, frames).Select(i => (short)(i * 10)).ToArray();
        }
    }

    [Fact]
    public void Nobody_hearing_the_mix_moves_sources_on_without_making_their_samples()
    {
        using var rig = new AudioRig();
        var maker = new Maker(2000);
        var clip = AudioClip.Rendered("tune", 2000, 44100, 1, maker.Make);
        var once = rig.Source(clip);
        rig.Audio.Heard = false;
        rig.Engine.Step(1 / 60f);
        // 44100 / 60 = 735 frames a step, counted even though nothing is heard.
        Assert.Equal(735, once.Position);
        rig.Engine.Step(1 / 60f);
        rig.Engine.Step(1 / 60f);
        Assert.False(once.IsPlaying);           // 2205 frames past a 2000-frame one-shot: over, on time
        Assert.Equal(0, maker.Renders);
    }

    [Fact]
    public void A_heard_rendered_clip_is_made_once_and_mixes_its_16_bit_samples()
    {
        using var rig = new AudioRig();
        var maker = new Maker(1000);
        var clip = AudioClip.Rendered("tune", 1000, 44100, 1, maker.Make);
        Assert.Equal(0, maker.Renders);
        rig.Source(clip);
        rig.Engine.Step(1 / 60f);                // frames mix and may wait for the samples
        var left = AudioRig.Left(rig.Mix(100));
        Assert.Equal(1, maker.Renders);
        Assert.True(clip.Is16Bit);
        // The step above used up frames 0 to 734, so the first mixed sample is 7350 / 32767.
        for (int i = 0; i < 100; i++) Assert.Equal((735 + i) * 10 / 32767f, left[i], 1e-6f);
    }

    [Fact]
    public void A_sound_device_never_waits_for_samples_being_made_and_starts_the_clip_from_its_top()
    {
        using var rig = new AudioRig();
        using var gate = new ManualResetEventSlim();
        // Values start at 1, so the clip's first sample can't be mistaken for the silence mixed
        // while the gate is shut.
        var clip = AudioClip.Rendered("tune", 1000, 44100, 1, () => { gate.Wait(); return new short[1000].Select((_, i) => (short)(i + 1)).ToArray(); });
        var s = rig.Source(clip);
        var first = rig.Mix(64);                 // the device asks while the clip is still being made
        Assert.All(first, v => Assert.Equal(0f, v));
        Assert.Equal(0, s.Position);
        gate.Set();
        _ = clip.Pcm16;                          // the render on the thread pool is done
        var next = AudioRig.Left(rig.Mix(4));
        Assert.Equal(new[] { 1, 2, 3, 4 }.Select(v => v / 32767f), next);
    }

    [Fact]
    public void A_render_of_the_wrong_length_is_an_error_not_a_short_sound()
    {
        // 100 frames of 2 channels need 200 samples; 150 are handed over.
        var clip = AudioClip.Rendered("short", 100, 44100, 2, () => new short[150]);
        Assert.Throws<InvalidOperationException>(() => clip.Pcm16);
    }
}
