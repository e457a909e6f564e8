using System.Numerics;
using FarmCart.Platform.Core;
using FarmCart.Platform.Input;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Scenes;
using FarmCart.Platform.Ui;

namespace FarmCart.Game.Scenes.Art;

/// <summary>
/// Builds the menus' widgets. Positions are offsets of a widget's centre from its parent's
/// centre, in reference pixels (y down); <see cref="At"/> turns a point of the 1280x720 screen
/// into such an offset for widgets placed straight on a canvas.
/// </summary>
internal static class UiKit
{
    public static Vector2 At(float x, float y) => new(x - Screen.ReferenceWidth / 2f, y - Screen.ReferenceHeight / 2f);

    public static SceneObject Canvas(Scene scene, string name, int sortOrder, SceneObject? onto = null)
    {
        var o = onto ?? scene.Create(name);
        o.AddComponent<Canvas>(c => c.SortOrder = sortOrder);
        Stretch(o);
        return o;
    }

    /// <summary>Give an object a rectangle that covers its parent (or the screen).</summary>
    public static UiRect Stretch(SceneObject o) => o.AddComponent<UiRect>(r =>
    {
        r.AnchorMin = Vector2.Zero;
        r.AnchorMax = Vector2.One;
        r.Size = Vector2.Zero;
    });

    /// <summary>A widget's rectangle; <paramref name="anchor"/> moves the point it is placed from (the parent's centre unless given).</summary>
    public static SceneObject Rect(Scene scene, SceneObject parent, string name, Vector2 center, Vector2 size, bool active = true, Vector2? anchor = null)
    {
        var o = scene.Create(name, parent, active);
        o.AddComponent<UiRect>(r =>
        {
            if (anchor is { } a) { r.AnchorMin = a; r.AnchorMax = a; }
            r.AnchoredPosition = center;
            r.Size = size;
        });
        return o;
    }

    public static Image Picture(Scene scene, SceneObject parent, string name, Vector2 center, Texture picture, Vector2? size = null, bool active = true)
    {
        var o = Rect(scene, parent, name, center, size ?? new Vector2(picture.Width, picture.Height), active);
        return o.AddComponent<Image>(i => { i.Picture = picture; i.RaycastTarget = false; });
    }

    /// <summary>A plain coloured rectangle (rounded when asked).</summary>
    public static Image Block(Scene scene, SceneObject parent, string name, Vector2 center, Vector2 size, Color color, float corner = 0, bool blocksPointer = false,
        Vector2? anchor = null, bool active = true)
    {
        var o = Rect(scene, parent, name, center, size, active, anchor);
        return o.AddComponent<Image>(i => { i.Color = color; i.CornerRadius = corner; i.RaycastTarget = blocksPointer; });
    }

    /// <summary>A full-screen shade that also stops clicks reaching what is under it.</summary>
    public static Image Shade(Scene scene, SceneObject parent, string name, Color color)
    {
        var o = scene.Create(name, parent);
        Stretch(o);
        return o.AddComponent<Image>(i => { i.Color = color; i.RaycastTarget = true; });
    }

    public static Text Label(Scene scene, SceneObject parent, string name, string text, Vector2 center, Vector2 size, int fontSize, Color color,
        bool bold = false, TextAlign align = TextAlign.Center)
    {
        var o = Rect(scene, parent, name, center, size);
        return o.AddComponent<Text>(t => { t.Value = text; t.FontSize = fontSize; t.Color = color; t.Bold = bold; t.Align = align; });
    }

    /// <summary>A label with a soft drop shadow, for words over pictures.</summary>
    public static Text Title(Scene scene, SceneObject parent, string name, string text, Vector2 center, Vector2 size, int fontSize, Color color, Color shadow)
    {
        float drop = MathF.Max(2, fontSize / 18f);
        Label(scene, parent, name + " shadow", text, center + new Vector2(drop, drop * 1.3f), size, fontSize, shadow, bold: true);
        return Label(scene, parent, name, text, center, size, fontSize, color, bold: true);
    }

    /// <summary>A button with a painted face, calling an operation of the target when clicked.</summary>
    public static Button Button(Scene scene, SceneObject parent, string name, Vector2 center, Texture face, SceneObject target, string operation,
        string? argument = null, string? caption = null, int fontSize = 34, Vector2? size = null)
    {
        var o = Rect(scene, parent, name, center, size ?? new Vector2(face.Width, face.Height));
        o.AddComponent<Image>(i => i.Picture = face);
        var b = o.AddComponent<Button>(b => b.OnClick.Add(new Binding(target, operation, argument)));
        if (caption is not null)
        {
            var box = (size ?? new Vector2(face.Width, face.Height)) - new Vector2(16, 20);
            Title(scene, o, name + " caption", caption, new Vector2(0, -4), box, fontSize, Color.White, new Color(0, 0, 0, 0.35f));
        }
        return b;
    }

    public static Toggle Switch(Scene scene, SceneObject parent, string name, Vector2 center, SceneObject target, string operation)
    {
        var o = Rect(scene, parent, name, center, new Vector2(112, 52));
        return o.AddComponent<Toggle>(t => { t.OnChanged = new Binding(target, operation); t.Label = ""; });
    }

    public static Slider Slider(Scene scene, SceneObject parent, string name, Vector2 center, float width, float min, float max, float value,
        SceneObject target, string operation)
    {
        var o = Rect(scene, parent, name, center, new Vector2(width, 40));
        return o.AddComponent<Slider>(s => { s.Min = min; s.Max = max; s.Value = value; s.OnChanged = new Binding(target, operation); });
    }
}
