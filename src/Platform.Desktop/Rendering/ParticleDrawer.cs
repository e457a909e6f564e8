using System.Numerics;
using Raylib_cs;
using Color = FarmCart.Platform.Rendering.Color;
using FarmCart.Platform.Core;
using FarmCart.Platform.Particles;
using FarmCart.Platform.Rendering;

namespace FarmCart.Platform.Desktop.Rendering;

/// <summary>
/// Particle effects as soft round billboards facing the camera, effects in their draw order,
/// depth-tested against the world but not writing depth, so puffs blend over each other.
/// Effects on the 2D sprite layer are painted in the sprite pass instead, among the sprites.
/// </summary>
internal sealed class ParticleDrawer : IDisposable
{
    readonly Texture2D puff;
    ParticleEffect[] effects = new ParticleEffect[16];

    public ParticleDrawer()
    {
        var image = Raylib.GenImageGradientRadial(32, 32, 0.1f, new Raylib_cs.Color(255, 255, 255, 255), new Raylib_cs.Color(255, 255, 255, 0));
        puff = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(puff, TextureFilter.Bilinear);
    }

    public void Draw(Engine engine, in View view)
    {
        var live = engine.Registry.Of<ParticleEffect>();
        int n = 0;
        for (int i = 0; i < live.Count; i++)
        {
            var e = (ParticleEffect)live[i];
            if (e.Particles.Count == 0 || e.Owner.Layer == Layers.Sprites || !view.Camera.Sees(e.Owner.Layer)) continue;
            if (n == effects.Length) Array.Resize(ref effects, n * 2);
            // insertion by draw order keeps equal orders in enable order
            int j = n++;
            while (j > 0 && effects[j - 1].SortingOrder > e.SortingOrder) { effects[j] = effects[j - 1]; j--; }
            effects[j] = e;
        }
        if (n == 0) return;

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        for (int k = 0; k < n; k++)
        {
            DrawEffect(effects[k], view);
            effects[k] = null!;
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    /// <summary>One effect's particles, facing the view.</summary>
    public void DrawEffect(ParticleEffect effect, in View view)
    {
        var list = effect.Particles;
        if (list.Count == 0) return;
        Rlgl.SetTexture(puff.Id);
        Rlgl.Begin(DrawMode.Quads);
        for (int i = 0; i < list.Count; i++) Quad(list[i], view.Right, view.Up);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static void Quad(in Particle p, Vector3 right, Vector3 up)
    {
        var c = Space.Color(p.Color);
        if (c.A == 0 || p.Size <= 0) return;
        var centre = Space.Point(p.Position);
        var r = right * (p.Size / 2);
        var u = up * (p.Size / 2);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        V(centre - r + u, 0, 0);
        V(centre - r - u, 0, 1);
        V(centre + r - u, 1, 1);
        V(centre + r + u, 1, 0);
    }

    static void V(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    public void Dispose() => Raylib.UnloadTexture(puff);
}
