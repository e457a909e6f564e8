using System.Numerics;
using FarmCart.Desktop.Tests.Fixtures;
using FarmCart.Platform.Core;
using FarmCart.Platform.Desktop;
using FarmCart.Platform.Hosting;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Ui;

namespace FarmCart.Desktop.Tests.Rendering;

/// <summary>
/// Still UI comes from cached pictures: a half-dark shade over the whole screen, a pulsing square
/// (always moving) above it, and two more shades, a still square and a label above that; the square turns from red
/// to green once the cache has long held it. The picture is the one drawing every widget every
/// frame gives, in a window that fills and in one with bars, and the change shows in its frame.
/// </summary>
public class WindowUiCacheTests
{
    const int Frames = 200, Compared = 150, TurnsGreen = 160;

    sealed class Fixture : Component
    {
        public SceneObject Pulse = null!;
        public Image Top = null!;
        public int Steps;

        protected override void Step()
        {
            Steps++;
            float s = 1 + 0.2f * MathF.Sin(Steps * 0.3f);
            Pulse.Transform.LocalScale = new Vector3(s, s, 1);
            if (Steps == TurnsGreen) Top.Color = Color.Green;
        }
    }

    static Engine Build(out Fixture fixture)
    {
        var engine = new Engine();
        Fixture? made = null;
        engine.Scenes.Register("fixture", scene =>
        {
            scene.Create("camera").AddComponent<Camera>(c => { c.Clear = CameraClear.SolidColor; c.Background = new Color(0.2f, 0.4f, 0.8f); });
            var canvas = scene.Create("canvas");
            canvas.AddComponent<Canvas>();
            var shade = scene.Create("shade", canvas);
            shade.AddComponent<UiRect>(r => r.Size = new Vector2(1280, 720));
            shade.AddComponent<Image>(i => i.Color = new Color(0, 0, 0, 0.5f));
            var pulse = scene.Create("pulse", canvas);
            pulse.AddComponent<UiRect>(r => { r.Size = new Vector2(200, 200); r.AnchoredPosition = new Vector2(-400, 0); });
            pulse.AddComponent<Image>(i => i.Color = Color.White);
            // two more shades over the pulse, as the menu dims under its panels: the still run
            // above covers the screen twice over, so it is worth a picture
            foreach (var name in new[] { "dim", "dim again" })
            {
                var dim = scene.Create(name, canvas);
                dim.AddComponent<UiRect>(r => r.Size = new Vector2(1280, 720));
                dim.AddComponent<Image>(i => i.Color = new Color(0.1f, 0.3f, 0.1f, 0.2f));
            }
            var top = scene.Create("top", canvas);
            top.AddComponent<UiRect>(r => { r.Size = new Vector2(200, 200); r.AnchoredPosition = new Vector2(400, 0); });
            var image = top.AddComponent<Image>(i => i.Color = Color.Red);
            var label = scene.Create("label", canvas);
            label.AddComponent<UiRect>(r => r.Size = new Vector2(400, 120));
            label.AddComponent<Text>(t => { t.Value = "Wait"; t.FontSize = 80; t.Color = new Color(1, 1, 1, 0.7f); });
            made = scene.Create("fixture").AddComponent<Fixture>(f => { f.Pulse = pulse; f.Top = image; });
        });
        engine.Scenes.LoadNow(0);
        fixture = made!;
        return engine;
    }

    static (byte[] Frame, List<string> Wrong) Run(bool caching, int width, int height)
    {
        using var engine = Build(out var fixture);
        byte[]? compared = null;
        var wrong = new List<string>();
        // the still square's centre: 400 UI pixels right of the middle, in the 16:9 box
        float scale = MathF.Min(width / 1280f, height / 720f);
        int boxX = (int)((width - 1280 * scale) / 2), boxY = (int)((height - 720 * scale) / 2);
        int x = boxX + (int)(1040 * scale), y = boxY + (int)(360 * scale);
        var run = WindowRun.Start(engine, new HostOptions { Frames = Frames }, width: width, height: height, uiCaching: caching, afterDraw: frame =>
        {
            if (Screenshots.Read(out var image) is not null) { wrong.Add($"frame {frame} not read"); return; }
            var c = Raylib_cs.Raylib.GetImageColor(image, x, y);
            bool green = fixture.Top.Color == Color.Green;
            bool looks = green ? c.G > 200 && c.R < 60 : c.R > 200 && c.G < 60;
            if (!looks) wrong.Add($"frame {frame}, step {fixture.Steps}: ({c.R}, {c.G}, {c.B}) for a {(green ? "green" : "red")} square");
            if (fixture.Steps == Compared || fixture.Steps == TurnsGreen + 5)
            {
                byte[] bytes;
                unsafe { bytes = new ReadOnlySpan<byte>(image.Data, width * height * 4).ToArray(); }
                compared = compared is null ? bytes : [.. compared, .. bytes];
            }
            Raylib_cs.Raylib.UnloadImage(image);
        });
        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.NotNull(compared);
        return (compared, wrong);
    }

    [Theory]
    [InlineData(320, 180)]
    [InlineData(400, 180)]
    public void The_cached_ui_looks_as_drawn_live_and_shows_a_still_widgets_change_at_once(int width, int height)
    {
        var (cached, wrong) = Run(caching: true, width, height);
        var (live, _) = Run(caching: false, width, height);

        Assert.True(wrong.Count == 0, string.Join("\n", wrong.Take(5)));
        Assert.Equal(live.Length, cached.Length);
        int largest = 0, at = -1;
        for (int i = 0; i < live.Length; i++)
        {
            int d = Math.Abs(live[i] - cached[i]);
            if (d > largest) { largest = d; at = i; }
        }
        Assert.True(largest <= 2, $"cached and live pictures differ by {largest} at byte {at}");
    }
}
