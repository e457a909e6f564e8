/*
 * Views a transform's child list as scene objects, turning each transform into its Owner only as
 * the walk reaches it.
 */
using System.Collections;

namespace FarmCart.Platform.Core;

/// <summary>The child objects of a scene object: its transform's children, walked without taking memory.</summary>
public readonly struct ChildObjects : IEnumerable<SceneObject>
{
    readonly ChildList transforms;

    internal ChildObjects(ChildList transforms) => this.transforms = transforms;

    public int Count => transforms.Count;

    /// <summary>
    /// A foreach binds here and keeps the enumerator unboxed; the interface versions below box it.
    /// </summary>
    public Enumerator GetEnumerator() => new(transforms.GetEnumerator());
    IEnumerator<SceneObject> IEnumerable<SceneObject>.GetEnumerator() => GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public struct Enumerator : IEnumerator<SceneObject>
    {
        /// <summary>
        /// Must not be readonly, or MoveNext would advance a copy and the walk never progress.
        /// </summary>
        List<Transform>.Enumerator inner;

        internal Enumerator(List<Transform>.Enumerator inner) => this.inner = inner;

        public readonly SceneObject Current => inner.Current.Owner;
        readonly object IEnumerator.Current => Current;
        /// <summary>
        /// Throws InvalidOperationException if children were added or removed since the walk began.
        /// </summary>
        public bool MoveNext() => inner.MoveNext();
        void IEnumerator.Reset() => ((IEnumerator)inner).Reset();
        public void Dispose() => inner.Dispose();
    }
}
