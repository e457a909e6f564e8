/*
 * Checks the JSON an engine's Snapshot writes about its running state: the built-in parts on
 * scene, time scale, objects and visible texts, then sections a game adds. Most tests build a
 * small scene through Scene, change the engine's state, and read the JSON back through Snap. The
 * expected values depend on order, since objects, texts and sections are compared as sequences.
 * The last test goes through Save instead, to see what lands on disk.
 */
using System.Numerics;
using System.Text.Json;
using FarmCart.Platform.Core;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Scenes;
using FarmCart.Platform.Sprites2D;
using FarmCart.Platform.Ui;

namespace FarmCart.Platform.Tests.Hosting;

public class StateSnapshotTests
{
    /// <summary>
    /// Registers an empty "MainMenu" first so that the scene under test gets index 1. With it at
    /// index 0, a snapshot that left the index at zero would pass unnoticed.
    /// </summary>
    static Engine Scene(Action<Scene> build)
    {
        var engine = new Engine();
        engine.Scenes.Register("MainMenu", _ => { });
        engine.Scenes.Register("Gameplay", build);
        engine.Scenes.LoadNow(1);
        return engine;
    }

    /// <summary>
    /// Parses the written text instead of looking at engine objects, so output that is not valid
    /// JSON fails the test right here.
    /// </summary>
    static JsonElement Snap(Engine e) => JsonDocument.Parse(e.Snapshot.ToJson()).RootElement;

    /// <summary>
    /// Reads positions with GetSingle, which throws on a JSON null, so it only suits scenes whose
    /// coordinates are finite numbers.
    /// </summary>
    static (string, float[])[] Objects(JsonElement root) => root.GetProperty("objects").EnumerateArray()
        .Select(o => (o.GetProperty("name").GetString()!, o.GetProperty("position").EnumerateArray().Select(v => v.GetSingle()).ToArray()))
        .ToArray();

    [Fact]
    public void Lists_every_object_active_in_the_scene_with_its_local_position_then_the_keep_alive_ones()
    {
        using var e = Scene(s =>
        {
            var root = s.Create("GamePlay", new Vector3(1, 2, 3));
            s.Create("Mission", new Vector3(0.5f, -1.25f, 38.97f), root);
            // The child is not switched off itself; it must be left out because its parent is
            // inactive.
            var off = s.Create("Level2", active: false);
            s.Create("Level2Cart", off);
            s.Create("Doomed");
        });
        // No engine step runs between this and the snapshot, so a destroyed object has to be
        // missing from the list at once.
        e.Destroy(e.Find("Doomed"));
        // Created in the active scene and then handed over to the keep-alive ones, it must be
        // listed once, after the scene's own objects.
        e.Scenes.KeepAlive(e.Scenes.Active.Create("SoundsManager", new Vector3(0, 0, -10)));
        e.Time.Scale = 0;

        var root = Snap(e);
        Assert.Equal("Gameplay", root.GetProperty("scene").GetProperty("name").GetString());
        Assert.Equal(1, root.GetProperty("scene").GetProperty("index").GetInt32());
        Assert.Equal(0, root.GetProperty("timeScale").GetSingle());
        var objects = Objects(root);
        Assert.Equal(new[] { "GamePlay", "Mission", "SoundsManager" }, objects.Select(o => o.Item1));
        // The parent stands at (1, 2, 3), so a world position would have read (1.5, 0.75, 41.97).
        Assert.Equal(new[] { 0.5f, -1.25f, 38.97f }, objects[1].Item2);   // local, not world
        Assert.Equal(new[] { 0f, 0f, -10f }, objects[2].Item2);
    }

    [Fact]
    public void Texts_holds_every_text_the_player_sees_by_its_objects_name()
    {
        using var e = Scene(s =>
        {
            var menu = s.Create("Menu");
            menu.AddComponent<Canvas>();
            // Puts text on the given parent, white unless a colour is passed; the cases below each
            // spoil one condition for being seen.
            SceneObject Label(string name, string text, SceneObject parent, Color? color = null)
            {
                var o = s.Create(name, parent);
                o.AddComponent<UiRect>();
                o.AddComponent<Text>(t => { t.Value = text; t.Color = color ?? Color.White; });
                return o;
            }
            Label("PlayText", "Play", menu);
            Label("Blank", "", menu);
            Label("Ghost", "see-through", menu, Color.Clear);
            Label("Folded", "folded away", menu).SetActive(false);
            // Names become JSON keys, so of two visible texts with one name the first is expected
            // to stay.
            Label("PlayText", "a second of the same name", menu);
            var shut = s.Create("ShutPanel");
            shut.AddComponent<Canvas>().Enabled = false;
            Label("Behind", "under a shut canvas", shut);

            var hud = s.Create("Hud");
            s.Create("TimerText", hud).AddComponent<TextMesh2D>(t => t.Text = "1:09");
            s.Create("Hidden2D", hud).AddComponent<TextMesh2D>(t => t.Text = "off").Enabled = false;
        });
        var keep = e.Scenes.Active.Create("Notice");
        keep.AddComponent<Canvas>();
        keep.AddComponent<UiRect>();
        keep.AddComponent<Text>(t => t.Value = "kept");
        e.Scenes.KeepAlive(keep);

        var texts = Snap(e).GetProperty("texts").EnumerateObject().Select(p => (p.Name, p.Value.GetString())).ToArray();
        // EnumerateObject also yields repeated keys, so a second "PlayText" would show up here as
        // an extra pair.
        Assert.Equal(new (string, string?)[] { ("PlayText", "Play"), ("TimerText", "1:09"), ("Notice", "kept") }, texts);
    }

    [Fact]
    public void Game_sections_follow_replacing_by_name_and_a_broken_one_spoils_only_itself()
    {
        using var e = Scene(s => s.Create("GamePlay"));
        e.Snapshot.AddSection("GameManager", w => { w.WriteStartObject(); w.WriteNumber("i_CurrentLevel", 2); w.WriteEndObject(); });
        // Adding under a name already taken swaps the writer: the JSON must hold one
        // "GameManager", with level 3.
        e.Snapshot.AddSection("GameManager", w => { w.WriteStartObject(); w.WriteNumber("i_CurrentLevel", 3); w.WriteEndObject(); });
        e.Snapshot.AddSection("GameController", _ => throw new InvalidOperationException("no level root"));
        // Leaves its object open without throwing. The section must still come out as a closed
        // object with an error in it, or the rest of the JSON would break.
        e.Snapshot.AddSection("HalfWritten", w => w.WriteStartObject());

        var root = Snap(e);
        Assert.Equal(new[] { "scene", "timeScale", "objects", "texts", "GameManager", "GameController", "HalfWritten" },
            root.EnumerateObject().Select(p => p.Name));
        Assert.Equal(3, root.GetProperty("GameManager").GetProperty("i_CurrentLevel").GetInt32());
        Assert.Equal("no level root", root.GetProperty("GameController").GetProperty("error").GetString());
        Assert.True(root.GetProperty("HalfWritten").TryGetProperty("error", out _));
        // One error for each broken section, from the single snapshot taken above.
        Assert.Equal(2, e.Errors);
        // Built-in names are refused when the section is added, before anything is written, so a
        // game section cannot replace a built-in part.
        Assert.Throws<ArgumentException>(() => e.Snapshot.AddSection("objects", _ => { }));
        Assert.Throws<ArgumentException>(() => e.Snapshot.AddSection("texts", _ => { }));
    }

    [Fact]
    public void A_position_that_is_not_a_number_is_written_as_null_and_the_file_stays_valid_json()
    {
        // JSON has no number for NaN or infinity. Only the two bad coordinates become null; the
        // good 1 beside them is kept.
        using var e = Scene(s => s.Create("Lost", new Vector3(float.NaN, float.PositiveInfinity, 1)));
        var dir = Directory.CreateTempSubdirectory("farmcart-state-");
        try
        {
            var path = Path.Combine(dir.FullName, "state.json");
            e.Snapshot.Save(path);
            var position = JsonDocument.Parse(File.ReadAllText(path)).RootElement.GetProperty("objects")[0].GetProperty("position");
            Assert.Equal("[null,null,1]", JsonSerializer.Serialize(position));
            // Save may leave nothing but the requested file in the folder, no helper file beside
            // it.
            Assert.Equal(new[] { "state.json" }, Directory.GetFiles(dir.FullName).Select(Path.GetFileName));
        }
        finally { dir.Delete(true); }
    }
}
