using System.Numerics;
using FarmCart.Platform.Core;
using FarmCart.Platform.Rendering;

namespace FarmCart.Platform.Scenes;

/// <summary>
/// A loaded scene: its objects in creation order and a name index, so find-by-name is a
/// dictionary hit even when the game looks the same object up every frame. Taking an object
/// out leaves a hole in its place (each object knows its place), and the holes are closed up in
/// one pass when the list is next read or once they are half of it, so unloading a scene of many
/// objects costs a pass, not a search per object, and the keep-alive holder, which nobody reads,
/// does not keep a hole for every copy of a singleton that came and went.
/// </summary>
public sealed class Scene
{
    readonly List<SceneObject> all = new();   // holes (null) where objects were taken out
    int holes;
    readonly Dictionary<string, Named> byName = new(StringComparer.Ordinal);

    // the objects of one name in the order they took it; one taken out leaves a hole (it knows
    // its place), closed up once holes are half the list, so many of one name go in a pass
    sealed class Named
    {
        public readonly List<SceneObject?> Objects = new(1);
        public int Holes;
        public int Count => Objects.Count - Holes;

        public void Add(SceneObject o)
        {
            o.nameSlot = Objects.Count;
            Objects.Add(o);
        }

        public void Remove(SceneObject o)
        {
            int at = o.nameSlot;
            if ((uint)at >= (uint)Objects.Count || Objects[at] != o) return;
            o.nameSlot = -1;
            if (at == Objects.Count - 1) { Objects.RemoveAt(at); return; }
            Objects[at] = null;
            if (++Holes * 2 < Objects.Count) return;
            int to = 0;
            for (int i = 0; i < Objects.Count; i++)
            {
                if (Objects[i] is not { } kept) continue;
                kept.nameSlot = to;
                Objects[to++] = kept;
            }
            Objects.RemoveRange(to, Objects.Count - to);
            Holes = 0;
        }
    }

    internal Scene(Engine engine, string name, int index)
    {
        Engine = engine;
        Name = name;
        Index = index;
    }

    public Engine Engine { get; }
    public RenderSettings Render { get; } = new();
    public string Name { get; }
    /// <summary>Build index; -1 for the keep-alive holder.</summary>
    public int Index { get; }
    public bool IsBuilding { get; internal set; }

    internal List<SceneObject> AllObjects => Closed();
    public int ObjectCount => all.Count - holes;

    /// <summary>Every object of the scene (live ones; a copy, safe to walk).</summary>
    public List<SceneObject> Objects() => Closed().Where(o => !o.destroyed).ToList();

    public IEnumerable<SceneObject> Roots() => Closed().Where(o => o.Parent is null && !o.destroyed);

    // the list with its holes closed up, in creation order
    List<SceneObject> Closed()
    {
        if (holes == 0) return all;
        int to = 0;
        for (int i = 0; i < all.Count; i++)
        {
            var o = all[i];
            if (o is null) continue;
            o.sceneSlot = to;
            all[to++] = o;
        }
        all.RemoveRange(to, all.Count - to);
        holes = 0;
        return all;
    }

    void Add(SceneObject o)
    {
        membership++;
        o.sceneSlot = all.Count;
        all.Add(o);
    }

    /// <summary>Create an object; with a parent the position is local to it.</summary>
    public SceneObject Create(string name, SceneObject? parent = null, bool active = true) =>
        Create(name, Vector3.Zero, parent, active);

    public SceneObject Create(string name, Vector3 localPosition, SceneObject? parent = null, bool active = true)
    {
        var o = new SceneObject(this, name);
        if (!active) o.SetActiveSilently(false);
        Add(o);
        IndexObject(o);
        o.Transform.LocalPosition = localPosition;
        if (parent is not null)
        {
            if (parent.Scene != this) throw new InvalidOperationException($"'{name}': parent '{parent.Name}' lives in another scene");
            o.Transform.SetParent(parent.Transform);
        }
        else o.Refresh();
        return o;
    }

    /// <summary>First active, live object with this exact name, or null.</summary>
    public SceneObject? Find(string name)
    {
        if (!byName.TryGetValue(name, out var named)) return null;
        var list = named.Objects;
        for (int i = 0; i < list.Count; i++)
        {
            var o = list[i];
            if (o is not null && o.ActiveInScene && !o.destroyed) return o;
        }
        return null;
    }

    /// <summary>Any object with this name, active or not (scene building and tests).</summary>
    public SceneObject? FindIncludingInactive(string name)
    {
        if (!byName.TryGetValue(name, out var named)) return null;
        foreach (var o in named.Objects) if (o is not null && !o.destroyed) return o;
        return null;
    }

    public List<SceneObject> FindAllWithTag(string tag)
    {
        var found = new List<SceneObject>();
        FindAllWithTag(tag, found);
        return found;
    }

    /// <summary>
    /// As <see cref="FindAllWithTag(string)"/>, into a list the caller keeps (for a look every
    /// frame). The objects that carry the tag are remembered until an object comes, goes or is
    /// retagged, so a look every frame walks those few, not the whole scene.
    /// </summary>
    public void FindAllWithTag(string tag, List<SceneObject> into)
    {
        into.Clear();
        if (!tagged.TryGetValue(tag, out var known)) tagged[tag] = known = new Tagged();
        if (known.Membership != membership)
        {
            known.Objects.Clear();
            var list = Closed();
            for (int i = 0; i < list.Count; i++)
                if (string.Equals(list[i].Tag, tag, StringComparison.Ordinal)) known.Objects.Add(list[i]);
            known.Membership = membership;
        }
        var objects = known.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.ActiveInScene && !o.destroyed) into.Add(o);
        }
    }

    // the objects of one tag in creation order, as they were at a count of comings, goings and retags
    sealed class Tagged
    {
        public readonly List<SceneObject> Objects = new();
        public long Membership = -1;
    }

    readonly Dictionary<string, Tagged> tagged = new(StringComparer.Ordinal);
    long membership;

    internal void Retagged() => membership++;

    internal void IndexObject(SceneObject o)
    {
        if (!byName.TryGetValue(o.Name, out var named)) byName[o.Name] = named = new Named();
        named.Add(o);
    }

    internal void Unindex(SceneObject o)
    {
        if (byName.TryGetValue(o.Name, out var named))
        {
            named.Remove(o);
            if (named.Count == 0) byName.Remove(o.Name);
        }
    }

    internal void Remove(SceneObject o)
    {
        Unindex(o);
        int slot = o.sceneSlot;
        if ((uint)slot >= (uint)all.Count || all[slot] != o) return;
        membership++;
        all[slot] = null!;
        o.sceneSlot = -1;
        if (++holes >= 16 && holes * 2 >= all.Count) Closed();
    }

    /// <summary>Move an object (a root) into this scene, keeping it alive.</summary>
    internal void Adopt(SceneObject o)
    {
        o.Scene.Remove(o);
        o.Scene = this;
        Add(o);
        IndexObject(o);
        foreach (var child in o.Children.ToList()) Adopt(child);
    }

    public override string ToString() => $"Scene {Index} '{Name}'";
}
