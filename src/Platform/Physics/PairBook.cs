using FarmCart.Platform.Input;

namespace FarmCart.Platform.Physics;

internal interface IPairKey
{
    long Key { get; }
}

/// <summary>
/// This step's touching pairs next to the last step's, so enter and exit are the differences
/// between the two, reported in the order of their keys, which is the order the colliders were
/// made in. Lists and sets are kept and reused from step to step.
/// </summary>
internal sealed class PairBook<T> where T : struct, IPairKey
{
    List<T> last = new(), now = new();
    HashSet<long> lastKeys = new(), nowKeys = new();
    long[] changedKeys = new long[16];
    int[] changed = new int[16];

    public List<T> Now => now;
    public List<T> Last => last;

    public static long KeyOf(int idA, int idB) =>
        idA < idB ? ((long)idA << 32) | (uint)idB : ((long)idB << 32) | (uint)idA;

    public void NextStep()
    {
        (last, now) = (now, last);
        (lastKeys, nowKeys) = (nowKeys, lastKeys);
        now.Clear();
        nowKeys.Clear();
    }

    public void Add(in T pair)
    {
        if (nowKeys.Add(pair.Key)) now.Add(pair);
    }

    /// <summary>Drop a pair of this step whose enter was not delivered, so it counts as new next step.</summary>
    public void Forget(long key) => nowKeys.Remove(key);

    /// <summary>Indices into <see cref="Now"/> of the pairs that began this step.</summary>
    public ReadOnlySpan<int> Began() => Changes(now, lastKeys, checkStillListed: null);

    /// <summary>Indices into <see cref="Last"/> of the pairs that ended this step (forgotten ones are not among them).</summary>
    public ReadOnlySpan<int> Ended() => Changes(last, nowKeys, checkStillListed: lastKeys);

    ReadOnlySpan<int> Changes(List<T> list, HashSet<long> other, HashSet<long>? checkStillListed)
    {
        int n = 0;
        for (int i = 0; i < list.Count; i++)
        {
            long key = list[i].Key;
            if (other.Contains(key) || (checkStillListed is not null && !checkStillListed.Contains(key))) continue;
            if (n == changed.Length)
            {
                Array.Resize(ref changed, n * 2);
                Array.Resize(ref changedKeys, n * 2);
            }
            changedKeys[n] = key;
            changed[n++] = i;
        }
        Array.Sort(changedKeys, changed, 0, n);
        return changed.AsSpan(0, n);
    }
}
