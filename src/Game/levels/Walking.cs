namespace FarmCart.Game.Levels;

/// <summary>
/// How fast the carts walk and turn. The turn steps are per frame, tuned for the game's fixed 60
/// steps a second; the walking speeds are per second of game time.
/// </summary>
public static class Walking
{
    /// <summary>The big cart's walk, units per second.</summary>
    public const float BigCartSpeed = 2.5f;
    /// <summary>The big cart's turn, degrees per frame.</summary>
    public const float BigCartTurnStep = 0.75f;

    /// <summary>The small cart's walk on the hold buttons, units per second.</summary>
    public const float SmallCartSpeed = 4f;
    /// <summary>The small cart's turn on the hold buttons, degrees per frame.</summary>
    public const float SmallCartTurnStep = 0.5f;

    /// <summary>The small cart's walk on the joystick, units per second.</summary>
    public const float JoystickSpeed = 4f;
    /// <summary>The small cart's turn on the joystick, degrees per frame.</summary>
    public const float JoystickTurnStep = 0.8f;

    /// <summary>The turn step of a cart on its hold buttons, degrees per frame.</summary>
    public static float TurnStep(string cart) => cart == Carts.Big ? BigCartTurnStep : SmallCartTurnStep;

    /// <summary>Walking speed and turn rate (per second at 60 frames a second) of a cart on its hold buttons.</summary>
    public static (float UnitsPerSecond, float DegreesPerSecond) Pace(string cart) => cart == Carts.Big
        ? (BigCartSpeed, BigCartTurnStep * 60)
        : (SmallCartSpeed, SmallCartTurnStep * 60);
}
