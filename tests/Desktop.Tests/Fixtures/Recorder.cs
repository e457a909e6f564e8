using FarmCart.Platform.Core;

namespace FarmCart.Desktop.Tests.Fixtures;

/// <summary>Hears the operations buttons call by name, in order.</summary>
public sealed class Recorder : Component
{
    public List<string> Heard { get; } = new();
    public void WalkDown() => Heard.Add("WalkDown");
    public void WalkUp() => Heard.Add("WalkUp");
    public void Hit() => Heard.Add("Hit");
    public void Hit2D() => Heard.Add("Hit2D");
}
