namespace FarmCart.Game.Levels;

/// <summary>
/// What the goal handler of the car controllers does at the level's goal: whether the game runs
/// at full speed again, which machine it holds, and whether the closing scene plays rather than
/// the dialog coming at once.
/// </summary>
public sealed record MachineGoal(bool FullSpeed, string Held, bool ClosingScene);
