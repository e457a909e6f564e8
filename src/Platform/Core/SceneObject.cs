using FarmCart.Platform.Messaging;
using FarmCart.Platform.Scenes;

namespace FarmCart.Platform.Core;

/// <summary>
/// A thing in a scene: name, tag, active flag, a transform, children and components.
/// "Active in the scene" means it and all its ancestors are active. Find-by-name sees only
/// objects that are active in the scene and not destroyed.
/// </summary>
public sealed class SceneObject
{
    string name;
    bool activeSelf = true;
    bool activeInScene;
    internal readonly List<Component> components = new();
    internal bool destroyed;       // asked to go; gone for finds and existence tests
    internal bool removed;         // really taken out at the end of the frame
    internal int sceneSlot = -1;   // its place in its scene's object list
    internal int nameSlot = -1;    // its place among its scene's objects of its name

    internal SceneObject(Scene scene, string name)
    {
        Scene = scene;
        this.name = name;
        Transform = new Transform(this);
    }

    public Scene Scene { get; internal set; }
    public Engine Engine => Scene.Engine;
    public Transform Transform { get; }
    public string Tag
    {
        get => tag;
        set
        {
            if (string.Equals(value, tag, StringComparison.Ordinal)) return;
            tag = value;
            Scene.Retagged();
        }
    }
    string tag = "Untagged";

    /// <summary>A free number the scene content can use to group objects (drawing layers and the like).</summary>
    public int Layer { get; set; }

    public string Name
    {
        get => name;
        set
        {
            if (value == name) return;
            Scene.Unindex(this);
            name = value;
            Scene.IndexObject(this);
        }
    }

    public bool ActiveSelf => activeSelf;
    public bool ActiveInScene => activeInScene;

    /// <summary>False once destroyed (even before the end of the frame removes it).</summary>
    public bool IsDestroyed => destroyed;

    public SceneObject? Parent => Transform.Parent?.Owner;

    public IReadOnlyList<Component> Components => components;

    public ChildObjects Children => new(Transform.Children);

    /// <summary>True for a live object: not null and not destroyed.</summary>
    public static bool Exists(SceneObject? o) => o is not null && !o.destroyed;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (activeSelf == value || removed) return;
        activeSelf = value;
        Refresh();
    }

    /// <summary>Add a component; init runs before its wake, so scene data is in place when it wakes.</summary>
    public T AddComponent<T>(Action<T>? init = null) where T : Component, new()
    {
        var c = new T();
        Attach(c);
        init?.Invoke(c);
        Engine.Lifecycle.Added(c);
        return c;
    }

    internal void Attach(Component c)
    {
        if (removed) throw new InvalidOperationException($"'{name}' is gone");
        c.Owner = this;
        components.Add(c);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components) if (c is T t && !c.destroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        var c = GetComponent<T>();
        component = c!;
        return c is not null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components) if (c is T t && !c.destroyed) list.Add(t);
        return list;
    }

    /// <summary>First component of type T on this object or any descendant (depth first).</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (includeInactive || activeInScene)
        {
            var own = GetComponent<T>();
            if (own is not null) return own;
        }
        foreach (var t in Transform.Children)
        {
            var found = t.Owner.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (includeInactive || activeInScene)
            foreach (var c in components) if (c is T t && !c.destroyed) into.Add(t);
        foreach (var t in Transform.Children) t.Owner.GetComponentsInChildren(into, includeInactive);
    }

    /// <summary>Direct child by exact name (active or not).</summary>
    public SceneObject? Child(string childName) => Transform.Find(childName)?.Owner;

    public SceneObject GetChild(int index) => Transform.GetChild(index).Owner;

    /// <summary>Call the named operation on every component (see <see cref="Messages"/>).</summary>
    public int SendMessage(string operation, object? argument = null) =>
        Engine.Messages.Send(this, operation, argument);

    internal void OnParentChanged() => Refresh();

    internal void SetActiveSilently(bool value) => activeSelf = value;

    /// <summary>Recompute the effective active state here and below, raising enable/disable.</summary>
    internal void Refresh()
    {
        bool now = activeSelf && !removed && (Parent is null || Parent.activeInScene);
        if (now != activeInScene)
        {
            activeInScene = now;
            Engine.Lifecycle.ActiveChanged(this, now);
        }
        foreach (var t in Transform.Children) t.Owner.Refresh();
    }

    public override string ToString() => $"SceneObject '{name}'";
}
