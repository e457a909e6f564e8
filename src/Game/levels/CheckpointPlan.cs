using System.Numerics;

namespace FarmCart.Game.Levels;

/// <summary>A checkpoint gate where it stands: its trigger's name, its place on the ground (x, z) and the way it faces.</summary>
public sealed record CheckpointPlan(string Name, Vector2 At, float Heading);
