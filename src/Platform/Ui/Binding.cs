using FarmCart.Platform.Core;

namespace FarmCart.Platform.Ui;

/// <summary>A button's call: the operation named on the components of a target object, with an optional text argument.</summary>
public sealed record Binding(SceneObject Target, string Operation, string? Argument = null)
{
    public int Invoke(object? argument = null) => Target.SendMessage(Operation, argument ?? Argument);
}
