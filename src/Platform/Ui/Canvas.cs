using FarmCart.Platform.Core;

namespace FarmCart.Platform.Ui;

/// <summary>
/// Root of a group of screen-space widgets. Canvases draw in <see cref="SortOrder"/> (higher on
/// top). When <see cref="PointerCamera"/> is set, the canvas belongs to the UI toolkit layer of
/// that camera component and its widgets take the pointer only while the component is enabled.
/// </summary>
public sealed class Canvas : Component
{
    public int SortOrder { get; set; }
    public UiToolkitCamera? PointerCamera { get; set; }

    public bool TakesPointer => PointerCamera is null || (PointerCamera.Enabled && PointerCamera.Owner.ActiveInScene);
}
