/*
 * Names what a script command does, one value per command word.
 */
using FarmCart.Platform.Input;
using FarmCart.Platform.Routines;

namespace FarmCart.Platform.Hosting;

public enum ScriptOp { Wait, Click, Press, Release, Hold, Key, Network, Ad, WaitLog, Expect, Snapshot }
