using System.Collections;

namespace FarmCart.Platform.Core;

/// <summary>
/// The children of a transform, read-only: a walk with foreach takes no memory, so clips and
/// steps that visit children every frame stay allocation-free.
/// </summary>
public readonly struct ChildList : IReadOnlyList<Transform>
{
    readonly List<Transform> items;

    internal ChildList(List<Transform> items) => this.items = items;

    public int Count => items.Count;
    public Transform this[int index] => items[index];

    public List<Transform>.Enumerator GetEnumerator() => items.GetEnumerator();
    IEnumerator<Transform> IEnumerable<Transform>.GetEnumerator() => items.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => items.GetEnumerator();
}
