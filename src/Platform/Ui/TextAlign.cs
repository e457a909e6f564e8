using System.Numerics;
using FarmCart.Platform.Core;
using FarmCart.Platform.Rendering;

namespace FarmCart.Platform.Ui;

public enum TextAlign { Left, Center, Right }
