namespace FarmCart.Platform.Ads;

/// <summary>
/// Choices queued by a test or a scenario script (<c>ad watch|skip|fail</c>) for the next
/// full-screen ads, in order; each ad shown takes one. With the queue empty the ad networks
/// fall back to their profile's behaviour.
/// </summary>
public sealed class AdPlayerChoices
{
    readonly Queue<AdPlayerChoice> queue = new();

    public int Count => queue.Count;

    public void Push(AdPlayerChoice choice)
    {
        queue.Enqueue(choice);
        Pushed?.Invoke(choice);
    }

    /// <summary>A choice was queued (a recording keeps it).</summary>
    public event Action<AdPlayerChoice>? Pushed;

    /// <summary>Take the choice for the ad being shown now, if one was queued.</summary>
    public bool TryTake(out AdPlayerChoice choice) => queue.TryDequeue(out choice);

    public void Clear() => queue.Clear();
}
