using System.Numerics;
using FarmCart.Desktop.Tests.Fixtures;
using FarmCart.Platform.Core;
using FarmCart.Platform.Hosting;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Scenes;

namespace FarmCart.Desktop.Tests.Rendering;

/// <summary>
/// The gathered world is drawn nearest first with the ground after it: a picture with see-through
/// texels must still show the ground through its holes and blend its soft parts with the ground.
/// </summary>
public class WindowDrawOrderTests
{
    [Theory]
    // the sign's texel alpha, and the colour its centre must show over a green ground
    [InlineData(255, 255, 0)]     // solid: the sign
    [InlineData(128, 128, 127)]   // half: sign and ground mixed
    [InlineData(0, 0, 255)]       // a hole: the ground
    public void A_sign_with_see_through_texels_before_the_ground_shows_the_ground_through_them(int alpha, int red, int green)
    {
        var shot = Path.Combine(WindowRun.OutputFolder("draw order"), $"sign alpha {alpha}.png");
        using var engine = new Engine();
        engine.Scenes.Register("fixture", scene =>
        {
            scene.Create("camera").AddComponent<Camera>(c => { c.Clear = CameraClear.SolidColor; c.Background = Color.Black; });
            // the sign is made first and stands nearer: in the order of the scene and nearest first alike
            // it would be drawn before the ground
            var paint = new Texture("sign", 2, 2) { Pixelated = true };
            for (int y = 0; y < 2; y++)
                for (int x = 0; x < 2; x++) paint.SetPixel(x, y, new Color(1, 0, 0, alpha / 255f));
            paint.Apply();
            var sign = scene.Create("sign", new Vector3(0, 0, 2));
            sign.AddComponent<MeshRenderer>(r => { r.Mesh = Mesh.Primitive(PrimitiveShape.Quad); r.Material = new Material(Color.White, paint) { Unlit = true }; });
            var ground = scene.Create("ground", new Vector3(0, 0, 10));
            ground.Transform.LocalScale = new Vector3(100, 100, 1);
            ground.AddComponent<MeshRenderer>(r => { r.Mesh = Mesh.Primitive(PrimitiveShape.Quad); r.Material = new Material(Color.Green) { Unlit = true }; });
        });
        engine.Scenes.LoadNow(0);
        var run = WindowRun.Start(engine, new HostOptions { Frames = 4, ScreenshotPath = shot }, null, width: 640, height: 360);
        Assert.True(run.ExitCode == 0, run.Errors);

        var (r, g, b) = Picture.Load(shot).At(320, 180);
        Assert.True(Math.Abs(r - red) <= 4 && Math.Abs(g - green) <= 4 && b <= 4, $"alpha {alpha}: centre is ({r}, {g}, {b}), not ({red}, {green}, 0)");
    }
}
