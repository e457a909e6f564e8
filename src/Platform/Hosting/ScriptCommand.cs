using FarmCart.Platform.Ads;
using FarmCart.Platform.Input;
using FarmCart.Platform.Routines;
using FarmCart.Platform.Ui;

namespace FarmCart.Platform.Hosting;

/// <summary>One line of a scenario script, parsed.</summary>
public sealed class ScriptCommand
{
    public required int Line { get; init; }
    public required ScriptOp Op { get; init; }
    /// <summary>The line as written, without its comment (for messages).</summary>
    public required string Source { get; init; }
    /// <summary>The operation, object name, log text or path.</summary>
    public string Text { get; init; } = "";
    /// <summary>The click's argument, if any.</summary>
    public string? Argument { get; init; }
    /// <summary>Frames to wait, hold or (for waitlog) wait at most.</summary>
    public int Frames { get; init; }
    public Key Key { get; init; }
    public KeyAction KeyAction { get; init; }
    public bool Online { get; init; }
    public AdPlayerChoice Choice { get; init; }
}
