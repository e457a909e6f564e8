/*
 * Checks the rating prompt that the main menu raises after a number of visits: when it comes, how
 * it dims the screen and stops game time, and what each answer leaves behind. Online prepares a
 * returning player with a network, Visit loads the menu once more and reports whether the popup
 * came, and Prompts repeats that and collects the visit numbers. The visit counter is static, so
 * it carries on from one menu load to the next, while the rated answer lives in the preferences
 * and survives a restart.
 */
using FarmCart.Game.Core;
using FarmCart.Game.Frontend;
using FarmCart.Game.Scenes;
using FarmCart.Game.Tests.Harness;
using FarmCart.Platform.Core;
using FarmCart.Platform.Devices;
using FarmCart.Platform.Prefs;
using FarmCart.Platform.Rendering;

namespace FarmCart.Game.Tests.Frontend;

public class RateUsTests
{
    static GameRun Online(Preferences? prefs = null)
    {
        var device = new Device();
        // Set before the run starts, since the prompt gives up its turn when the network is
        // unreachable.
        device.OverrideReachability(NetworkReachability.ReachableViaLocalAreaNetwork);
        var run = new GameRun(prefs, device);
        // a player who has been here before: both first-run questions answered
        run.Prefs.SetInt(PrefKeys.Privacy, 1);
        run.Prefs.SetInt(PrefKeys.ConsentSet, 1);
        return run;
    }

    /// <summary>One more visit of the main menu; true when the prompt came up (the dimming takes half a second).</summary>
    static bool Visit(GameRun run, Action<RateUsScript>? beforeStart = null)
    {
        run.Engine.Scenes.LoadNow(GameScenes.MainMenu);
        // The new scene's prompt exists here but no frame has run yet, so a change made now is in
        // place before it counts the visit.
        beforeStart?.Invoke(RateUsScript.instance!);
        run.Seconds(0.7f);
        return run.Find("RateUsPopUp") is not null;
    }

    /// <summary>
    /// Visit numbers start at 1 on each call, not at the run's first visit. With answerLater false
    /// the popup is left open for the caller to answer.
    /// </summary>
    static List<int> Prompts(GameRun run, int visits, bool answerLater = true)
    {
        var shown = new List<int>();
        for (int visit = 1; visit <= visits; visit++)
        {
            if (!Visit(run)) continue;
            shown.Add(visit);
            if (answerLater) run.Click(nameof(RateUsScript.WillRateUsLaterButton));
        }
        return shown;
    }

    /// <summary>
    /// Visits 1 to 4 pass quietly, 5 asks, and each "later" puts the next turn four visits on: 5,
    /// 9, 13.
    /// </summary>
    [Fact]
    public void The_prompt_comes_on_the_fifth_visit_and_every_fourth_after_it()
    {
        using var run = Online();
        Assert.Equal(new[] { 5, 9, 13 }, Prompts(run, 13));
        Assert.Equal(0, run.Prefs.GetInt(PrefKeys.IsWeRated));
    }

    [Fact]
    public void The_screen_dims_first_and_blocks_the_menu_and_game_time_stops_only_once_the_popup_is_up()
    {
        using var run = Online();
        run.Load(GameScenes.MainMenu);
        var prompt = RateUsScript.instance!;
        prompt.ShowRateUsPopUp();
        // Halfway through the half-second dimming: the overlay is partly dark, the popup is not up
        // and time still runs.
        run.Seconds(0.25f);
        Assert.Equal(1f, run.Engine.Time.Scale);
        Assert.Null(run.Find("RateUsPopUp"));
        Assert.InRange(prompt.blackTexture.Color.A, 0.01f, 0.49f);
        Assert.False(run.Engine.Ui.Click(nameof(M_Controller.PlayBtn)), "the dimmed menu takes no clicks");

        // Now 0.65 s in all, past the half second, so the popup is up and the overlay has settled
        // at 0.5.
        run.Seconds(0.4f);
        Assert.NotNull(run.Find("RateUsPopUp"));
        Assert.Equal(0f, run.Engine.Time.Scale);
        Assert.Equal(0.5f, prompt.blackTexture.Color.A, 0.01f);

        run.Click(nameof(RateUsScript.WillRateUsLaterButton)).Seconds(0.6f);
        Assert.Equal(1f, run.Engine.Time.Scale);
        Assert.Null(run.Find("RateUsPopUp"));
        Assert.Equal(0f, prompt.blackTexture.Color.A, 0.01f);
        Assert.True(run.Engine.Ui.Click(nameof(M_Controller.PlayBtn)));
    }

    [Fact]
    public void Escape_on_the_prompt_answers_later_and_asks_nothing_about_leaving_until_the_menu_is_back()
    {
        using var run = Online();
        Assert.Equal(new[] { 5 }, Prompts(run, 5, answerLater: false));
        run.TapKey(Platform.Input.Key.Escape);
        Assert.Null(run.Find("RateUsPopUp"));
        // The Escape that closes the prompt must not also reach the menu and open its exit
        // question.
        Assert.Null(run.Find("ExitPanel"));
        Assert.Equal(1f, run.Engine.Time.Scale);
        // The overlay needs this time to fade out before the menu takes the key again.
        run.Seconds(0.6f);
        // the prompt gone, Escape is the menu's back key again
        run.TapKey(Platform.Input.Key.Escape);
        Assert.NotNull(run.Find("ExitPanel"));
    }

    [Fact]
    public void After_the_rate_button_the_store_opens_and_the_prompt_never_returns_even_after_a_restart()
    {
        var prefs = Preferences.InMemory();
        using (var run = Online(prefs))
        {
            Assert.Equal(new[] { 5 }, Prompts(run, 5, answerLater: false));
            run.Click(nameof(RateUsScript.rateUsButton));
            Assert.Equal(1, prefs.GetInt(PrefKeys.IsWeRated));
            Assert.Equal(1f, run.Engine.Time.Scale);
            Assert.EndsWith("/store/apps/details?id=" + run.Engine.Device.ApplicationId, Assert.Single(run.Engine.Device.OpenedAddresses));
            // Eight more visits span the two turns that would otherwise have come after four and
            // after eight.
            Assert.Empty(Prompts(run, 8));
        }
        using var again = Online(prefs);
        Assert.Empty(Prompts(again, 9));
        // Asking for the prompt directly is refused too, so the stored answer is checked there and
        // not only while counting.
        RateUsScript.instance!.ShowRateUsPopUp();
        again.Seconds(0.7f);
        Assert.Null(again.Find("RateUsPopUp"));
    }

    [Fact]
    public void Without_counting_the_prompt_never_asks_by_itself()
    {
        using var run = Online();
        // Nine visits would cover the turns at 5 and 9; with counting off, the counter does not
        // even move from 0.
        for (int visit = 1; visit <= 9; visit++)
            Assert.False(Visit(run, prompt => prompt.isCounterBased = false), $"visit {visit}");
        Assert.Equal(0, RateUsScript.iterationCounter);
    }

    [Fact]
    public void Offline_the_turn_is_skipped_and_the_next_chance_comes_four_visits_later()
    {
        using var run = Online();
        Assert.Empty(Prompts(run, 4));
        run.Engine.Device.OverrideReachability(NetworkReachability.NotReachable);
        Assert.False(Visit(run));
        run.Engine.Device.OverrideReachability(NetworkReachability.ReachableViaCarrierData);
        // The offline fifth visit used up its turn, so the fourth visit from here asks, just as
        // after a "later"; carrier data counts as being online.
        Assert.Equal(new[] { 4 }, Prompts(run, 4));
    }
}
