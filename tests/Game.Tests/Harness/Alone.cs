namespace FarmCart.Game.Tests.Harness;

/// <summary>
/// Collections for test classes that run beside the game's scene tests. A class may take one only
/// if nothing it runs reads or writes a static of the game (<see cref="FarmCart.Game.Core.GameStatics"/> lists
/// them): no <see cref="GameRun"/>, no game scene, no component that keeps an instance or a flag.
/// Everything else stays in the assembly's one collection, one test at a time.
/// </summary>
public static class Alone
{
    /// <summary>Effects on a small stage of the test's own, with no game statics behind them.</summary>
    public const string EffectStages = "effects on a stage of their own";

    /// <summary>Command lines turned away before any engine is built.</summary>
    public const string CommandLine = "command lines turned away";
}
