using System.Numerics;
using BenchmarkDotNet.Attributes;
using FarmCart.Platform.Core;
using FarmCart.Platform.Hosting;
using FarmCart.Platform.Ui;

namespace FarmCart.Micro;

/// <summary>
/// A frame of a menu screen with the keyboard walking it: 40 buttons on one canvas, the first the
/// screen's first choice and the last its way back, the pointer resting on one of them (no press)
/// and, in the other case, pressing one every other frame. What the pointer routing and the focus
/// cost a frame together; nothing else steps.
/// </summary>
[MemoryDiagnoser]
public class FocusBenchmarks
{
    const float Dt = HeadlessHost.FrameSeconds;
    Engine resting = null!, clicking = null!;
    bool down;

    [GlobalSetup]
    public void Setup()
    {
        resting = Menu();
        clicking = Menu();
    }

    static Engine Menu()
    {
        var engine = new Engine();
        engine.Scenes.Register("menu", s =>
        {
            var canvas = s.Create("canvas");
            canvas.AddComponent<Canvas>();
            for (int i = 0; i < 40; i++)
            {
                var o = s.Create("button " + i, canvas);
                int column = i % 5, row = i / 5;
                o.AddComponent<UiRect>(r =>
                {
                    r.AnchorMin = r.AnchorMax = Vector2.Zero;
                    r.AnchoredPosition = new Vector2(140 + column * 240, 80 + row * 80);
                    r.Size = new Vector2(200, 60);
                });
                o.AddComponent<Button>();
                if (i == 0) FocusHint.MarkDefault(o);
                if (i == 39) FocusHint.MarkBack(o);
            }
        });
        engine.Scenes.LoadNow(0);
        engine.Input.SetPointer(new Vector2(380, 160), false);
        for (int i = 0; i < 120; i++) engine.Step(Dt);
        return engine;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        resting.Dispose();
        clicking.Dispose();
    }

    [Benchmark]
    public void RestingFrame() => resting.Step(Dt);

    [Benchmark]
    public void ClickingFrame()
    {
        down = !down;
        clicking.Input.SetPointer(new Vector2(380, 160), down);
        clicking.Step(Dt);
    }
}
