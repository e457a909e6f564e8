/*
 * Describes one fixed level-sized picture by formula, so that two different renderers can draw it
 * alike. Build turns it into engine objects, while Prop, Label, UiRectOf and the camera constants
 * give the same numbers to a loop that has no engine. Nothing here is random or changes over time,
 * which keeps runs comparable.
 */
using System.Numerics;
using FarmCart.Platform.Core;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Scenes;
using FarmCart.Platform.Ui;

namespace FarmCart.Bench;

/// <summary>
/// A scene the size of a level for the window benchmark: a textured field, 400 lit props in
/// rows, a sun, a driving-height camera, and a HUD of 30 UI elements of which 20 are texts.
/// </summary>
internal static class DesktopLevelScene
{
    /// <summary>
    /// UI elements numbered below Texts are labels and the rest are buttons, so Texts must not
    /// exceed UiElements.
    /// </summary>
    public const int Props = 400, UiElements = 30, Texts = 20;
    public static readonly PrimitiveShape[] Shapes = [PrimitiveShape.Cube, PrimitiveShape.Sphere, PrimitiveShape.Cylinder, PrimitiveShape.Cone];

    /// <summary>Where prop i stands, how big it is and its colour (the bare loop draws the same).</summary>
    public static (Vector3 At, Vector3 Scale, float Yaw, Color Color, PrimitiveShape Shape) Prop(int i)
    {
        // Twenty props to a row, 2 apart in x and 4 apart in z. Prop 45 is row 2, column 5: it
        // stands at x = -9, z = 12, is 1.2 tall in scale, is turned 765 % 360 = 45 degrees and is
        // a sphere.
        int row = i / 20, col = i % 20;
        var at = new Vector3(-19 + col * 2f, 0.6f, 4 + row * 4f);
        var scale = new Vector3(0.9f, 1.2f + (i % 3) * 0.3f, 0.9f);
        var color = new Color(0.35f + (i % 5) * 0.12f, 0.3f + (i % 7) * 0.08f, 0.25f + (i % 3) * 0.15f);
        return (at, scale, i * 17 % 360, color, Shapes[i % Shapes.Length]);
    }

    public static readonly Vector3 CameraAt = new(0, 6, -10);
    public static readonly Vector3 CameraLooksAt = new(0, 1, 20);

    public static string Label(int i) => i switch
    {
        0 => "01:25",
        1 => "Level 3",
        _ => $"Label {i}: bring the milk",
    };

    public static void Build(Scene scene)
    {
        var cam = scene.Create("Main Camera", CameraAt);
        cam.Transform.LookAt(CameraLooksAt);
        cam.AddComponent<Camera>(c => c.CullingMask = Layers.WorldMask);
        var sun = scene.Create("Sun");
        sun.Transform.EulerAngles = new Vector3(50, 30, 0);
        sun.AddComponent<Light>();

        var grass = new Texture("grass", 64, 64);
        // Adding the two square numbers and taking the parity gives a checkerboard of 8-texel
        // squares.
        grass.Fill((x, y) => ((x / 8 + y / 8) % 2 == 0) ? new Color(0.36f, 0.62f, 0.25f) : new Color(0.3f, 0.55f, 0.2f));
        var ground = scene.Create("Ground");
        ground.Transform.LocalScale = new Vector3(200, 1, 200);
        ground.AddComponent<MeshRenderer>(r => { r.Mesh = Mesh.Primitive(PrimitiveShape.Plane); r.Material = new Material(Color.White, grass) { TextureScale = new Vector2(40, 40) }; });

        for (int i = 0; i < Props; i++)
        {
            var p = Prop(i);
            var o = scene.Create("Prop " + i, p.At);
            o.Transform.LocalScale = p.Scale;
            o.Transform.EulerAngles = new Vector3(0, p.Yaw, 0);
            o.AddComponent<MeshRenderer>(r => { r.Mesh = Mesh.Primitive(p.Shape); r.Material = new Material(p.Color); });
        }

        var canvas = scene.Create("Canvas");
        canvas.AddComponent<Canvas>();
        for (int i = 0; i < UiElements; i++)
        {
            // Labels fill four columns and buttons one row: element 5 starts at (330, 56), element
            // 20 at (20, 640), and the last button ends at x = 1246, inside the 1280 width.
            var rect = UiRectOf(i);
            var o = scene.Create("ui " + i, canvas);
            // With anchors and pivot all at zero, the anchored position is the rectangle's own Min
            // corner, which is what the bare loop draws from.
            o.AddComponent<UiRect>(r => { r.AnchorMin = r.AnchorMax = Vector2.Zero; r.Pivot = Vector2.Zero; r.AnchoredPosition = rect.Min; r.Size = rect.Size; });
            if (i < Texts) o.AddComponent<Text>(t => { t.Value = Label(i); t.FontSize = 22; t.Align = TextAlign.Left; });
            else
            {
                // The bare loop writes this colour as bytes, 242, 140, 38 and 230, so the two have
                // to change together.
                o.AddComponent<Image>(img => { img.Color = new Color(0.95f, 0.55f, 0.15f, 0.9f); });
                o.AddComponent<Button>();
            }
        }
    }

    /// <summary>The rectangle of UI element i in reference pixels (equal to window pixels at 1280x720).</summary>
    public static (Vector2 Min, Vector2 Size) UiRectOf(int i) =>
        i < Texts ? (new Vector2(20 + (i % 4) * 310, 20 + (i / 4) * 36), new Vector2(300, 32))
                  : (new Vector2(20 + (i - Texts) * 124, 640), new Vector2(110, 56));
}
