using System.Numerics;
using FarmCart.Platform.Core;

namespace FarmCart.Platform.Ui;

/// <summary>A button a person could press right now: what it calls, on which object, and where its centre is.</summary>
public readonly record struct ClickableButton(string Operation, string? Argument, SceneObject Object, ClickKind Kind, Vector2 Centre);
