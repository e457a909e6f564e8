namespace FarmCart.Platform;

/// <summary>An animation controller: boolean parameters that choose which clip of the object's <see cref="Animation"/> plays.</summary>
public sealed class Animator : Component
{
    readonly Dictionary<string, bool> bools = new(StringComparer.Ordinal);

    /// <summary>For each parameter, the clip that plays while it is true (first true one wins).</summary>
    public List<(string Parameter, string Clip)> States { get; } = new();
    /// <summary>The clip when no parameter is true.</summary>
    public string? IdleClip { get; set; }

    public void SetBool(string name, bool value) => bools[name] = value;
    public bool GetBool(string name) => bools.TryGetValue(name, out var v) && v;
}
