using System.Numerics;
using System.Runtime.CompilerServices;
using FarmCart.Platform.Core;
using FarmCart.Platform.Hud;
using FarmCart.Platform.Particles;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Sprites2D;

namespace FarmCart.Platform.Desktop.Rendering;

/// <summary>
/// A 64-bit hash of everything the world part of a frame draws from, read from the engine before
/// anything is drawn: the screen's size and the shake, the scene's sky, light and fog, every
/// camera, light, mesh part, live particle, 2D-layer sprite and text, and HUD marker, with the
/// pictures they show (by version). Two frames that hash alike draw the same world pixels, so a
/// kept picture of the last one can stand in for drawing the world again. Anything the drawers
/// read belongs here: a value left out is a change the player would not see.
/// </summary>
internal sealed class WorldSignature
{
    readonly List<ScreenBox> keepClear = new();

    public ulong Of(Engine engine, int width, int height, Vector2 shake)
    {
        var h = new DrawHash(0x5716);
        h.Add(width); h.Add(height); h.Add(shake);
        var scene = engine.Scenes.Active;
        h.Add(Id(scene));
        var rs = scene.Render;
        h.Add(rs.Ambient); h.Add(rs.Fog); h.Add(rs.FogColor); h.Add(rs.FogStart); h.Add(rs.FogEnd);
        h.Add(rs.SkyTop); h.Add(rs.SkyHorizon);

        var cameras = engine.Registry.Of<Camera>();
        h.Add(cameras.Count);
        for (int i = 0; i < cameras.Count; i++)
        {
            var c = (Camera)cameras[i];
            Placed(ref h, c);
            h.Add(c.Orthographic); h.Add(c.FieldOfView); h.Add(c.OrthographicSize); h.Add(c.Near); h.Add(c.Far);
            h.Add(c.Depth); h.Add((int)c.Clear); h.Add(c.Background); h.Add(c.CullingMask);
        }

        var lights = engine.Registry.Of<Light>();
        h.Add(lights.Count);
        for (int i = 0; i < lights.Count; i++)
        {
            var l = (Light)lights[i];
            Placed(ref h, l);
            h.Add((int)l.Kind); h.Add(l.Color); h.Add(l.Intensity); h.Add(l.Range);
        }

        var renderers = engine.Registry.Of<MeshRenderer>();
        h.Add(renderers.Count);
        for (int i = 0; i < renderers.Count; i++) Mesh(ref h, (MeshRenderer)renderers[i]);

        var effects = engine.Registry.Of<ParticleEffect>();
        h.Add(effects.Count);
        for (int i = 0; i < effects.Count; i++)
        {
            var e = (ParticleEffect)effects[i];
            var list = e.Particles;
            h.Add(list.Count);
            if (list.Count == 0) continue;
            Placed(ref h, e);
            h.Add(e.SortingOrder);
            for (int k = 0; k < list.Count; k++)
            {
                var p = list[k];
                h.Add(p.Position); h.Add(p.Size); h.Add(p.Color);
            }
        }

        var sprites = engine.Registry.Of<Sprite2D>();
        h.Add(sprites.Count);
        for (int i = 0; i < sprites.Count; i++)
        {
            var s = (Sprite2D)sprites[i];
            Placed(ref h, s);
            h.Add(s.Size); h.Add(s.Color); h.Add(s.Order);
            Picture(ref h, s.Picture);
            h.Add(SpriteDrawer.ButtonTint(s.Owner.GetComponent<Button2D>()));
        }

        var texts = engine.Registry.Of<TextMesh2D>();
        h.Add(texts.Count);
        for (int i = 0; i < texts.Count; i++)
        {
            var t = (TextMesh2D)texts[i];
            Placed(ref h, t);
            h.Add(t.Text); h.Add(t.Color); h.Add(t.Height); h.Add(t.Order); h.Add((int)t.Align);
            h.Add(SpriteDrawer.ButtonTint(t.Owner.GetComponent<Button2D>()));
        }

        var markers = engine.Registry.Of<HudMarkers>();
        h.Add(markers.Count);
        for (int i = 0; i < markers.Count; i++) Markers(ref h, (HudMarkers)markers[i], width, height);
        return h.Value;
    }

    static ulong Id(object o) => (ulong)(uint)RuntimeHelpers.GetHashCode(o);

    /// <summary>Which component, on which layer, and where its object is in the world.</summary>
    static void Placed(ref DrawHash h, Component c)
    {
        h.Add(Id(c));
        h.Add(c.Owner.Layer);
        Matrix(ref h, c.Transform.LocalToWorld);
    }

    static void Matrix(ref DrawHash h, in Matrix4x4 m)
    {
        h.Add(m.M11); h.Add(m.M12); h.Add(m.M13);
        h.Add(m.M21); h.Add(m.M22); h.Add(m.M23);
        h.Add(m.M31); h.Add(m.M32); h.Add(m.M33);
        h.Add(m.M41); h.Add(m.M42); h.Add(m.M43);
    }

    static void Mesh(ref DrawHash h, MeshRenderer r)
    {
        Placed(ref h, r);
        var parts = r.Mesh.Parts;
        h.Add(Id(r.Mesh));
        h.Add(parts.Count);
        for (int p = 0; p < parts.Count; p++)
        {
            var part = parts[p];
            h.Add((int)part.Shape); h.Add(part.Position); h.Add(part.Scale); h.Add(part.Euler); h.Add(part.MaterialIndex);
        }
        var materials = r.Materials;
        h.Add(materials.Count);
        for (int m = 0; m < materials.Count; m++)
        {
            var mat = materials[m];
            h.Add(mat.Color); h.Add(mat.TextureOffset); h.Add(mat.TextureScale); h.Add(mat.Unlit);
            Picture(ref h, mat.Texture);
        }
    }

    static void Picture(ref DrawHash h, Texture? t)
    {
        if (t is null) { h.Add(7UL); return; }
        h.Add(Id(t)); h.Add(t.Version); h.Add(t.Width); h.Add(t.Height); h.Add(t.Repeat); h.Add(t.Pixelated);
    }

    /// <summary>What a marker's place and look follow: its target, the strip kept at the top and the boxes it keeps clear of.</summary>
    void Markers(ref DrawHash h, HudMarkers owner, int width, int height)
    {
        h.Add(Id(owner));
        h.Add(owner.TopInsetPixels(height));
        keepClear.Clear();
        owner.KeepClearBoxes(keepClear, width, height);
        h.Add(keepClear.Count);
        for (int i = 0; i < keepClear.Count; i++) { h.Add(keepClear[i].Min); h.Add(keepClear[i].Max); }
        var list = owner.Markers;
        h.Add(list.Count);
        for (int i = 0; i < list.Count; i++)
        {
            var m = list[i];
            h.Add(m.Hide); h.Add(m.Color); h.Add(m.Label);
            if (m.Target is { } target)
            {
                h.Add(Id(target)); h.Add(target.IsDestroyed); h.Add(target.ActiveInScene);
                if (!target.IsDestroyed) h.Add(target.Transform.Position);
            }
            else h.Add(9UL);
        }
    }
}
