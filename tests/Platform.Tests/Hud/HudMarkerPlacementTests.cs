using System.Numerics;
using FarmCart.Platform.Core;
using FarmCart.Platform.Hud;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Scenes;
using FarmCart.Platform.Sprites2D;
using FarmCart.Platform.Ui;
using FarmCart.Platform.Tests.Core;
using FarmCart.Platform.Tests.Ui;

namespace FarmCart.Platform.Tests.Hud;

public class HudMarkerPlacementTests
{
    const float W = 1280, H = 720, Margin = 40, Size = 18;

    public static TheoryData<string, Vector3, bool, Vector2, float> Targets => new()
    {
        // name, target (camera at the origin looking down +z), on screen, where the arrow is, its angle
        { "ahead", new Vector3(0, 0, 10), true, new Vector2(640, 360 - 2.2f * Size), 180 },
        { "far right", new Vector3(100, 0, 10), false, new Vector2(W - Margin, 360), 90 },
        { "far left", new Vector3(-100, 0, 10), false, new Vector2(Margin, 360), 270 },
        { "high above", new Vector3(0, 100, 10), false, new Vector2(640, Margin), 0 },
        // as far right as up: 45 degrees, meeting the top edge first since the screen is wider than tall
        { "up and right", new Vector3(100, 100, 10), false, new Vector2(640 + 320, Margin), 45 },
        { "straight behind", new Vector3(0, 0, -10), false, new Vector2(640, H - Margin), 180 },
        { "behind on the right", new Vector3(1, 0, -10), false, new Vector2(W - Margin, 360), 90 },
    };

    [Theory]
    [MemberData(nameof(Targets))]
    public void A_marker_sits_over_an_on_screen_target_or_on_the_edge_pointing_to_it(string name, Vector3 target, bool onScreen, Vector2 at, float angle)
    {
        using var ui = new UiFixture();
        var camera = ui.Scene.Create("VemraMainCamera").AddComponent<Camera>();
        var marker = new HudMarker { Target = ui.Scene.Create(name, target) };

        var p = HudMarkers.Place(marker, camera, W, H, Margin);

        Assert.True(p.Visible);
        Assert.Equal(onScreen, p.OnScreen);
        Assert.Equal(at.X, p.Position.X, 1);
        Assert.Equal(at.Y, p.Position.Y, 1);
        Assert.Equal(angle, p.Angle, 1);
    }

    public static TheoryData<string, Vector3, string, ScreenBox, Vector2, float> Blocked => new()
    {
        // name, target, label, what it must keep clear of, where the arrow goes, its angle
        // the edge place (1240, 360) is covered: down the edge is nearer than up (the box reaches 400 below, 300 above)
        { "on the right edge, slides down it", new Vector3(100, 0, 10), "", Box(1200, 300, 1280, 400), new Vector2(W - Margin, 420), 90 },
        { "on the right edge, slides up it", new Vector3(100, 0, 10), "", Box(1200, 330, 1280, 470), new Vector2(W - Margin, 312), 90 },
        // the top edge's labelled place sits below the label's height; round the corner onto the side, pointing up still
        { "on the top edge, round the corner", new Vector3(0, 100, 10), "Goal", Box(0, 0, 1280, 140), new Vector2(W - Margin, 48.8f + 140), 0 },
        // over the target under a clock: it steps down below the target, its label clear of it too, and points up at it
        { "over its target, under the clock", new Vector3(0, 0, 10), "Goal", Box(540, 250, 740, 340), new Vector2(640, 320.4f + 88), 0 },
        { "something elsewhere", new Vector3(0, 0, 10), "Goal", Box(0, 0, 200, 200), new Vector2(640, 320.4f), 180 },
    };

    static ScreenBox Box(float x0, float y0, float x1, float y1) => new(new Vector2(x0, y0), new Vector2(x1, y1));

    [Theory]
    [MemberData(nameof(Blocked))]
    public void A_marker_that_would_cover_something_kept_clear_moves_to_the_nearest_free_place(string name, Vector3 target, string label, ScreenBox keep, Vector2 at, float angle)
    {
        using var ui = new UiFixture();
        var camera = ui.Scene.Create("VemraMainCamera").AddComponent<Camera>();
        var marker = new HudMarker { Target = ui.Scene.Create(name, target), Label = label };

        var p = HudMarkers.Place(marker, camera, W, H, Margin, 0, [keep]);

        Assert.False(HudMarkers.Footprint(p.Position, Size, label).Overlaps(keep), $"{p.Position} still covers {keep}");
        Assert.Equal(at.X, p.Position.X, 1);
        Assert.Equal(at.Y, p.Position.Y, 1);
        Assert.Equal(angle, p.Angle, 1);
    }

    [Fact]
    public void Widgets_and_sprites_count_while_they_show()
    {
        using var ui = new UiFixture();
        var canvas = ui.Canvas("canvas");
        var clock = ui.Widget<Image>(canvas, "clock", 640, 100, 200, 60).Owner;
        var faded = ui.Widget<Image>(canvas, "faded", 100, 100, 50, 50, i => i.Color = new Color(1, 1, 1, 0)).Owner;
        ui.SpriteCamera();
        var button = Sprite(ui, "walk", new Vector3(4, -2, 0), new Vector2(1.5f, 1.5f));
        var label = Sprite(ui, "label", new Vector3(-4, 2, 0), Vector2.One);
        label.Transform.LocalScale = Vector3.Zero;  // popped away
        var off = Sprite(ui, "off", new Vector3(0, 0, 0), Vector2.One);
        off.SetActive(false);
        var markers = ui.Scene.Create("HUD").AddComponent<HudMarkers>();
        markers.KeepClear.AddRange([clock, faded, button, label, off]);

        var boxes = new List<ScreenBox>();
        markers.KeepClearBoxes(boxes, W, H);

        // the sprite layer: 80 pixels a unit, y up from the centre
        Assert.Equal([Box(540, 70, 740, 130), Box(640 + 320 - 60, 360 + 160 - 60, 640 + 320 + 60, 360 + 160 + 60)], boxes);
    }

    static SceneObject Sprite(UiFixture ui, string name, Vector3 at, Vector2 size)
    {
        var o = ui.Scene.Create(name, at);
        o.Layer = Layers.Sprites;
        o.AddComponent<Sprite2D>(s => s.Size = size);
        return o;
    }

    [Theory]
    [InlineData("hide flag")]
    [InlineData("no target")]
    [InlineData("inactive target")]
    [InlineData("destroyed target")]
    [InlineData("no such marker")]
    public void A_marker_is_hidden_by_its_flag_or_a_missing_target(string why)
    {
        using var ui = new UiFixture();
        var camera = ui.Scene.Create("VemraMainCamera").AddComponent<Camera>();
        var goal = ui.Scene.Create("Collider1", new Vector3(0, 0, 10));
        var markers = ui.Scene.Create("HUD").AddComponent<HudMarkers>();
        markers.Markers.Add(new HudMarker { Target = goal });
        int index = 0;
        switch (why)
        {
            case "hide flag": markers.Markers[0].Hide = true; break;
            case "no target": markers.Markers[0].Target = null; break;
            case "inactive target": goal.SetActive(false); break;
            case "destroyed target": ui.Engine.Destroy(goal); break;
            case "no such marker": index = 4; break;
        }

        Assert.False(markers.Place(index, camera, W, H).Visible);
    }
}
