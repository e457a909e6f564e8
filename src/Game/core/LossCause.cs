using FarmCart.Game.Levels;
using FarmCart.Platform.Core;

namespace FarmCart.Game.Core;

/// <summary>What ended a lost level, as the game-over dialog tells it.</summary>
public enum LossCause
{
    /// <summary>Lost some other way: the dialog says only that the cart did not make it.</summary>
    Unknown,
    Truck,
    Herd,
    Clock,
}

/// <summary>The cause of a loss from what the cart ran into, and the line the game-over dialog shows for it.</summary>
public static class LossCauses
{
    /// <summary>A truck, a sheep of the herd, or something else tagged as a hazard.</summary>
    public static LossCause Of(SceneObject hazard)
    {
        for (var o = hazard; o is not null; o = o.Parent)
        {
            if (o.Name.StartsWith("Cement_Truck", StringComparison.Ordinal)) return LossCause.Truck;
            if (o.Name == gameoverTrigger.Herd) return LossCause.Herd;
        }
        return LossCause.Unknown;
    }

    public static string Line(LossCause cause) => cause switch
    {
        LossCause.Truck => "A truck hit the cart!",
        LossCause.Herd => "The cart ran into the herd!",
        LossCause.Clock => "The clock ran out!",
        _ => "The cart did not make it.",
    };
}
