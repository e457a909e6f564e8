using FarmCart.Platform.Core;
using FarmCart.Platform.Desktop.Input;
using FarmCart.Platform.Input;

namespace FarmCart.Bench;

/// <summary>The window benches' player: OK on the task card at step 30, then W held from step 60 (by steps, so it is the same moment however many steps a frame runs).</summary>
static class WalkFromOk
{
    public static Action<long, DeviceInput> For(Engine engine) => (_, d) =>
    {
        long step = engine.Time.FrameCount;
        if (step == 30) engine.Ui.Click("okbtn");
        d.Keys[(int)Key.W] = step >= 60;
    };
}
