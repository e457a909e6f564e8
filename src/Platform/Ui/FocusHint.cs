using FarmCart.Platform.Core;

namespace FarmCart.Platform.Ui;

/// <summary>
/// What a screen tells the keyboard and pad about one of its controls: the control focus goes to
/// first when its panel comes up (or when it appears on a panel already up), and the control that
/// Escape (or the pad's B) presses. Everything else about focus is the engine's.
/// </summary>
public sealed class FocusHint : Component
{
    /// <summary>Focus goes here when it shows; several on a panel: the first in reading order.</summary>
    public bool Default { get; set; }
    /// <summary>Escape presses this one while its panel is on top.</summary>
    public bool Back { get; set; }

    /// <summary>Mark the control on this object as its panel's first choice.</summary>
    public static void MarkDefault(SceneObject o) => Of(o).Default = true;

    /// <summary>Mark the control on this object as its panel's way back.</summary>
    public static void MarkBack(SceneObject o) => Of(o).Back = true;

    static FocusHint Of(SceneObject o) => o.GetComponent<FocusHint>() ?? o.AddComponent<FocusHint>();
}
