namespace FarmCart.Platform.Input;

/// <summary>What happened on a device: a key or the pointer's button went down or up, or the pointer moved.</summary>
public enum InputEventKind : byte { KeyDown, KeyUp, PointerDown, PointerUp, PointerMove }
