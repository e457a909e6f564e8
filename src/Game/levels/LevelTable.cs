namespace FarmCart.Game.Levels;

/// <summary>The eight levels in play order; each level's record is in its own file, <c>Level1.cs</c> … <c>Level8.cs</c>.</summary>
public static class LevelTable
{
    public static readonly LevelRecord[] All =
        [Level1.Record, Level2.Record, Level3.Record, Level4.Record, Level5.Record, Level6.Record, Level7.Record, Level8.Record];

    public static int Count => All.Length;

    /// <summary>The record of level 1 to 8, or null for any other number.</summary>
    public static LevelRecord? Of(int level) => level >= 1 && level <= All.Length ? All[level - 1] : null;

    /// <summary>The level whose gates the named counter class counts.</summary>
    public static LevelRecord OfCounter(string counter) => ByCounter[counter];

    // looked up on every gate the cart touches: found once, so a touch takes no memory
    static readonly Dictionary<string, LevelRecord> ByCounter =
        All.Where(l => l.Counter is not null).ToDictionary(l => l.Counter!.Counter, StringComparer.Ordinal);

    /// <summary>The name the herd goes by in the crossings.</summary>
    public const string Herd = gameoverTrigger.Herd;
}
