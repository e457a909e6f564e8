using FarmCart.Platform.Core;

namespace FarmCart.Platform.Rendering;

public enum LightKind { Directional, Point }
