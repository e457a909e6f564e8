using FarmCart.Game.Core;

namespace FarmCart.Desktop.Tests.Fixtures;

/// <summary>Puts the game's statics back when a test that ran the game is done, so the next test's menu does not meet the last one's.</summary>
public sealed class StaticsReset : IDisposable
{
    public void Dispose() => GameStatics.Reset();
}
