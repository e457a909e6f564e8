using FarmCart.Game.Scenes.Art;
using System.Numerics;
using FarmCart.Game.Effects;
using FarmCart.Platform.Core;
using FarmCart.Platform.Input;
using FarmCart.Platform.Scenes;
using FarmCart.Platform.Ui;

namespace FarmCart.Game.Scenes;

/// <summary>Helpers the effect placements of the scenes share.</summary>
internal static class SceneEffects
{
    /// <summary>Every object of the scene with this name (the backdrops repeat names such as "Cloud").</summary>
    public static IEnumerable<SceneObject> Named(Scene scene, string name) => scene.Objects().Where(o => o.Name == name);

    /// <summary>
    /// Anchor a widget at the point where it rests now, so that its anchored position (0, 0) is
    /// its place on the screen (where the fly-in brings it), then move it off by <paramref name="from"/>.
    /// </summary>
    public static UiRect WaitOffPlace(SceneObject o, Vector2 from)
    {
        var rect = o.GetComponent<UiRect>() ?? throw new InvalidOperationException($"'{o.Name}' has no UI rectangle");
        var (min, size) = rect.ReferenceRect();
        var rest = min + size * rect.Pivot;
        Vector2 parentMin = Vector2.Zero, parentSize = new(Screen.ReferenceWidth, Screen.ReferenceHeight);
        if (o.Parent?.GetComponent<UiRect>() is { } parent) (parentMin, parentSize) = parent.ReferenceRect();
        var anchor = (rest - parentMin) / parentSize;
        // a stretched rectangle keeps its span: its size is what the anchors add to it
        var span = (rect.AnchorMax - rect.AnchorMin) * parentSize + rect.Size;
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.Size = span;
        rect.AnchoredPosition = from;
        return rect;
    }

    /// <summary>A turning ring of dots on a loading panel, under its text.</summary>
    public static void LoadingSpinner(Scene scene, SceneObject panel, Vector2 anchor)
    {
        var spinner = scene.Create("LoadingSpinner", panel);
        spinner.AddComponent<UiRect>(r => { r.AnchorMin = r.AnchorMax = anchor; r.Size = new Vector2(96, 96); });
        spinner.AddComponent<Image>(i => { i.Picture = EffectsArt.Spinner(); i.RaycastTarget = false; });
        spinner.AddComponent<LoopRotate>();
    }

    /// <summary>The backdrop's clouds drift to the left and come round again.</summary>
    public static void DriftClouds(Scene scene, float left, float right)
    {
        foreach (var cloud in Named(scene, "Cloud"))
        {
            cloud.AddComponent<ScrollScript>();
            cloud.AddComponent<DriftLoop>(d => { d.left = left; d.right = right; });
        }
    }
}
