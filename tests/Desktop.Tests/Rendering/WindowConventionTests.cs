/*
 * Builds a small scene for each case, runs it in a window for two frames, saves a screenshot and
 * judges the result by its pixel colours. Shoot does the running and hands back the picture, while
 * RedBlock and WorldCamera furnish the scenes that need them. A test then reads either the share
 * of the picture, from 0 to 1, that has a colour, or single pixels at fixed places. Those fixed
 * places only mean something at the window size the test asked for.
 */
using System.Numerics;
using FarmCart.Desktop.Tests.Fixtures;
using FarmCart.Platform.Core;
using FarmCart.Platform.Hosting;
using FarmCart.Platform.Input;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Scenes;
using FarmCart.Platform.Sprites2D;
using FarmCart.Platform.Ui;

namespace FarmCart.Desktop.Tests.Rendering;

/// <summary>
/// The conventions the scenes rely on, read off the window's pixels: the world's left-handed
/// axes, the sprite camera's size, the UI's reference layout and the cameras' depth and clears.
/// </summary>
public class WindowConventionTests
{
    /// <summary>
    /// The name becomes the screenshot's file name, so each case needs its own or it overwrites
    /// another's picture. The scene is registered before LoadNow(0), which loads it by its index.
    /// </summary>
    static Picture Shoot(string name, Action<Scene> build, int width = 320, int height = 180)
    {
        var shot = Path.Combine(WindowRun.OutputFolder("conventions"), name + ".png");
        var engine = new Engine();
        engine.Scenes.Register("fixture", build);
        engine.Scenes.LoadNow(0);
        using var _ = engine;
        var run = WindowRun.Start(engine, new HostOptions { Frames = 2, ScreenshotPath = shot }, width: width, height: height);
        Assert.True(run.ExitCode == 0, run.Errors);
        // Tests sample pixels by absolute position, so a window of another size would make them
        // read the wrong spots.
        Assert.Equal((width, height), (engine.Screen.Width, engine.Screen.Height));
        return Picture.Load(shot);
    }

    /// <summary>
    /// Unlit keeps the block pure red without any light in the scene, which is what Picture.IsRed
    /// looks for; fog still tints it.
    /// </summary>
    static void RedBlock(Scene scene, Vector3 at, int layer = Layers.World, float size = 1)
    {
        var o = scene.Create("block", at);
        o.Layer = layer;
        o.Transform.LocalScale = new Vector3(size);
        o.AddComponent<MeshRenderer>(r => r.Material = new Material(Color.Red) { Unlit = true });
    }

    /// <summary>
    /// The camera stays at the origin and sees the world layer only, so a block's position is also
    /// its offset from the eye.
    /// </summary>
    static void WorldCamera(Scene scene, float yaw, CameraClear clear = CameraClear.SolidColor)
    {
        var cam = scene.Create("camera");
        cam.Transform.EulerAngles = new Vector3(0, yaw, 0);
        cam.AddComponent<Camera>(c => { c.Clear = clear; c.Background = Color.Black; c.CullingMask = Layers.WorldMask; });
    }

    [Theory]
    // camera at the origin looking along +z; a turn of +90 about y looks along +x (a right turn)
    [InlineData("ahead right", 0f, 3f, 0f, 8f, 0.5, 0.0, 1.0, 1.0)]
    [InlineData("ahead left", 0f, -3f, 0f, 8f, 0.0, 0.0, 0.5, 1.0)]
    [InlineData("ahead up", 0f, 0f, 2.5f, 8f, 0.0, 0.0, 1.0, 0.5)]
    [InlineData("turned right, target on +x", 90f, 8f, 0f, 0f, 0.4, 0.4, 0.6, 0.6)]
    [InlineData("turned right, +z now on the left", 90f, 8f, 0f, 3f, 0.0, 0.0, 0.5, 1.0)]
    public void The_world_is_seen_with_x_right_y_up_z_forward_and_right_turns_clockwise(
        string name, float yaw, float x, float y, float z, double x0, double y0, double x1, double y1)
    {
        var pic = Shoot("axes " + name, scene => { WorldCamera(scene, yaw); RedBlock(scene, new Vector3(x, y, z)); });

        // Share is relative to the region asked about, so it is multiplied by the region's area
        // before it is compared with the whole picture. A block filling 2% of the screen fills 4%
        // of the right half, and 0.04 * 0.5 gives 0.02 again. The 0.98 lets a few border pixels
        // stray.
        double inside = pic.Share(Picture.IsRed, x0, y0, x1, y1);
        double all = pic.Share(Picture.IsRed);
        double area = (x1 - x0) * (y1 - y0);
        // At 320x180 this asks for at least 116 red pixels, so a block that is missing is reported
        // as such and not as misplaced.
        Assert.True(all > 0.002, $"{name}: the block is not on screen");
        Assert.True(inside * area > all * 0.98, $"{name}: red outside the expected part of the screen ({inside * area:F4} of {all:F4})");
    }

    /// <summary>
    /// Half the height is 4.5, so half the width is 4.5 * 16 / 9 = 8. The panel is 0.3 wide: at 7.8
    /// it spans 7.65 to 7.95, wholly inside, and at 8.2 it spans 8.05 to 8.35, wholly outside.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(7.8f, true)]
    [InlineData(-7.8f, true)]
    [InlineData(8.2f, false)]
    [InlineData(-10f, false)]
    public void The_sprite_camera_shows_x_within_8_of_the_centre_at_16_to_9(float x, bool visible)
    {
        var pic = Shoot($"sprite at {x}", scene =>
        {
            var cam = scene.Create("pleskCamera", new Vector3(0, 0, 30));
            cam.AddComponent<Camera>(c =>
            {
                c.Orthographic = true; c.OrthographicSize = 4.5f; c.CullingMask = Layers.SpritesMask;
                c.Clear = CameraClear.SolidColor; c.Background = Color.Black;
            });
            var panel = scene.Create("panel", new Vector3(x, 0, 38.97f));
            panel.Layer = Layers.Sprites;
            panel.AddComponent<Sprite2D>(s => { s.Size = new Vector2(0.3f, 3); s.Color = Color.Red; });
        }, 640, 360);

        // A single red pixel counts as visible, so the hidden cases must leave none at all.
        Assert.Equal(visible, pic.Share(Picture.IsRed) > 0);
    }

    [Theory]
    [InlineData(1280, 720, 1.0)]
    [InlineData(640, 360, 0.5)]
    public void The_UI_lays_out_against_1280x720_and_scales_with_the_window(int width, int height, double scale)
    {
        var pic = Shoot($"ui {width}x{height}", scene =>
        {
            WorldCamera(scene, 0);
            var canvas = scene.Create("Canvas");
            canvas.AddComponent<Canvas>();
            // In UI pixels the box covers x 100 to 300 and y 100 to 200, measured from the top
            // left.
            Showcase.Widget(scene, canvas, "box", Vector2.Zero, Vector2.Zero, new Vector2(100, 100), new Vector2(200, 100), Vector2.Zero)
                .AddComponent<Image>(i => i.Color = Color.Red);
        }, width, height);

        // Turns UI pixels into window pixels, rounding down. At half scale the box's left edge is
        // at 50, and the samples 95 and 105 become 47 and 52, still on either side of it.
        int S(double v) => (int)(v * scale);
        Assert.True(Picture.IsRed(pic.At(S(105), S(105))) && Picture.IsRed(pic.At(S(295), S(195))), "the box's corners are not red");
        Assert.False(Picture.IsRed(pic.At(S(95), S(150))), "red left of the box");
        Assert.False(Picture.IsRed(pic.At(S(305), S(150))), "red right of the box");
        Assert.False(Picture.IsRed(pic.At(S(200), S(205))), "red below the box");
    }

    [Theory]
    [InlineData(CameraClear.DepthOnly, true)]
    [InlineData(CameraClear.SolidColor, false)]
    public void A_higher_camera_draws_over_the_lower_and_its_clear_decides_what_stays(CameraClear clear, bool worldStays)
    {
        var pic = Shoot($"two cameras {clear}", scene =>
        {
            WorldCamera(scene, 0);
            RedBlock(scene, new Vector3(0, 0, 4));
            var top = scene.Create("top camera");
            // this camera sees no layer of the block, so what it leaves is only its clear
            top.AddComponent<Camera>(c => { c.Depth = 5; c.Clear = clear; c.Background = Color.Blue; c.CullingMask = Layers.SpritesMask; });
        });

        // The top camera draws after the world camera because of its higher depth, so red survives
        // only if its clear leaves the colour alone.
        Assert.Equal(worldStays, pic.Share(Picture.IsRed) > 0.01);
        if (!worldStays) Assert.True(pic.Share(c => c.B > 200 && c.R < 40) > 0.99, "the solid clear does not cover the picture");
    }

    [Fact]
    public void The_sky_runs_from_its_top_colour_down_to_the_horizon()
    {
        var top = new Color(0.1f, 0.2f, 0.9f);
        var horizon = new Color(0.9f, 0.9f, 0.6f);
        var pic = Shoot("sky", scene =>
        {
            scene.Render.SkyTop = top;
            scene.Render.SkyHorizon = horizon;
            WorldCamera(scene, 0, CameraClear.Sky);
        });

        // A level camera puts the horizon at row 90 of 180, so these rows lie near the top, just
        // above the horizon and well below it.
        var high = pic.At(160, 2);
        var low = pic.At(160, 88);
        var below = pic.At(160, 170);
        Assert.True(high.B > 200 && high.R < 60, $"top of the sky is {high}");
        Assert.True(low.R > 200 && low.G > 200, $"the horizon (half way down for a level camera) is {low}");
        Assert.True(below.R > 200 && below.B < 190, $"below the horizon is {below}");
    }

    [Theory]
    // a sun shining straight down lights the top of a white block; one shining up leaves it to the ambient light
    [InlineData(90f, true)]
    [InlineData(-90f, false)]
    public void The_sun_lights_the_faces_that_turn_towards_it(float sunPitch, bool topLit)
    {
        var pic = Shoot($"sun pitch {sunPitch}", scene =>
        {
            scene.Render.Ambient = new Color(0.3f, 0.3f, 0.3f);
            // Fog would mix its own colour into the block and blur the brightness limits below.
            scene.Render.Fog = false;
            var cam = scene.Create("camera", new Vector3(0, 4, -3));
            cam.Transform.LookAt(Vector3.Zero);
            cam.AddComponent<Camera>(c => { c.Clear = CameraClear.SolidColor; c.Background = Color.Black; });
            var sun = scene.Create("sun");
            sun.Transform.EulerAngles = new Vector3(sunPitch, 0, 0);
            sun.AddComponent<Light>(l => l.Color = Color.White);
            scene.Create("block").AddComponent<MeshRenderer>(r => r.Material = new Material(Color.White));
        });

        // the block's top fills the middle of the view
        var (r, g, b) = pic.At(160, 80);
        // Ambient light alone gives white about 0.3 * 255 = 77, inside 40 to 110; a lit top must
        // pass 220.
        Assert.True(topLit ? r > 220 : r is > 40 and < 110, $"top of the block is ({r}, {g}, {b})");
    }

    [Theory]
    [InlineData(10f, false)]
    [InlineData(300f, true)]
    public void Distance_fog_turns_far_things_to_the_fog_colour(float distance, bool fogged)
    {
        var pic = Shoot($"fog at {distance}", scene =>
        {
            scene.Render.Fog = true;
            scene.Render.FogColor = new Color(0, 0, 1);
            scene.Render.FogStart = 60;
            scene.Render.FogEnd = 260;
            WorldCamera(scene, 0);
            // The size grows with the distance, 2 at 10 and 60 at 300, so the block looks equally
            // large and covers the centre pixel both times. 10 lies before the fog's start at 60,
            // and 300 beyond its end at 260.
            RedBlock(scene, new Vector3(0, 0, distance), size: distance / 5);
        });

        var (r, _, b) = pic.At(160, 90);
        Assert.True(fogged ? b > 240 && r < 15 : r > 240 && b < 15, $"the block's middle is r {r} b {b}");
    }
}
