using System.Numerics;

namespace FarmCart.Platform.Desktop.Input;

/// <summary>The mouse's main button went down or up at this window pixel.</summary>
internal readonly record struct ButtonEvent(bool Down, Vector2 At);
