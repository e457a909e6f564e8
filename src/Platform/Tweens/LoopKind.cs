namespace FarmCart.Platform.Tweens;

/// <summary>How a tween goes on after one pass: it ends, restarts from its start values, or turns back.</summary>
public enum LoopKind { None, Loop, PingPong }
