using System.Runtime.InteropServices;

namespace FarmCart.Platform.Core;

/// <summary>
/// Components in the order they came, where taking one out leaves a hole at its place (each
/// one's place is looked up, not searched for) and the holes are closed up in one pass when
/// the list is next read, or once they are half the list. So unloading a scene of many
/// components costs a pass, not a search per component, the order the subsystems walk stays
/// the order things were enabled, and a set nobody reads (most classes' sets) does not keep a
/// hole for every component that ever left it.
/// </summary>
internal sealed class ComponentSet
{
    readonly List<Component> items = new();            // holes (null) where components went
    readonly Dictionary<Component, int> places = new(ReferenceEqualityComparer.Instance);
    int holes;

    /// <summary>Members, not counting holes.</summary>
    public int Count => items.Count - holes;

    /// <summary>Add at the end; false when it is a member already.</summary>
    public bool Add(Component c)
    {
        if (!places.TryAdd(c, items.Count)) return false;
        items.Add(c);
        return true;
    }

    /// <summary>Take out; false when it was not a member.</summary>
    public bool Remove(Component c)
    {
        if (!places.Remove(c, out int at)) return false;
        if (at == items.Count - 1) items.RemoveAt(at);   // the last one leaves no hole
        else
        {
            items[at] = null!;
            if (++holes >= MinHolesToClose && holes * 2 >= items.Count) Close();
        }
        return true;
    }

    const int MinHolesToClose = 16;

    /// <summary>The members in order, holes closed. Do not change the set while walking it.</summary>
    public List<Component> Items
    {
        get
        {
            if (holes > 0) Close();
            return items;
        }
    }

    void Close()
    {
        int to = 0;
        for (int i = 0; i < items.Count; i++)
        {
            var c = items[i];
            if (c is null) continue;
            if (to != i)
            {
                items[to] = c;
                CollectionsMarshal.GetValueRefOrNullRef(places, c) = to;
            }
            to++;
        }
        items.RemoveRange(to, items.Count - to);
        holes = 0;
    }
}
