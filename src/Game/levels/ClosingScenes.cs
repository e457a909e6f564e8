namespace FarmCart.Game.Levels;

/// <summary>The set pieces of the dairy yard that a closing scene plays, by their scene names.</summary>
public static class ClosingScenes
{
    public const string Milk = "Milk Animation", Pump = "PumpAnim", Passengers = "Passenger Walking Animation";
}
