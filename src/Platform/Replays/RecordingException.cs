namespace FarmCart.Platform.Replays;

/// <summary>A recording that cannot be played at all, with one line saying why.</summary>
public sealed class RecordingException(string message) : Exception(message);
