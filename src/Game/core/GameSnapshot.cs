/*
 * Adds two JSON sections to the engine's snapshot as callbacks, so values are read when a section
 * is written, not at registration. One reflects over the shared state, so a new public bool, int
 * or float field there appears unasked and a rename changes its key; the other lists its flags by
 * hand.
 */
using System.Reflection;
using System.Text.Json;
using FarmCart.Game.Levels;
using FarmCart.Platform.Core;
using FarmCart.Platform.Ui;

namespace FarmCart.Game.Core;

/// <summary>The game's sections of the state snapshot: the shared game state and the gameplay flags.</summary>
public static class GameSnapshot
{
    // every number and flag of the shared game state, by its own name, in declaration order
    static readonly FieldInfo[] stateFields = typeof(GameManager)
        .GetFields(BindingFlags.Instance | BindingFlags.Public)
        .Where(f => f.FieldType == typeof(bool) || f.FieldType == typeof(int) || f.FieldType == typeof(float))
        .OrderBy(f => f.MetadataToken)
        .ToArray();

    public static void Register(Engine engine)
    {
        engine.Snapshot.AddSection("GameManager", WriteGameManager);
        engine.Snapshot.AddSection("GameController", w =>
        {
            w.WriteStartObject();
            // Static flags, so this section needs no live controller.
            w.WriteBoolean(nameof(GameController.gameover), GameController.gameover);
            w.WriteBoolean(nameof(GameController.levelcomplet), GameController.levelcomplet);
            w.WriteBoolean(nameof(GameController.down1), GameController.down1);
            w.WriteEndObject();
        });
    }

    static void WriteGameManager(Utf8JsonWriter w)
    {
        // Fetched on each write because a reset drops the old instance; reading it creates one if
        // none exists.
        var gm = GameManager.Instance;
        w.WriteStartObject();
        foreach (var f in stateFields)
        {
            switch (f.GetValue(gm))
            {
                case bool b: w.WriteBoolean(f.Name, b); break;
                case int i: w.WriteNumber(f.Name, i); break;
                // NaN and infinities fail this guard and become null below, as WriteNumber throws
                // on them.
                case float v when float.IsFinite(v): w.WriteNumber(f.Name, v); break;
                default: w.WriteNull(f.Name); break;
            }
        }
        w.WriteEndObject();
    }
}
