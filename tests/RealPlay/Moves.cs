namespace FarmCart.RealPlay;

/// <summary>One thing the person at the window does next.</summary>
internal abstract record Move;

/// <summary>Click the button bound to the operation once it shows and the person has read it.</summary>
internal sealed record Click(string Operation, string? Argument = null) : Move;

/// <summary>Hold the walk key for a while.</summary>
internal sealed record Walk(int Steps) : Move;

/// <summary>Walk the level's route with the keys until the level ends (carefully: stopping for trucks and sheep).</summary>
internal sealed record Drive(bool Careful) : Move;

/// <summary>Wait until a log line from here on contains the text.</summary>
internal sealed record WaitLog(string Text) : Move;

/// <summary>Let time pass.</summary>
internal sealed record Idle(int Steps) : Move;

/// <summary>Close the full-screen ad that is up: once it has run out (watched), or soon after it shows (skipped).</summary>
internal sealed record CloseAd(bool Watch) : Move;
