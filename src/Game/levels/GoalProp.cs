namespace FarmCart.Game.Levels;

/// <summary>What waits beside a level's goal.</summary>
public enum GoalProp { None, WaterPump, Crossroads, ChurnStand, MarketStall, LaneGate, WestBarn }
