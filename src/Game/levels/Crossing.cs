namespace FarmCart.Game.Levels;

/// <summary>
/// One crossing of a level's track: the hazard (a truck by its name, or the herd), where on the
/// route it crosses, which side it comes from (+1 the right of the way, -1 the left), and how far
/// either side of the track it waits and stops.
/// </summary>
public sealed record Crossing(string Hazard, float AtDistance, int FromSide, float Reach)
{
    /// <summary>The tag of the zone that lets this crossing's hazard go: the trucks' or the herd's.</summary>
    public string Zone => Hazard == LevelTable.Herd ? gameoverTrigger.ZoneTag : move.ZoneTag;
}
