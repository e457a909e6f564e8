// One window per process: the window tests take turns, and each meets the game's statics fresh.

[assembly: CollectionBehavior(DisableTestParallelization = true)]
[assembly: FarmCart.Desktop.Tests.Fixtures.FreshGameStatics]
