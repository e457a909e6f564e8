/*
 * Choices for Light.Kind; Directional, its initial value, is also the enum's zero.
 */
namespace FarmCart.Platform.Rendering;

public enum LightKind { Directional, Point }
