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
/// </summary>
internal sealed class UiDrawer
{
    readonly TextureCache textures;
    readonly TextPainter text;
    Canvas[] canvases = new Canvas[8];
    float scale;
    Vector2 offset;
    int width, height;

    public UiDrawer(TextureCache textures, TextPainter text)
    {
        this.textures = textures;
        this.text = text;
    }

    public int Drawn { get; private set; }

    public void Draw(Engine engine, int screenW, int screenH)
    {
        Drawn = 0;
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
        for (int k = 0; k < n; k++)
        {
            DrawTree(canvases[k].Owner, canvases[k]);
            canvases[k] = null!;
        }
        FocusMarkDrawer.Draw(engine);
    }

    void DrawTree(SceneObject o, Canvas root)
    {
        if (!o.ActiveInScene) return;
        var own = o.GetComponent<Canvas>();
        if (own is not null && own != root) return; // a nested canvas draws in its own turn
        bool turned = PushOwnTurn(o);
        DrawObject(o);
        var children = o.Transform.Children;
        for (int i = 0; i < children.Count; i++) DrawTree(children[i].Owner, root);
        if (turned) Rlgl.PopMatrix();
    }

    /// <summary>
    /// A widget's own turn about z and its scale (a rocking or pulsing button) apply about its
    /// pivot, to it and everything it holds; the pointer still uses the upright rectangle. A
    /// positive turn is counter-clockwise on the screen, as on the sprite layer.
    /// </summary>
    bool PushOwnTurn(SceneObject o)
    {
        var tr = o.Transform;
        var s = tr.LocalScale;
        if (s.X == 1 && s.Y == 1 && tr.LocalRotation == Quaternion.Identity) return false;
        var rect = o.GetComponent<UiRect>();
        if (rect is null) return false;
        var (min, size) = rect.ScreenRect(width, height);
        var pivot = min + size * rect.Pivot;
        Rlgl.PushMatrix();
        Rlgl.Translatef(pivot.X, pivot.Y, 0);
        Rlgl.Rotatef(-tr.LocalEulerAngles.Z, 0, 0, 1);
        Rlgl.Scalef(s.X, s.Y, 1);
        Rlgl.Translatef(-pivot.X, -pivot.Y, 0);
        return true;
    }

    void DrawObject(SceneObject o)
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
        var tint = LookOf(button, hold);
        if (image is not null) DrawImage(image, min, size, tint);
        if (toggle is not null) DrawToggle(toggle, min, size);
        if (slider is not null) DrawSlider(slider, min, size);
        if (stick is not null) DrawJoystick(stick, min, size);
        if (label is not null) DrawLabel(label, min, size);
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
