using System.Numerics;
using FarmCart.Platform.Core;
using FarmCart.Platform.Input;
using FarmCart.Platform.Physics;
using FarmCart.Platform.Scenes;
using FarmCart.Platform.Sprites2D;
using FarmCart.Platform.Tests.Tweens;
using FarmCart.Platform.Ui;

namespace FarmCart.Platform.Tests.Ui;

public class SteadyStateTests
{
    [Fact]
    public void Routing_a_hovering_pointer_and_held_buttons_allocates_nothing_per_frame()
    {
        using var ui = new UiFixture();
        var c = ui.Canvas("canvas");
        for (int i = 0; i < 10; i++) ui.Button(c, "b" + i, 100 + 100 * i, 100);
        ui.Widget<Image>(c, "dim", 640, 400, 400, 200);
        ui.Widget<HoldButton>(c, "left", 100, 600, init: h => h.Down = new Binding(ui.Receiver, "Down"));
        ui.SpriteCamera();
        ui.Button2D("speed", new Vector3(5, -3, 0), init: b => b.PressMessage = "Down");
        ui.Button2D("brake", new Vector3(-5, -3, 0), init: b => b.PressMessage = "Brake"); // two: they are sorted by draw order
        ui.Scene.Create("crate", new Vector3(0, 0, 10)).AddComponent<BoxCollider>();
        ui.Engine.Ui.BindKey(Key.W, "speed");
        ui.Engine.Ui.BindKey(Key.S, "stop");            // no such button: looked for every frame
        ui.Engine.Ui.Press("left");
        ui.Engine.Input.SetKey(Key.W, true);
        ui.Engine.Input.SetKey(Key.S, true);
        ui.Engine.Input.SetPointer(new Vector2(305, 100), false);
        ui.Frame(3);
        Assert.Equal(new[] { "Down", "Down" }, ui.Calls.Heard);

        // whole frames: each one builds the routing list afresh, as the scene may have moved
        ui.Frame(10);
        // a cost paid every frame shows in every window; a one-off of the runtime (a method compiled
        // again when the machine is busy) lands in one window only, so one clean window of three is enough
        var windows = new List<long>();
        for (int w = 0; w < 3 && (windows.Count == 0 || windows[^1] != 0); w++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            ui.Frame(200);
            windows.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.True(windows[^1] == 0, "bytes per 200 frames: " + string.Join(", ", windows));
        Assert.True(ui.Scene.Find("b2")!.GetComponent<Button>()!.Hovered);
    }
}
