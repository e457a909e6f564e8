namespace FarmCart.Platform;

/// <summary>The mixer's exposed float parameters (volumes in decibels, 0 = full, -80 = silent).</summary>
public sealed class AudioMixer
{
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

    /// <summary>Linear gain of a group's parameter (1 when not exposed).</summary>
    public float Gain(string? name) =>
        name is not null && parameters.TryGetValue(name, out var db) ? (db <= -80f ? 0f : MathF.Pow(10f, db / 20f)) : 1f;
}
