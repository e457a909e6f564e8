/*
 * Loads the game's own scenes through a GameRun and checks that the effects placed there really
 * act on their objects. The tests take a reading before or between steps, advance the run, and
 * compare positions, scales, angles or the active scene. Objects are looked up by name and buttons
 * are clicked by handler name, so renaming either in a scene breaks these tests. Exact timing
 * matters little here; most checks ask only for visible movement within limits.
 */
using System.Numerics;
using FarmCart.Game.Core;
using FarmCart.Game.Frontend;
using FarmCart.Game.Scenes;
using FarmCart.Game.Tests.Harness;
using FarmCart.Platform.Core;
using FarmCart.Platform.Particles;
using FarmCart.Platform.Prefs;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Ui;

namespace FarmCart.Game.Tests.Effects;

/// <summary>The effects where the player meets them, in the game's own scenes.</summary>
public class PlacedEffectsTests
{
    /// <summary>
    /// The privacy preference is stored before the run is created and the menu loaded, in memory
    /// only, so nothing carries over between tests.
    /// </summary>
    static GameRun Menu()
    {
        var prefs = Preferences.InMemory();
        prefs.SetInt(PrefKeys.Privacy, 1);
        return new GameRun(prefs).Load(GameScenes.MainMenu);
    }

    /// <summary>
    /// Gives the pivot point in reference coordinates, which is the middle only for a pivot of
    /// (0.5, 0.5): min (540, 60) and size (200, 96) then give (640, 108).
    /// </summary>
    static Vector2 Centre(GameRun run, string name)
    {
        var rect = run.Get(name).GetComponent<UiRect>()!;
        var (min, size) = rect.ReferenceRect();
        return min + size * rect.Pivot;
    }

    [Fact]
    public void In_the_level_selection_the_sign_back_board_and_Next_fly_in_to_the_places_the_screen_gives_them()
    {
        using var run = new GameRun().Load(GameScenes.LevelSelection);
        (string Name, Vector2 Place)[] elements =
        {
            ("BackButton", new(84, 108)), ("LevelContainer", new(640, 378)), ("Next", new(1090, 640)), ("SelectionSign", new(640, 108)),
        };
        // Checked before any stepping, so an element that was simply placed at its goal cannot
        // pass as having flown there.
        Assert.All(elements, e => Assert.True(Vector2.Distance(e.Place, Centre(run, e.Name)) > 5, $"{e.Name} is already in place"));

        run.Seconds(0.5f);

        // All four must have landed by now, while the hint plate is still on its way and gets two
        // more seconds below.
        Assert.All(elements, e => Near.Equal(e.Place, Centre(run, e.Name), 0.01f));
        Assert.True(Centre(run, "HintPlate").X < 400, "the hint is not sliding in from the left");
        run.Seconds(2);
        Near.Equal(new Vector2(420, 640), Centre(run, "HintPlate"), 0.5f);
    }

    [Fact]
    public void The_chores_button_of_the_level_selection_opens_the_crack_yard()
    {
        using var run = new GameRun().Load(GameScenes.LevelSelection);
        run.Click(nameof(CrackYardLink.OpenCrackYard));

        Assert.Equal(CrackYardScene.Name, run.Engine.Scenes.Active.Name);
        Assert.NotNull(run.Find("Trowel"));
    }

    [Fact]
    public void In_the_main_menu_the_round_buttons_rock_Play_pulses_the_sky_scrolls_and_the_tractor_rolls()
    {
        using var run = Menu();
        var tractor = run.Get("MenuTractorPath").Transform;
        float startX = tractor.Position.X;
        var wheel = run.Get("MenuTractorWheel").Transform;
        var wheelStart = wheel.LocalRotation;
        var rocks = new List<float>();
        var pulses = new List<float>();
        // Sampling after every frame catches both extremes of each swing, which a single reading
        // at the end could miss.
        for (int i = 0; i < 90; i++)
        {
            run.Frames(1);
            // Angles read back in [0, 360), so a tilt of -5 arrives as 355 and must be wrapped
            // before it is compared with the ±5 limits.
            rocks.Add(MathUtil.WrapSigned(run.Get("SettingsButton").Transform.EulerAngles.Z));
            pulses.Add(run.Get("PlayButton").Transform.LocalScale.X);
        }

        Assert.All(rocks, z => Assert.InRange(z, -5.01f, 5.01f));
        Assert.True(rocks.Min() < -4 && rocks.Max() > 4, "the round buttons do not rock");
        Assert.True(pulses.Max() >= 1.1f && pulses.Min() <= 1.01f, "Play does not pulse");
        Assert.NotEqual(Vector2.Zero, run.Get("MenuSkyBand").GetComponent<MeshRenderer>()!.Material.TextureOffset);
        Assert.True(tractor.Position.X < startX, "the tractor stands still");
        Assert.NotEqual(wheelStart, wheel.LocalRotation);
        Assert.True(run.Get("collision").GetComponent<ParticleEffect>()!.IsPlaying);
        // the buttons still take the player's clicks while they rock
        run.Click(nameof(M_Controller.PlayBtn));
        // The scene change is checked only after two more frames.
        run.Frames(2);
        Assert.Equal(GameScenes.LevelSelectionName, run.Engine.Scenes.Active.Name);
    }

    [Fact]
    public void In_the_field_the_mill_turns_the_guide_arrow_breathes_and_OK_pulses()
    {
        using var run = new GameRun().Load(GameScenes.Gameplay);
        var sails = run.Get("Sails").Transform;
        var arrow = run.Get("MyArrow").Transform;
        float sailsStart = sails.EulerAngles.Z;

        run.Seconds(1);

        // Wrapping the difference keeps a pass through 0 from distorting it: from 350 to 30 is
        // -320 raw but 40 wrapped.
        Assert.True(MathF.Abs(MathUtil.WrapSigned(sails.EulerAngles.Z - sailsStart)) > 30, "the sails stand still");
        // The upper bound lies just under 1, so an arrow still at full width fails; the lower
        // bound of the OK button's range does the same from the other side.
        Assert.InRange(arrow.LocalScale.X, 0.98f, 0.9999f);
        Assert.InRange(run.Get("okbtn").Transform.LocalScale.X, 1.0001f, 1.2f);
    }
}
