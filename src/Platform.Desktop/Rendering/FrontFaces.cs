using System.Numerics;
using RlMesh = Raylib_cs.Mesh;

namespace FarmCart.Platform.Desktop.Rendering;

/// <summary>
/// Picks the triangles of a placed piece that turn towards the camera, and the vertices they
/// use. The GL would drop the others too, but only after working out all their corners; a
/// closed shape turns half its faces away, and on a software GL every corner costs time on the
/// main thread. Each triangle is tested in the piece's own space against the eye brought there,
/// with its plane worked out once per mesh. Faces seen edge-on are kept and left to the GL.
/// </summary>
internal sealed unsafe class FrontFaces
{
    // a triangle's plane in the mesh's space: n . x = d, n of unit length, facing out
    struct Plane
    {
        public Vector3 N;
        public float D;
    }

    sealed class Planes
    {
        public required int[] Corners;
        public required Plane[] Of;
    }

    // the primitives are made once per window: their planes are worked out on first sight
    readonly Dictionary<nint, Planes> planes = new();
    Vector3 eye, back;
    bool flat;
    int[] slot = new int[64], seenAt = new int[64], kept = new int[64], corners = new int[192];
    int stamp, keptCount, cornerCount;

    /// <summary>The camera the next pieces are seen by (GL side).</summary>
    public void SeenFrom(in View view) => SeenFrom(view.Eye, view.Forward, view.Camera.Orthographic);

    /// <summary>An eye looking along <paramref name="forward"/>; a flat view sees every face turned against it.</summary>
    public void SeenFrom(Vector3 eyeAt, Vector3 forward, bool orthographic)
    {
        eye = eyeAt;
        back = -forward;
        flat = orthographic;
    }

    /// <summary>The vertices the facing triangles use, in the order they are to be placed.</summary>
    public ReadOnlySpan<int> Kept => kept.AsSpan(0, keptCount);

    /// <summary>The facing triangles' corners, as places in <see cref="Kept"/>.</summary>
    public ReadOnlySpan<int> Corners => corners.AsSpan(0, cornerCount);

    /// <summary>
    /// Pick the facing triangles of <paramref name="mesh"/> placed by a matrix whose inverse is
    /// <paramref name="inverse"/> (a placement that does not mirror); false when none faces.
    /// </summary>
    public bool Select(in RlMesh mesh, in Matrix4x4 inverse)
    {
        var p = PlanesOf(mesh);
        var localEye = flat ? Vector3.TransformNormal(back, inverse) : Vector3.Transform(eye, inverse);
        // how far behind its plane the eye may stand and the face still count as edge-on: a hair
        // of the distance to it (the mesh spans a unit about its centre)
        float edgeOn = -1e-3f * (localEye.Length() + 1f);
        if (++stamp == int.MaxValue)
        {
            Array.Clear(seenAt);
            stamp = 1;
        }
        keptCount = cornerCount = 0;
        var of = p.Of;
        for (int t = 0; t < of.Length; t++)
        {
            float d = Vector3.Dot(of[t].N, localEye) - (flat ? 0f : of[t].D);
            if (d < edgeOn) continue;
            for (int k = t * 3; k < t * 3 + 3; k++)
            {
                int v = p.Corners[k];
                if (seenAt[v] != stamp)
                {
                    seenAt[v] = stamp;
                    slot[v] = keptCount;
                    kept[keptCount++] = v;
                }
                corners[cornerCount++] = slot[v];
            }
        }
        return cornerCount > 0;
    }

    /// <summary>Work out a mesh's planes before it is first seen.</summary>
    public void Learn(in RlMesh mesh) => PlanesOf(mesh);

    // the planes of a mesh's triangles, worked out on first sight, with room to pick from it
    Planes PlanesOf(in RlMesh mesh)
    {
        if (planes.TryGetValue((nint)mesh.Vertices, out var known)) return known;
        if (slot.Length < mesh.VertexCount)
        {
            int size = Math.Max(mesh.VertexCount, slot.Length * 2);
            Array.Resize(ref slot, size);
            Array.Resize(ref seenAt, size);
            Array.Resize(ref kept, size);
        }
        int count = mesh.Indices == null ? mesh.VertexCount : mesh.TriangleCount * 3;
        var p = new Planes { Corners = new int[count], Of = new Plane[count / 3] };
        for (int i = 0; i < count; i++) p.Corners[i] = mesh.Indices == null ? i : mesh.Indices[i];
        var v = mesh.Vertices;
        for (int t = 0; t < count / 3; t++)
        {
            int a = p.Corners[t * 3], b = p.Corners[t * 3 + 1], c = p.Corners[t * 3 + 2];
            var p0 = new Vector3(v[a * 3], v[a * 3 + 1], v[a * 3 + 2]);
            var n = Vector3.Cross(new Vector3(v[b * 3], v[b * 3 + 1], v[b * 3 + 2]) - p0, new Vector3(v[c * 3], v[c * 3 + 1], v[c * 3 + 2]) - p0);
            // a triangle with no area stays as it is: the GL draws nothing of it
            n = n == Vector3.Zero ? n : Vector3.Normalize(n);
            p.Of[t] = new Plane { N = n, D = Vector3.Dot(n, p0) };
        }
        planes.Add((nint)mesh.Vertices, p);
        if (corners.Length < count) Array.Resize(ref corners, count);
        return p;
    }
}
