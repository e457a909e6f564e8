/*
 * Runs one scene three times with a red card in view, out of view, or moved into view partway, and
 * compares how much the window's cache grew and what colour ended up at the centre. Run builds the
 * scene and collects both values through the window's callbacks, and Slide moves the card during
 * the run. The card that stays in view gives the growth the other two are measured against.
 */
using System.Numerics;
using FarmCart.Desktop.Tests.Fixtures;
using FarmCart.Platform.Core;
using FarmCart.Platform.Desktop;
using FarmCart.Platform.Hosting;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Sprites2D;

namespace FarmCart.Desktop.Tests.Rendering;

/// <summary>
/// A sprite panel waiting off the view (a result card before it slides in) is left out: its
/// picture is not uploaded until it comes into view, and then it shows.
/// </summary>
public class WindowSpriteCullTests
{
    /// <summary>
    /// Sliding in at step 3 of 6 leaves later frames in which the card can be taken in and drawn
    /// before the last one is read.
    /// </summary>
    const int Frames = 6, SlidesInAt = 3;

    sealed class Slide : Component
    {
        public float To;
        int steps;
        protected override void Step()
        {
            // The equality makes the move happen once. When the start and the target are the same
            // it changes nothing, so all three runs carry the same component.
            if (++steps == SlidesInAt) Transform.Position = new Vector3(To, 0, 35);
        }
    }

    /// <returns>The pictures and labels the window took in, and the colour at the screen's centre at the end.</returns>
    static (long Growth, (byte R, byte G, byte B) Centre) Run(float from, float to)
    {
        using var engine = new Engine();
        engine.Scenes.Register("sprites", scene =>
        {
            var cam = scene.Create("camera", new Vector3(0, 0, 30));
            cam.Layer = Layers.Sprites;
            cam.AddComponent<Camera>(c =>
            {
                // The view is 9 units high and, at 320x180, 16 wide, so it reaches x 8. A card 3
                // wide at x 40 starts at 38.5, well outside.
                c.Orthographic = true; c.OrthographicSize = 4.5f; c.Clear = CameraClear.SolidColor; c.Background = Color.Black;
                c.CullingMask = Layers.SpritesMask; c.Near = 0.1f; c.Far = 100f;
            });
            var red = new Texture("card", 8, 8);
            red.Fill((_, _) => Color.Red);
            var sprites = new SpriteCollection("ui");
            sprites.Add("card", red);
            var card = scene.Create("card", new Vector3(from, 0, 35));
            card.Layer = Layers.Sprites;
            card.AddComponent<Sprite2D>(s => { s.Collection = sprites; s.SetSprite("card"); s.Size = new Vector2(3, 2); });
            card.AddComponent<Slide>(s => s.To = to);
        });
        engine.Scenes.LoadNow(0);
        long growth = 0;
        (byte, byte, byte) centre = default;
        // One step per frame ties the slide to a known frame, whatever the machine's speed.
        var settings = new DesktopSettings
        {
            Width = 320, Height = 180, TargetFps = 0, Sound = false, Clock = DesktopSettings.OneStepPerFrame(),
            FrameObserver = s => growth = s.CacheGrowth,
            AfterDraw = f =>
            {
                // Read returns null when it succeeds. Only the last frame is sampled, and a failed
                // read leaves the centre black, which fails the cases that expect red.
                if (f != Frames - 1 || Screenshots.Read(out var image) is not null) return;
                var c = Raylib_cs.Raylib.GetImageColor(image, 160, 90);
                Raylib_cs.Raylib.UnloadImage(image);
                centre = (c.R, c.G, c.B);
            },
        };
        Assert.Equal(0, WindowRun.Host(engine, new HostOptions { Frames = Frames }, settings));
        return (growth, centre);
    }

    [Fact]
    public void A_sprite_off_the_view_takes_no_picture_until_it_comes_in_and_then_shows()
    {
        var shown = Run(0, 0);
        var waiting = Run(40, 40);
        var slidIn = Run(40, 0);

        Assert.True(Picture.IsRed(shown.Centre), $"the card in view is not drawn: {shown.Centre}");
        // The runs differ only in the card's position, so the one missing entry is the card's
        // picture.
        Assert.Equal(shown.Growth - 1, waiting.Growth);
        Assert.False(Picture.IsRed(waiting.Centre));
        Assert.Equal(shown.Growth, slidIn.Growth);
        Assert.True(Picture.IsRed(slidIn.Centre), $"the card that slid in is not drawn: {slidIn.Centre}");
    }
}
