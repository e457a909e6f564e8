using System.Numerics;
using FarmCart.Platform.Core;

namespace FarmCart.Platform.Rendering;

public enum CameraClear { Sky, SolidColor, DepthOnly }
