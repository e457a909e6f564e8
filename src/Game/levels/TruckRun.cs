namespace FarmCart.Game.Levels;

/// <summary>A truck's run: the truck, the local axis it drives along ("x" or "z"), where it stops, how long it takes.</summary>
public readonly record struct TruckRun(string Truck, string Axis, float To, float Seconds);
