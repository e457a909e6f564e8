/*
 * Checks the level lock flags written on a first start, then three older screens: a level
 * selection, a vehicle menu and a sprite menu. The flag test plays the full game through GameRun;
 * the screen tests register a few scenes in a Run, where the order of registration gives the scene
 * indexes they assert. The helpers Selection, VehicleMenu and SpriteMenu build that order, store
 * any preferences the screen reads and load it. Tests then click buttons or send messages straight
 * to a component, step frames, and compare objects, preferences, the log and the active index.
 */
using System.Globalization;
using FarmCart.Game.Core;
using FarmCart.Game.Frontend;
using FarmCart.Game.Scenes;
using FarmCart.Game.Tests.Harness;
using FarmCart.Platform.Core;
using FarmCart.Platform.Devices;
using FarmCart.Platform.Input;
using FarmCart.Platform.Prefs;
using FarmCart.Platform.Scenes;
using FarmCart.Platform.Sprites2D;
using FarmCart.Game.Levels;

namespace FarmCart.Game.Tests.Frontend;

/// <summary>
/// The older menus are kept out of the game's build order, so each test here runs them in a
/// small order of its own (their loads are relative, so neighbours matter).
/// </summary>
public class OlderScreensTests
{
    /// <summary>
    /// Owns an engine with in-memory preferences, disposed with the run. The stepping and clicking
    /// methods return the run itself, so calls can be chained.
    /// </summary>
    sealed class Run : IDisposable
    {
        /// <summary>
        /// The position in the list becomes the scene index: the first entry is 0, the next 1.
        /// </summary>
        public Run(params (string Name, Action<Scene> Build)[] order)
        {
            // Static game state outlives an engine, so it is cleared first; otherwise a level or
            // vehicle chosen by an earlier test would show up here. Prefs is ready for use below
            // because property initialisers run before the constructor body.
            GameStatics.Reset();
            Engine = new Engine(new EngineOptions { Prefs = Prefs, Device = new Device() });
            foreach (var (name, build) in order) Engine.Scenes.Register(name, build);
        }

        public Preferences Prefs { get; } = Preferences.InMemory();
        public Engine Engine { get; }

        /// <summary>
        /// LoadNow switches at once instead of at the end of a frame; the frame after it lets the
        /// new scene run before a test looks.
        /// </summary>
        public Run Load(int index) { Engine.Scenes.LoadNow(index); return Frames(1); }
        public Run Frames(int n) { for (int i = 0; i < n; i++) Engine.Step(GameRun.Frame); return this; }
        /// <summary>
        /// A part of a frame counts as a whole one, so time worth 2.2 frames steps 3 and an
        /// animation is not cut short.
        /// </summary>
        public Run Seconds(float s) => Frames((int)MathF.Ceiling(s / GameRun.Frame));
        public Run Click(string op, string? arg = null)
        {
            // Fails at the click itself when nothing takes it, rather than at a later assertion
            // that would hide the cause.
            Assert.True(Engine.Ui.Click(op, arg), $"no visible button bound to {op} {arg}");
            // Two frames leave room for the operation to run and for a scene change it asks for at
            // the end of a frame.
            return Frames(2);
        }

        /// <summary>Click the visible button of that name that is bound to the operation (the toolkit's named buttons).</summary>
        public Run Click(string op, string? arg, string buttonName)
        {
            var button = Engine.Ui.VisibleButtons().FirstOrDefault(b => b.Operation == op && b.Object.Name == buttonName);
            // With no match FirstOrDefault gives an empty entry, not null, so the test is on its
            // Object.
            Assert.True(button.Object is not null, $"no visible button '{buttonName}' bound to {op}");
            // The press and the release fall in separate frames, as with a real pointer. Going by
            // position is what picks one button among several bound to the same operation.
            Engine.Input.SetPointer(button.Centre, true);
            Frames(1);
            Engine.Input.SetPointer(button.Centre, false);
            return Frames(2);
        }
        /// <summary>
        /// Throws with the name when the object is missing or inactive; tests that expect absence
        /// use Engine.Find instead.
        /// </summary>
        public SceneObject Get(string name) => Engine.Find(name) ?? throw new Xunit.Sdk.XunitException($"no active object '{name}'");
        public int Scene => Engine.Scenes.Active.Index;
        public void Dispose() => Engine.Dispose();
    }

    /// <summary>
    /// Builds nothing: enough for a scene that is only arrived at and recognised by its index.
    /// </summary>
    static void Empty(Scene _) { }

    // ---- LockInApps ----

    [Fact]
    public void The_lock_flags_are_written_once_per_install_and_later_progress_is_kept()
    {
        using var run = new GameRun();
        run.Load(GameScenes.MainMenu);
        // The flag reads true once the first start has been handled, so a later start can tell
        // that the locks are already written.
        Assert.True(run.Prefs.GetBool(AppConstants.IS_FIRST_TIME));
        Assert.Equal(0, run.Prefs.GetInt(PrefKeys.LevelLocked(1)));
        for (int n = 2; n <= LevelTable.Count; n++) Assert.Equal(1, run.Prefs.GetInt(PrefKeys.LevelLocked(n)));

        // Opens level 3 as progress would. If the second start wrote the flags again, level 3
        // would be locked once more.
        run.Prefs.SetBool(PrefKeys.LevelLocked(3), false);
        run.Engine.Scenes.Load(GameScenes.MainMenu);
        run.Frames(2);
        Assert.False(run.Prefs.GetBool(PrefKeys.LevelLocked(3)));
        Assert.True(run.Prefs.GetBool(PrefKeys.LevelLocked(4)));
    }

    // ---- SelectionScene ----

    static Run Selection(bool throughMenu, string stored)
    {
        // Indexes are 0 for the main menu, 1 for the selection and 2 for the level; the tests'
        // scene numbers rest on this order.
        var run = new Run((GameScenes.MainMenuName, MainMenuScene.Build), ("OlderSelection", OlderLevelSelectionScene.Build), (GameScenes.GameplayName, Empty));
        run.Prefs.SetInt(PrefKeys.Privacy, 1);
        // The main menu writes the lock flags, so it must load before the stored pairs are
        // applied, or it would overwrite them. Skipping it leaves the flags missing.
        if (throughMenu) run.Load(0);
        // Each pair is level=flag, so "2=0,3=0" opens levels 2 and 3; an empty string gives no
        // pairs and changes nothing.
        foreach (var pair in stored.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var p = pair.Split('=');
            run.Prefs.SetInt(PrefKeys.LevelLocked(int.Parse(p[0], CultureInfo.InvariantCulture)), int.Parse(p[1], CultureInfo.InvariantCulture));
        }
        // The wait lets the tiles finish springing in, so positions are final and buttons can be
        // clicked.
        return run.Load(1).Seconds(2.6f);
    }

    /// <summary>
    /// Only a flag of 1 reads as locked. Without the menu the flags are missing and all eight
    /// levels are open; through it 2 to 8 hold 1, and "5=2" then opens level 5, giving "15".
    /// </summary>
    [Theory]
    [InlineData(false, "", "12345678")]
    [InlineData(true, "", "1")]
    [InlineData(true, "2=0,3=0", "123")]
    [InlineData(true, "5=2", "15")]
    [InlineData(false, "4=1,8=1", "123567")]
    public void The_older_selection_covers_every_level_whose_flag_reads_locked(bool throughMenu, string stored, string open)
    {
        using var run = Selection(throughMenu, stored);
        var screen = run.Get("OlderSelection").GetComponent<SelectionScene>()!;
        // Level 1 has no cover, so covers start at level 2 in slot 0. The character test works
        // because level numbers have one digit.
        for (int n = 2; n <= LevelTable.Count; n++) Assert.Equal(!open.Contains((char)('0' + n)), screen.locked[n - 2].ActiveSelf);
        Assert.Equal(0, run.Engine.Errors);
    }

    [Fact]
    public void The_level_tiles_spring_into_four_columns()
    {
        using var run = Selection(false, "");
        foreach (var (name, x, _) in SelectionScene.Entry) Assert.Equal(x, run.Get(name).Transform.Position.X, 0.01f);
    }

    /// <summary>
    /// Levels 2 and 3 were opened while 4 keeps the 1 written by the menu, so a click on 4 leaves
    /// both the scene and the current level at 1.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void An_open_tile_starts_its_level_and_a_locked_one_does_nothing(int level, bool starts)
    {
        using var run = Selection(true, "2=0,3=0");
        run.Click(nameof(SelectionScene.LoadNextlevel), level.ToString(CultureInfo.InvariantCulture));
        Assert.Equal(starts ? 2 : 1, run.Scene);
        Assert.Equal(starts ? level : 1, GameManager.Instance.i_CurrentLevel);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    public void A_level_without_a_flag_is_never_started(int level)
    {
        using var run = Selection(false, "");
        // The message goes straight to the component, so numbers outside the table can be tried
        // without a button for them.
        run.Get("OlderSelection").SendMessage(nameof(SelectionScene.LoadNextlevel), level);
        run.Frames(2);
        Assert.Equal(1, run.Scene);
        Assert.Equal(1, GameManager.Instance.i_CurrentLevel);
        // Starting a level removes the back button, so finding it shows that no start was begun.
        Assert.NotNull(run.Engine.Find("BackBtn"));
    }

    [Fact]
    public void Starting_a_level_shows_the_loading_sign_and_takes_the_back_button_away_and_back_goes_back()
    {
        // No flags are stored, so level 6 is open. SendMessage steps no frames, whereas Click
        // steps two and would already be past the loading sign.
        using (var run = Selection(false, ""))
        {
            // the scene changes when the frame ends: look at it in between
            run.Get("OlderSelection").SendMessage(nameof(SelectionScene.LoadNextlevel), 6);
            Assert.NotNull(run.Engine.Find("Loading"));
            Assert.Null(run.Engine.Find("BackBtn"));
            run.Frames(1);
            Assert.Equal(2, run.Scene);
        }
        using var back = Selection(false, "");
        back.Click(nameof(SelectionScene.BackBtnUp));
        Assert.Equal(0, back.Scene);
    }

    // ---- MenuController ----

    static Run VehicleMenu(int? levelLocked)
    {
        var run = new Run(("OlderMenu", OlderVehicleMenuScene.Build), (MenuController.TrackScene, Empty));
        // Null leaves the key unwritten, so that the menu has to supply its own default.
        if (levelLocked is int v) run.Prefs.SetInt(PrefKeys.LevelLockedOld, v);
        return run.Load(0);
    }

    /// <summary>
    /// The key is the highest open level: 3 uncovers 2 and 3 and leaves 4 to 8 covered. Only a
    /// missing key is replaced, by 1; 0 and -5 stay as stored, and level 1, having no cover, is
    /// still open.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData(0, 1)]
    [InlineData(3, 3)]
    [InlineData(8, 8)]
    [InlineData(-5, 1)]
    public void The_older_menu_writes_its_defaults_back_and_opens_levels_up_to_its_key(int? stored, int highestOpen)
    {
        using var run = VehicleMenu(stored);
        Assert.Equal(stored ?? 1, run.Prefs.GetInt(PrefKeys.LevelLockedOld));
        Assert.Equal(1, run.Prefs.GetInt(PrefKeys.Metrobuss));
        var menu = run.Get("MenuController").GetComponent<MenuController>()!;
        for (int level = 2; level <= LevelTable.Count; level++) Assert.Equal(level > highestOpen, menu.levellocked[level - 2].ActiveSelf);
    }

    /// <summary>
    /// Reaching includes equality: progress 5 accepts button 5, while progress 1 refuses button 3
    /// and the current level still reads 0.
    /// </summary>
    [Theory]
    [InlineData(1, "3", false)]
    [InlineData(5, "3", true)]
    [InlineData(5, "5", true)]
    public void A_level_button_is_taken_only_when_the_older_progress_reaches_it(int levelLocked, string button, bool stored)
    {
        using var run = VehicleMenu(levelLocked);
        run.Click(nameof(MenuController.palyMethod)).Click(nameof(MenuController.levelMethod), null, button);
        // The press is logged whether or not the level is accepted, so a refusal is seen only in
        // the preference.
        Assert.True(run.Engine.Log.Contains("Current level >>" + button));
        Assert.Equal(stored ? int.Parse(button, CultureInfo.InvariantCulture) : 0, run.Prefs.GetInt(PrefKeys.Currentlevel));
        Assert.Equal(0, run.Scene);
    }

    [Theory]
    [InlineData("2", true)]
    [InlineData("7", false)]
    [InlineData("Blue", false)]
    public void A_vehicle_button_named_one_to_four_drives_to_the_track_and_any_other_name_does_nothing(string name, bool drives)
    {
        using var run = VehicleMenu(null);
        // The operation goes by the name of the pressed object, so renaming one button tries other
        // names on the same spot.
        run.Get("2").Name = name;
        run.Click(nameof(MenuController.busselection_Method), null, name);
        Assert.Equal(drives ? 1 : 0, run.Scene);
        Assert.Equal(drives ? 2 : 1, run.Prefs.GetInt(PrefKeys.Metrobuss));
        // "7" is a number, so it is logged and then ignored; "Blue" is dropped before the log line
        // and without an error.
        Assert.Equal(name != "Blue", run.Engine.Log.Contains("Current Bus >>"));
        Assert.Equal(0, run.Engine.Errors);
    }

    [Fact]
    public void The_older_menus_panels_and_store_links()
    {
        using var run = VehicleMenu(null);
        run.Click(nameof(MenuController.palyMethod));
        Assert.Null(run.Engine.Find("menupannel"));
        run.Click(nameof(MenuController.backButton2));
        Assert.Null(run.Engine.Find("levelPanel"));
        run.Get("MenuController").SendMessage(nameof(MenuController.backButton));
        run.Click(nameof(MenuController.rateUs)).Click(nameof(MenuController.moreGames)).Click(nameof(MenuController.quitYes));
        var menu = run.Get("MenuController").GetComponent<MenuController>()!;
        // The arrays are compared in order, so the rating page must have been opened before the
        // other one.
        Assert.Equal(new[] { menu.RateAddress, menu.MoreGamesAddress }, run.Engine.Device.OpenedAddresses);
        Assert.True(run.Engine.Device.QuitRequested);
    }

    // ---- the sprite menu, MainMenu ----

    static Run SpriteMenu() =>
        new Run(("OlderSpriteMenu", OlderSpriteMenuScene.Build), (GameScenes.LevelSelectionName, Empty)).Load(0);

    [Fact]
    public void The_signs_spring_in_and_the_colour_is_reset()
    {
        // Built by hand because the colour must be set after the constructor's reset and before
        // the load that puts it back to 1; SpriteMenu does both in one go.
        using var run = new Run(("OlderSpriteMenu", OlderSpriteMenuScene.Build), (GameScenes.LevelSelectionName, Empty));
        GameManager.Instance.current_Color = 7;
        run.Load(0).Seconds(1.5f);
        Assert.Equal(1, GameManager.Instance.current_Color);
        Assert.Equal(1.8f, run.Get("BtnPlay").Transform.Position.X, 0.01f);
        Assert.Equal(0.85f, run.Get("BtnRate").Transform.Position.X, 0.01f);
        Assert.Equal(2.7f, run.Get("BtnFun").Transform.Position.X, 0.01f);
        Assert.Equal(0, run.Get("Background").GetComponent<Sprite2D>()!.Order);
        Assert.Equal(1, run.Get("BtnPlay").GetComponent<Sprite2D>()!.Order);
    }

    [Fact]
    public void The_carousel_stops_at_both_ends()
    {
        using var run = SpriteMenu();
        var menuObject = run.Get("OlderMainMenu");
        var menu = menuObject.GetComponent<MainMenu>()!;
        var carousel = run.Get("Experiment");
        float start = carousel.Transform.Position.X;

        // Already at vehicle 1, so the left arrow must change neither the number nor the position.
        menuObject.SendMessage(nameof(MainMenu.leftArrow));
        run.Seconds(0.4f);
        Assert.Equal(1, menu.truck_num);
        Assert.Equal(start, carousel.Transform.Position.X, 0.01f);

        // Each press gets 0.4 s for its slide to finish. From 1, three presses reach 4 and the
        // fourth is ignored, hence three steps of travel.
        for (int i = 0; i < 4; i++) { menuObject.SendMessage(nameof(MainMenu.rightArrow)); run.Seconds(0.4f); }
        Assert.Equal(4, menu.truck_num);
        Assert.Equal(start - 3 * MainMenu.CarouselStep, carousel.Transform.Position.X, 0.01f);
    }

    [Fact]
    public void The_back_key_opens_the_quit_panel_over_the_signs_and_no_puts_them_back()
    {
        using var run = SpriteMenu();
        run.Seconds(1.5f);
        run.Engine.Input.SetKey(Key.Escape, true);
        run.Frames(1);
        run.Engine.Input.SetKey(Key.Escape, false);
        run.Seconds(0.6f);
        var menu = run.Get("OlderMainMenu").GetComponent<MainMenu>()!;
        Assert.Equal(1f, run.Get("Quitpanel").Transform.LocalScale.X, 0.01f);
        Assert.All(menu.menuPanel, sign => Assert.False(sign.ActiveSelf));
        // Order 3 draws these four quit panel sprites above the signs, which use order 1.
        for (int i = 1; i <= 4; i++) Assert.Equal(3, menu.quit_Panel[i].GetComponent<Sprite2D>()!.Order);

        run.Click(nameof(MainMenu.quit_No)).Seconds(0.6f);
        // The closed panel is shrunk to nothing but stays active, so Get still finds it.
        Assert.Equal(0f, run.Get("Quitpanel").Transform.LocalScale.X, 0.01f);
        Assert.All(menu.menuPanel, sign => Assert.True(sign.ActiveSelf));
        Assert.False(run.Engine.Device.QuitRequested);
    }

    /// <summary>
    /// Choosing vehicle 3 stores its number before leaving; plain Play leaves the number at 0.
    /// </summary>
    [Theory]
    [InlineData(nameof(MainMenu.PlayBtnUp), 0)]
    [InlineData(nameof(MainMenu.car3), 3)]
    public void Play_and_a_vehicle_go_to_the_level_selection(string operation, int vehicle)
    {
        using var run = SpriteMenu();
        run.Get("OlderMainMenu").SendMessage(operation);
        run.Frames(1);
        Assert.Equal(1, run.Scene);
        Assert.Equal(vehicle, GameManager.Instance.bus_Number);
    }

    [Fact]
    public void Rate_and_more_games_open_the_two_developer_pages()
    {
        using var run = SpriteMenu();
        // The wait lets the signs reach their places before they are clicked.
        run.Seconds(1.5f).Click(nameof(MainMenu.RateBtnUp)).Click(nameof(MainMenu.FunBtnUp));
        var menu = run.Get("OlderMainMenu").GetComponent<MainMenu>()!;
        Assert.Equal(new[] { menu.DeveloperPageAddress, menu.MakerPageAddress }, run.Engine.Device.OpenedAddresses);
    }
}
