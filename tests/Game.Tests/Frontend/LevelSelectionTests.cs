/*
 * Checks the level selection from the stored progress to the running level: which buttons are
 * open, what picking one changes, and where Back and Next lead. Selection starts each test by
 * storing the progress, building the run on it and going in through the menu's Play button. A pick
 * is sent as levelSetting with the level's number; it sets GameManager's current level and wakes
 * Next, which loads that level behind a loading panel.
 */
using FarmCart.Game.Core;
using FarmCart.Game.Frontend;
using FarmCart.Game.Scenes;
using FarmCart.Game.Tests.Harness;
using FarmCart.Platform.Animations;
using FarmCart.Platform.Core;
using FarmCart.Platform.Prefs;
using FarmCart.Platform.Ui;
using FarmCart.Game.Levels;

namespace FarmCart.Game.Tests.Frontend;

public class LevelSelectionTests
{
    /// <summary>
    /// Null leaves the progress unsaved, as for a new player. It is stored before the run is built,
    /// so the screen finds it there on its first load.
    /// </summary>
    static GameRun Selection(int? unlocked)
    {
        var prefs = Preferences.InMemory();
        if (unlocked is int u) prefs.SetInt(PrefKeys.LevelUnlocked, u);
        var run = new GameRun(prefs);
        run.ReadyMenu().Click(nameof(M_Controller.PlayBtn)).Frames(1);
        Assert.Equal(GameScenes.LevelSelection, run.Engine.Scenes.Active.Index);
        return run;
    }

    static SceneObject LevelButton(GameRun run, int level) => run.Get("Level" + level + "Button");

    static SelectionController Controller(GameRun run) => run.Get("LevelSelection").GetComponent<SelectionController>()!;

    /// <summary>
    /// A stored 3 opens levels 1 to 4. A stored 12 would open 13 but is held to the 8 that exist,
    /// and negative values, even the smallest integer, still leave level 1 open.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData(0, 1)]
    [InlineData(3, 4)]
    [InlineData(7, 8)]
    [InlineData(12, 8)]
    [InlineData(-1, 1)]
    [InlineData(int.MinValue, 1)]
    public void Levels_up_to_the_stored_progress_plus_one_are_open_and_no_more_than_exist(int? unlocked, int open)
    {
        using var run = Selection(unlocked);
        for (int level = 1; level <= LevelSelectionScene.Levels; level++)
        {
            var button = LevelButton(run, level);
            bool isOpen = level <= open;
            Assert.Equal(isOpen, button.GetComponent<Button>()!.Interactable);
            // The first child is the mark of a closed level and the second the light of the picked
            // one, so on arrival no light is on.
            Assert.Equal(!isOpen, button.GetChild(0).ActiveSelf);
            Assert.False(button.GetChild(1).ActiveSelf);
        }
        Assert.Equal(open > 0, run.Engine.Ui.Click(nameof(SelectionController.levelSetting), "1"));
        Assert.Equal(0, run.Engine.Errors);
    }

    [Fact]
    public void Picking_a_level_lights_only_it_and_wakes_the_pulsing_next_button()
    {
        using var run = Selection(7);
        var next = run.Get("Next");
        Assert.False(next.GetComponent<Button>()!.Interactable);
        Assert.False(next.GetComponent<Animator>()!.Enabled);
        // Before a level is picked the click itself is refused, so Next cannot lead on without a
        // choice.
        Assert.False(run.Engine.Ui.Click(nameof(SelectionController.NextSceneBtn)));

        // Two picks in a row, both open at progress 7: the second has to put out the light of the
        // first.
        run.Click(nameof(SelectionController.levelSetting), "3").Click(nameof(SelectionController.levelSetting), "5").Frames(1);
        for (int level = 1; level <= LevelTable.Count; level++) Assert.Equal(level == 5, LevelButton(run, level).GetChild(1).ActiveSelf);
        Assert.Equal(5, GameManager.Instance.i_CurrentLevel);
        Assert.True(Controller(run).LevelBtnClicked);
        Assert.True(next.GetComponent<Button>()!.Interactable);
        Assert.True(next.GetComponent<Animation>()!.IsPlaying(LevelSelectionScene.NextPulse));
        Assert.True(run.Sounds().LevelButton.IsPlaying);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    [InlineData(-2)]
    public void A_level_number_without_a_button_changes_nothing(int level)
    {
        using var run = Selection(7);
        // Sent straight to the controller, as no button carries these numbers; 0 and 9 lie just
        // outside the valid 1 to 8.
        run.Get("LevelSelection").SendMessage(nameof(SelectionController.levelSetting), level);
        run.Frames(1);
        Assert.Equal(1, GameManager.Instance.i_CurrentLevel);
        Assert.False(Controller(run).LevelBtnClicked);
        Assert.False(run.Get("Next").GetComponent<Button>()!.Interactable);
        Assert.Equal(0, run.Engine.Errors);
    }

    [Fact]
    public void Back_goes_to_the_main_menu_at_once_without_the_loading_panel()
    {
        using var run = Selection(null);
        Assert.True(run.Engine.Ui.Click(nameof(SelectionController.BackSceneBtn)));
        run.Frames(1);
        // Looked for after one frame, while the selection may still be up; the next frame must
        // already have the menu.
        Assert.Null(run.Find("LoadingPanel"));
        run.Frames(1);
        Assert.Equal(GameScenes.MainMenu, run.Engine.Scenes.Active.Index);
        Assert.True(run.Sounds().ButtonSound.IsPlaying);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Next_leads_through_the_loading_panel_into_the_chosen_level(int level)
    {
        // Progress 2 opens levels 1 to 3, which just covers the highest level tried.
        using var run = Selection(2);
        run.Click(nameof(SelectionController.levelSetting), level.ToString()).Click(nameof(SelectionController.NextSceneBtn));
        Assert.NotNull(run.Find("LoadingPanel"));
        Assert.True(run.Sounds().PlayButtonSound.IsPlaying);
        // the interstitial shown on the way covers the loading, which stands still under it
        run.Seconds(5.5f + run.Engine.Ads.AdSeconds);
        // The ad's own time is added because loading stands still under it. After 5.5 seconds of
        // loading the selection is still active, and one second more must finish the change.
        Assert.Equal(GameScenes.LevelSelection, run.Engine.Scenes.Active.Index);
        run.Seconds(1).Frames(2);

        Assert.Equal(GameScenes.GameplayName, run.Engine.Scenes.Active.Name);
        // A static reference can outlive the scene object it points to, so it must be both set and
        // not destroyed.
        Assert.True(GameController.instance is not null && !GameController.instance.IsDestroyed);
        Assert.Equal(level, GameManager.Instance.i_CurrentLevel);
        // Only the chosen level's object may be found in the scene; a second one would mean two
        // levels were set up together.
        for (int l = 1; l <= LevelTable.Count; l++) Assert.Equal(l == level, run.Find("Level" + l) is not null);
        var m = run.Sounds();
        // The current music source must be the gameplay track itself, with the menu's track
        // stopped, so the two never sound together here.
        Assert.Same(m.GamePlayMusic, m.MusicSource);
        Assert.True(m.GamePlayMusic.IsPlaying && !m.MainMenuMusic.IsPlaying);
    }
}
