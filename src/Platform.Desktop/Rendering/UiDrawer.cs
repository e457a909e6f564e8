using System.Numerics;
using Raylib_cs;
using Color = FarmCart.Platform.Rendering.Color;
using Image = FarmCart.Platform.Ui.Image;
using RlColor = Raylib_cs.Color;
using FarmCart.Platform.Controls;
using FarmCart.Platform.Core;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Ui;

namespace FarmCart.Platform.Desktop.Rendering;

/// <summary>
/// Screen-space UI, over everything: canvases by sort order, each one's objects in hierarchy
/// order (a parent under its children). Layout is against the 1280x720 reference, scaled
/// uniformly to the window. Buttons tint their image for hover, pressed and disabled.
/// The widgets are gathered first, each with a hash of what it draws; the still ones below and
/// above the moving ones come from two cached pictures, redrawn only when their hash changes, so
/// a menu whose buttons pulse over a still card costs the pulsing buttons and two copies. Each
/// widget's box is kept to the next frame, so a kept frame knows where the UI changed.
/// </summary>
internal sealed class UiDrawer : IDisposable
{
    struct Item
    {
        public SceneObject Object;
        public Image? Image;
        public Text? Label;
        public Toggle? Toggle;
        public Slider? Slider;
        public Joystick? Stick;
        public Color Tint;
        public Vector2 Min, Size;
        public int Turn;
    }

    /// <summary>A widget's own turn and scale about its pivot, inside its parent's (-1: none).</summary>
    struct Turn
    {
        public int Parent;
        public Vector2 Pivot, Scale;
        public float Angle;
        public ulong Hash;
    }

    readonly TextureCache textures;
    readonly TextPainter text;
    readonly UiRuns runs = new();
    readonly UiLayer below = new(), above = new();
    Canvas[] canvases = new Canvas[8];
    Item[] items = new Item[64];
    ulong[] hashes = new ulong[64];
    Turn[] turns = new Turn[16];
    int itemCount, turnCount;
    // where each widget may draw, this frame and the last, to find what changed
    Rectangle[] bounds = new Rectangle[64], lastBounds = [], changes = new Rectangle[16];
    SceneObject[] lastObjects = [];
    ulong[] lastHashes = [];
    int lastCount = -1, changeCount;
    (int First, int Last) moving;
    (Vector2 Min, Vector2 Max)? mark, lastMark;
    bool warm;
    float scale;
    Vector2 offset;
    int width, height;

    public UiDrawer(TextureCache textures, TextPainter text)
    {
        this.textures = textures;
        this.text = text;
    }

    public int Drawn { get; private set; }

    /// <summary>Whether still runs are drawn from cached pictures (off: every widget every frame, as a check).</summary>
    public bool Caching { get; set; } = true;

    /// <summary>Puts the frame's own viewport and projection back after a picture was drawn off screen.</summary>
    public Action? Resume { get; set; }

    /// <summary>Gather, draw and be done: the whole UI drawn this frame.</summary>
    public void Draw(Engine engine, int screenW, int screenH)
    {
        Gather(engine, screenW, screenH);
        DrawGathered(engine);
        EndFrame();
    }

    /// <summary>
    /// Take this frame's widgets in draw order, each with what it draws and where, and work out
    /// what changed since the last frame (<see cref="Changes"/>, <see cref="AllChanged"/>).
    /// </summary>
    public void Gather(Engine engine, int screenW, int screenH)
    {
        Drawn = 0;
        bool resized = screenW != width || screenH != height;
        width = screenW; height = screenH;
        (scale, offset) = UiRect.UiScale(screenW, screenH);
        var live = engine.Registry.Of<Canvas>();
        int n = 0;
        for (int i = 0; i < live.Count; i++)
        {
            var c = (Canvas)live[i];
            if (n == canvases.Length) Array.Resize(ref canvases, n * 2);
            int j = n++;
            while (j > 0 && canvases[j - 1].SortOrder > c.SortOrder) { canvases[j] = canvases[j - 1]; j--; }
            canvases[j] = c;
        }
        itemCount = 0; turnCount = 0;
        for (int k = 0; k < n; k++)
        {
            Gather(canvases[k].Owner, canvases[k], -1);
            canvases[k] = null!;
        }
        if (bounds.Length < itemCount) bounds = new Rectangle[items.Length];
        for (int i = 0; i < itemCount; i++) bounds[i] = BoundsOf(in items[i]);
        var split = (First: itemCount, Last: itemCount - 1);
        if (Caching)
        {
            split = runs.Next(hashes.AsSpan(0, itemCount));
            if (split.First > split.Last) split = (itemCount, itemCount - 1);
        }
        mark = engine.Focus.Mark;
        FindChanges(resized || split != moving);
        moving = split;
    }

    /// <summary>
    /// The boxes (screen pixels, maybe overlapping) that look different from the last frame:
    /// the old and new places of each widget whose drawing changed, and of the focus mark.
    /// </summary>
    public ReadOnlySpan<Rectangle> Changes => changes.AsSpan(0, changeCount);

    /// <summary>The widget list itself changed (a screen opened or closed, the screen resized): anything may look different.</summary>
    public bool AllChanged { get; private set; }

    void FindChanges(bool all)
    {
        changeCount = 0;
        AllChanged = all || itemCount != lastCount;
        if (!AllChanged)
        {
            for (int i = 0; i < itemCount; i++)
            {
                if (!ReferenceEquals(lastObjects[i], items[i].Object)) { AllChanged = true; break; }
                if (lastHashes[i] == hashes[i]) continue;
                Changed(lastBounds[i]);
                Changed(bounds[i]);
            }
        }
        if (mark != lastMark)
        {
            if (lastMark is var (a, b)) Changed(MarkBox(a, b));
            if (mark is var (c, d)) Changed(MarkBox(c, d));
        }
    }

    static Rectangle MarkBox(Vector2 min, Vector2 max) => new(min.X - 2, min.Y - 2, max.X - min.X + 4, max.Y - min.Y + 4);

    void Changed(Rectangle r)
    {
        if (changeCount == changes.Length) Array.Resize(ref changes, changeCount * 2);
        changes[changeCount++] = r;
    }

    /// <summary>Draw the gathered widgets and the focus mark (again, for each box a kept frame redraws).</summary>
    public void DrawGathered(Engine engine)
    {
        if (Caching) DrawRuns();
        else for (int i = 0; i < itemCount; i++) DrawItem(in items[i]);
        FocusMarkDrawer.Draw(engine);
    }

    /// <summary>The frame is done: its widgets become the last frame's, to find the next frame's changes against.</summary>
    public void EndFrame()
    {
        if (lastObjects.Length < itemCount)
        {
            lastObjects = new SceneObject[items.Length];
            lastHashes = new ulong[items.Length];
            lastBounds = new Rectangle[items.Length];
        }
        for (int i = 0; i < itemCount; i++)
        {
            lastObjects[i] = items[i].Object;
            lastHashes[i] = hashes[i];
            lastBounds[i] = bounds[i];
            items[i] = default;
        }
        for (int i = itemCount; i < lastCount; i++) lastObjects[i] = null!;
        lastCount = itemCount;
        lastMark = mark;
    }

    /// <summary>Still widgets below the first moving one and above the last from their pictures, the rest live.</summary>
    void DrawRuns()
    {
        if (!warm)
        {
            below.WarmUp(Resume ?? ResumeWhole);
            warm = true;
        }
        var (first, last) = moving;
        DrawCached(below, 0, first);
        for (int i = first; i <= last; i++) DrawItem(in items[i]);
        DrawCached(above, last + 1, itemCount);
    }

    void DrawCached(UiLayer layer, int from, int to)
    {
        if (from >= to) { layer.Forget(); return; }
        // a picture is worth it only where it saves pixels: laying it over costs its box, drawing
        // the run costs what each widget covers; small widgets far apart are cheaper drawn
        Rectangle where = default;
        float covered = 0;
        for (int i = from; i < to; i++)
        {
            var b = bounds[i];
            where = i == from ? b : Union(where, b);
            covered += b.Width * b.Height;
        }
        where = Clip(where);
        if (covered < 1.5f * where.Width * where.Height)
        {
            layer.Forget();
            for (int i = from; i < to; i++) DrawItem(in items[i]);
            return;
        }
        var h = new DrawHash(0x5EED);
        h.Add(from); h.Add(to); h.Add(width); h.Add(height);
        for (int i = from; i < to; i++) h.Add(hashes[i]);
        if (!layer.Holds(h.Value, width, height))
        {
            layer.BeginRedraw(width, height);
            for (int i = from; i < to; i++) DrawItem(in items[i]);
            layer.EndRedraw(h.Value, where, Resume ?? ResumeWhole);
        }
        else
        {
            // the pictures and labels drawn from the cache are still in use
            for (int i = from; i < to; i++) Touch(in items[i]);
        }
        layer.Composite();
    }

    void ResumeWhole()
    {
        Rlgl.Viewport(0, 0, width, height);
        Letterbox.FlatProjection(width, height);
    }

    void Touch(in Item it)
    {
        if (it.Image?.Picture is { } pic) textures.Get(pic);
        if (it.Label is { Value.Length: > 0 } l) text.Cache.Get(l, l.Value);
        if (it.Toggle is { Label.Length: > 0 } t) text.Cache.Get(t, t.Label);
    }

    /// <summary>Where a widget may draw, in screen pixels: toggles anywhere, labels where their text runs, turned widgets where their turn takes them.</summary>
    Rectangle BoundsOf(in Item it)
    {
        if (it.Toggle is not null) return new Rectangle(0, 0, width, height);
        var r = new Rectangle(it.Min.X, it.Min.Y, it.Size.X, it.Size.Y);
        float pad = 3;
        if (it.Label is { Value.Length: > 0 } l)
        {
            float size = MathF.Max(6, l.FontSize * scale);
            var m = text.Measure(l, l.Value, size, l.Bold);
            float x = l.Align switch
            {
                TextAlign.Left => it.Min.X,
                TextAlign.Right => it.Min.X + it.Size.X - m.X,
                _ => it.Min.X + (it.Size.X - m.X) / 2,
            };
            float y = it.Min.Y + (it.Size.Y - m.Y) / 2;
            r = Union(r, new Rectangle(x, y, m.X, m.Y));
            pad += size * 0.5f;
        }
        r = new Rectangle(r.X - pad, r.Y - pad, r.Width + 2 * pad, r.Height + 2 * pad);
        return it.Turn >= 0 ? Turned(r, it.Turn) : r;
    }

    /// <summary>The box around a rectangle once its own turn and those of the widgets holding it have moved it.</summary>
    Rectangle Turned(Rectangle r, int turn)
    {
        Span<Vector2> c = [new(r.X, r.Y), new(r.X + r.Width, r.Y), new(r.X, r.Y + r.Height), new(r.X + r.Width, r.Y + r.Height)];
        for (int i = turn; i >= 0; i = turns[i].Parent)
        {
            ref readonly var t = ref turns[i];
            float a = t.Angle * MathF.PI / 180, cos = MathF.Cos(a), sin = MathF.Sin(a);
            for (int k = 0; k < 4; k++)
            {
                var d = (c[k] - t.Pivot) * t.Scale;
                c[k] = t.Pivot + new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
            }
        }
        float x0 = c[0].X, y0 = c[0].Y, x1 = x0, y1 = y0;
        for (int k = 1; k < 4; k++)
        {
            x0 = MathF.Min(x0, c[k].X); y0 = MathF.Min(y0, c[k].Y);
            x1 = MathF.Max(x1, c[k].X); y1 = MathF.Max(y1, c[k].Y);
        }
        return new Rectangle(x0 - 2, y0 - 2, x1 - x0 + 4, y1 - y0 + 4);
    }

    static Rectangle Union(Rectangle a, Rectangle b)
    {
        float x0 = MathF.Min(a.X, b.X), y0 = MathF.Min(a.Y, b.Y);
        float x1 = MathF.Max(a.X + a.Width, b.X + b.Width), y1 = MathF.Max(a.Y + a.Height, b.Y + b.Height);
        return new Rectangle(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>Whole pixels inside the screen, so the copy lands texel on pixel.</summary>
    Rectangle Clip(Rectangle r)
    {
        float x0 = Math.Clamp(MathF.Floor(r.X), 0, width), y0 = Math.Clamp(MathF.Floor(r.Y), 0, height);
        float x1 = Math.Clamp(MathF.Ceiling(r.X + r.Width), 0, width), y1 = Math.Clamp(MathF.Ceiling(r.Y + r.Height), 0, height);
        return new Rectangle(x0, y0, x1 - x0, y1 - y0);
    }

    void Gather(SceneObject o, Canvas root, int turn)
    {
        if (!o.ActiveInScene) return;
        var own = o.GetComponent<Canvas>();
        if (own is not null && own != root) return; // a nested canvas draws in its own turn
        turn = OwnTurn(o, turn);
        Add(o, turn);
        var children = o.Transform.Children;
        for (int i = 0; i < children.Count; i++) Gather(children[i].Owner, root, turn);
    }

    /// <summary>
    /// A widget's own turn about z and its scale (a rocking or pulsing button) apply about its
    /// pivot, to it and everything it holds; the pointer still uses the upright rectangle. A
    /// positive turn is counter-clockwise on the screen, as on the sprite layer.
    /// </summary>
    int OwnTurn(SceneObject o, int parent)
    {
        var tr = o.Transform;
        var s = tr.LocalScale;
        if (s.X == 1 && s.Y == 1 && tr.LocalRotation == Quaternion.Identity) return parent;
        var rect = o.GetComponent<UiRect>();
        if (rect is null) return parent;
        var (min, size) = rect.ScreenRect(width, height);
        var t = new Turn { Parent = parent, Pivot = min + size * rect.Pivot, Scale = new Vector2(s.X, s.Y), Angle = -tr.LocalEulerAngles.Z };
        var h = new DrawHash(parent >= 0 ? turns[parent].Hash : 0x7u);
        h.Add(t.Pivot); h.Add(t.Scale); h.Add(t.Angle);
        t.Hash = h.Value;
        if (turnCount == turns.Length) Array.Resize(ref turns, turnCount * 2);
        turns[turnCount] = t;
        return turnCount++;
    }

    void ApplyTurn(int i)
    {
        ref readonly var t = ref turns[i];
        if (t.Parent >= 0) ApplyTurn(t.Parent);
        Rlgl.Translatef(t.Pivot.X, t.Pivot.Y, 0);
        Rlgl.Rotatef(t.Angle, 0, 0, 1);
        Rlgl.Scalef(t.Scale.X, t.Scale.Y, 1);
        Rlgl.Translatef(-t.Pivot.X, -t.Pivot.Y, 0);
    }

    void Add(SceneObject o, int turn)
    {
        var rect = o.GetComponent<UiRect>();
        if (rect is null) return;
        Image? image = null; Text? label = null; Button? button = null; HoldButton? hold = null;
        Toggle? toggle = null; Slider? slider = null; Joystick? stick = null;
        var list = o.Components;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.IsActiveAndEnabled) continue;
            switch (c)
            {
                case Image x: image ??= x; break;
                case Text x: label ??= x; break;
                case Button x: button ??= x; break;
                case HoldButton x: hold ??= x; break;
                case Toggle x: toggle ??= x; break;
                case Slider x: slider ??= x; break;
                case Joystick x: stick ??= x; break;
            }
        }
        if (image is null && label is null && toggle is null && slider is null && stick is null) return;
        var (min, size) = rect.ScreenRect(width, height);
        if (size.X <= 0 || size.Y <= 0) return;
        Drawn++;
        if (itemCount == items.Length)
        {
            Array.Resize(ref items, itemCount * 2);
            Array.Resize(ref hashes, itemCount * 2);
        }
        var it = new Item
        {
            Object = o, Image = image, Label = label, Toggle = toggle, Slider = slider, Stick = stick,
            Tint = LookOf(button, hold), Min = min, Size = size, Turn = turn,
        };
        hashes[itemCount] = HashOf(in it);
        items[itemCount++] = it;
    }

    ulong HashOf(in Item it)
    {
        var h = new DrawHash((ulong)System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(it.Object));
        h.Add(it.Min); h.Add(it.Size); h.Add(it.Tint);
        h.Add(it.Turn >= 0 ? turns[it.Turn].Hash : 1UL);
        if (it.Image is { } img)
        {
            h.Add(img.Color); h.Add(img.FillAmount); h.Add(img.PreserveAspect); h.Add(img.CornerRadius);
            if (img.Picture is { } pic)
            {
                h.Add(System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(pic));
                h.Add(pic.Version); h.Add(pic.Width); h.Add(pic.Height); h.Add(pic.Pixelated);
            }
            else h.Add(3UL);
        }
        else h.Add(4UL);
        if (it.Label is { } l) { h.Add(l.Value); h.Add(l.Color); h.Add(l.FontSize); h.Add(l.Bold); h.Add((int)l.Align); }
        else h.Add(5UL);
        if (it.Toggle is { } t) { h.Add(t.IsOn); h.Add(t.Interactable); h.Add(t.Label); }
        if (it.Slider is { } s) { h.Add(s.Min); h.Add(s.Max); h.Add(s.Value); h.Add(s.Interactable); }
        if (it.Stick is { } j) { h.Add(j.Position); h.Add(j.Dragging); }
        return h.Value;
    }

    void DrawItem(in Item it)
    {
        bool turned = it.Turn >= 0;
        if (turned)
        {
            Rlgl.PushMatrix();
            ApplyTurn(it.Turn);
        }
        if (it.Image is not null) DrawImage(it.Image, it.Min, it.Size, it.Tint);
        if (it.Toggle is not null) DrawToggle(it.Toggle, it.Min, it.Size);
        if (it.Slider is not null) DrawSlider(it.Slider, it.Min, it.Size);
        if (it.Stick is not null) DrawJoystick(it.Stick, it.Min, it.Size);
        if (it.Label is not null) DrawLabel(it.Label, it.Min, it.Size);
        if (turned) Rlgl.PopMatrix();
    }

    public void Dispose()
    {
        below.Dispose();
        above.Dispose();
    }

    static Color LookOf(Button? b, HoldButton? h)
    {
        if (b is not null)
        {
            if (!b.Interactable) return b.DisabledTint;
            if (b.Pressed) return b.PressedTint;
            return b.Hovered ? b.HoverTint : b.NormalTint;
        }
        if (h is not null)
        {
            if (!h.Interactable) return new Color(0.6f, 0.6f, 0.6f, 0.6f);
            if (h.Held) return new Color(0.75f, 0.75f, 0.75f);
        }
        return Color.White;
    }

    void DrawImage(Image img, Vector2 min, Vector2 size, Color tint)
    {
        var c = Space.Color(Space.Tint(img.Color, tint));
        if (c.A == 0) return;
        float fill = Math.Clamp(img.FillAmount, 0f, 1f);
        if (fill <= 0) return;
        if (img.Picture is { } pic)
        {
            var tex = textures.Get(pic);
            var dest = size;
            var at = min;
            if (img.PreserveAspect)
            {
                float s = MathF.Min(size.X / pic.Width, size.Y / pic.Height);
                dest = new Vector2(pic.Width * s, pic.Height * s);
                at = min + (size - dest) / 2;
            }
            var src = new Rectangle(0, 0, pic.Width * fill, pic.Height);
            Raylib.DrawTexturePro(tex, src, new Rectangle(at.X, at.Y, dest.X * fill, dest.Y), Vector2.Zero, 0, c);
            return;
        }
        var r = new Rectangle(min.X, min.Y, size.X * fill, size.Y);
        if (img.CornerRadius > 0)
        {
            float roundness = MathF.Min(1f, img.CornerRadius * scale * 2 / MathF.Max(1, MathF.Min(r.Width, r.Height)));
            Raylib.DrawRectangleRounded(r, roundness, 8, c);
        }
        else Raylib.DrawRectangleRec(r, c);
    }

    void DrawLabel(Text t, Vector2 min, Vector2 size)
    {
        if (t.Value.Length == 0) return;
        var c = Space.Color(t.Color);
        if (c.A == 0) return;
        text.DrawInBox(t, t.Value, min, size, MathF.Max(6, t.FontSize * scale), t.Bold, t.Align, c);
    }

    void DrawToggle(Toggle t, Vector2 min, Vector2 size)
    {
        float box = MathF.Min(size.Y, size.X) * 0.8f;
        var at = new Vector2(min.X + (size.Y - box) / 2, min.Y + (size.Y - box) / 2);
        int alpha = t.Interactable ? 255 : 140;
        var frame = new Rectangle(at.X, at.Y, box, box);
        Raylib.DrawRectangleRounded(frame, 0.25f, 6, new RlColor(250, 250, 245, alpha));
        Raylib.DrawRectangleRoundedLinesEx(frame, 0.25f, 6, MathF.Max(1.5f, box * 0.07f), new RlColor(60, 70, 60, alpha));
        if (t.IsOn)
        {
            float w = MathF.Max(2.5f, box * 0.14f);
            var green = new RlColor(40, 150, 60, alpha);
            var a = at + new Vector2(box * 0.22f, box * 0.52f);
            var b = at + new Vector2(box * 0.42f, box * 0.74f);
            var e = at + new Vector2(box * 0.8f, box * 0.28f);
            Raylib.DrawLineEx(a, b, w, green);
            Raylib.DrawLineEx(b, e, w, green);
        }
        if (t.Label.Length > 0)
        {
            float left = at.X + box + box * 0.3f;
            text.DrawInBox(t, t.Label, new Vector2(left, min.Y), new Vector2(min.X + size.X - left, size.Y),
                MathF.Max(6, size.Y * 0.5f), false, TextAlign.Left, new RlColor(255, 255, 255, alpha));
        }
    }

    void DrawSlider(Slider s, Vector2 min, Vector2 size)
    {
        float span = s.Max - s.Min;
        float f = span == 0 ? 0 : Math.Clamp((s.Value - s.Min) / span, 0f, 1f);
        float knob = size.Y * 0.42f;
        float left = min.X + knob, right = min.X + size.X - knob;
        float trackH = MathF.Max(3, size.Y * 0.28f), cy = min.Y + size.Y / 2;
        int alpha = s.Interactable ? 255 : 140;
        var track = new Rectangle(left, cy - trackH / 2, right - left, trackH);
        Raylib.DrawRectangleRounded(track, 1f, 6, new RlColor(40, 45, 40, (int)(alpha * 0.7f)));
        float x = left + (right - left) * f;
        if (x > left) Raylib.DrawRectangleRounded(new Rectangle(left, track.Y, x - left, trackH), 1f, 6, new RlColor(250, 200, 40, alpha));
        Raylib.DrawCircleV(new Vector2(x, cy), knob, new RlColor(255, 255, 250, alpha));
        Raylib.DrawCircleLinesV(new Vector2(x, cy), knob, new RlColor(60, 70, 60, alpha));
    }

    static void DrawJoystick(Joystick j, Vector2 min, Vector2 size)
    {
        float r = MathF.Min(size.X, size.Y) / 2;
        var centre = min + size / 2;
        Raylib.DrawCircleV(centre, r, new RlColor(20, 25, 20, 90));
        Raylib.DrawRing(centre, r - MathF.Max(2, r * 0.06f), r, 0, 360, 48, new RlColor(255, 255, 255, 150));
        float knob = r * 0.42f;
        var p = j.Position;
        var at = centre + new Vector2(p.X, -p.Y) * (r - knob);
        Raylib.DrawCircleV(at, knob, new RlColor(255, 255, 255, j.Dragging ? 235 : 190));
    }
}
