namespace FarmCart.Platform;

internal interface IPairKey
{
    long Key { get; }
}

/// <summary>
/// This step's touching pairs next to the last step's, so enter and exit are the differences
/// between the two. Lists and sets are kept and reused from step to step.
/// </summary>
internal sealed class PairBook<T> where T : struct, IPairKey
{
    List<T> last = new(), now = new();
    HashSet<long> lastKeys = new(), nowKeys = new();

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

    public bool TouchingNow(long key) => nowKeys.Contains(key);
    public bool TouchedLastStep(long key) => lastKeys.Contains(key);

    /// <summary>Drop a pair of this step whose enter was not delivered, so it counts as new next step.</summary>
    public void Forget(long key) => nowKeys.Remove(key);

    public void Clear()
    {
        last.Clear(); now.Clear(); lastKeys.Clear(); nowKeys.Clear();
    }
}
