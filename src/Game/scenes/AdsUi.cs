using System.Numerics;
using FarmCart.Game.Scenes.Art;
using FarmCart.Platform.Core;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Scenes;
using FarmCart.Platform.Ui;

namespace FarmCart.Game.Scenes;

/// <summary>
/// The plain widgets of the ad panels, built with the menus' <see cref="UiKit"/>: rounded cards that
/// take the pointer, labels and flat buttons. Positions are a widget's centre from its anchor (the
/// parent's centre unless given), in reference pixels, y down.
/// </summary>
internal static class AdsUi
{
    public static readonly Color Card = new(0.98f, 0.95f, 0.86f);
    public static readonly Color Ink = new(0.2f, 0.14f, 0.08f);
    public static readonly Color Green = new(0.27f, 0.6f, 0.25f);
    public static readonly Color Red = new(0.72f, 0.22f, 0.18f);
    public static readonly Color Blue = new(0.22f, 0.45f, 0.72f);
    public static readonly Color Grey = new(0.42f, 0.42f, 0.42f);
    public static readonly Color ShadeColour = new(0.02f, 0.04f, 0.06f, 0.6f);

    public static SceneObject Canvas(Scene scene, string name, int sortOrder, SceneObject? parent = null, bool active = true) =>
        UiKit.Canvas(scene, name, sortOrder, scene.Create(name, parent, active));

    public static UiRect Stretch(SceneObject o) => UiKit.Stretch(o);

    /// <summary>A full-screen shade that keeps clicks from what is under it.</summary>
    public static void Shade(Scene scene, SceneObject parent, string name) => UiKit.Shade(scene, parent, name, ShadeColour);

    /// <summary>A card or strip; unlike the menus' blocks it takes the pointer, so an ad panel is never clicked through.</summary>
    public static Image Block(Scene scene, SceneObject parent, string name, Vector2 center, Vector2 size, Color color,
        float corner = 14, Vector2? anchor = null, bool active = true) =>
        UiKit.Block(scene, parent, name, center, size, color, corner, blocksPointer: true, anchor, active);

    public static Text Label(Scene scene, SceneObject parent, string name, string text, Vector2 center, Vector2 size, int fontSize,
        Color color, bool bold = false, TextAlign align = TextAlign.Center) =>
        UiKit.Label(scene, parent, name, text, center, size, fontSize, color, bold, align);

    /// <summary>A flat button with a caption; each binding is called in turn on a click.</summary>
    public static Button Button(Scene scene, SceneObject parent, string name, string caption, Vector2 center, Vector2 size, Color color,
        params Binding[] bindings)
    {
        var o = Block(scene, parent, name, center, size, color, corner: 10).Owner;
        var b = o.AddComponent<Button>(b => b.OnClick.AddRange(bindings));
        Label(scene, o, name + "Caption", caption, Vector2.Zero, size - new Vector2(10, 6), size.Y >= 56 ? 30 : 20, Color.White, bold: true);
        return b;
    }
}
