namespace FarmCart.Platform.Audio;

/// <summary>The mixer's exposed float parameters (volumes in decibels, 0 = full, -80 = silent).</summary>
public sealed class AudioMixer
{
    public const float SilentDb = -80f;
    readonly Dictionary<string, float> parameters = new(StringComparer.Ordinal);

    public void Expose(string name, float value = 0f) => parameters[name] = value;

    /// <summary>Set an exposed parameter; false when no such parameter is exposed.</summary>
    public bool SetFloat(string name, float value)
    {
        if (!parameters.ContainsKey(name)) return false;
        parameters[name] = value;
        return true;
    }

    public bool GetFloat(string name, out float value) => parameters.TryGetValue(name, out value);

    /// <summary>Linear gain of a group's parameter: 1 when not exposed, 0 at -80 dB and below or when not a number.</summary>
    public float Gain(string? name)
    {
        if (name is null || !parameters.TryGetValue(name, out var db)) return 1f;
        if (float.IsNaN(db) || db <= SilentDb) return 0f;
        float gain = MathF.Pow(10f, db / 20f);
        return float.IsFinite(gain) ? gain : 0f;
    }
}
