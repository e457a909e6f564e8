namespace FarmCart.Platform.Tests;

/// <summary>
/// Tests that change the process's environment: they run alone, when no other test can read
/// what they set.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessEnvironment
{
    public const string Name = "process environment";
}
