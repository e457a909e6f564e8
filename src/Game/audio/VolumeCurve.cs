namespace FarmCart.Game.Audio;

/// <summary>
/// How far along a volume slider is against how loud it plays. The mixer and the stored settings
/// speak decibels; the slider speaks position, 0 (silent) to 1 (full). Amplitude goes with the
/// square of the position, so half-way is a quarter of full amplitude (-12 dB), still clearly
/// heard, and every part of the slider changes what the player hears.
/// </summary>
public static class VolumeCurve
{
    /// <summary>The mixer's silence, in decibels: where the slider's left end sits.</summary>
    public const float Silent = -80f;

    /// <summary>Mixer decibels for a slider position (0 to 1, clamped).</summary>
    public static float ToDecibels(float position)
    {
        position = Math.Clamp(position, 0f, 1f);
        if (position <= 0f) return Silent;
        return MathF.Max(Silent, 20f * MathF.Log10(position * position));
    }

    /// <summary>The slider position that plays at a mixer level (decibels, clamped to silent..0).</summary>
    public static float ToPosition(float decibels)
    {
        if (float.IsNaN(decibels)) return 1f;
        if (decibels <= Silent) return 0f;
        return MathF.Sqrt(MathF.Pow(10f, MathF.Min(decibels, 0f) / 20f));
    }
}
