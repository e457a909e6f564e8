/*
 * Plays the crack yard scene through its pointer, keys and buttons and checks what the player
 * would see. Each test loads a new yard with Yard, acts on it, steps frames and then reads the
 * scene's objects. Pixel turns world points into window pixels, which lets DragTrowel work the
 * trowel through the game's input instead of moving it directly. Slides and swings need game time,
 * so the tests step seconds before they look at the result.
 */
using System.Numerics;
using FarmCart.Game.Effects;
using FarmCart.Game.Scenes;
using FarmCart.Game.Tests.Harness;
using FarmCart.Platform.Animations;
using FarmCart.Platform.Core;
using FarmCart.Platform.Input;
using FarmCart.Platform.Physics;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Sprites2D;
using FarmCart.Platform.Ui;

namespace FarmCart.Game.Tests.Effects;

/// <summary>A round of the crack yard played with the pointer, and its buttons.</summary>
public class CrackYardPlayTests
{
    static GameRun Yard()
    {
        var run = new GameRun();
        return run.Load(run.Engine.Scenes.IndexOf(CrackYardScene.Name));
    }

    /// <summary>
    /// Goes through the camera as it stands now, so the same world point gives another pixel after
    /// the view has been zoomed.
    /// </summary>
    static Vector2 Pixel(GameRun run, Vector3 world)
    {
        var camera = run.Get("Main Camera").GetComponent<Camera>()!;
        var p = camera.WorldToScreen(world, run.Engine.Screen.Width, run.Engine.Screen.Height);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Press on the trowel, drag it through the points a little at a time, let go.</summary>
    static void DragTrowel(GameRun run, params Vector2[] through)
    {
        var input = run.Engine.Input;
        var trowel = run.Get("Trowel");
        var grab = trowel.Transform.Position;
        // the blade's box sits off the picture's centre: steer the pointer so the box passes over each point
        var blade = trowel.GetComponent<BoxCollider2D>()!.Offset;
        input.SetPointer(Pixel(run, grab), true);
        run.Frames(1);
        // Tracks where the trowel's centre should be under the pointer, in world units. The
        // pointer starts exactly on that centre, so there is no grab offset to allow for.
        var at = new Vector2(grab.X, grab.Y);
        foreach (var point in through)
        {
            // With a blade offset of (0.5, 0), a crack at x = 2 needs the trowel's centre at x =
            // 1.5.
            var to = point - blade;
            while (Vector2.Distance(at, to) > 1e-3f)
            {
                var step = to - at;
                // Caps the move at 0.2 units a frame so the blade sweeps the ground between
                // points; one long jump could pass over a crack untouched. A distance of 0.5 goes
                // as 0.2, 0.2 and 0.1, and the uncapped last step lands on the target and ends the
                // loop.
                if (step.Length() > 0.2f) step = Vector2.Normalize(step) * 0.2f;
                at += step;
                input.SetPointer(Pixel(run, new Vector3(at, 0)), true);
                run.Frames(1);
            }
            run.Frames(2);
        }
        // Let go at the pixel last held, so the release adds no movement of its own.
        input.SetPointer(Pixel(run, new Vector3(at, 0)), false);
        run.Frames(1);
    }

    [Fact]
    public void Dragging_the_trowel_over_every_crack_clears_the_yard_and_brings_on_the_finish()
    {
        using var run = Yard();
        var counter = run.Get("CrackCounter").GetComponent<TextMesh2D>()!;
        Assert.Equal("Cracks left: 11", counter.Text);
        Assert.True(run.Get("TrowelHint").ActiveInScene);
        var farmer = run.Get("YardFarmer").GetComponent<Animator>()!;
        Assert.False(farmer.GetBool("Runing"));

        DragTrowel(run, CrackYardScene.CrackPlaces.Take(3).ToArray());
        // Counted from the objects still in the scene, because the path between the first three
        // may cross other cracks. At most 11 - 3 = 8 can remain, and the counter's text must match
        // this count, not a fixed number.
        int left = Enumerable.Range(1, 11).Count(i => run.Find("crack" + i) is not null);
        Assert.InRange(left, 1, 8);                             // the first three, and any crossed on the way
        Assert.Equal($"Cracks left: {left}", counter.Text);
        Assert.Null(run.Find("TrowelHint"));                    // put away at the first press
        Assert.Equal(0f, run.Get("Trowel").Transform.Position.Z);
        Assert.Null(run.Find("YardFinish"));

        // The second drag takes hold of the trowel where the first one left it, since DragTrowel
        // reads its position afresh. Points whose cracks are already gone are simply passed over.
        DragTrowel(run, CrackYardScene.CrackPlaces.Skip(3).ToArray());
        Assert.Equal("All clear!", counter.Text);
        Assert.True(run.Log.Contains("Crack yard swept clean"));
        Assert.True(run.Get("YardFinish").ActiveInScene);
        Assert.True(farmer.GetBool("Runing"));

        run.Seconds(1.5f);                                      // the sign's swing: half a second's wait, 0.6 s turn
        // Wait and turn take 1.1 s together, so 1.5 s leaves 0.4 s to spare. By then the flag is
        // set, the sign faces front and the effect has taken itself off the sign.
        Assert.True(SlideEffect.isSlideEffectDone);
        Near.SameAngle(0, run.Get("YardSign").Transform.EulerAngles.Y, 0.01f);
        Assert.Null(run.Get("YardSign").GetComponent<SlideEffect>());
        Assert.Equal(0, run.Engine.Errors);
    }

    [Fact]
    public void The_note_slides_in_from_the_top_and_OK_sends_it_back_up()
    {
        using var run = Yard();
        var note = run.Get("YardNote").GetComponent<UiRect>()!;
        Assert.True(note.AnchoredPosition.Y < -500);           // it starts a screen up
        run.Seconds(1.5f);
        Near.Equal(new Vector2(0, 64), note.AnchoredPosition, 0.5f);   // below the banner strip

        run.Click(nameof(UI_SlideIn.CloseWindow));
        run.Seconds(1.5f);

        // Y grows downwards here, so top plus height is the note's lower edge, and below 0 means
        // the whole note is above the screen. A note 300 high with its top at -310 ends at -10.
        Assert.True(note.ReferenceRect().Min.Y + note.Size.Y < 0, $"the note still shows at {note.AnchoredPosition}");
    }

    [Fact]
    public void C_steps_the_view_close_in_then_back_then_home()
    {
        using var run = Yard();
        var camera = run.Get("Main Camera").GetComponent<Camera>()!;
        var sizes = new List<float>();
        for (int i = 0; i < 3; i++)
        {
            run.Engine.Input.SetKey(Key.C, true);
            run.Frames(1);
            // The key must be seen up for a frame before the next turn of the loop, or the three
            // presses would look like one long hold.
            run.Engine.Input.SetKey(Key.C, false);
            run.Frames(1);
            sizes.Add(camera.OrthographicSize);
        }

        // A smaller orthographic size shows less of the yard: 3.6 against the usual 5 draws things
        // about 1.4 times as large, and 5.8 shows more than the starting view.
        Assert.Equal(new[] { 3.6f, 5.8f, 5f }, sizes);
    }

    [Theory]
    [InlineData("Escape")]
    [InlineData("click")]
    public void The_close_up_keeps_the_board_on_screen_and_leads_back_to_the_whole_yard(string how)
    {
        using var run = Yard();
        // The note is sent away first because Escape closes it while it is up, and this test needs
        // Escape to act on the close-up.
        run.Seconds(1.5f).Click(nameof(UI_SlideIn.CloseWindow)).Seconds(1.5f);
        var camera = run.Get("Main Camera").GetComponent<Camera>()!;
        void Tap(Key key)
        {
            run.Engine.Input.SetKey(key, true);
            run.Frames(1);
            run.Engine.Input.SetKey(key, false);
            run.Frames(1);
        }
        Tap(Key.C);
        Assert.Equal(3.6f, camera.OrthographicSize);

        // the count and both ways out stay where they were on the screen, the same size
        var screen = new Vector2(run.Engine.Screen.Width, run.Engine.Screen.Height);
        foreach (var name in new[] { "CrackCounter", "YardBack" })
        {
            var p = Pixel(run, run.Get(name).Transform.Position);
            Assert.True(p.X > 0 && p.Y > 0 && p.X < screen.X && p.Y < screen.Y, $"{name} off the screen at {p}");
        }
        var ops = run.Engine.Ui.VisibleButtons().Select(b => b.Operation).ToList();
        Assert.Contains(nameof(CrackYardChores.Back), ops);
        Assert.Contains(nameof(CrackYardView.ShowWholeYard), ops);

        // Both ways out must do the same: restore size 5, stay in the yard and take the whole-yard
        // button away. Escape leaves the scene only when there is nothing nearer to close.
        if (how == "Escape") Tap(Key.Escape);
        else run.Click(nameof(CrackYardView.ShowWholeYard));
        run.Frames(1);
        Assert.Equal(5f, camera.OrthographicSize);
        Assert.Equal(CrackYardScene.Name, run.Engine.Scenes.Active.Name);
        Assert.DoesNotContain(nameof(CrackYardView.ShowWholeYard), run.Engine.Ui.VisibleButtons().Select(b => b.Operation));
    }

    [Fact]
    public void Escape_puts_the_note_away_then_leaves_the_yard_for_the_selection()
    {
        using var run = Yard();
        var note = run.Get("YardNote").GetComponent<UiRect>()!;
        run.Seconds(1.5f);
        run.Engine.Input.SetKey(Key.Escape, true);
        run.Frames(1);
        run.Engine.Input.SetKey(Key.Escape, false);
        // Gives the note time to slide out, with the key already up, so that the next press counts
        // as a new one and finds no note to close.
        run.Seconds(1.5f);
        Assert.True(note.ReferenceRect().Min.Y + note.Size.Y < 0, $"the note still shows at {note.AnchoredPosition}");
        Assert.Equal(CrackYardScene.Name, run.Engine.Scenes.Active.Name);

        run.Engine.Input.SetKey(Key.Escape, true);
        run.Frames(1);
        run.Engine.Input.SetKey(Key.Escape, false);
        run.Frames(2);
        Assert.Equal(GameScenes.LevelSelectionName, run.Engine.Scenes.Active.Name);
    }

    [Theory]
    [InlineData(nameof(CrackYardChores.Back), GameScenes.LevelSelectionName)]
    [InlineData(nameof(CrackYardChores.Again), CrackYardScene.Name)]
    public void Its_buttons_lead_back_to_the_selection_or_to_a_fresh_yard(string operation, string scene)
    {
        using var run = Yard();
        if (operation == nameof(CrackYardChores.Again))
        {
            DragTrowel(run, CrackYardScene.CrackPlaces);        // Again shows once the yard is clean
            // Makes sure crack1 is really gone before the click. Finding it afterwards then proves
            // that the yard was built anew, since the scene's name is the same before and after.
            Assert.Null(run.Find("crack1"));
        }

        run.Click(operation);
        run.Frames(2);

        Assert.Equal(scene, run.Engine.Scenes.Active.Name);
        if (scene == CrackYardScene.Name) Assert.NotNull(run.Find("crack1"));
    }
}
