using System.Numerics;
using Raylib_cs;
using RlMesh = Raylib_cs.Mesh;

namespace FarmCart.Platform.Desktop.Rendering;

/// <summary>
/// Round unit primitives built with shared, indexed vertices and as few rings as their shape
/// needs: a cylinder or cone side is flat along its height, so one band of quads draws the
/// same surface a stack of eight does. Each spans -0.5..0.5 across; cylinders and cones stand
/// on y = 0 and reach y = 1, as the binding's own generators do. Faces turn counter-clockwise
/// outwards (GL side).
/// </summary>
internal static unsafe class Tessellation
{
    /// <summary>A sphere of radius 0.5: <paramref name="slices"/> around, <paramref name="rings"/> from pole to pole.</summary>
    public static RlMesh Sphere(int slices, int rings) => Rings(slices, rings, rings);

    /// <summary>
    /// The upper half of <see cref="Sphere"/>: the same vertices and triangles from the top pole
    /// down to the middle (with an odd count of rings, down through the band that crosses it), so
    /// it shows exactly what the sphere shows above its middle.
    /// </summary>
    public static RlMesh Dome(int slices, int rings) => Rings(slices, rings, (rings + 1) / 2);

    // a sphere's first bands from the top pole
    static RlMesh Rings(int slices, int rings, int bands)
    {
        var b = new Builder((slices + 1) * (bands + 1), slices * bands * 6);
        for (int r = 0; r <= bands; r++)
        {
            float v = (float)r / rings, theta = v * MathF.PI;
            float y = MathF.Cos(theta), ring = MathF.Sin(theta);
            for (int s = 0; s <= slices; s++)
            {
                float u = (float)s / slices, phi = u * 2 * MathF.PI;
                var n = new Vector3(ring * MathF.Sin(phi), y, ring * MathF.Cos(phi));
                b.Vertex(n * 0.5f, n, new Vector2(u, v));
            }
        }
        int row = slices + 1;
        for (int r = 0; r < bands; r++)
            for (int s = 0; s < slices; s++)
            {
                int a = r * row + s, c = a + row;
                // the pole rows are points: leave out their empty triangles
                if (r > 0) b.Triangle(a, c, a + 1);
                if (r < rings - 1) b.Triangle(a + 1, c, c + 1);
            }
        return b.Upload();
    }

    /// <summary>A cylinder of radius 0.5 and height 1 with both caps.</summary>
    public static RlMesh Cylinder(int slices) => Round(slices, stacks: 1, topRadius: 0.5f);

    /// <summary>
    /// A cone of base radius 0.5 and height 1 with its base. Its side comes in stacks: the
    /// normals meet at the tip, where neighbouring faces disagree, and stacks keep that to the
    /// top one so the side shades smoothly below it.
    /// </summary>
    public static RlMesh Cone(int slices, int stacks) => Round(slices, stacks, topRadius: 0f);

    static RlMesh Round(int slices, int stacks, float topRadius)
    {
        bool cone = topRadius <= 0f;
        int row = slices + 1, cap = slices + 2;
        var b = new Builder(row * (stacks + 1) + cap * (cone ? 1 : 2), slices * stacks * 6 + slices * 3 * (cone ? 1 : 2));
        // a cone's side leans back: its normal tips up by the radius it loses over the height
        float lean = 0.5f - topRadius;
        for (int k = 0; k <= stacks; k++)
        {
            float v = (float)k / stacks, radius = 0.5f + (topRadius - 0.5f) * v;
            for (int s = 0; s <= slices; s++)
            {
                float u = (float)s / slices, phi = u * 2 * MathF.PI;
                var around = new Vector3(MathF.Sin(phi), 0, MathF.Cos(phi));
                b.Vertex(around * radius + new Vector3(0, v, 0), Vector3.Normalize(around + new Vector3(0, lean, 0)), new Vector2(u, 1 - v));
            }
        }
        for (int k = 0; k < stacks; k++)
            for (int s = 0; s < slices; s++)
            {
                int a = k * row + s, c = a + row;
                b.Triangle(a, a + 1, c);
                // at a cone's tip the upper row is one point: that triangle would be empty
                if (!cone || k < stacks - 1) b.Triangle(a + 1, c + 1, c);
            }
        Cap(b, slices, 0f, 0.5f, down: true);
        if (!cone) Cap(b, slices, 1f, topRadius, down: false);
        return b.Upload();
    }

    static void Cap(Builder b, int slices, float y, float radius, bool down)
    {
        var n = new Vector3(0, down ? -1 : 1, 0);
        int centre = b.Vertex(new Vector3(0, y, 0), n, new Vector2(0.5f, 0.5f));
        for (int s = 0; s <= slices; s++)
        {
            float phi = (float)s / slices * 2 * MathF.PI;
            float sx = MathF.Sin(phi), cz = MathF.Cos(phi);
            b.Vertex(new Vector3(sx * radius, y, cz * radius), n, new Vector2(0.5f + sx * 0.5f, 0.5f + cz * 0.5f));
        }
        for (int s = 0; s < slices; s++)
        {
            int a = centre + 1 + s;
            if (down) b.Triangle(centre, a + 1, a);
            else b.Triangle(centre, a, a + 1);
        }
    }

    /// <summary>Fills a mesh's arrays in the binding's own memory, so unloading the mesh frees them.</summary>
    sealed class Builder
    {
        readonly RlMesh mesh;
        int vertices, indices;

        public Builder(int vertexCapacity, int indexCapacity)
        {
            if (vertexCapacity > ushort.MaxValue) throw new ArgumentOutOfRangeException(nameof(vertexCapacity));
            mesh = new RlMesh
            {
                Vertices = (float*)Raylib.MemAlloc((uint)(vertexCapacity * 3 * sizeof(float))),
                Normals = (float*)Raylib.MemAlloc((uint)(vertexCapacity * 3 * sizeof(float))),
                TexCoords = (float*)Raylib.MemAlloc((uint)(vertexCapacity * 2 * sizeof(float))),
                Indices = (ushort*)Raylib.MemAlloc((uint)(indexCapacity * sizeof(ushort))),
            };
        }

        public int Vertex(Vector3 p, Vector3 n, Vector2 uv)
        {
            int i = vertices++;
            mesh.Vertices[i * 3] = p.X; mesh.Vertices[i * 3 + 1] = p.Y; mesh.Vertices[i * 3 + 2] = p.Z;
            mesh.Normals[i * 3] = n.X; mesh.Normals[i * 3 + 1] = n.Y; mesh.Normals[i * 3 + 2] = n.Z;
            mesh.TexCoords[i * 2] = uv.X; mesh.TexCoords[i * 2 + 1] = uv.Y;
            return i;
        }

        public void Triangle(int a, int b, int c)
        {
            mesh.Indices[indices++] = (ushort)a;
            mesh.Indices[indices++] = (ushort)b;
            mesh.Indices[indices++] = (ushort)c;
        }

        public RlMesh Upload()
        {
            var m = mesh;
            m.VertexCount = vertices;
            m.TriangleCount = indices / 3;
            Raylib.UploadMesh(ref m, false);
            return m;
        }
    }
}
