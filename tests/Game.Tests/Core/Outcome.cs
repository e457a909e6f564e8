using System.Numerics;
using FarmCart.Game.Core;
using FarmCart.Game.Levels;
using FarmCart.Game.Tests.Harness;
using FarmCart.Game.Tests.Levels;
using FarmCart.Platform.Core;
using FarmCart.Platform.Physics;
using FarmCart.Platform.Prefs;

namespace FarmCart.Game.Tests.Core;

/// <summary>Helpers for the ends of a level: carts moved onto what they should touch, dialogs, log counts.</summary>
static class Outcome
{
    /// <summary>The level past its instructions, clock running.</summary>
    public static GameRun Playing(int level, Action<GameManager>? before = null, Preferences? prefs = null) =>
        Play.Level(level, before, prefs).Ok().PanelOut();

    public static string CartOf(int level) => LevelTable.Of(level)!.Cart;

    /// <summary>No truck or herd sets off and none of them ends the run (tests that move the cart by hand).</summary>
    public static GameRun NoHazards(this GameRun run)
    {
        foreach (var name in new[] { "vardock1", " Vardock" })
            if (run.Engine.Scenes.Active.FindIncludingInactive(name) is { } cart)
                foreach (var c in cart.Components)
                    if (c is gameover) c.Enabled = false;
        return run.NoWarnings();
    }

    /// <summary>No crossing warns, so none lets its hazards go.</summary>
    public static GameRun NoWarnings(this GameRun run)
    {
        foreach (var w in Warnings(run)) w.Enabled = false;
        return run;
    }

    /// <summary>Every crossing warning of the scene, switched on or off.</summary>
    public static List<CrossingWarning> Warnings(GameRun run) =>
        run.Engine.Scenes.Active.Objects().SelectMany(o => o.GetComponents<CrossingWarning>()).ToList();

    /// <summary>The warning of the level's trucks (the zone tag of <see cref="move"/>) or of its herd.</summary>
    public static CrossingWarning Warning(this GameRun run, string zone) =>
        Warnings(run).Single(w => w.Release.Tag == zone && w.Owner.ActiveInScene);

    /// <summary>
    /// Lifts the level's cart onto a place of the ground, turned to <paramref name="yaw"/>, with the
    /// middle of its body there, and lets the physics see it.
    /// </summary>
    public static GameRun CartTo(this GameRun run, Vector2 ground, int level, float yaw = 0)
    {
        var cart = run.Get(CartOf(level));
        var middle = cart.GetComponent<BoxCollider>()!.Center.Z;
        cart.Transform.EulerAngles = new Vector3(0, yaw, 0);
        var at = new Vector3(ground.X, cart.Transform.Position.Y, ground.Y) - cart.Transform.Forward * middle;
        cart.Transform.Position = at;
        return run.Frames(3);
    }

    /// <summary>
    /// Onto the named object (a gate, a goal, a zone) of the level, lying across the way through
    /// it, so that the long cart touches nothing else on the track.
    /// </summary>
    public static GameRun CartOnto(this GameRun run, string name, int level)
    {
        var o = run.Get(name);
        return run.CartTo(new Vector2(o.Transform.Position.X, o.Transform.Position.Z), level, o.Transform.EulerAngles.Y + 90);
    }

    /// <summary>Somewhere on the farm away from everything of the level.</summary>
    public static GameRun CartAway(this GameRun run, int level) => run.CartTo(new Vector2(120, 200), level);

    public static float DialogX(this GameRun run, string dialog) => run.Get(dialog).Transform.LocalPosition.X;

    public static bool Frozen(this GameRun run) => run.Engine.Time.Scale == 0;

    public static int Lines(this GameRun run, string text) => run.Log.Count(text);

    /// <summary>The buttons a person could press now, by operation and the dialog they sit on.</summary>
    public static List<(string Operation, string? Dialog)> Pressable(this GameRun run) =>
        run.Engine.Ui.VisibleButtons().Select(b => (b.Operation, DialogOf(b.Object))).ToList();

    static string? DialogOf(SceneObject? o)
    {
        for (; o is not null; o = o.Parent)
            if (o.Name.EndsWith("Dialog", StringComparison.Ordinal)) return o.Name;
        return null;
    }
}
