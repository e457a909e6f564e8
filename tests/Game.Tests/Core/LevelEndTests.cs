using FarmCart.Game.Core;
using FarmCart.Game.Levels;
using FarmCart.Game.Tests.Levels;
using FarmCart.Platform.Animations;
using FarmCart.Platform.Core;
using FarmCart.Platform.Physics;

namespace FarmCart.Game.Tests.Core;

/// <summary>
/// How each level ends at its goal: both of the cart's goal handlers hear it, so a level ends at
/// once, through its closing scene, or through the closing scene that one handler asks for while
/// the other asks for the dialog.
/// </summary>
public class LevelEndTests
{
    /// <summary>
    /// Level; the closing scene's level camera, vehicle and set piece (null: no closing scene); its
    /// length; how many times the level-complete dialog is asked for (the level ends at the first);
    /// the dialog that comes.
    /// </summary>
    public static TheoryData<int, string?, string?, string?, float, int, string> Ends => new()
    {
        { 1, null, null, null, 0, 2, GameController.LevelCompleteDialog },
        { 2, "CameraLevel1", "truck1", GameController.PumpAnimation, 4, 1, GameController.LevelCompleteDialog },
        { 3, "CameraLevel2", "truck2", GameController.PassengerAnimation, 4, 2, GameController.LevelCompleteDialog },
        { 4, "CameraLevel1", "truck3", GameController.PumpAnimation, 6, 2, GameController.LevelCompleteDialog },
        { 5, "CameraLevel7", "truck4", GameController.MilkAnimation, 4, 1, GameController.LevelCompleteDialog },
        { 6, "CameraLevel2", null, GameController.PassengerAnimation, 4, 2, GameController.LevelCompleteDialog },
        { 7, null, null, null, 0, 2, GameController.LevelCompleteDialog },
        { 8, null, null, null, 0, 1, GameController.GameCompleteDialog },
    };

    [Theory]
    [MemberData(nameof(Ends))]
    public void Reaching_the_goal_ends_the_level_the_way_the_level_wants(
        int level, string? camera, string? vehicle, string? setPiece, float length, int requests, string dialog)
    {
        using var run = Outcome.Playing(level);
        var gm = GameManager.Instance;
        var root = run.Get("Level" + level);
        run.CartOnto(LevelTable.Of(level)!.GoalName, level);

        Assert.True(GameController.gameover);
        Assert.False(root.ActiveSelf);
        if (setPiece is not null)
        {
            var played = run.Find(setPiece)!.GetComponent<Animation>()!;
            Assert.NotNull(played.Current);
            Assert.True(run.Get(camera!).ActiveSelf);
            Assert.False(gm.go_MainCamera!.ActiveSelf);
            Assert.False(gm.go_PleskCamera!.ActiveSelf);
            if (vehicle is not null) Assert.True(run.Get(vehicle).ActiveSelf);
            Assert.Equal(0, run.Lines("Level complete: "));

            // the scene plays its length out, then the driving view comes back under the dialog
            run.Seconds(length - 0.2f);
            Assert.Equal(0, run.Lines("Level complete: "));
            run.Seconds(0.4f);
            Assert.False(run.Find(camera!)?.ActiveSelf ?? false);
        }
        Assert.Equal(1, run.Lines("Level complete: "));
        Assert.Equal(requests - 1, run.Lines("Level complete again"));
        Assert.True(gm.go_MainCamera!.ActiveSelf);
        Assert.True(gm.go_PleskCamera!.ActiveSelf);

        run.Seconds(0.6f);
        Assert.Equal(0, run.DialogX(dialog), 3);
        Assert.True(run.Frozen());
        Assert.Equal(1, run.Lines("Level complete: "));
        Assert.Equal(0, run.Engine.Errors);
    }

    [Fact]
    public void Level_7s_goal_holds_the_farmer_truck_parked_by_the_lane_still()
    {
        using var run = Outcome.Playing(7);
        var truck = run.Get("Farmer Truck");
        var body = truck.GetComponent<Rigidbody>()!;
        Assert.False(body.IsKinematic);
        run.CartOnto(LevelTable.Of(7)!.GoalName, 7);
        Assert.True(body.IsKinematic);
        Assert.Equal(0, run.Engine.Errors);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(8)]
    public void A_goal_reached_in_another_level_changes_nothing(int level)
    {
        using var run = Outcome.Playing(level);
        // every level's goal exists only under its own root: show another level's goal beside this one
        int other = level == 8 ? 7 : level + 1;
        var root = run.Engine.Scenes.Active.FindIncludingInactive("Level" + other)!;
        root.SetActive(true);
        run.CartOnto(LevelTable.Of(other)!.GoalName, level);
        Assert.False(GameController.gameover);
        Assert.True(root.ActiveSelf);
        Assert.Equal(0, run.Lines("Level complete: "));
        Assert.False(GameController.instance!.ClosingScenePlaying);
    }

    [Fact]
    public void Any_trigger_the_cart_enters_clears_the_dialog_flag()
    {
        using var run = Outcome.Playing(2);
        GameManager.Instance.b_IsDialogOpened = true;
        run.CartOnto("colider1", 2);
        Assert.False(GameManager.Instance.b_IsDialogOpened);
    }

    [Fact]
    public void The_clock_going_on_through_a_closing_scene_shows_no_game_over_for_a_level_already_won()
    {
        using var run = Outcome.Playing(4);
        var gm = GameManager.Instance;
        gm.f_Munites = 0;
        gm.f_Seconds = 2;
        run.CartOnto(LevelTable.Of(4)!.GoalName, 4);
        run.Seconds(3);
        Assert.Equal(1, run.Lines("Game over: 4"));
        Assert.False(run.Get("GameOverDialog").Transform.LocalPosition.X < GameController.DialogWaiting);
        Assert.False(Play.Controller.gameoverdialog!.ActiveSelf);
        run.Seconds(4);
        Assert.Equal(1, run.Lines("Level complete: "));
        Assert.Equal(0, run.DialogX(GameController.LevelCompleteDialog), 3);
    }
}
