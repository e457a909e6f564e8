using FarmCart.Game.Core;
using FarmCart.Game.Frontend;
using FarmCart.Game.Scenes;
using FarmCart.Game.Tests.Harness;
using FarmCart.Game.Tests.Levels;
using Xunit.Abstractions;

namespace FarmCart.Game.Tests.Scenes;

/// <summary>Scene after scene through the loading panel, as a long evening of play does: nothing of the old scenes stays.</summary>
[Collection(MeasuredAlone.Name)]
public class LoadMemoryTests(ITestOutputHelper output)
{
    // far above what a load leaves behind now (a few hundred bytes of noise at most), far below
    // the kilobytes a kept scene costs
    const double BytesPerLoad = 1500;

    static long LiveHeap()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    /// <summary>One way on through the loading panel and the frames until the next scene has started.</summary>
    static void Load(GameRun run, bool viaMenu)
    {
        int before = run.Log.Count("Scene loaded: ");
        if (viaMenu) Play.Controller.MenuBtnUp();
        else Play.Controller.ReplayBtnUp();
        for (int f = 0; f < 600 && run.Log.Count("Scene loaded: ") == before; f++) run.Frames(1);
        if (viaMenu)
        {
            // and back through the level selection, as a player goes
            GameManager.Instance.i_CurrentLevel = 1;
            run.Engine.Scenes.Load(GameScenes.Gameplay);
            run.Frames(1);
        }
        run.Frames(2);
        Assert.Equal(GameScenes.Gameplay, run.Engine.Scenes.Active.Index);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_live_heap_does_not_grow_with_the_loads(bool viaMenu)
    {
        using var run = new GameRun();
        // as a run of the game keeps only its recent lines (a test keeps them all to read back)
        run.Log.KeepOnly(100);
        run.Prefs.SetInt(PrefKeys.Privacy, 1);
        run.Load(GameScenes.MainMenu).Seconds(1);
        GameManager.Instance.i_CurrentLevel = 1;
        run.Load(GameScenes.Gameplay);

        // the first loads fill what is made once (pictures, lookups, the log's ring)
        for (int i = 0; i < 30; i++) Load(run, viaMenu);
        long start = LiveHeap();
        for (int i = 0; i < 50; i++) Load(run, viaMenu);
        long at50 = LiveHeap();
        for (int i = 0; i < 200; i++) Load(run, viaMenu);
        long at250 = LiveHeap();

        double first = (at50 - start) / 50.0, whole = (at250 - start) / 250.0;
        output.WriteLine($"live heap {start / 1024} KiB after 30 loads, {at50 / 1024} KiB 50 later, {at250 / 1024} KiB 250 later: {first:0} and {whole:0} bytes a load");
        Assert.Equal(0, run.Engine.Errors);
        Assert.True(whole < BytesPerLoad, $"the live heap grows {whole:0} bytes a load over 250 loads ({first:0} over the first 50)");
    }
}
