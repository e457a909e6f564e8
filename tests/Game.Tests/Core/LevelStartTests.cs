/*
 * Starts levels through the Play helper and checks how the scene stands before OK is pressed:
 * cart, camera, level roots, markers, clock and manager fields. The tests read most state through
 * GameManager.Instance and Play.Controller, so a run has to be started before either is touched,
 * and it stays open until its asserts are done. Where a reset is under test, a callback handed to
 * Play first puts a wrong value in place, so that the assert proves that the start changed it.
 */
using System.Numerics;
using FarmCart.Game.Core;
using FarmCart.Game.Levels;
using FarmCart.Game.Tests.Levels;
using FarmCart.Platform.Core;
using FarmCart.Platform.Sprites2D;
using FarmCart.Platform.Ui;

namespace FarmCart.Game.Tests.Core;

/// <summary>What the gameplay scene looks like once a level has been set up, before OK.</summary>
public class LevelStartTests
{
    /// <summary>
    /// The leading space in Small belongs to the scene object's name. Trimming it would break the
    /// lookup, and the two names also differ in their capital letter.
    /// </summary>
    const string Big = "vardock1", Small = " Vardock";

    /// <summary>Level, the cart it places (or null), its local place, its yaw, the driving camera's yaw, the counter zeroed.</summary>
    public static TheoryData<int, string?, Vector3, float, float, string?> Placements => new()
    {
        { 1, null, default, 0, 180, null },
        { 2, Big, new(-15.4f, -2.39f, 408.35f), -90, -90, "game" },
        { 3, Big, new(-15.38f, -2.39f, 406.6f), -90, -90, "game1" },
        { 4, null, default, 0, 141, null },
        { 5, Big, new(-15.38f, -2.39f, 403.5f), -90, -90, "game2" },
        { 6, null, default, 0, -170, "game3" },
        { 7, Small, new(-63.6f, -0.53f, 280.3f), 76, 180, null },
        { 8, Big, new(-15.4f, -2.39f, 408.35f), -90, -90, "game4" },
    };

    /// <summary>
    /// The counters are static fields of five separate classes, so a switch ties each name to its
    /// field. An unknown name throws instead of passing as some number.
    /// </summary>
    static int Counter(string name) => name switch
    {
        "game" => game.i, "game1" => game1.i, "game2" => game2.i, "game3" => game3.i, "game4" => game4.i,
        _ => throw new ArgumentException(name),
    };

    /// <summary>
    /// Keep these in step with the cases of Counter: a name left out here goes unchecked, and one
    /// that Counter doesn't know throws.
    /// </summary>
    static readonly string[] CounterNames = ["game", "game1", "game2", "game3", "game4"];

    [Theory]
    [MemberData(nameof(Placements))]
    public void The_level_places_its_cart_turns_the_camera_and_zeroes_its_counter(
        int level, string? cart, Vector3 place, float yaw, float cameraYaw, string? counter)
    {
        // The camera's yaw comes out of the first delegate, at the moment the helper calls it, and
        // not from the run as it stands after the call has returned.
        var (run, seenCameraYaw) = Play.LevelSeenAtStart(level, e => Play.Yaw(e.Find("VemraMainCamera")!), _ =>
        {
            // Nine marks a counter as untouched, so a zero found afterwards can only have been
            // written by the level's start.
            game.i = game1.i = game2.i = game3.i = game4.i = 9;
        });
        using var _ = run;

        // Rows without a cart (levels 1, 4 and 6) hold filler for place and yaw, which must not be
        // compared.
        if (cart is not null)
        {
            var o = run.Get(cart);
            Assert.Equal(place.X, o.Transform.LocalPosition.X, 2);
            Assert.Equal(place.Z, o.Transform.LocalPosition.Z, 2);
            Assert.Equal(place.Y, o.Transform.LocalPosition.Y, 2);
            Play.SameHeading(yaw, Play.Yaw(o));
        }
        Play.SameHeading(cameraYaw, seenCameraYaw);
        // Level 2 names "game", so game.i must be 0 while the other four still hold 9. Level 1
        // names none, and all five must keep their 9.
        foreach (var name in CounterNames) Assert.Equal(name == counter ? 0 : 9, Counter(name));
        Assert.Equal(0, run.Engine.Errors);
    }

    [Theory]
    [InlineData(1, true, true)]
    [InlineData(2, true, true)]
    [InlineData(3, true, true)]
    [InlineData(4, false, true)]
    [InlineData(5, true, false)]
    [InlineData(6, false, true)]
    [InlineData(7, false, true)]
    [InlineData(8, true, true)]
    public void Only_the_level_root_is_on_and_the_right_carts_are_out(int level, bool bigCart, bool smallCart)
    {
        using var run = Play.Level(level);
        var gm = GameManager.Instance;
        SceneObject?[] roots = [gm.go_Level1, gm.go_Level2, gm.go_Level3, gm.go_Level4, gm.go_Level5, gm.go_Level6, gm.go_Level7, gm.go_Level8];
        // Level numbers start at one and the array at zero, hence n - 1. The comparison demands
        // that the current level's root is on and also that the seven others are off.
        for (int n = 1; n <= 8; n++) Assert.Equal(n == level, roots[n - 1]!.ActiveInScene);
        // Level 8 has no entry here: its camera field is null at the start, and reading ActiveSelf
        // from it would throw.
        SceneObject?[] cameras = [gm.go_Level1Camera, gm.go_Level2Camera, gm.go_Level3Camera, gm.go_Level4Camera,
            gm.go_Level5Camera, gm.go_Level6Camera, gm.go_Level7Camera];
        Assert.All(cameras, c => Assert.False(c!.ActiveSelf));
        Assert.True(gm.go_MainCamera!.ActiveInScene);

        // trundlo1 follows the bigCart column and trundlo the smallCart column. Both can be on
        // together, as in level 1, while level 5 is the one row with the small cart off.
        Assert.Equal(bigCart, Play.Controller.trundlo1!.ActiveSelf);
        Assert.Equal(smallCart, Play.Controller.trundlo!.ActiveSelf);
        Assert.Equal(level == 7, Play.Controller.crop!.ActiveSelf);
        Assert.Equal(level.ToString(), gm.go_MissionImage!.GetComponent<Sprite2D>()!.SpriteName);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    public void Before_OK_the_controls_clock_and_markers_are_hidden_and_the_clock_stopped(int level)
    {
        // All four fields are set to the opposite of what is expected below, so the asserts cannot
        // pass on default values.
        using var run = Play.Level(level, gm => { gm.b_IsTimeEnable = true; gm.b_IsGameOver = true; gm.b_IsDialogOpened = true; gm.i_AcceleratorValue = 3; });
        var gm = GameManager.Instance;
        var gc = Play.Controller;
        // For these four controls hidden means that a lookup by name finds nothing, while the
        // buttons below are reached through controller fields and asked for their own switch.
        foreach (var name in new[] { "speed", "left", "right", "stop" }) Assert.Null(run.Find(name));
        Assert.False(gc.PauseBtn!.ActiveSelf);
        Assert.False(gc.WatchVideoBtn!.ActiveSelf);
        Assert.False(Play.Shown(run, "TimerText"));
        Assert.False(Play.Shown(run, "TimerBg"));
        Assert.All(gc.hudMarkers!.Markers, m => Assert.True(m.Hide));
        Assert.False(gc.OrvuCamera!.GetComponent<UiToolkitCamera>()!.Enabled);
        Assert.False(gm.b_IsTimeEnable);
        Assert.False(gm.b_IsGameOver);
        Assert.False(gm.b_IsDialogOpened);
        Assert.Equal(0, gm.i_AcceleratorValue);
        Assert.Equal(0.03f, run.Engine.Time.FixedDelta, 4);
        Assert.Same(gc, GameController.instance);
        Assert.True(gc.buttonClicked);
    }

    [Fact]
    public void Level_two_clears_the_won_flag_and_other_levels_keep_it()
    {
        // The flag is static and outlives a run, so it is raised afresh for each one. The first
        // run is disposed before the second starts. Level 3 stands for the levels that leave the
        // flag alone.
        using (Play.Level(2, _ => GameController.gameover = true)) Assert.False(GameController.gameover);
        using (Play.Level(3, _ => GameController.gameover = true)) Assert.True(GameController.gameover);
    }

    [Fact]
    public void Every_looked_up_object_is_found_at_the_start()
    {
        using var run = Play.Level(1);
        var gm = GameManager.Instance;
        Assert.Equal("M_Camera", gm.charCamera!.Name);
        Assert.Equal("BusSpeed", gm.go_SpeedText!.Name);
        Assert.Equal("CurrentMission", gm.go_Mission!.Name);
        Assert.Equal("BgMission", gm.go_MissionImage!.Name);
        Assert.Equal("VemraMainCamera", gm.go_MainCamera!.Name);
        Assert.Equal("pleskCamera", gm.go_PleskCamera!.Name);
        Assert.Equal("TimerBg", gm.go_Timer!.Name);
        Assert.Equal("CameraLevel7", gm.go_Level7Camera!.Name);
        // These two fields stay null even after a good start, so code that reads them has to allow
        // for that.
        Assert.Null(gm.go_Level8Camera);
        Assert.Null(gm.go_Level9);
        SceneObject?[] roots = [gm.go_Level1, gm.go_Level2, gm.go_Level3, gm.go_Level4, gm.go_Level5, gm.go_Level6, gm.go_Level7, gm.go_Level8];
        for (int n = 1; n <= 8; n++) Assert.Equal("Level" + n, roots[n - 1]!.Name);
    }
}
