namespace FarmCart.Platform.Core;

/// <summary>
/// Live (enabled and active) components by type, kept up to date by the lifecycle, so the
/// subsystems (physics, drawing, sound, pointer routing) walk only what is live. A component is
/// listed under its own class and every base class below <see cref="Component"/>.
/// </summary>
public sealed class ComponentRegistry
{
    readonly Dictionary<Type, List<Component>> byType = new();
    static readonly List<Component> empty = new();

    /// <summary>Goes up with every component that becomes live or stops being live: a cheap "has anything come or gone".</summary>
    public int Version { get; private set; }

    internal void Enabled(Component c)
    {
        Version++;
        for (var t = c.GetType(); t is not null && t != typeof(Component); t = t.BaseType)
        {
            if (!byType.TryGetValue(t, out var list)) byType[t] = list = new List<Component>();
            list.Add(c);
        }
    }

    internal void Disabled(Component c)
    {
        Version++;
        for (var t = c.GetType(); t is not null && t != typeof(Component); t = t.BaseType)
            if (byType.TryGetValue(t, out var list)) list.Remove(c);
    }

    /// <summary>Live components of type T (a class) in enable order. Do not change it while walking it.</summary>
    public IReadOnlyList<Component> Of<T>() where T : Component =>
        byType.TryGetValue(typeof(T), out var l) ? l : empty;

    /// <summary>Copy the live components of type T into a list (safe to walk while callbacks change things).</summary>
    public void CopyTo<T>(List<T> into) where T : Component
    {
        into.Clear();
        if (byType.TryGetValue(typeof(T), out var l)) foreach (var c in l) into.Add((T)c);
    }

    public T? First<T>() where T : Component =>
        byType.TryGetValue(typeof(T), out var l) && l.Count > 0 ? (T)l[0] : null;
}
