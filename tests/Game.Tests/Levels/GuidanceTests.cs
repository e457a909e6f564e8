/*
 * Checks what guides the player: the arrow's rotation towards its target, the six tutorial labels
 * and the walking keys hint. The arrow and label tests open a level, press OK and step the frames,
 * then compare transforms with those placed at the start. The labels also depend on a stored
 * preference, PrefKeys.OnlyOneTime, which outlives a level and is therefore seeded before the run
 * in the test of a later visit.
 */
using System.Numerics;
using FarmCart.Game.Core;
using FarmCart.Game.Tests.Harness;
using FarmCart.Platform.Core;
using FarmCart.Platform.Prefs;
using FarmCart.Platform.Sprites2D;
using FarmCart.Platform.Ui;
using FarmCart.Game.Levels;
using FarmCart.Game.Tests.Core;

namespace FarmCart.Game.Tests.Levels;

/// <summary>The guidance arrow and the tutorial labels.</summary>
public class GuidanceTests
{
    /// <summary>
    /// The dot product of two unit vectors is the cosine of the angle between them, so above 0.999
    /// means within about 2.6 degrees.
    /// </summary>
    static bool PointsAt(SceneObject arrow, SceneObject target)
    {
        var to = Vector3.Normalize(target.Transform.Position - arrow.Transform.Position);
        return Vector3.Dot(arrow.Transform.Forward, to) > 0.999f;
    }

    /// <summary>Level, the arrow's target, a change to the shared state, whether the arrow follows it.</summary>
    public static TheoryData<int, string, string, bool> Arrows => new()
    {
        { 1, "Collider1", "", true },
        { 2, "Collider2", "", true },
        { 3, "Level3", "", true },
        { 5, "Level5", "", true },
        { 5, "Level5", "ARROW", false },
        { 6, "Level6", "", true },
        { 7, "Level7", "", true },
        { 7, "Level7", "i=2", false },
        { 8, "Level8", "i=0", false },
    };

    [Theory]
    [MemberData(nameof(Arrows))]
    public void The_arrow_points_at_the_level_target_while_the_clock_runs(int level, string target, string change, bool points)
    {
        using var run = Play.Level(level, gm =>
        {
            // An empty change leaves the state as the level set it. For "i=2" the part after the
            // first two characters is parsed, so gm.i becomes 2.
            if (change == "ARROW") gm.ARROW = true;
            if (change.StartsWith("i=")) gm.i = int.Parse(change[2..]);
        });
        var arrow = run.Get("Arrow");
        // Taken before OK, so an arrow that must not follow is compared with the rotation it was
        // placed with.
        var placed = arrow.Transform.LocalRotation;
        run.Ok().PanelOut().Frames(30);
        if (points) Assert.True(PointsAt(arrow, run.Get(target)), $"the arrow does not point at {target}");
        else Assert.Equal(placed, arrow.Transform.LocalRotation);
    }

    [Fact]
    public void The_arrow_rests_until_the_clock_starts()
    {
        using var run = Play.Level(1);
        var arrow = run.Get("Arrow");
        var placed = arrow.Transform.LocalRotation;
        run.Seconds(2);
        Assert.Equal(placed, arrow.Transform.LocalRotation);
        Assert.False(PointsAt(arrow, run.Get("Collider1")));
    }

    /// <summary>
    /// Labels that are away are scaled to zero but stay active, otherwise Get would throw here.
    /// </summary>
    static Vector3 Scale(GameRun run, int tag) => run.Get("tag" + tag).Transform.LocalScale;

    [Fact]
    public void The_labels_pop_up_once_after_OK_stay_ten_seconds_and_shrink_away()
    {
        using var run = Play.Level(1);
        Assert.All(Enumerable.Range(1, 6), n => Assert.Equal(Vector3.Zero, Scale(run, n)));
        run.Ok();
        run.Seconds(0.9f);
        Assert.All(Enumerable.Range(1, 6), n => Assert.Equal(Vector3.One, Scale(run, n)));
        // the key is stored as the shrink begins its wait, not when it ends
        Assert.Equal(1, run.Prefs.GetInt(PrefKeys.OnlyOneTime));
        // About 10.4 seconds after OK the labels are still at full size, as their ten seconds
        // began only once they had popped up. A further 1.5 seconds covers the rest of the wait
        // and the shrinking.
        run.Seconds(9.5f);
        Assert.Equal(Vector3.One, Scale(run, 3));
        run.Seconds(1.5f);
        Assert.All(Enumerable.Range(1, 6), n => Assert.Equal(Vector3.Zero, Scale(run, n)));
    }

    [Fact]
    public void A_label_goes_away_with_the_button_it_points_at()
    {
        using var run = Play.Level(1);
        run.Ok();
        run.Seconds(0.9f);
        // The order matters: label n points at buttons[n - 1], so tag5 belongs to PauseBtn.
        string[] buttons = ["speed", "left", "right", "stop", "PauseBtn", "WatchVideoBtn"];
        bool Shown(int n) => run.Get("tag" + n).GetComponent<Sprite2D>()!.Enabled;
        Assert.All(Enumerable.Range(1, 6), n => Assert.True(Shown(n), $"tag{n} hidden while its button shows"));

        // a game over inside the labels' ten seconds puts the top row away
        var truck = run.Get("Cement_Truck1");
        // Putting the cart on the truck's own ground position, X and Z, makes the collision that
        // ends the game.
        run.CartTo(new Vector2(truck.Transform.Position.X, truck.Transform.Position.Z), 1);
        run.Seconds(0.6f);
        Assert.False(Shown(5), "the pause label still points at a hidden pause button");
        // Find gives null for an inactive button, so each label must show exactly when its button
        // does, for the buttons that stay as well as those that go.
        Assert.All(Enumerable.Range(1, 6), n =>
            Assert.Equal(run.Find(buttons[n - 1]) is not null, Shown(n)));
    }

    [Fact]
    public void The_walking_keys_hint_goes_with_the_walking_buttons_into_the_closing_scene()
    {
        using var run = Outcome.Playing(4);
        // Fetched while the hint still shows and kept, because Get would throw if the object were
        // inactive later.
        var hint = run.Get("KeyHints").GetComponent<Image>()!;
        run.Frames(2);
        Assert.True(hint.IsActiveAndEnabled, "no key hint while the walking buttons show");

        run.CartOnto(LevelTable.Of(4)!.GoalName, 4).Frames(2);
        // the closing scene puts the sprite camera, and with it the walking buttons, away
        Assert.False(GameManager.Instance.go_PleskCamera!.ActiveSelf);
        Assert.True(run.Get("canvas").ActiveInScene, "the hint's canvas went, so this shows nothing of the hint");
        Assert.False(hint.IsActiveAndEnabled, "the key hint stays without the walking buttons");
    }

    [Fact]
    public void Once_shown_the_labels_stay_away()
    {
        var prefs = Preferences.InMemory();
        // The key must be in the preferences before the level opens. Two seconds is then well past
        // the 0.9 in which the labels would have popped up.
        prefs.SetInt(PrefKeys.OnlyOneTime, 1);
        using var run = Play.Level(1, prefs: prefs);
        run.Ok().Seconds(2);
        Assert.All(Enumerable.Range(1, 6), n => Assert.Equal(Vector3.Zero, Scale(run, n)));
    }
}
