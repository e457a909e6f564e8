using FarmCart.Platform.Ads;
using FarmCart.Platform.Input;
using FarmCart.Platform.Routines;
using FarmCart.Platform.Ui;

namespace FarmCart.Platform.Hosting;

public enum ScriptOp { Wait, Click, Press, Release, Hold, Key, Network, Ad, WaitLog, Expect, Snapshot }

public enum KeyAction { Down, Up, Tap }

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

/// <summary>A parsed scenario script: its commands in order and where it came from.</summary>
public sealed class Script
{
    public Script(string name, IReadOnlyList<ScriptCommand> commands)
    {
        Name = name;
        Commands = commands;
    }

    /// <summary>The file name, used in every message about it.</summary>
    public string Name { get; }
    public IReadOnlyList<ScriptCommand> Commands { get; }
}

/// <summary>A script line that does not parse; the message names the file and line.</summary>
public sealed class ScriptParseException : Exception
{
    public ScriptParseException(string name, int line, string why) : base($"{name}:{line}: {why}")
    {
        Line = line;
    }

    public int Line { get; }
}
