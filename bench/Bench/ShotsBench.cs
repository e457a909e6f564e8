using Raylib_cs;
using FarmCart.Platform.Core;
using FarmCart.Platform.Desktop;
using FarmCart.Platform.Hosting;
using FarmCart.Platform.Input;

namespace FarmCart.Bench;

/// <summary>
/// Pictures to compare a drawing change by: the menu and every level at 1280x720, each stepped by
/// exactly 1/60 s a frame so frame N is the same moment in every run, the mission panel closed and
/// the cart walking. Saved as menu.png and level1.png .. level8.png into FARMCART_SHOTS (a fresh
/// temporary folder when unset), which is printed; FARMCART_SHOTS_ONLY=level2 takes one picture. With FARMCART_SHOTS_BEFORE naming an earlier
/// folder, each picture is compared with its namesake there: how many pixels differ, by how much,
/// and a picture of where (diff-NAME.png, brighter where the change is bigger). Needs a display
/// (Xvfb will do).
/// </summary>
public sealed class ShotsBench : IBench
{
    public string Name => "shots";

    public void Run()
    {
        if (DesktopHost.MissingDisplay(Environment.GetEnvironmentVariable) is string why)
        {
            Console.WriteLine($"skipped: {why}");
            return;
        }
        var folder = Environment.GetEnvironmentVariable("FARMCART_SHOTS") ?? Directory.CreateTempSubdirectory("farmcart-shots-").FullName;
        Directory.CreateDirectory(folder);
        var only = Environment.GetEnvironmentVariable("FARMCART_SHOTS_ONLY");
        if (only is null or "menu") Shot(Path.Combine(folder, "menu.png"), null);
        for (int level = 1; level <= 8; level++)
            if (only is null || only == $"level{level}") Shot(Path.Combine(folder, $"level{level}.png"), level);
        Console.WriteLine($"pictures in {folder}");
        var before = Environment.GetEnvironmentVariable("FARMCART_SHOTS_BEFORE");
        if (before is { Length: > 0 })
            foreach (var name in new[] { "menu" }.Concat(Enumerable.Range(1, 8).Select(l => $"level{l}")).Where(n => only is null || n == only))
                Compare(Path.Combine(before, name + ".png"), Path.Combine(folder, name + ".png"), Path.Combine(folder, $"diff-{name}.png"));
        // FARMCART_SHOTS_CROP="level2:690,170,120,80": that part of both pictures side by side, four times the size
        if (Environment.GetEnvironmentVariable("FARMCART_SHOTS_CROP") is { Length: > 0 } crop && before is not null)
        {
            var (name, box) = (crop.Split(':')[0], crop.Split(':')[1].Split(',').Select(int.Parse).ToArray());
            var rect = new Rectangle(box[0], box[1], box[2], box[3]);
            var a = Raylib.ImageFromImage(Raylib.LoadImage(Path.Combine(before, name + ".png")), rect);
            var b = Raylib.ImageFromImage(Raylib.LoadImage(Path.Combine(folder, name + ".png")), rect);
            var both = Raylib.GenImageColor(box[2] * 2 + 2, box[3], Raylib_cs.Color.Magenta);
            Raylib.ImageDraw(ref both, a, new Rectangle(0, 0, box[2], box[3]), new Rectangle(0, 0, box[2], box[3]), Raylib_cs.Color.White);
            Raylib.ImageDraw(ref both, b, new Rectangle(0, 0, box[2], box[3]), new Rectangle(box[2] + 2, 0, box[2], box[3]), Raylib_cs.Color.White);
            Raylib.ImageResizeNN(ref both, both.Width * 4, both.Height * 4);
            Raylib.ExportImage(both, Path.Combine(folder, $"crop-{name}.png"));
        }
    }

    static unsafe void Compare(string beforePath, string afterPath, string diffPath)
    {
        var a = Raylib.LoadImage(beforePath);
        var b = Raylib.LoadImage(afterPath);
        try
        {
            if (a.Width != b.Width || a.Height != b.Height) { Console.WriteLine($"{Path.GetFileName(afterPath)}: sizes differ"); return; }
            Raylib.ImageFormat(ref a, PixelFormat.UncompressedR8G8B8A8);
            Raylib.ImageFormat(ref b, PixelFormat.UncompressedR8G8B8A8);
            var pa = (byte*)a.Data;
            var pb = (byte*)b.Data;
            int n = a.Width * a.Height, over2 = 0, over8 = 0, over32 = 0, worst = 0;
            long sum = 0;
            var diff = Raylib.GenImageColor(a.Width, a.Height, Raylib_cs.Color.Black);
            var pd = (byte*)diff.Data;
            for (int i = 0; i < n; i++)
            {
                int d = 0;
                for (int c = 0; c < 3; c++) d = Math.Max(d, Math.Abs(pa[i * 4 + c] - pb[i * 4 + c]));
                sum += d;
                worst = Math.Max(worst, d);
                if (d > 2) over2++;
                if (d > 8) over8++;
                if (d > 32) over32++;
                byte v = (byte)Math.Min(255, d * 4);
                pd[i * 4] = pd[i * 4 + 1] = pd[i * 4 + 2] = v;
            }
            Raylib.ExportImage(diff, diffPath);
            Raylib.UnloadImage(diff);
            Console.WriteLine($"{Path.GetFileName(afterPath)}: mean {sum / (double)n:F3}, largest {worst}; pixels off by more than 2: {100.0 * over2 / n:F2}%, 8: {100.0 * over8 / n:F2}%, 32: {100.0 * over32 / n:F2}%");
        }
        finally
        {
            Raylib.UnloadImage(a);
            Raylib.UnloadImage(b);
        }
    }

    static void Shot(string path, int? level)
    {
        var options = new HostOptions { Level = level, Frames = 150, ScreenshotPath = path };
        using var engine = new Engine();
        FarmCart.Game.Scenes.GameScenes.Register(engine);
        FarmCart.Game.GameBoot.Start(engine, options);
        var settings = new DesktopSettings
        {
            TargetFps = 0, Sound = false, Clock = DesktopSettings.OneStepPerFrame(),
            DeviceOverride = level is null ? null : WalkFromOk.For(engine),
        };
        int code = DesktopHost.Run(engine, options, settings);
        if (code != 0) throw new InvalidOperationException($"{Path.GetFileName(path)}: the window ended with {code}");
    }
}
