using System.Numerics;
using FarmCart.Desktop.Tests.Fixtures;
using FarmCart.Platform.Core;
using FarmCart.Platform.Desktop;
using FarmCart.Platform.Hosting;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Scenes;

namespace FarmCart.Desktop.Tests.Rendering;

/// <summary>
/// The big pieces are drawn with cheaper shaders where the fog is nothing or everything, and
/// hills as domes without their buried halves: neither may change the picture.
/// </summary>
public class WindowFogBandTests
{
    const int Width = 640, Height = 360;

    static Picture Shoot(string name, Action<Scene> build, bool batching = true)
    {
        var shot = Path.Combine(WindowRun.OutputFolder("fog bands"), name + ".png");
        File.Delete(shot);
        using var engine = new Engine();
        engine.Scenes.Register("fixture", build);
        engine.Scenes.LoadNow(0);
        var settings = new DesktopSettings
        {
            Width = Width, Height = Height, TargetFps = 0, Sound = false, Clock = DesktopSettings.OneStepPerFrame(), Batching = batching,
        };
        Assert.Equal(0, WindowRun.Host(engine, new HostOptions { Frames = 3, ScreenshotPath = shot }, settings));
        return Picture.Load(shot);
    }

    static int Differing(Picture a, Picture b, int by)
    {
        int n = 0;
        for (int y = 0; y < a.Height; y++)
            for (int x = 0; x < a.Width; x++)
            {
                var (p, q) = (a.At(x, y), b.At(x, y));
                if (Math.Abs(p.R - q.R) > by || Math.Abs(p.G - q.G) > by || Math.Abs(p.B - q.B) > by) n++;
            }
        return n;
    }

    static void Camera(Scene scene, Vector3 at, Vector3 lookAt)
    {
        var eye = scene.Create("camera", at);
        eye.Transform.LookAt(lookAt);
        eye.AddComponent<Camera>(c => c.Far = 1500);
        scene.Create("sun").AddComponent<Light>();
    }

    static void Piece(Scene scene, PrimitiveShape shape, Vector3 at, Vector3 size, Material material)
    {
        var o = scene.Create(shape.ToString(), at);
        o.Transform.LocalScale = size;
        o.AddComponent<MeshRenderer>(r => { r.Mesh = Mesh.Primitive(shape); r.Material = material; });
    }

    [Fact]
    public void A_ground_crossing_the_fog_start_and_end_looks_as_the_fog_worked_out_in_every_pixel_makes_it()
    {
        void Build(Scene scene)
        {
            scene.Render.FogStart = 40;
            scene.Render.FogEnd = 260;
            Camera(scene, new Vector3(0, 3, 0), new Vector3(0, 0, 50));
            var grass = Showcase.Checker("grass", 64, new Color(0.36f, 0.62f, 0.25f), new Color(0.30f, 0.55f, 0.2f));
            Piece(scene, PrimitiveShape.Plane, new Vector3(0, 0, 300), new Vector3(1400, 1, 1400), new Material(Color.White, grass) { TextureScale = new Vector2(200, 200) });
            // a track wholly nearer than the fog's start, one crossing it, and a wall wholly beyond its end
            Piece(scene, PrimitiveShape.Cube, new Vector3(-3, 0.05f, 14), new Vector3(3, 0.1f, 24), new Material(new Color(0.6f, 0.45f, 0.3f)));
            Piece(scene, PrimitiveShape.Cube, new Vector3(4, 0.05f, 80), new Vector3(3, 0.1f, 150), new Material(new Color(0.6f, 0.45f, 0.3f)));
            Piece(scene, PrimitiveShape.Cube, new Vector3(-40, 12, 420), new Vector3(60, 24, 4), new Material(new Color(0.8f, 0.2f, 0.2f)));
        }

        var alone = Shoot("ground one draw a piece", Build, batching: false);
        var gathered = Shoot("ground gathered", Build);

        // the gathered pieces are placed on the CPU: an edge pixel of a thin face may land either way
        int off = Differing(alone, gathered, by: 3);
        Assert.True(off < Width * Height / 1000, $"{off} of {Width * Height} pixels differ by more than 3");
    }

    [Fact]
    public void Hills_of_every_size_look_the_same_as_domes_as_they_did_as_sunk_balls()
    {
        Action<Scene> Build(PrimitiveShape hill) => scene =>
        {
            Camera(scene, new Vector3(0, 30, 0), new Vector3(0, 0, 200));
            Piece(scene, PrimitiveShape.Plane, new Vector3(0, 0, 300), new Vector3(1400, 1, 1400), new Material(new Color(0.35f, 0.6f, 0.25f)));
            // from a few pixels across to a hundred, so every level of detail is drawn
            float x = -170;
            foreach (float width in new[] { 4f, 6, 10, 16, 24, 36, 50, 100 })
            {
                Piece(scene, hill, new Vector3(x + width / 2, 0, 200), new Vector3(width, width / 2, width * 0.7f), new Material(new Color(0.45f, 0.55f, 0.35f)));
                x += width + 6;
            }
        };

        var balls = Shoot("hills as balls", Build(PrimitiveShape.Sphere));
        var domes = Shoot("hills as domes", Build(PrimitiveShape.Dome));

        // where a hill meets the ground the two are a hair apart in depth: a pixel there may go either way
        int off = Differing(balls, domes, by: 3);
        Assert.True(off < 40, $"{off} pixels differ by more than 3");
    }
}
