namespace FarmCart.Platform.Audio;

/// <summary>How loud a mixed block was: its peak and RMS over both channels, after clamping.</summary>
public readonly record struct AudioLevel(float Peak, float Rms, int Frames)
{
    public bool IsSilent => Peak == 0f;

    internal static AudioLevel Of(ReadOnlySpan<float> stereo)
    {
        if (stereo.Length == 0) return default;
        float peak = 0f;
        double sum = 0;
        foreach (var v in stereo)
        {
            float a = MathF.Abs(v);
            if (a > peak) peak = a;
            sum += (double)v * v;
        }
        return new AudioLevel(peak, (float)Math.Sqrt(sum / stereo.Length), stereo.Length / 2);
    }
}
