using System.Numerics;
using FarmCart.Platform.Core;
using FarmCart.Platform.Desktop.Rendering;
using FarmCart.Platform.Rendering;

namespace FarmCart.Desktop.Tests.Rendering;

/// <summary>
/// A big quad cut into cells by the fog: a cell drawn without fog must lie wholly nearer than the
/// fog's start and one drawn in the fog's colour wholly beyond its end, or the picture changes;
/// and the cells must cover what the camera sees of the quad once, with no gap and no overlap.
/// </summary>
public class FogCellsTests
{
    public static TheoryData<string, Vector3, Vector3, Vector3, Vector3, Vector3, Vector2, bool, string> Cases => new()
    {
        // name, eye, looks at, quad size, centre, turn (degrees), fog start/end, fog on, the bands that must show
        { "low over a wide meadow", new(0, 3, 0), new(0, 0, 60), new(900, 1, 700), new(-25, 0, 390), default, new(90, 420), true,
            "None PerPixel Full" },
        { "turned under the eye", new(-25, 4, 390), new(300, 0, 390), new(900, 1, 700), new(-25, 0, 390), new(0, 30, 0), new(60, 240), true,
            "None PerPixel Full" },
        { "high above it", new(0, 150, 0), new(0, 0, 300), new(900, 1, 700), new(-25, 0, 390), default, new(90, 420), true,
            "PerPixel Full" },
        { "from beyond its edge", new(700, 5, 390), new(0, 0, 390), new(900, 1, 700), new(-25, 0, 390), default, new(90, 420), true,
            "PerPixel Full" },
        { "a wall stood up before the eye", new(0, 2, -40), new(0, 2, 0), new(200, 1, 60), new(0, 2, 0), new(-90, 0, 0), new(45, 100), true,
            "None PerPixel" },
        { "no fog", new(0, 3, 0), new(0, 0, 60), new(900, 1, 700), new(-25, 0, 390), default, new(90, 420), false,
            "None" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_cell_lies_wholly_in_its_fog_and_the_cells_cover_the_seen_quad_once(string name, Vector3 eye, Vector3 lookAt,
        Vector3 size, Vector3 centre, Vector3 turn, Vector2 fog, bool fogOn, string bands)
    {
        using var engine = new Engine();
        engine.Scenes.Register("fixture", _ => { });
        engine.Scenes.LoadNow(0);
        var eyeObject = engine.Scenes.Active.Create("eye", eye);
        eyeObject.Transform.LookAt(lookAt);
        var camera = eyeObject.AddComponent<Camera>(c => c.Far = 2000);
        var view = View.Of(camera, 1280, 720, Vector2.Zero);
        var placed = FarmCart.Platform.Desktop.Rendering.Space.Matrix(Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(MathUtil.Euler(turn)) * Matrix4x4.CreateTranslation(centre));
        var cells = new FogCells();
        cells.Set(view.Eye, fog, fogOn);

        var cut = cells.Cut(placed, view).ToArray();

        Vector3 At(float x, float z) => Vector3.Transform(new Vector3(x, 0, z), placed);
        foreach (var cell in cut)
            for (int i = 0; i <= 6; i++)
                for (int j = 0; j <= 6; j++)
                {
                    float x = cell.X0 + (cell.X1 - cell.X0) * i / 6, z = cell.Z0 + (cell.Z1 - cell.Z0) * j / 6;
                    float d = Vector3.Distance(At(x, z), view.Eye);
                    if (cell.Fog == FogBand.None && fogOn) Assert.True(d < fog.X, $"{name}: {cell} has a point {d:F2} away, beyond the fog's start");
                    if (cell.Fog == FogBand.Full) Assert.True(d > fog.Y, $"{name}: {cell} has a point {d:F2} away, short of the fog's end");
                }
        Assert.Equal(bands.Split(' ').Select(Enum.Parse<FogBand>).Order(), cut.Select(c => c.Fog).Distinct().Order());
        // points off every cut: each one the camera may see lies in exactly one cell
        int seen = 0;
        for (int i = 0; i < 97; i++)
            for (int j = 0; j < 97; j++)
            {
                float x = -0.5f + (i + 0.37f) / 97, z = -0.5f + (j + 0.61f) / 97;
                if (!view.MaySee(At(x, z), 0)) continue;
                seen++;
                int holding = cut.Count(c => x >= c.X0 && x <= c.X1 && z >= c.Z0 && z <= c.Z1);
                Assert.True(holding == 1, $"{name}: the point ({x:F4}, {z:F4}) lies in {holding} cells");
            }
        Assert.True(seen > 100, $"{name}: the camera sees only {seen} of the sample points");
    }

    [Fact]
    public void A_sheared_quad_is_left_whole_and_judged_by_its_bounding_sphere()
    {
        using var engine = new Engine();
        engine.Scenes.Register("fixture", _ => { });
        engine.Scenes.LoadNow(0);
        var eyeObject = engine.Scenes.Active.Create("eye", new Vector3(0, 3, 0));
        eyeObject.Transform.LookAt(new Vector3(0, 0, 60));
        var view = View.Of(eyeObject.AddComponent<Camera>(), 1280, 720, Vector2.Zero);
        // a stretched parent under a turned child: its x and z edges no longer meet square
        var placed = Matrix4x4.CreateScale(100, 1, 100) * Matrix4x4.CreateRotationY(0.5f) * Matrix4x4.CreateScale(3, 1, 1) * Matrix4x4.CreateTranslation(0, 0, -150);
        var cells = new FogCells();
        cells.Set(view.Eye, new Vector2(90, 420), true);

        var cut = cells.Cut(placed, view).ToArray();

        Assert.Equal([new FogCells.Cell(-0.5f, -0.5f, 0.5f, 0.5f, FogBand.PerPixel)], cut);
    }
}
