namespace FarmCart.Platform;

/// <summary>
/// The persisted key-value store: integers and floats kept apart, a presence test, and the
/// boolean form (stored as 1/0; reads true only for exactly 1). Missing reads 0 unless a default
/// is given.
/// </summary>
public sealed class Preferences
{
    readonly Dictionary<string, int> ints = new();
    readonly Dictionary<string, float> floats = new();

    public static Preferences InMemory() => new();

    public int GetInt(string key, int defaultValue = 0) => ints.TryGetValue(key, out var v) ? v : defaultValue;
    public void SetInt(string key, int value) => ints[key] = value;
    public float GetFloat(string key, float defaultValue = 0) => floats.TryGetValue(key, out var v) ? v : defaultValue;
    public void SetFloat(string key, float value) => floats[key] = value;
    public bool HasKey(string key) => ints.ContainsKey(key) || floats.ContainsKey(key);
    public bool GetBool(string key) => GetInt(key) == 1;
    public bool GetBool(string key, bool defaultValue) => HasKey(key) ? GetInt(key) == 1 : defaultValue;
    public void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);
}
