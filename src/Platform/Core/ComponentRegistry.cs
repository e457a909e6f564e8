namespace FarmCart.Platform.Core;

/// <summary>
/// Live (enabled and active) components by type, kept up to date by the lifecycle, so the
/// subsystems (physics, drawing, sound, pointer routing) walk only what is live. A component is
/// listed under its own class and every base class below <see cref="Component"/>.
/// </summary>
public sealed class ComponentRegistry
{
    readonly Dictionary<Type, ComponentSet> byType = new();
    // a class's own set and those of its bases, found once per class
    readonly Dictionary<Type, ComponentSet[]> chains = new();
    static readonly List<Component> empty = new();

    /// <summary>Goes up with every component that becomes live or stops being live: a cheap "has anything come or gone".</summary>
    public int Version { get; private set; }

    ComponentSet[] ChainOf(Type type)
    {
        if (chains.TryGetValue(type, out var chain)) return chain;
        var sets = new List<ComponentSet>();
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            if (!byType.TryGetValue(t, out var set)) byType[t] = set = new ComponentSet();
            sets.Add(set);
        }
        return chains[type] = sets.ToArray();
    }

    internal void Enabled(Component c)
    {
        Version++;
        foreach (var set in ChainOf(c.GetType())) set.Add(c);
    }

    internal void Disabled(Component c)
    {
        Version++;
        foreach (var set in ChainOf(c.GetType())) set.Remove(c);
    }

    /// <summary>Live components of type T (a class) in enable order. Do not change it while walking it.</summary>
    public IReadOnlyList<Component> Of<T>() where T : Component =>
        byType.TryGetValue(typeof(T), out var set) ? set.Items : empty;

    /// <summary>Copy the live components of type T into a list (safe to walk while callbacks change things).</summary>
    public void CopyTo<T>(List<T> into) where T : Component
    {
        into.Clear();
        if (byType.TryGetValue(typeof(T), out var set))
        {
            var items = set.Items;
            for (int i = 0; i < items.Count; i++) into.Add((T)items[i]);
        }
    }

    public T? First<T>() where T : Component =>
        byType.TryGetValue(typeof(T), out var set) && set.Count > 0 ? (T)set.Items[0] : null;
}
