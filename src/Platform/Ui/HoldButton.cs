namespace FarmCart.Platform.Ui;

/// <summary>A hold button: reports down when a press begins and up when it ends.</summary>
public sealed class HoldButton : Widget
{
    public bool Interactable { get; set; } = true;
    public Binding? Down { get; set; }
    public Binding? Up { get; set; }
    public bool Held { get; internal set; }
    public bool Hovered { get; internal set; }
    internal int holders;      // fingers and keys on it: down on the first, up when the last lets go
}
