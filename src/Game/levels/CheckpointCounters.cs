using FarmCart.Platform.Core;

namespace FarmCart.Game.Levels;

/// <summary>
/// The checkpoint counter classes by name, as a level's <see cref="CheckpointRow"/> names them:
/// how one is put on its level's cart and how its shared count is zeroed. A new counter class
/// is one line here.
/// </summary>
public static class CheckpointCounters
{
    static readonly Dictionary<string, (Action<SceneObject> AddTo, Action Zero, Func<int> Count)> ByName = new(StringComparer.Ordinal)
    {
        [nameof(game)] = (c => c.AddComponent<game>(), () => game.i = 0, () => game.i),
        [nameof(game1)] = (c => c.AddComponent<game1>(), () => game1.i = 0, () => game1.i),
        [nameof(game2)] = (c => c.AddComponent<game2>(), () => game2.i = 0, () => game2.i),
        [nameof(game3)] = (c => c.AddComponent<game3>(), () => game3.i = 0, () => game3.i),
        [nameof(game4)] = (c => c.AddComponent<game4>(), () => game4.i = 0, () => game4.i),
    };

    /// <summary>The shared count of the named counter class: the gates counted so far.</summary>
    public static int Count(string counter) => ByName[counter].Count();

    /// <summary>Zeroes the shared count of the named counter class.</summary>
    public static void Zero(string counter) => ByName[counter].Zero();

    /// <summary>Zeroes every counter class's shared count.</summary>
    public static void ZeroAll()
    {
        foreach (var (_, zero, _) in ByName.Values) zero();
    }

    /// <summary>Puts the counters of the levels walked with this cart on it, in the table's order.</summary>
    public static void AddTo(SceneObject cart)
    {
        foreach (var level in LevelTable.All)
            if (level.Counter is { } row && level.Cart == cart.Name) ByName[row.Counter].AddTo(cart);
    }
}
