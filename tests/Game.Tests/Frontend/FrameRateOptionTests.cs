/*
 * Checks the frame-rate cap from two sides: the settings button that steps through the choices,
 * and the saved value a new run starts with. The button test compares the engine's cap, the
 * caption and the preference after each click, so the three cannot drift apart.
 */
using FarmCart.Game.Core;
using FarmCart.Game.Frontend;
using FarmCart.Game.Tests.Harness;
using FarmCart.Platform.Prefs;
using FarmCart.Platform.Ui;

namespace FarmCart.Game.Tests.Frontend;

/// <summary>The settings panel's frame-rate cap: stepped by its button, saved, in force from the first frame.</summary>
public class FrameRateOptionTests
{
    static string Caption(GameRun run) => run.Get("FrameRateButtonCaption").GetComponent<Text>()!.Value;

    [Fact]
    public void The_button_steps_60_30_uncapped_and_back_saving_each_and_showing_it()
    {
        using var run = new GameRun();
        run.ReadyMenu().Click(nameof(M_Controller.MainToSettings));
        Assert.Equal((60, "60 fps"), (run.Engine.Screen.FrameRateCap, Caption(run)));

        // Starts from the default 60 and goes once round the cycle; a cap of 0 means uncapped.
        foreach (var (cap, caption) in new[] { (30, "30 fps"), (0, "Uncapped"), (60, "60 fps") })
        {
            run.Click(nameof(FrameRateOption.NextFrameRate));
            Assert.Equal((cap, caption, cap), (run.Engine.Screen.FrameRateCap, Caption(run), run.Prefs.GetInt(PrefKeys.FrameRateCap)));
        }
    }

    public static TheoryData<string, int?, bool, int> Boots => new()
    {
        // what is saved (null: nothing); whether the command line fixed 0 (--fps 0); the cap at the first frame
        { "nothing saved", null, false, 60 },
        { "30 saved", 30, false, 30 },
        { "uncapped saved", 0, false, 0 },
        { "a cap the button never offers", 45, false, 60 },
        { "--fps 0 over a saved 30", 30, true, 0 },
    };

    [Theory]
    [MemberData(nameof(Boots))]
    public void The_saved_cap_is_in_force_from_the_first_frame_unless_the_command_line_fixed_one(string what, int? saved, bool fixedByCommandLine, int cap)
    {
        var prefs = Preferences.InMemory();
        if (saved is int s) prefs.SetInt(PrefKeys.FrameRateCap, s);
        using var run = new GameRun(prefs);
        // Fixed before the menu loads, so the saved 30 has its chance to overwrite the 0 and must
        // not take it.
        if (fixedByCommandLine) run.Engine.Screen.FixFrameRateCap(0);

        run.Load(FarmCart.Game.Scenes.GameScenes.MainMenu).Frames(1);

        // Assert.True is used for its message, which names the failing row of Boots.
        Assert.True(cap == run.Engine.Screen.FrameRateCap, what);
    }
}
