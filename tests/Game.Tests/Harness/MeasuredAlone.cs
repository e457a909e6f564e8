namespace FarmCart.Game.Tests.Harness;

/// <summary>
/// Tests that measure the process's live heap: they run after every other test of the assembly,
/// one at a time, so nothing else holds memory while they look.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class MeasuredAlone
{
    public const string Name = "measured alone";
}
