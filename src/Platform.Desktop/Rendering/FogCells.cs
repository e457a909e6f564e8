using System.Numerics;

namespace FarmCart.Platform.Desktop.Rendering;

/// <summary>
/// Sorts big pieces by the fog they lie in, so each is drawn with the cheapest shader that gives
/// the same pixels: nearer than the fog's start its pixels need no fog, beyond its end they are
/// the fog's colour alone, and only where the fog's edge crosses must every pixel work out its
/// distance. A flat quad the size of the ground is cut into cells along a grid around the eye,
/// fine where the fog starts; the cells share their corners, so they meet without a seam.
/// </summary>
internal sealed class FogCells
{
    /// <summary>A cell of a quad in its own coordinates (x and z, -0.5..0.5) and its fog.</summary>
    public readonly record struct Cell(float X0, float Z0, float X1, float Z1, FogBand Fog);

    // cells across the fog's start: the finer, the nearer the cut follows its circle
    const int Across = 12;
    // the shader's distance is worked out from values carried across a triangle: keep off the
    // fog's edges by a hair more than that can stray
    const float Hair = 1e-4f;

    Vector3 eye;
    float start, end;
    bool on;
    readonly List<float> xs = new(24), zs = new(24);
    Cell[] cells = new Cell[64];
    int count;

    /// <summary>The eye and the scene's fog (GL side); once per camera.</summary>
    public void Set(Vector3 eyeAt, Vector2 startEnd, bool fogOn)
    {
        eye = eyeAt;
        start = startEnd.X;
        end = startEnd.Y;
        on = fogOn;
    }

    /// <summary>The fog over a piece bounded by a sphere (GL side).</summary>
    public FogBand Of(Vector3 centre, float radius)
    {
        if (!on) return FogBand.None;
        float d = Vector3.Distance(centre, eye);
        return Band(d - radius, d + radius);
    }

    FogBand Band(float nearest, float farthest)
    {
        if (!on || farthest * (1 + Hair) < start) return FogBand.None;
        if (nearest * (1 - Hair) > end && end >= start) return FogBand.Full;
        return FogBand.PerPixel;
    }

    /// <summary>The cells seen of a quad spanning -0.5..0.5 in x and z at y = 0, placed by <paramref name="placed"/>.</summary>
    public ReadOnlySpan<Cell> Cut(in Matrix4x4 placed, in View view)
    {
        count = 0;
        var ax = new Vector3(placed.M11, placed.M12, placed.M13);
        var az = new Vector3(placed.M31, placed.M32, placed.M33);
        float sx = ax.Length(), sz = az.Length();
        // a sheared placement has no simple nearest point: one cell, by its bounding sphere
        if (!on || sx <= 0 || sz <= 0 || MathF.Abs(Vector3.Dot(ax, az)) > 1e-3f * sx * sz)
        {
            Add(-0.5f, -0.5f, 0.5f, 0.5f, Of(placed.Translation, 0.5f * MathF.Sqrt(sx * sx + sz * sz)));
            return cells.AsSpan(0, count);
        }
        var origin = placed.Translation;
        var rel = eye - origin;
        float ex = Vector3.Dot(rel, ax) / (sx * sx), ez = Vector3.Dot(rel, az) / (sz * sz);
        float height = MathF.Abs(Vector3.Dot(rel, Vector3.Normalize(Vector3.Cross(ax, az))));
        Breaks(xs, ex, start / sx, end / sx);
        Breaks(zs, ez, start / sz, end / sz);
        for (int i = 0; i + 1 < xs.Count; i++)
            for (int j = 0; j + 1 < zs.Count; j++)
            {
                float x0 = xs[i], x1 = xs[i + 1], z0 = zs[j], z1 = zs[j + 1];
                var centre = origin + ax * ((x0 + x1) / 2) + az * ((z0 + z1) / 2);
                float half = 0.5f * MathF.Sqrt(MathF.Pow((x1 - x0) * sx, 2) + MathF.Pow((z1 - z0) * sz, 2));
                if (!view.MaySee(centre, half)) continue;
                float dx = MathF.Max(0, MathF.Max(x0 - ex, ex - x1)) * sx, dz = MathF.Max(0, MathF.Max(z0 - ez, ez - z1)) * sz;
                // the farthest point of a flat cell is one of its corners
                float farthest = MathF.Max(
                    MathF.Max(Vector3.Distance(origin + ax * x0 + az * z0, eye), Vector3.Distance(origin + ax * x1 + az * z0, eye)),
                    MathF.Max(Vector3.Distance(origin + ax * x0 + az * z1, eye), Vector3.Distance(origin + ax * x1 + az * z1, eye)));
                Add(x0, z0, x1, z1, Band(MathF.Sqrt(height * height + dx * dx + dz * dz), farthest));
            }
        return cells.AsSpan(0, count);
    }

    // the quad's edges, the fog's end either side of the eye, and a fine run of cuts across its start
    static void Breaks(List<float> at, float eyeAt, float startSpan, float endSpan)
    {
        at.Clear();
        at.Add(eyeAt - endSpan);
        at.Add(eyeAt + endSpan);
        for (int k = 0; k <= Across; k++) at.Add(eyeAt - startSpan + 2 * startSpan * k / Across);
        at.RemoveAll(static v => !(v > -0.5f && v < 0.5f));
        at.Sort();
        // a cut a hair from another (or from an edge) makes a cell with no pixels: leave it out
        for (int k = at.Count - 1; k > 0; k--)
            if (at[k] - at[k - 1] < 1e-5f) at.RemoveAt(k);
        if (at.Count > 0 && at[0] < -0.5f + 1e-5f) at.RemoveAt(0);
        if (at.Count > 0 && at[^1] > 0.5f - 1e-5f) at.RemoveAt(at.Count - 1);
        at.Insert(0, -0.5f);
        at.Add(0.5f);
    }

    void Add(float x0, float z0, float x1, float z1, FogBand fog)
    {
        if (count == cells.Length) Array.Resize(ref cells, count * 2);
        cells[count++] = new Cell(x0, z0, x1, z1, fog);
    }
}
