using FarmCart.Platform.Ads;
using FarmCart.Platform.Input;
using FarmCart.Platform.Routines;
using FarmCart.Platform.Ui;

namespace FarmCart.Platform.Hosting;

public enum KeyAction { Down, Up, Tap }
