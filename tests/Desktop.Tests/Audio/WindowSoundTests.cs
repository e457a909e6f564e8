using System.Runtime.InteropServices;
using FarmCart.Desktop.Tests.Fixtures;
using FarmCart.Platform.Audio;
using FarmCart.Platform.Core;
using FarmCart.Platform.Hosting;

namespace FarmCart.Desktop.Tests.Audio;

/// <summary>
/// Sound through the system's sound library (ALSA), told which device to open by a config file
/// of its own: the null device (takes every sample, plays nothing) or a card that is not there.
/// On a machine whose sound goes through a running sound server, the window uses that instead,
/// and the test of the missing device fails there rather than pass without a missing device.
/// </summary>
public partial class WindowSoundTests
{
    // the sound library reads the process environment, which the runtime's own setter leaves alone
    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetNativeEnv(string name, string value, int overwrite);

    [LibraryImport("libc", EntryPoint = "unsetenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int UnsetNativeEnv(string name);

    /// <summary>A second of a 440 Hz tone.</summary>
    static AudioClip Tone()
    {
        var samples = new float[AudioSystem.SampleRate];
        for (int i = 0; i < samples.Length; i++) samples[i] = 0.3f * MathF.Sin(i * 2 * MathF.PI * 440 / AudioSystem.SampleRate);
        return new AudioClip("tone", samples);
    }

    static Engine RunWithDevice(string alsaConfig)
    {
        var conf = Path.Combine(WindowRun.OutputFolder("sound"), Guid.NewGuid().ToString("N") + ".conf");
        File.WriteAllText(conf, alsaConfig);
        var before = Environment.GetEnvironmentVariable("ALSA_CONFIG_PATH");
        SetNativeEnv("ALSA_CONFIG_PATH", conf, 1);
        try
        {
            var engine = Showcase.NewEngine(scene =>
                scene.Create("music").AddComponent<AudioSource>(s => { s.Clip = Tone(); s.Loop = true; }));
            engine.Find("music")!.GetComponent<AudioSource>()!.Play();
            var run = WindowRun.Start(engine, new HostOptions { Frames = 20 }, sound: true, fps: 60);
            Assert.True(run.ExitCode == 0, run.Errors);
            return engine;
        }
        finally
        {
            if (before is null) UnsetNativeEnv("ALSA_CONFIG_PATH");
            else SetNativeEnv("ALSA_CONFIG_PATH", before, 1);
        }
    }

    [Fact]
    public void With_a_sound_device_the_mixer_is_pulled_buffer_by_buffer()
    {
        using var engine = RunWithDevice("pcm.!default { type null }\nctl.!default { type hw card 0 }\n");

        Assert.True(engine.Audio.DrivenByHost, "the sound device never pulled the mixer");
        Assert.True(engine.Audio.FramesMixed >= 2 * 4096, $"only {engine.Audio.FramesMixed} frames mixed");
        Assert.Equal(0, engine.Log.Count("runs silent"));
    }

    [Fact]
    public void Without_a_sound_device_the_game_runs_silent_after_one_log_line()
    {
        using var engine = RunWithDevice("pcm.!default { type hw card 42 }\nctl.!default { type hw card 42 }\n");

        Assert.Equal(1, engine.Log.Count("No sound device: the game runs silent"));
        Assert.False(engine.Audio.DrivenByHost);
        Assert.Equal(20, engine.Time.FrameCount);
    }
}
