using System.Numerics;
using FarmCart.Platform.Core;
using FarmCart.Platform.Hud;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Scenes;
using FarmCart.Platform.Tests.Core;
using FarmCart.Platform.Tests.Ui;

namespace FarmCart.Platform.Tests.Hud;

public class HudMarkerPlacementTests
{
    const float W = 1280, H = 720, Margin = 40;

    public static TheoryData<string, Vector3, bool, Vector2, float> Targets => new()
    {
        // name, target (camera at the origin looking down +z), on screen, where, arrow angle
        { "ahead", new Vector3(0, 0, 10), true, new Vector2(640, 360), 180 },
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
