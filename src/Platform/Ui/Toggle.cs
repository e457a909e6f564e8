namespace FarmCart.Platform.Ui;

public sealed class Toggle : Widget
{
    public bool Interactable { get; set; } = true;
    public bool IsOn { get; set; } = true;
    /// <summary>Called with the new state (bool) when the player flips it.</summary>
    public Binding? OnChanged { get; set; }
    public string Label { get; set; } = "";
}
