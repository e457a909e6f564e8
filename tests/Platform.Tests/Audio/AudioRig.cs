using FarmCart.Platform.Audio;
using FarmCart.Platform.Core;

namespace FarmCart.Platform.Tests.Audio;

/// <summary>An engine with an empty scene to put sound sources in, and a few clips whose samples are easy to predict.</summary>
public sealed class AudioRig : IDisposable
{
    public AudioRig()
    {
        Engine.Scenes.Register("Sound", _ => { });
        Engine.Scenes.LoadNow(0);
    }

    public Engine Engine { get; } = new();
    public AudioSystem Audio => Engine.Audio;

    public AudioSource Source(AudioClip clip, Action<AudioSource>? setup = null, bool play = true)
    {
        var s = Engine.Scenes.Active.Create(clip.Name).AddComponent<AudioSource>(a => { a.Clip = clip; setup?.Invoke(a); });
        if (play) s.Play();
        return s;
    }

    /// <summary>Mix a block of the given number of stereo frames.</summary>
    public float[] Mix(int frames)
    {
        var block = new float[2 * frames];
        Audio.Mix(block);
        return block;
    }

    /// <summary>A constant mono clip: every output sample shows the gain directly.</summary>
    public static AudioClip Constant(float value, int frames, int rate = 44100) =>
        new("constant", Enumerable.Repeat(value, frames).ToArray(), rate);

    /// <summary>A mono ramp 0, 0.001, 0.002, ...: every output sample shows which clip frame it came from.</summary>
    public static AudioClip Ramp(int frames, int rate = 44100) =>
        new("ramp", Enumerable.Range(0, frames).Select(i => i * 0.001f).ToArray(), rate);

    public static float[] Left(float[] stereo) => stereo.Where((_, i) => i % 2 == 0).ToArray();
    public static float[] Right(float[] stereo) => stereo.Where((_, i) => i % 2 == 1).ToArray();

    public void Dispose() => Engine.Dispose();
}
