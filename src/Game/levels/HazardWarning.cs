namespace FarmCart.Game.Levels;

/// <summary>
/// How a level's crossings warn before their hazards go. <paramref name="Zone"/> names the hazards
/// by the tag of the zone that lets them go (the trucks' or the herd's); the cart sets the warning
/// off <paramref name="Room"/> units before the first of their paths, which is the room a player
/// has to stop in; the beacon flashes and the horn or bleat sounds for <paramref name="Lead"/>
/// seconds before the hazards are let go.
/// </summary>
public readonly record struct HazardWarning(string Zone, float Room, float Lead);
