using System.Collections;

namespace FarmCart.Platform.Core;

/// <summary>The child objects of a scene object, walked without taking memory.</summary>
public readonly struct ChildObjects : IEnumerable<SceneObject>
{
    readonly List<Transform> items;

    internal ChildObjects(List<Transform> items) => this.items = items;

    public int Count => items.Count;

    public Enumerator GetEnumerator() => new(items);
    IEnumerator<SceneObject> IEnumerable<SceneObject>.GetEnumerator() => GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public struct Enumerator : IEnumerator<SceneObject>
    {
        List<Transform>.Enumerator inner;

        internal Enumerator(List<Transform> items) => inner = items.GetEnumerator();

        public readonly SceneObject Current => inner.Current.Owner;
        readonly object IEnumerator.Current => Current;
        public bool MoveNext() => inner.MoveNext();
        void IEnumerator.Reset() => ((IEnumerator)inner).Reset();
        public void Dispose() => inner.Dispose();
    }
}
