using FarmCart.Platform.Core;

namespace FarmCart.Platform.Ui;

/// <summary>The UI toolkit's camera component: while off, the widgets of its layer ignore the pointer.</summary>
public sealed class UiToolkitCamera : Component { }
