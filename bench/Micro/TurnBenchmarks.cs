using BenchmarkDotNet.Attributes;
using FarmCart.Game;
using FarmCart.Game.Core;
using FarmCart.Game.Scenes;
using FarmCart.Platform.Core;
using FarmCart.Platform.Hosting;
using FarmCart.Platform.Input;

namespace FarmCart.Micro;

/// <summary>
/// A quarter turn of level 1's cart with D held, headless: the steps of the whole level (cart,
/// herd, trucks, clock, HUD) from the first step with the key down until the cart faces a
/// quarter round. The game steps a fixed sixtieth, so the turn always takes the same steps and
/// game time (printed once); what is measured is what those steps cost. The window's own pace
/// for the same turn is bench/Bench's `turn`.
/// </summary>
[MemoryDiagnoser]
public class TurnBenchmarks
{
    const float Dt = HeadlessHost.FrameSeconds;

    Engine engine = null!;
    HostLoop loop = null!;
    Transform cart = null!;
    bool told;

    [IterationSetup]
    public void ToPlay()
    {
        GameStatics.Reset();
        var options = new HostOptions { Level = 1, Headless = true, Frames = int.MaxValue };
        engine = new Engine(new EngineOptions { App = GameBoot.App });
        GameScenes.Register(engine);
        GameBoot.Start(engine, options);
        engine.Audio.Heard = false;
        loop = new HostLoop(engine, options);
        // the mission card slides in; its OK starts play
        for (int i = 0; i < 30; i++) Frame();
        if (!engine.Ui.Click("okbtn")) throw new InvalidOperationException("no OK on the mission card");
        for (int i = 0; i < 600 && !engine.Log.Contains("Disable Dialog"); i++) Frame();
        cart = (engine.Find("vardock1") ?? throw new InvalidOperationException("no cart in level 1")).Transform;
    }

    void Frame()
    {
        loop.NextFrame();
        engine.Step(Dt);
    }

    [Benchmark]
    public int QuarterTurn()
    {
        float from = cart.EulerAngles.Y;
        double start = engine.Time.Elapsed;
        engine.Input.SetKey(Key.D, true);
        int steps = 0;
        while (MathF.Abs(MathUtil.WrapSigned(cart.EulerAngles.Y - from)) < 90f - 1e-3f)
        {
            if (++steps > 3000) throw new InvalidOperationException("the cart never turned a quarter");
            Frame();
        }
        if (!told)
        {
            told = true;
            Console.WriteLine($"// a quarter turn: {steps} steps, {engine.Time.Elapsed - start:F3} s of game time");
        }
        return steps;
    }

    [IterationCleanup]
    public void Done()
    {
        loop.Finish();
        engine.Dispose();
        GameStatics.Reset();
    }
}
