namespace FarmCart.Platform.Audio;

/// <summary>Adds one source into a stereo block, moving its play position on.</summary>
internal static class SourceMixer
{
    public static void Add(AudioSource s, Span<float> stereo, int frames, float gain)
    {
        var clip = s.Clip!;
        long length = clip.Frames;
        if (length == 0) { if (!s.Loop) End(s); return; }
        double step = (double)clip.SampleRate / AudioSystem.SampleRate;
        double pos = s.cursor;

        if (gain == 0f || !float.IsFinite(gain))
        {
            // silent, but the clip goes on: a muted one-shot still ends on time
            pos += step * frames;
            Settle(s, pos, length);
            return;
        }

        var data = clip.Samples;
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
            float l = data[a] + (data[b] - data[a]) * f;
            float r = data[a + right] + (data[b + right] - data[a + right]) * f;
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
