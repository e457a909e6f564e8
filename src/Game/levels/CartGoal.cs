namespace FarmCart.Game.Levels;

/// <summary>
/// What the cart's own goal handler does at the level's goal, in this order: raise the goal flag,
/// free the crates by the goal (when the level has them), hold a cart, then end the level at
/// once or play its closing scene, and put the level's root away.
/// </summary>
public sealed record CartGoal(bool SetsGameover, string? Holds, bool ClosingScene, bool PutsRootAway);
