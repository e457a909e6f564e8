using FarmCart.Platform.Controls;
using FarmCart.Platform.Physics;
using FarmCart.Platform.Sprites2D;

namespace FarmCart.Platform.Ui;

/// <summary>What kind of thing the pointer landed on.</summary>
public enum PointerTargetKind { None, Blocker, Button, HoldButton, Toggle, Slider, Joystick, Button2D, Collider }
