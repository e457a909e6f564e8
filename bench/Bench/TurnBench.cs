using System.Diagnostics;
using FarmCart.Game;
using FarmCart.Game.Scenes;
using FarmCart.Platform.Core;
using FarmCart.Platform.Desktop;
using FarmCart.Platform.Hosting;
using FarmCart.Platform.Input;

namespace FarmCart.Bench;

/// <summary>
/// A quarter turn of level 1's cart with D held: the steps, game time and real time it takes
/// headless, in the window at its own pace, and in a window slowed to about 25 drawn frames a
/// second. The game steps a fixed sixtieth, so the steps and game time should agree everywhere
/// and the window's real time should follow the game time. Needs a display (Xvfb will do).
/// What the headless turn's steps cost is timed in bench/Micro (TurnBenchmarks).
/// </summary>
public sealed class TurnBench : IBench
{
    public string Name => "turn";

    sealed class QuarterTurn : IFrameDriver
    {
        int steps, turning = -1;
        float startYaw;
        double startGame;
        long startReal;
        public (int Steps, double Game, double Real, long Drawn)? Result;
        public long Drawn;
        long startDrawn;

        public void BeforeStep(Engine engine, FrameDrivers run)
        {
            steps++;
            if (steps == 30 && !engine.Ui.Click("okbtn")) { run.Stop(1, "no OK"); return; }
            var cart = engine.Find("vardock1");
            if (cart is null) return;
            if (turning < 0)
            {
                if (!engine.Log.Contains("Disable Dialog")) return;
                engine.Input.SetKey(Key.D, true);
                turning = steps;
                startYaw = cart.Transform.EulerAngles.Y;
                startGame = engine.Time.Elapsed;
                startReal = Stopwatch.GetTimestamp();
                startDrawn = Drawn;
                return;
            }
            float turned = MathF.Abs(MathUtil.WrapSigned(cart.Transform.EulerAngles.Y - startYaw));
            if (turned < 90f - 1e-3f) return;
            Result = (steps - turning, engine.Time.Elapsed - startGame, Stopwatch.GetElapsedTime(startReal).TotalSeconds, Drawn - startDrawn);
            run.Stop(0);
        }
    }

    public void Run()
    {
        Report("headless", Turn(null));
        if (DesktopHost.MissingDisplay(Environment.GetEnvironmentVariable) is string why)
        {
            Console.WriteLine($"window: skipped: {why}");
            return;
        }
        var keepScreen = XDisplay.Open(Environment.GetEnvironmentVariable("DISPLAY")!);
        Report("window", Turn(new DesktopSettings()));
        Report("window with 40 ms more a frame", Turn(new DesktopSettings(), slower: true));
        XDisplay.Close(keepScreen);
    }

    static (int Steps, double Game, double Real, long Drawn)? Turn(DesktopSettings? window, bool slower = false)
    {
        var options = new HostOptions { Level = 1, Frames = 3000, Headless = window is null };
        using var engine = new Engine(new EngineOptions { App = GameBoot.App });
        GameScenes.Register(engine);
        GameBoot.Start(engine, options);
        var turn = new QuarterTurn();
        engine.Drivers.Add(turn);
        if (window is null) HeadlessHost.Run(engine, options);
        else DesktopHost.Run(engine, options, new DesktopSettings
        {
            Sound = false,
            AfterDraw = _ => { turn.Drawn++; if (slower) Thread.Sleep(40); },
        });
        int dropped = engine.Log.Lines.Count(l => l.Contains("behind real time"));
        if (dropped > 0) Console.WriteLine($"  ({dropped} times the window fell behind and dropped steps)");
        return turn.Result;
    }

    static void Report(string where, (int Steps, double Game, double Real, long Drawn)? r) => Console.WriteLine(r is { } t
        ? $"{where}: a quarter turn took {t.Steps} steps, {t.Game:F3} s of game time, {t.Real:F3} s of real time" + (t.Drawn > 0 ? $", {t.Drawn} frames drawn ({t.Drawn / t.Real:F0} a second)" : "")
        : $"{where}: the cart never turned a quarter");
}
