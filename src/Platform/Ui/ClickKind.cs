using System.Numerics;
using FarmCart.Platform.Controls;
using FarmCart.Platform.Core;
using FarmCart.Platform.Physics;
using FarmCart.Platform.Sprites2D;

namespace FarmCart.Platform.Ui;

public enum ClickKind { Click, Hold, Toggle }
