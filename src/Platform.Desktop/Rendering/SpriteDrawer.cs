using System.Numerics;
using Raylib_cs;
using Color = FarmCart.Platform.Rendering.Color;
using FarmCart.Platform.Core;
using FarmCart.Platform.Particles;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Sprites2D;
using FarmCart.Platform.Ui;

namespace FarmCart.Platform.Desktop.Rendering;

/// <summary>
/// The 2D sprite layer, drawn in world space by the cameras that see it: sprites, text meshes and
/// the particle effects of the layer in draw order (then farthest first), painted over each
/// other without depth. A 2D button shows
/// its hover, held and disabled looks by tinting the sprite and text on its object.
/// </summary>
internal sealed unsafe class SpriteDrawer
{
    struct Item
    {
        public Component Component;
        public int Order;
        public float Depth;
        public int Sequence;
    }

    // a cached delegate: sorting with a comparer object would make a new one every frame
    static readonly Comparison<Item> order = static (a, b) =>
    {
        if (a.Order != b.Order) return a.Order.CompareTo(b.Order);
        if (a.Depth != b.Depth) return b.Depth.CompareTo(a.Depth);
        return a.Sequence.CompareTo(b.Sequence);
    };
    Item[] items = new Item[64];
    int count;
    readonly TextureCache textures;
    readonly TextPainter text;
    readonly ParticleDrawer particles;

    public SpriteDrawer(TextureCache textures, TextPainter text, ParticleDrawer particles)
    {
        this.textures = textures;
        this.text = text;
        this.particles = particles;
    }

    public static readonly Color HoverTint = new(0.9f, 0.9f, 0.9f), HeldTint = new(0.72f, 0.72f, 0.72f), DisabledTint = new(0.55f, 0.55f, 0.55f, 0.7f);

    /// <summary>The look a 2D button gives the sprite and text on its object.</summary>
    public static Color ButtonTint(Button2D? b)
    {
        if (b is null || !b.IsActiveAndEnabled) return Color.White;
        if (!b.Interactable) return DisabledTint;
        if (b.Held) return HeldTint;
        return b.Hovered ? HoverTint : Color.White;
    }

    public void Draw(Engine engine, in View view)
    {
        count = 0;
        var camera = view.Camera;
        var forward = camera.Transform.Forward;
        var eye = camera.Transform.Position;
        Collect(engine.Registry.Of<Sprite2D>(), camera, eye, forward);
        Collect(engine.Registry.Of<TextMesh2D>(), camera, eye, forward);
        Collect(engine.Registry.Of<ParticleEffect>(), camera, eye, forward);
        if (count == 0) return;
        items.AsSpan(0, count).Sort(order);

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        for (int i = 0; i < count; i++)
        {
            var c = items[i].Component;
            if (c is Sprite2D s) DrawSprite(s, view);
            else if (c is TextMesh2D t) DrawText(t);
            else particles.DrawEffect((ParticleEffect)c, view);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthTest();
        Array.Clear(items, 0, count);
    }

    void Collect(IReadOnlyList<Component> live, Camera camera, Vector3 eye, Vector3 forward)
    {
        for (int i = 0; i < live.Count; i++)
        {
            var c = live[i];
            if (!camera.Sees(c.Owner.Layer)) continue;
            int ord;
            if (c is Sprite2D s) ord = s.Order;
            else if (c is TextMesh2D t) ord = t.Order;
            else if (c is ParticleEffect e && e.Owner.Layer == Layers.Sprites && e.Particles.Count > 0) ord = e.SortingOrder;
            else continue;
            if (count == items.Length) Array.Resize(ref items, items.Length * 2);
            items[count] = new Item { Component = c, Order = ord, Depth = Vector3.Dot(c.Transform.Position - eye, forward), Sequence = count };
            count++;
        }
    }

    void DrawSprite(Sprite2D s, in View view)
    {
        var tint = Space.Tint(s.Color, ButtonTint(s.Owner.GetComponent<Button2D>()));
        if (tint.A <= 0) return;
        var m = s.Transform.LocalToWorld;
        float hx = s.Size.X / 2, hy = s.Size.Y / 2;
        var tl = Space.Point(Vector3.Transform(new Vector3(-hx, hy, 0), m));
        var bl = Space.Point(Vector3.Transform(new Vector3(-hx, -hy, 0), m));
        var br = Space.Point(Vector3.Transform(new Vector3(hx, -hy, 0), m));
        var tr = Space.Point(Vector3.Transform(new Vector3(hx, hy, 0), m));
        // a panel waiting off the view (a pause or result card before it slides in) draws
        // nothing: leaving it out also spares its picture's painting and upload until it shows
        var centre = (tl + bl + br + tr) / 4;
        float radius = MathF.Sqrt(MathF.Max(MathF.Max(Vector3.DistanceSquared(centre, tl), Vector3.DistanceSquared(centre, bl)),
            MathF.Max(Vector3.DistanceSquared(centre, br), Vector3.DistanceSquared(centre, tr))));
        if (!view.MaySee(centre, radius)) return;
        var tex = textures.Get(s.Picture);
        var c = Space.Color(tint);
        Rlgl.SetTexture(tex.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Normal3f(0, 0, 1);
        Rlgl.TexCoord2f(0, 0); Rlgl.Vertex3f(tl.X, tl.Y, tl.Z);
        Rlgl.TexCoord2f(0, 1); Rlgl.Vertex3f(bl.X, bl.Y, bl.Z);
        Rlgl.TexCoord2f(1, 1); Rlgl.Vertex3f(br.X, br.Y, br.Z);
        Rlgl.TexCoord2f(1, 0); Rlgl.Vertex3f(tr.X, tr.Y, tr.Z);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    void DrawText(TextMesh2D t)
    {
        if (t.Text.Length == 0 || t.Height <= 0) return;
        var tint = Space.Tint(t.Color, ButtonTint(t.Owner.GetComponent<Button2D>()));
        if (tint.A <= 0) return;
        const float size = 64f;
        var measured = text.Measure(t, t.Text, size, bold: false);
        float ox = t.Align switch { TextAlign.Left => 0, TextAlign.Right => -measured.X, _ => -measured.X / 2 };
        // letters are laid out in font pixels, y down; scale them to world units, y up, on the object
        float s = t.Height / size;
        var m = Matrix4x4.CreateScale(s, -s, 1) * Space.Matrix(t.Transform.LocalToWorld);
        Rlgl.PushMatrix();
        Rlgl.MultMatrixf(&m.M11);
        text.Draw(t, t.Text, new Vector2(ox, -measured.Y / 2), size, false, Space.Color(tint));
        Rlgl.PopMatrix();
    }
}
