namespace FarmCart.Platform.Ui;

public sealed class Slider : Widget
{
    public bool Interactable { get; set; } = true;
    public float Min { get; set; }
    public float Max { get; set; } = 1f;
    public float Value { get; set; } = 1f;
    /// <summary>Called with the new value (float) when the player drags it.</summary>
    public Binding? OnChanged { get; set; }
}
