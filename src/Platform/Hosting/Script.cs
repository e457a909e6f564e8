namespace FarmCart.Platform.Hosting;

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
