namespace FarmCart.Game.Levels;

/// <summary>
/// One crossing of a level's track: the hazard (a truck by its name, or the herd), where on the
/// route it crosses, which side it comes from (+1 the right of the way, -1 the left), how far
/// either side of the track it waits and stops, and the gap left between the zone that sets it
/// off and its path, which is all the room a player has to stop in.
/// </summary>
public sealed record Crossing(string Hazard, float AtDistance, int FromSide, float Reach, float Gap);
