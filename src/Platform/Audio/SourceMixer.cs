namespace FarmCart.Platform.Audio;

/// <summary>Adds one source into a stereo block, moving its play position on.</summary>
internal static class SourceMixer
{
    /// <summary>
    /// Mix the source in. With <paramref name="mayWait"/> false (a sound device that must not
    /// stall), a 16-bit clip whose samples are still being made stays silent and where it is,
    /// so it starts from its beginning once they are there.
    /// </summary>
    public static void Add(AudioSource s, Span<float> stereo, int frames, float gain, bool mayWait = true)
    {
        var clip = s.Clip!;
        long length = clip.Frames;
        if (length == 0) { if (!s.Loop) End(s); return; }
        if (gain == 0f || !float.IsFinite(gain))
        {
            // silent, but the clip goes on: a muted one-shot still ends on time
            Skip(s, frames);
            return;
        }
        if (clip.FloatSamples is { } data) { Add(s, stereo, frames, gain, data, 1f); return; }
        var pcm = mayWait ? clip.Pcm16 : clip.TryPcm16();
        if (pcm is not null) Add(s, stereo, frames, gain, pcm, 1f / 32767f);
    }

    /// <summary>Move the source on by a block without making its samples (nobody hears it).</summary>
    public static void Skip(AudioSource s, int frames)
    {
        var clip = s.Clip!;
        long length = clip.Frames;
        if (length == 0) { if (!s.Loop) End(s); return; }
        double step = (double)clip.SampleRate / AudioSystem.SampleRate;
        Settle(s, s.cursor + step * frames, length);
    }

    static void Add<T>(AudioSource s, Span<float> stereo, int frames, float gain, T[] data, float unit) where T : unmanaged, System.Numerics.INumberBase<T>
    {
        var clip = s.Clip!;
        long length = clip.Frames;
        double step = (double)clip.SampleRate / AudioSystem.SampleRate;
        double pos = s.cursor;
        gain *= unit;
        int ch = clip.Channels;
        int right = ch > 1 ? 1 : 0;   // mono feeds both channels; past two, the rest are left out
        for (int i = 0; i < frames; i++)
        {
            if (pos >= length)
            {
                if (!s.Loop) { End(s); return; }
                pos %= length;
            }
            long i0 = (long)pos;
            float f = (float)(pos - i0);
            long i1 = i0 + 1;
            if (i1 >= length) i1 = s.Loop ? 0 : i0;
            long a = i0 * ch, b = i1 * ch;
            float la = float.CreateTruncating(data[a]), lb = float.CreateTruncating(data[b]);
            float ra = float.CreateTruncating(data[a + right]), rb = float.CreateTruncating(data[b + right]);
            float l = la + (lb - la) * f;
            float r = ra + (rb - ra) * f;
            stereo[2 * i] += l * gain;
            stereo[2 * i + 1] += r * gain;
            pos += step;
        }
        Settle(s, pos, length);
    }

    static void Settle(AudioSource s, double pos, long length)
    {
        if (pos < length) { s.cursor = pos; return; }
        if (s.Loop) s.cursor = pos % length;
        else End(s); // the last sample played in this block: it is over now, not one block later
    }

    static void End(AudioSource s)
    {
        s.IsPlaying = false;
        s.IsPaused = false;
        s.cursor = 0;
    }
}
