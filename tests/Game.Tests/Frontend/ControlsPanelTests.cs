/*
 * Drives the settings' Controls panel by key presses and button operations, then checks the
 * letters kept in the preferences and the keys a level answers to. The tests that need a
 * preferences file put it in a temporary directory, made by the constructor and deleted by
 * Dispose; the others keep their preferences in memory. Bindings travel by one route:
 * KeyBindings.Load reads them, Bind changes them, Save writes them back, and a level started on
 * the same preferences picks them up. Reading them back with a new Load is how the tests tell a
 * saved change from one that is only displayed.
 */
using FarmCart.Game.Core;
using FarmCart.Game.Frontend;
using FarmCart.Game.Tests.Harness;
using FarmCart.Game.Tests.Levels;
using FarmCart.Platform.Input;
using FarmCart.Platform.Prefs;
using FarmCart.Platform.Sprites2D;

namespace FarmCart.Game.Tests.Frontend;

/// <summary>The settings' Controls panel, the saved keys, and the keys a level then takes.</summary>
public class ControlsPanelTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the Guid gives each its own directory and
    /// cases running side by side cannot meet in one file.
    /// </summary>
    readonly string dir = Path.Combine(Path.GetTempPath(), "farmcart-controls-" + Guid.NewGuid().ToString("N"));

    public ControlsPanelTests() => Directory.CreateDirectory(dir);
    public void Dispose() => Directory.Delete(dir, recursive: true);

    static ControlsMenu Controls(GameRun run) => run.Get("SoundsManager").GetComponent<ControlsMenu>()!;

    /// <summary>
    /// The two frames let the tap be handled before the next assertion reads its effect.
    /// </summary>
    static GameRun Tap(GameRun run, Key key) => run.TapKey(key).Frames(2);

    [Fact]
    public void A_letter_given_to_an_action_is_saved_and_one_taken_elsewhere_swaps_and_Defaults_puts_them_back()
    {
        // Both runs below open this one path, so the second sees only what the first wrote to
        // disk.
        string path = Path.Combine(dir, "prefs.json");
        using (var run = new GameRun(Preferences.Open(path)))
        {
            run.ReadyMenu().Click(nameof(M_Controller.MainToSettings)).Click(nameof(ControlsMenu.OpenControls)).Frames(2);
            // the keyboard alone: the first row (Walk) has the focus; Enter asks for its letter
            Assert.Equal("ControlsWalkKey", run.Engine.Focus.Focused?.Owner.Name);
            Tap(run, Key.Enter);
            Assert.Equal(GameAction.Walk, Controls(run).Choosing);
            Tap(run, Key.Q);
            Assert.Null(Controls(run).Choosing);
            // The letter is stored as its character code, so Q is the integer 81.
            Assert.Equal('Q', run.Prefs.GetInt("Key_Walk"));
            Assert.Equal("Q", run.Get("ControlsWalkKeyCaption").GetComponent<FarmCart.Platform.Ui.Text>()!.Value);

            // Turn left takes the Q: Walk gets Turn left's A rather than losing its key
            Tap(run, Key.Down);
            Tap(run, Key.Enter);
            Tap(run, Key.Q);
            // Loaded afresh from the preferences, so this proves that both halves of the swap were
            // saved.
            var keys = KeyBindings.Load(run.Prefs);
            Assert.Equal((Key.A, Key.Q), (keys[GameAction.Walk], keys[GameAction.TurnLeft]));

            // Escape on the asking card keeps the key and leaves the panel up
            Tap(run, Key.Enter);
            // Escape ends the asking, so the Z that follows finds no action waiting for a letter
            // and Turn left keeps its Q.
            Tap(run, Key.Escape);
            Tap(run, Key.Z);
            Assert.Equal(Key.Q, KeyBindings.Load(run.Prefs)[GameAction.TurnLeft]);
            Assert.True(run.Get("ControlsPanel").ActiveSelf);
        }
        // kept in the file
        using (var run = new GameRun(Preferences.Open(path)))
        {
            Assert.Equal(Key.A, KeyBindings.Load(run.Prefs)[GameAction.Walk]);
            run.Load(FarmCart.Game.Scenes.GameScenes.MainMenu).Click(nameof(M_Controller.MainToSettings)).Click(nameof(ControlsMenu.OpenControls)).Click(nameof(ControlsMenu.DefaultKeys));
            var keys = KeyBindings.Load(run.Prefs);
            Assert.All(KeyBindings.Rows, r => Assert.Equal(r.Default, keys[r.Action]));
            // Escape closes the panel, then the settings
            Tap(run, Key.Escape);
            // A closed panel stays under SoundsManager and is only switched off, so it is reached
            // through its parent; the settings, closed next, are not found at all.
            Assert.False(run.Get("SoundsManager").Transform.Find("ControlsPanel")!.Owner.ActiveSelf);
            Tap(run, Key.Escape);
            Assert.Null(run.Find("Settings"));
        }
    }

    [Fact]
    public void A_file_from_before_the_keys_loads_with_the_default_keys_and_damaged_keys_give_the_defaults_back_with_one_line()
    {
        string path = Path.Combine(dir, "old.json");
        // No Key_ entry is in this file, so each action has to fall back to its row's default
        // while Privacy is still read as saved.
        File.WriteAllText(path, """{"version":1,"ints":{"Privacy":1,"Music":1},"floats":{"G_Music":-3.5}}""");
        var prefs = Preferences.Open(path);
        var keys = KeyBindings.Load(prefs);
        Assert.All(KeyBindings.Rows, r => Assert.Equal(r.Default, keys[r.Action]));
        Assert.Equal(1, prefs.GetInt("Privacy"));

        using var run = new GameRun();
        // Two kinds of damage: a 7, which is no letter, and Q given to both actions. Either one
        // puts Walk back on W and Pause on P.
        foreach (var (walk, pause) in new[] { ('7', 'P'), ('Q', 'Q') })
        {
            run.Prefs.SetInt("Key_Walk", walk);
            run.Prefs.SetInt("Key_Pause", pause);
            // One log serves both rounds, so the count is taken before each load and must grow by
            // exactly one.
            int before = run.Log.Count("default keys are back");
            keys = KeyBindings.Load(run.Prefs, run.Log);
            Assert.Equal((Key.W, Key.P), (keys[GameAction.Walk], keys[GameAction.Pause]));
            Assert.Equal(before + 1, run.Log.Count("default keys are back"));
        }
    }

    [Fact]
    public void A_level_walks_on_the_player_s_letter_and_no_longer_on_the_one_given_up_and_the_pause_key_pauses()
    {
        var prefs = Preferences.InMemory();
        var keys = KeyBindings.Load(prefs);
        keys.Bind(GameAction.Walk, Key.Q);
        keys.Bind(GameAction.Pause, Key.K);
        // The level is handed only the preferences, so the new letters reach it through this save.
        keys.Save(prefs);
        using var run = Play.Level(1, prefs: prefs).WalkOnly().Ok().PanelOut();
        var speed = run.Get("speed").GetComponent<Button2D>()!;

        // W goes first and is released before Q goes down, so only Q can account for the button
        // being held.
        run.Engine.Input.SetKey(Key.W, true);
        run.Frames(3);
        Assert.False(speed.Held);
        run.Engine.Input.SetKey(Key.W, false);
        run.Engine.Input.SetKey(Key.Q, true);
        run.Frames(3);
        Assert.True(speed.Held);
        run.Engine.Input.SetKey(Key.Q, false);
        run.Frames(2);
        Assert.False(speed.Held);

        Tap(run, Key.K).Frames(30);
        Assert.Equal(0, run.Engine.Time.Scale);
    }

    [Theory]
    [InlineData("", "W walk   A/D turn   S stop")]
    [InlineData("Walk=Q TurnLeft=J Stop=X", "Q walk   J/D turn   X stop")]
    [InlineData("Walk=A", "A walk   W/D turn   S stop")]          // a letter taken swaps
    public void The_key_hints_under_the_clock_name_the_player_s_letters(string binds, string shown)
    {
        var prefs = Preferences.InMemory();
        var keys = KeyBindings.Load(prefs);
        // An empty string must give no entries here: without RemoveEmptyEntries it would give one
        // empty entry, and taking the part after its equals sign would throw.
        foreach (var bind in binds.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var (action, letter) = (bind.Split('=')[0], bind.Split('=')[1]);
            keys.Bind(Enum.Parse<GameAction>(action), Enum.Parse<Key>(letter));
        }
        keys.Save(prefs);
        using var run = Play.Level(1, prefs: prefs).WalkOnly().Ok().PanelOut();

        var strip = run.Get("KeyHints").GetComponent<FarmCart.Platform.Ui.Image>()!;
        // Compared by reference, so asking for the picture of the same text again must return the
        // very instance the strip shows.
        Assert.Same(FarmCart.Game.Scenes.Art.Pictures.KeyHints(shown), strip.Picture);
        // The strip is as wide as its picture, so longer or shorter hints are not stretched.
        Assert.Equal(strip.Picture!.Width, (int)run.Get("KeyHints").GetComponent<FarmCart.Platform.Ui.UiRect>()!.Size.X);
    }
}
