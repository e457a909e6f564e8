/*
 * Follows a level from the mission panel sliding in, through OK, to the panel being gone and play
 * starting. Play.Level starts the run, Ok presses the button and PanelOut carries on until the
 * panel has left; the tests look at the clock, buttons, cameras and vehicles between these steps,
 * because some changes come at OK and others only with the end of the panel. GameManager.Instance
 * and Play.Controller are shared state that belongs to the current run, so they are read after
 * Play.Level. Later tests send messages straight to the "GamePlay" object to reach handlers
 * without a button press.
 */
using System.Numerics;
using FarmCart.Game.Core;
using FarmCart.Game.Levels;
using FarmCart.Game.Tests.Levels;
using FarmCart.Platform.Core;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Sprites2D;
using FarmCart.Platform.Ui;
using FarmCart.Platform.Vehicles;

namespace FarmCart.Game.Tests.Core;

/// <summary>The mission panel, OK, and the start of play.</summary>
public class InstructionsTests
{
    /// <summary>
    /// Reads the position afresh on each call, so it follows the moving panel; it needs a level
    /// already started.
    /// </summary>
    static Vector3 PanelAt() => GameManager.Instance.go_Mission!.Transform.LocalPosition;

    [Theory]
    [InlineData(1, 0.1f)]
    [InlineData(8, 0.5f)]
    public void The_mission_panel_slides_in_and_stays_until_OK(int level, float slide)
    {
        using var run = Play.Level(level);
        // Looks halfway through the slide and again just after its end: for level 8 that is at
        // 0.25 s, then at 0.55 s of a 0.5 s slide.
        run.Seconds(slide * 0.5f);
        Assert.True(PanelAt().X < -0.5f, "the panel is still on its way in");
        run.Seconds(slide * 0.5f + 0.05f);
        Assert.Equal(GameController.MissionShown, PanelAt());

        // left alone it stays: the way out waits far beyond any real play
        run.Seconds(30);
        Assert.Equal(GameController.MissionShown, PanelAt());
        Assert.False(GameManager.Instance.b_IsTimeEnable);
    }

    [Fact]
    public void OK_brings_the_controls_back_at_once_and_the_clock_starts_once_the_panel_is_out()
    {
        using var run = Play.Level(1);
        // Level 1's panel takes 0.1 s to slide in, so at 0.3 s it is at rest when the button is
        // clicked.
        run.Seconds(0.3f).Click("okbtn");
        var gc = Play.Controller;
        var gm = GameManager.Instance;

        foreach (var name in new[] { "speed", "left", "right", "stop" }) Assert.NotNull(run.Find(name));
        Assert.True(gc.canvas!.ActiveSelf);
        Assert.True(gc.WatchVideoBtn!.ActiveSelf);
        Assert.True(Play.Shown(run, "TimerText") && Play.Shown(run, "TimerBg"));
        // The controls are back already, but the pause button and the clock wait for the panel to
        // leave, which the next block checks.
        Assert.False(gc.PauseBtn!.ActiveSelf);
        Assert.False(gm.b_IsTimeEnable);

        run.Seconds(0.6f);
        Assert.Equal(GameController.MissionHidden, PanelAt());
        Assert.True(run.Log.Contains("Disable Dialog"));
        Assert.True(gm.b_IsTimeEnable);
        Assert.False(gm.b_IsDialogOpened);
        Assert.True(gc.PauseBtn!.ActiveSelf);
        Assert.True(gc.OrvuCamera!.GetComponent<UiToolkitCamera>()!.Enabled);
        // Contains above would also pass if the end of the panel were handled twice; the count
        // rules that out.
        Assert.Equal(1, run.Log.Count("Disable Dialog"));
    }

    /// <summary>Level, its clock, and its HUD marker (-1: none).</summary>
    public static TheoryData<int, float, float, int> Clocks => new()
    {
        { 1, 1, 0, 0 }, { 2, 1, 0, -1 }, { 3, 2, 40, -1 }, { 4, 1, 0, 1 },
        { 5, 2, 20, -1 }, { 6, 1, 10, 2 }, { 7, 0, 55, 3 }, { 8, 2, 30, -1 },
    };

    [Theory]
    [MemberData(nameof(Clocks))]
    public void The_end_of_the_instructions_sets_the_level_clock_and_shows_the_level_marker(int level, float minutes, float seconds, int marker)
    {
        using var run = Play.Level(level);
        var gm = GameManager.Instance;
        run.Ok();
        Assert.False(gm.b_IsTimeEnable);
        // The expected text is one second below the table's clock, with a borrow when the seconds
        // are 0: level 1's 1:00 shows as 0:59, level 3's 2:40 as 2:39.
        run.PanelOut();
        // the clock set to m:s has taken its first second at once
        Assert.Equal(TimeHandler.Format(seconds == 0 ? minutes - 1 : minutes, seconds == 0 ? 59 : seconds - 1),
            run.Get("TimerText").GetComponent<TextMesh2D>()!.Text);
        var markers = Play.Controller.hudMarkers!.Markers;
        // Exactly the marker with the level's index is shown. A marker of -1 matches no index, so
        // all four must be hidden.
        for (int m = 0; m < 4; m++) Assert.Equal(m != marker, markers[m].Hide);
    }

    /// <summary>Level, what the walking buttons send to after OK and after the panel has gone, and what the camera follows.</summary>
    public static TheoryData<int, string, string, string> Targets => new()
    {
        { 1, "vardock1", "vardock1", "vardock1" },
        { 4, " Vardock", " Vardock", " Vardock" },
        { 5, "vardock1", "vardock1", "vardock1" },
        { 6, " Vardock", " Vardock", " Vardock" },
        { 7, " Vardock", " Vardock", " Vardock" },
        { 8, "vardock1", "vardock1", "vardock1" },
    };

    [Theory]
    [MemberData(nameof(Targets))]
    public void The_walking_buttons_and_the_camera_go_to_the_level_cart(int level, string afterOk, string afterPanel, string camera)
    {
        using var run = Play.Level(level);
        run.Ok();
        // Names are compared exactly, so the leading space in " Vardock" matters.
        Assert.All(new[] { "speed", "left", "right", "stop" }, b => Assert.Equal(afterOk, Play.TargetOf(run, b)!.Name));
        run.PanelOut();
        Assert.All(new[] { "speed", "left", "right", "stop" }, b => Assert.Equal(afterPanel, Play.TargetOf(run, b)!.Name));
        Assert.Equal(camera, Play.CameraTarget(run)!.Name);
    }

    [Fact]
    public void In_level_seven_only_OK_points_the_buttons_at_the_small_cart()
    {
        using var run = Play.Level(7);
        run.Ok();
        // OK has just aimed the buttons at " Vardock". Pointing them elsewhere by hand shows
        // whether the end of the panel aims them again; the assertion below expects the hand-set
        // target to survive.
        foreach (var b in new[] { "speed", "left", "right", "stop" })
            run.Get(b).GetComponent<Button2D>()!.MessageTarget = Play.Controller.trundlo1;
        run.PanelOut();
        Assert.Equal("vardock1", Play.TargetOf(run, "speed")!.Name);
    }

    /// <summary>
    /// With colour 7 the buttons and the camera go to two different objects, whose names differ
    /// only by the leading space.
    /// </summary>
    [Theory]
    [InlineData(7, " Vardock", "Vardock")]
    [InlineData(8, "vardock1", "vardock1")]
    public void A_colour_number_of_seven_or_eight_retargets_the_big_cart_levels(int colour, string buttons, string camera)
    {
        // The callback sets the shared state that the level is started with.
        using var run = Play.Level(2, gm => gm.current_Color = colour);
        run.Ok().PanelOut();
        Assert.Equal(buttons, Play.TargetOf(run, "left")!.Name);
        Assert.Equal(camera, Play.CameraTarget(run)!.Name);
    }

    [Fact]
    public void The_pause_button_comes_with_the_end_of_the_panel_and_again_two_seconds_after_OK()
    {
        using var run = Play.Level(1);
        var pause = Play.Controller.PauseBtn!;
        run.Ok();
        Assert.False(pause.ActiveSelf);
        // Switched off by hand so that each of the two activations shows by itself: one within 1.0
        // s of OK, as the panel ends, and another by 2.1 s, after the second switch-off.
        pause.SetActive(false);
        run.Seconds(1.0f);
        Assert.True(pause.ActiveSelf);
        pause.SetActive(false);
        run.Seconds(1.1f);
        Assert.True(pause.ActiveSelf);
    }

    [Fact]
    public void Without_a_vehicle_number_no_machine_comes_out()
    {
        using var run = Play.Level(1);
        run.Ok().PanelOut();
        var gc = Play.Controller;
        Assert.All(gc.Playerz, p => Assert.False(p.ActiveSelf));
        Assert.All(gc.levelCars, c => Assert.False(c.ActiveSelf));
        // The arrow handler is checked apart from the object, since a component can be enabled on
        // an inactive object.
        Assert.All(gc.Playerz, p => Assert.False(p.GetComponent<ArrowHandler>()!.Enabled));
        Assert.Equal("vardock1", Play.CameraTarget(run)!.Name);
    }

    /// <summary>
    /// Columns: vehicle number, index in Playerz, index in levelCars, painted object, its material
    /// slot, and the red, green and blue expected. Numbers 1 and 2 share the first player machine
    /// and 3 and 4 the second, while each has its own level car: number 3 gives Playerz[1] and
    /// levelCars[2].
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, "carMesh001", 0, 1f, 0f, 0f)]
    [InlineData(2, 0, 1, "carMesh001", 0, 0.14f, 0.18f, 0f)]
    [InlineData(3, 1, 2, "Car_Body", 8, 0f, 0f, 1f)]
    [InlineData(4, 1, 3, "Car_Body", 8, 1f, 235f / 255f, 4f / 255f)]
    public void A_vehicle_number_brings_out_its_machine_painted_and_followed(int bus, int player, int car, string paint, int slot, float r, float g, float b)
    {
        using var run = Play.Level(1, gm => gm.bus_Number = bus);
        var gc = Play.Controller;
        // The machine is out before OK is pressed, so it comes with the start of the level and not
        // with the end of the panel.
        Assert.True(gc.Playerz[player].ActiveSelf);
        Assert.False(gc.Playerz[1 - player].ActiveSelf);
        for (int k = 0; k < 4; k++) Assert.Equal(k == car, gc.levelCars[k].ActiveSelf);
        Assert.Equal(new Color(r, g, b, 1), run.Get(paint).GetComponent<MeshRenderer>()!.Materials[slot].Color);
        Assert.True(gc.Playerz[player].GetComponent<ArrowHandler>()!.Enabled);
        Assert.Same(gc.Playerz[player], Play.CameraTarget(run));
        // the toolkit buttons stay off until OK
        Assert.False(gc.OrvuCamera!.GetComponent<UiToolkitCamera>()!.Enabled);
        run.Ok();
        Assert.True(gc.OrvuCamera!.GetComponent<UiToolkitCamera>()!.Enabled);
    }

    /// <summary>
    /// The counterpart of the vehicle test above, where the same component is on right after OK.
    /// </summary>
    [Fact]
    public void OK_without_a_vehicle_leaves_the_toolkit_buttons_off_until_the_panel_has_gone()
    {
        using var run = Play.Level(1);
        run.Ok();
        Assert.False(Play.Controller.OrvuCamera!.GetComponent<UiToolkitCamera>()!.Enabled);
    }

    [Fact]
    public void Free_mode_sets_up_no_level()
    {
        using var run = Play.Level(3, gm => gm.i_GameMode = 2);
        var gm = GameManager.Instance;
        // Longer than the slowest slide tested above, 0.5 s, so a panel on its way in would be
        // seen by now.
        run.Seconds(1);
        SceneObject?[] roots = [gm.go_Level1, gm.go_Level2, gm.go_Level3, gm.go_Level4, gm.go_Level5, gm.go_Level6, gm.go_Level7, gm.go_Level8];
        Assert.All(roots, r => Assert.False(r!.ActiveSelf));
        Assert.False(gm.go_Timer!.ActiveSelf);
        Assert.False(run.Get("MyArrow").GetComponent<CarController>()!.Enabled);
        Assert.Equal(GameController.MissionHidden, PanelAt());
        // The picture stays at "1" although level 3 was asked for, because no mission is set up in
        // this mode.
        Assert.Equal("1", gm.go_MissionImage!.GetComponent<Sprite2D>()!.SpriteName);
        // the markers and the walking buttons stay as the scene has them
        Assert.All(Play.Controller.hudMarkers!.Markers, m => Assert.False(m.Hide));
        foreach (var name in new[] { "speed", "left", "right", "stop" }) Assert.NotNull(run.Find(name));
        Assert.False(gm.b_IsTimeEnable);
    }

    [Fact]
    public void The_next_level_instructions_swap_the_level_root_and_picture()
    {
        using var run = Play.Level(3);
        var gm = GameManager.Instance;
        run.Seconds(0.3f);
        // The handler is reached by its name as a string, so renaming the method means changing
        // this text too.
        run.Get("GamePlay").SendMessage("ShowNewLevelInstructions");
        run.Frames(2);
        Assert.Equal(4, gm.i_CurrentLevel);
        Assert.False(gm.go_Level3!.ActiveSelf);
        Assert.True(gm.go_Level4!.ActiveSelf);
        Assert.Equal("4", gm.go_MissionImage!.GetComponent<Sprite2D>()!.SpriteName);
        Assert.Equal(new Vector3(0, 0, 99.7f), PanelAt());
    }

    [Fact]
    public void The_next_level_instructions_at_the_last_level_stay_on_it()
    {
        using var run = Play.Level(8);
        var gm = GameManager.Instance;
        run.Get("GamePlay").SendMessage("ShowNewLevelInstructions");
        run.Frames(2);
        // Level 8 has no successor, so the number must not move on to 9, and its root and picture
        // stay in place.
        Assert.Equal(8, gm.i_CurrentLevel);
        Assert.True(gm.go_Level8!.ActiveSelf);
        Assert.Equal("8", gm.go_MissionImage!.GetComponent<Sprite2D>()!.SpriteName);
    }

    [Fact]
    public void The_time_scale_switches_freeze_and_resume_game_time()
    {
        using var run = Play.Level(1);
        run.Ok().PanelOut();
        var gm = GameManager.Instance;
        // The names read the other way round from the effect: EnableTimeScale stops game time at
        // scale 0, and DisableTimeScale sets it back to 1.
        run.Get("GamePlay").SendMessage("EnableTimeScale");
        string frozen = run.Frames(1).Get("TimerText").GetComponent<TextMesh2D>()!.Text;
        // Seconds left, with f_Miliseconds counted as hundredths. Minutes can be left out: level
        // 1's clock has already dropped from 1:00 to below a minute, so no borrow disturbs the
        // comparison.
        float left = gm.f_Seconds + gm.f_Miliseconds / 100;
        run.Seconds(3);
        Assert.Equal(0, run.Engine.Time.Scale);
        // Exact equality is meant: while time is frozen, no tick may touch either field.
        Assert.Equal(left, gm.f_Seconds + gm.f_Miliseconds / 100);
        Assert.Equal(frozen, run.Get("TimerText").GetComponent<TextMesh2D>()!.Text);
        run.Get("GamePlay").SendMessage("DisableTimeScale");
        // The extra 0.1 s takes the clock past a full second, as the strict comparison below
        // needs.
        run.Seconds(1.1f);
        Assert.Equal(1, run.Engine.Time.Scale);
        Assert.True(gm.f_Seconds + gm.f_Miliseconds / 100 < left - 1);
    }

    [Fact]
    public void Hiding_the_controls_changes_nothing_visible()
    {
        using var run = Play.Level(1);
        run.Ok().PanelOut();
        var before = run.Engine.Scenes.Active.Objects().Where(o => o.ActiveInScene).Select(o => o.Name).ToHashSet();
        run.Get("GamePlay").SendMessage("hideControls");
        // Half a second gives a delayed change time to show before the second set of active names
        // is taken.
        run.Seconds(0.5f);
        var after = run.Engine.Scenes.Active.Objects().Where(o => o.ActiveInScene).Select(o => o.Name).ToHashSet();
        Assert.Equal(before, after);
    }
}
