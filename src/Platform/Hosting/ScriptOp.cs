using FarmCart.Platform.Ads;
using FarmCart.Platform.Input;
using FarmCart.Platform.Routines;
using FarmCart.Platform.Ui;

namespace FarmCart.Platform.Hosting;

public enum ScriptOp { Wait, Click, Press, Release, Hold, Key, Network, Ad, WaitLog, Expect, Snapshot }
