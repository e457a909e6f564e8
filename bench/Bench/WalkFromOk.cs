using FarmCart.Platform.Core;
using FarmCart.Platform.Desktop.Input;
using FarmCart.Platform.Input;

namespace FarmCart.Bench;

/// <summary>The window benches' player: OK on the task card at frame 30, then W held from frame 60.</summary>
static class WalkFromOk
{
    public static Action<long, DeviceInput> For(Engine engine) => (f, d) =>
    {
        if (f == 30) engine.Ui.Click("okbtn");
        d.Keys[(int)Key.W] = f >= 60;
    };
}
