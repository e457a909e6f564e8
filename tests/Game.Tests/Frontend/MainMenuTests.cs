/*
 * Plays the main menu scene through simulated clicks, key presses and stepped frames, then checks
 * which named objects can be found, what was stored and what the device was asked to open or quit.
 * Tests about the first-run questions load the menu directly, while the others start from
 * ReadyMenu, which has those questions answered. A fresh GameRun keeps the tests apart, and a
 * restart is played by handing the same Preferences to a second run. Absence checks come after
 * stepped frames, so that a late panel would be caught.
 */
using FarmCart.Game.Core;
using FarmCart.Game.Frontend;
using FarmCart.Game.Scenes;
using FarmCart.Game.Tests.Harness;
using FarmCart.Platform.Core;
using FarmCart.Platform.Devices;
using FarmCart.Platform.Input;
using FarmCart.Platform.Prefs;

namespace FarmCart.Game.Tests.Frontend;

public class MainMenuTests
{
    /// <summary>
    /// Being found counts as being shown, so a hidden panel has to come back from Find as null.
    /// </summary>
    static bool Shown(GameRun run, string name) => run.Find(name) is not null;

    /// <summary>
    /// These are scene object names, not the operation names that Click takes; the five are
    /// expected to vanish and return together.
    /// </summary>
    static readonly string[] menuButtons = { "PlayButton", "RateButton", "SettingsButton", "PrivacyButton", "ExitButton" };

    [Fact]
    public void A_fresh_install_greets_with_the_policy_and_the_back_key_and_the_exit_button_wait_until_the_first_run_questions_are_answered()
    {
        using var run = new GameRun();
        run.Load(GameScenes.MainMenu);
        Assert.True(Shown(run, "PrivacyPolicyPanel"));
        Assert.True(run.Sounds().MainMenuMusic.IsPlaying);
        run.TapKey(Key.Escape);
        Assert.False(Shown(run, "ExitPanel"));

        run.Click(nameof(M_Controller.PolicyAcceptBtn));
        Assert.Equal(1, run.Prefs.GetInt(PrefKeys.Privacy));
        Assert.False(Shown(run, "PrivacyPolicyPanel"));
        Assert.All(menuButtons, b => Assert.True(Shown(run, b), b));
        // the ads' consent question is still open: leaving waits for its answer too
        Assert.True(Shown(run, "consentPanel"));
        run.TapKey(Key.Escape);
        Assert.False(Shown(run, "ExitPanel"), "the exit question stacks over the consent question");
        // The engine's own Click returns whether a button took the press, so a refusal can be
        // asserted here.
        Assert.False(run.Engine.Ui.Click(nameof(M_Controller.Exit)), "the Exit button takes a press over the consent question");
        run.Frames(2);
        Assert.False(Shown(run, "ExitPanel"));
        run.Click(nameof(FarmCart.Game.Ads.ConcentAndPolicy.Accept));
        run.Click(nameof(M_Controller.Exit));
        Assert.True(Shown(run, "ExitPanel"));
        run.Click(nameof(M_Controller.ExitNo));
        run.TapKey(Key.Escape);
        Assert.True(Shown(run, "ExitPanel"));
        // The flag is true only for the plain menu, so an open exit question turns it off.
        Assert.False(run.Menu().isMainMenu);
        Assert.True(run.Engine.Screen.KeepAwake);
        Assert.Equal(0, run.Engine.Errors);
    }

    /// <summary>
    /// A missing key and 0 both mean unanswered; any other value, even -3, counts as an answer and
    /// leaves the plain menu.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(-3, false)]
    public void The_stored_privacy_answer_decides_whether_the_policy_panel_shows(int? stored, bool panel)
    {
        var prefs = Preferences.InMemory();
        // With null the key stays unwritten, which tests the default rather than a stored 0.
        if (stored is int v) prefs.SetInt(PrefKeys.Privacy, v);
        using var run = new GameRun(prefs);
        run.Load(GameScenes.MainMenu);
        Assert.Equal(panel, Shown(run, "PrivacyPolicyPanel"));
        Assert.Equal(!panel, run.Menu().isMainMenu);
    }

    [Fact]
    public void Reading_the_policy_counts_as_accepting_it_on_this_and_every_later_start()
    {
        var prefs = Preferences.InMemory();
        // The first run is disposed before the second starts, so only the preferences can carry
        // the acceptance over.
        using (var run = new GameRun(prefs))
        {
            run.Load(GameScenes.MainMenu).Click(nameof(M_Controller.OpenPrivacyBtn));
            Assert.Equal(run.Menu().PrivacyPolicyAddress, Assert.Single(run.Engine.Device.OpenedAddresses));
            Assert.False(Shown(run, "PrivacyPolicyPanel"));
            Assert.True(run.Menu().isMainMenu);
        }
        using var again = new GameRun(prefs);
        again.Load(GameScenes.MainMenu);
        Assert.False(Shown(again, "PrivacyPolicyPanel"));
    }

    [Fact]
    public void The_privacy_button_brings_the_panel_back_over_a_hidden_menu()
    {
        using var run = new GameRun();
        run.ReadyMenu().Click(nameof(M_Controller.PolicyBtn));
        Assert.True(Shown(run, "PrivacyPolicyPanel"));
        Assert.All(menuButtons, b => Assert.False(Shown(run, b), b));
        run.TapKey(Key.Escape);
        Assert.False(Shown(run, "ExitPanel"));
        run.Click(nameof(M_Controller.PolicyAcceptBtn));
        Assert.All(menuButtons, b => Assert.True(Shown(run, b), b));
    }

    [Fact]
    public void Holding_the_back_key_asks_once_and_no_brings_the_menu_back_armed()
    {
        using var run = new GameRun();
        run.ReadyMenu();
        // The key is set down and left down for 20 frames, unlike TapKey, so a menu reacting to
        // the key's state instead of its press would ask again after No.
        run.Engine.Input.SetKey(Key.Escape, true);
        run.Frames(20);
        Assert.True(Shown(run, "ExitPanel"));
        run.Click(nameof(M_Controller.ExitNo));
        Assert.False(Shown(run, "ExitPanel"), "a key still held does not ask again");
        Assert.True(run.Menu().isMainMenu);
        run.Engine.Input.SetKey(Key.Escape, false);
        // One frame with the key up lets the release be noticed; only then does the tap count as a
        // new press.
        run.Frames(1).TapKey(Key.Escape);
        Assert.True(Shown(run, "ExitPanel"));
        run.Click(nameof(M_Controller.ExitYes));
        Assert.True(run.Engine.Device.QuitRequested);
    }

    [Fact]
    public void The_exit_button_hides_the_menu_behind_its_question()
    {
        using var run = new GameRun();
        run.ReadyMenu().Click(nameof(M_Controller.Exit));
        Assert.True(Shown(run, "ExitPanel"));
        Assert.All(menuButtons, b => Assert.False(Shown(run, b), b));
        run.Click(nameof(M_Controller.ExitNo));
        Assert.All(menuButtons, b => Assert.True(Shown(run, b), b));
        Assert.False(run.Engine.Device.QuitRequested);
    }

    [Fact]
    public void While_the_settings_panel_is_open_the_back_key_does_nothing_until_ok()
    {
        using var run = new GameRun();
        run.ReadyMenu().Click(nameof(M_Controller.MainToSettings)).TapKey(Key.Escape);
        Assert.False(Shown(run, "ExitPanel"));
        run.Click(nameof(M_Controller.settings_Ok)).TapKey(Key.Escape);
        Assert.True(Shown(run, "ExitPanel"));
    }

    [Fact]
    public void Coming_back_with_the_game_frozen_the_menu_runs_at_normal_speed()
    {
        using var run = new GameRun();
        run.ReadyMenu();
        // A scale of 0 is what a paused level leaves behind; frames still step, so the reloaded
        // menu can put it back to 1.
        run.Engine.Time.Scale = 0;
        // This load takes effect as a frame ends, so frames must pass before the new menu is
        // checked.
        run.Engine.Scenes.Load(GameScenes.MainMenu);
        run.Frames(2);
        Assert.Equal(1f, run.Engine.Time.Scale);
        Assert.True(M_Controller.Exists);
    }

    [Fact]
    public void Play_sounds_and_goes_straight_to_the_level_selection()
    {
        using var run = new GameRun();
        run.ReadyMenu().Frames(10);
        Assert.True(run.Engine.Ui.Click(nameof(M_Controller.PlayBtn)));
        run.Frames(2);
        // The level selection is already active by now, so the sound must outlive the scene whose
        // button started it.
        Assert.True(run.Sounds().PlayButtonSound.IsPlaying);
        Assert.Equal(GameScenes.LevelSelection, run.Engine.Scenes.Active.Index);
    }

    [Fact]
    public void Rate_opens_this_games_page_in_the_store()
    {
        using var run = new GameRun();
        run.ReadyMenu().Click(nameof(M_Controller.RateUSBtn));
        // Single fails on no address as well as on two, so one click must open the page exactly
        // once.
        var page = Assert.Single(run.Engine.Device.OpenedAddresses);
        Assert.Equal(run.Menu().StoreHost + "/store/apps/details?id=" + run.Engine.Device.ApplicationId, page);
        Assert.True(run.Sounds().ButtonSound.IsPlaying);
    }
}
