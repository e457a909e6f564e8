/*
 * Choices for Camera.Clear; Sky, its initial value, is also the enum's zero.
 */
namespace FarmCart.Platform.Rendering;

public enum CameraClear { Sky, SolidColor, DepthOnly }
