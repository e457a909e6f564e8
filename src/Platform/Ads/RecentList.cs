using System.Collections;

namespace FarmCart.Platform.Ads;

/// <summary>
/// The most recent records of something that happens all run long (each ad load, each show), in
/// order: at least the last <see cref="Kept"/>, never more than twice that, so a game played for
/// hours does not keep one for every load since it began. <see cref="Total"/> counts them all.
/// </summary>
internal sealed class RecentList<T> : IReadOnlyList<T>
{
    public const int Kept = 64;
    readonly List<T> items = new();

    public long Total { get; private set; }
    public int Count => items.Count;
    public T this[int index] => items[index];

    public void Add(T item)
    {
        if (items.Count == 2 * Kept) items.RemoveRange(0, Kept);
        items.Add(item);
        Total++;
    }

    public IEnumerator<T> GetEnumerator() => items.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
