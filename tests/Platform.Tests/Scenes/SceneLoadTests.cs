/*
 * Checks scene changes by the order in which components are called. Recorder adds an entry such as
 * "Menu:wake" to its Into list for each call, and sharing one list between scenes lets a test
 * compare the whole sequence. Scenes.Load only asks for a change, which happens at the end of the
 * frame, so the tests run a frame before they look; Scenes.Rehearse builds a scene at once without
 * making it the active one.
 */
using FarmCart.Platform.Core;
using FarmCart.Platform.Scenes;
using FarmCart.Platform.Tests.Core;
using FarmCart.Platform.Tests.Physics;
using FarmCart.Platform.Tests.Ui;
using Recorder = FarmCart.Platform.Tests.Core.Recorder;

namespace FarmCart.Platform.Tests.Scenes;

public class SceneLoadTests
{
    /// <summary>A keep-alive singleton as the game writes them: the first copy stays, later copies go.</summary>
    sealed class Singleton : Recorder
    {
        /// <summary>
        /// Static, so it outlives a test's world: the test clears it before and after, or a later
        /// world's first copy would take itself for a second one and go.
        /// </summary>
        public static Singleton? instance;

        protected internal override void Wake()
        {
            // Records the wake before the choice below, so the copy that is thrown away still
            // shows up as "Sounds:wake".
            base.Wake();
            if (instance is null)
            {
                instance = this;
                // Moves the object to the KeepAliveScene, out of the scene that the next load
                // destroys.
                Scenes.KeepAlive(Owner);
            }
            else Destroy(Owner);
        }
    }

    [Fact]
    public void A_load_keeps_keep_alive_objects_destroys_the_rest_and_a_second_singleton_copy_never_starts()
    {
        var calls = new List<string>();
        void Menu(Scene s)
        {
            // The callback sets Into before the component wakes; otherwise its first entries would
            // miss the shared list.
            s.Create("Sounds").AddComponent<Singleton>(c => c.Into = calls);
            s.Create("Menu").AddComponent<Recorder>(c => c.Into = calls);
        }
        Singleton.instance = null;
        using var w = new TestWorld(Menu, ("Level", s => s.Create("Level").AddComponent<Recorder>(c => c.Into = calls)));
        // The first scene is already awake when the constructor returns, so the instance can be
        // taken before any frame.
        var first = Singleton.instance;
        w.Frames(1);

        w.Engine.Scenes.Load("Level");
        Assert.NotNull(w.Engine.Find("Menu"));   // a load waits for the frame end
        w.Frames(1);
        Assert.Null(w.Engine.Find("Menu"));
        Assert.Same(first!.Owner, w.Engine.Find("Sounds"));
        Assert.NotNull(w.Engine.Find("Level"));

        calls.Clear();
        w.Engine.Scenes.Load(0);
        // The first frame starts and steps the level, then swaps the scenes at its end; the second
        // starts and steps the menu. Both halves appear in the list below.
        w.Frames(2);
        Assert.Same(first, Singleton.instance);
        Assert.Same(first.Owner, w.Engine.Find("Sounds"));
        Assert.Single(w.Engine.Scenes.KeepAliveScene.Objects());
        Assert.DoesNotContain(w.Engine.Scenes.Active.Objects(), o => o.Name == "Sounds");
        // the second copy wakes, is taken out before the first frame, and never starts or steps
        Assert.Equal(new[]
        {
            "Level:start", "Sounds:step", "Level:step", "Sounds:late", "Level:late", "Level:disable", "Level:destroy",
            "Sounds:wake", "Menu:wake", "Menu:enable", "Sounds:destroy",
            "Menu:start", "Sounds:step", "Menu:step", "Sounds:late", "Menu:late",
        }, calls);
        Singleton.instance = null;
    }

    [Fact]
    public void After_load_is_raised_once_the_new_scene_is_awake_and_loading_an_unknown_scene_is_an_error_line()
    {
        bool awakeAtNotice = false;
        Recorder? r = null;
        using var w = new TestWorld(null, ("Next", s => r = s.Create("N").AddComponent<Recorder>()));
        // An exact match: the new object has woken and been enabled, but its start has not run
        // when the notice comes.
        w.Engine.Scenes.AfterLoad += scene => awakeAtNotice = scene.Name == "Next" && r!.Into.SequenceEqual(new[] { "N:wake", "N:enable" });
        w.Engine.Scenes.Load("Next");
        w.Frames(1);
        Assert.True(awakeAtNotice);
        Assert.Equal("Next", w.Engine.Scenes.Active.Name);
        Assert.Equal(1, w.Engine.Scenes.Active.Index);

        // The world has two scenes, 0 and 1, so both the name and the index 7 are unknown. Each
        // adds one line to the log and leaves the active scene as it was.
        w.Engine.Scenes.Load("Nowhere");
        w.Engine.Scenes.Load(7);
        w.Frames(1);
        Assert.Equal("Next", w.Engine.Scenes.Active.Name);
        Assert.Equal(2, w.Engine.Log.Lines.Count(l => l.Contains("not in the build order")));
    }

    [Fact]
    public void A_rehearsed_scene_is_built_but_never_wakes_runs_or_shows_and_the_active_scene_is_untouched()
    {
        var calls = new List<string>();
        int builds = 0;
        using var w = new TestWorld(s => s.Create("Menu").AddComponent<Recorder>(c => c.Into = calls), ("Level", s =>
        {
            builds++;
            var root = s.Create("Level");
            root.AddComponent<Recorder>(c => c.Into = calls);
            s.Create("Hidden", root, active: false).AddComponent<Recorder>(c => c.Into = calls);
        }));
        w.Frames(2);
        // Drops the entries from the menu's own loading, so only what happens from the rehearsal
        // on is judged.
        calls.Clear();

        var rehearsed = w.Engine.Scenes.Rehearse(1);
        w.Frames(3);

        Assert.Equal(1, builds);
        // Hidden was created inactive, so finding it shows that the builder ran through to its
        // last line.
        Assert.NotNull(rehearsed.FindIncludingInactive("Hidden"));
        Assert.Equal("First", w.Engine.Scenes.Active.Name);
        Assert.Null(w.Engine.Find("Level"));
        // the menu goes on stepping; nothing of the rehearsed scene ever ran
        Assert.DoesNotContain(calls, c => !c.StartsWith("Menu:"));
        // Guards the check above, which an empty list would pass as well.
        Assert.Contains("Menu:step", calls);
    }
}
