/*
 * Tests how a pointer press reaches an object through its collider, in 3D and in 2D. Box3D and
 * Box2D each set up a camera, a collider and a Grab, and the tests send presses through the
 * fixture and compare what Grab wrote down. The refusal tests miss the crate, cover it with a
 * widget or move it to another layer, and expect an empty list. Points are pixels on a 1280 by 720
 * screen with y down, so 640,360 is the centre.
 */
using System.Numerics;
using FarmCart.Platform.Core;
using FarmCart.Platform.Physics;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Scenes;
using FarmCart.Platform.Ui;

namespace FarmCart.Platform.Tests.Ui;

public class ColliderPointerTests
{
    /// <summary>Writes down the pointer events its object gets.</summary>
    sealed class Grab : Component
    {
        public readonly List<string> Events = new();
        protected internal override void OnPointerDown(PointerEvent e) => Events.Add($"down {e.Position.X},{e.Position.Y}");
        protected internal override void OnPointerDrag(PointerEvent e) => Events.Add($"drag {e.Delta.X},{e.Delta.Y}");
        protected internal override void OnPointerUp(PointerEvent e) => Events.Add("up");
    }

    static Grab Box3D(UiFixture ui)
    {
        // a perspective camera at the origin looking down +z, a crate 10 units ahead of it
        ui.Scene.Create("M_Camera").AddComponent<Camera>(c => c.CullingMask = Layers.WorldMask);
        var crate = ui.Scene.Create("crate", new Vector3(0, 0, 10));
        crate.Transform.EulerAngles = new Vector3(0, 45, 0);
        crate.AddComponent<BoxCollider>(b => b.Size = new Vector3(2, 2, 2));
        return crate.AddComponent<Grab>();
    }

    static Grab Box2D(UiFixture ui)
    {
        ui.SpriteCamera();
        var piece = ui.Scene.Create("piece", new Vector3(3, 0, 0));
        piece.Layer = Layers.Sprites;
        piece.AddComponent<BoxCollider2D>(b => b.Size = new Vector2(1, 1));
        return piece.AddComponent<Grab>();
    }

    [Theory]
    [InlineData(true, 640, 360)]     // the crate straight ahead
    [InlineData(false, 880, 360)]    // world x = 3 on the sprite layer: 3 * 80 px right of the centre
    public void A_press_on_a_collider_gives_its_object_down_drag_and_up(bool world, float x, float y)
    {
        using var ui = new UiFixture();
        var grab = world ? Box3D(ui) : Box2D(ui);

        ui.Pointer(x, y, true);
        ui.Pointer(x, y, true);               // held still: no drag
        ui.Pointer(x + 30, y - 10, true);
        // Each delta counts from the last pointer position, not from the press: for the crate the
        // pointer goes from 670,350 to 1200,700, so the drag is 530,350. The release at the same
        // point adds no further drag.
        ui.Pointer(1200, 700, true);          // a drag goes on off the object
        ui.Pointer(1200, 700, false);

        Assert.Equal(new[] { $"down {x},{y}", "drag 30,-10", $"drag {1200 - x - 30},{700 - y + 10}", "up" }, grab.Events);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_press_beside_the_collider_or_on_a_widget_over_it_does_not_reach_it(bool widgetOver)
    {
        using var ui = new UiFixture();
        var grab = Box3D(ui);
        if (widgetOver) ui.Button(ui.Canvas("canvas"), "pause", 640, 360);

        ui.Tap(widgetOver ? 640 : 200, 360);

        Assert.Empty(grab.Events);
    }

    [Fact]
    public void A_camera_that_does_not_see_the_layer_does_not_hit_it()
    {
        using var ui = new UiFixture();
        var grab = Box3D(ui);
        // Box3D's camera draws WorldMask alone, so this takes the crate out of its view while the
        // collider still stands at the screen centre, where the tap lands.
        grab.Owner.Layer = Layers.Sprites;

        ui.Tap(640, 360);

        Assert.Empty(grab.Events);
    }
}
