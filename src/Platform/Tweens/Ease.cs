namespace FarmCart.Platform;

public enum Ease { Linear, EaseInQuad, EaseOutQuad, EaseInOutQuad, EaseInCubic, EaseOutCubic, EaseInOutCubic, EaseInSine, EaseOutSine, EaseInOutSine, EaseOutBack, EaseInBack, EaseOutBounce, Spring, Punch }

public enum LoopKind { None, Loop, PingPong }
