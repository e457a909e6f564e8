namespace FarmCart.Platform.Hosting;

/// <summary>A script line that does not parse; the message names the file and line.</summary>
public sealed class ScriptParseException : Exception
{
    public ScriptParseException(string name, int line, string why) : base($"{name}:{line}: {why}")
    {
        Line = line;
    }

    public int Line { get; }
}
