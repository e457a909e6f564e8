/*
 * Pins down which objects Engine.Find returns for a name. Each test builds a scene through
 * TestWorld's callback, then changes activity, name or scene and asks again. The callback has run
 * by the time the constructor returns, so locals that start as null! are filled before their first
 * use. Objects are compared by reference, since names can repeat.
 */
using FarmCart.Platform.Core;
using FarmCart.Platform.Scenes;

namespace FarmCart.Platform.Tests.Core;

public class FindTests
{
    [Fact]
    public void Find_sees_only_objects_active_in_the_scene_and_not_destroyed()
    {
        SceneObject parent = null!, child = null!, doomed = null!;
        using var w = new TestWorld(s =>
        {
            parent = s.Create("Parent");
            child = s.Create("Child", parent);
            s.Create("Hidden", active: false);
            doomed = s.Create("Doomed");
        });
        var e = w.Engine;
        Assert.Same(child, e.Find("Child"));
        Assert.Null(e.Find("Hidden"));
        Assert.NotNull(e.Scenes.Active.FindIncludingInactive("Hidden"));

        // Child's own flag isn't touched: it drops out because its parent is off, and comes back
        // with the parent.
        parent.SetActive(false);
        Assert.Null(e.Find("Child"));
        Assert.Null(e.Find("Parent"));
        parent.SetActive(true);
        Assert.Same(child, e.Find("Child"));

        e.Destroy(doomed);
        Assert.Null(e.Find("Doomed"));     // gone at once, removed at the frame end
        Assert.False(SceneObject.Exists(doomed));
    }

    [Fact]
    public void Names_are_exact_and_renaming_moves_the_object_in_the_index()
    {
        SceneObject spaced = null!, plain = null!;
        using var w = new TestWorld(s =>
        {
            // The leading space is part of the name; a lookup that trimmed would confuse these
            // two.
            spaced = s.Create(" Vardock");
            plain = s.Create("Vardock");
        });
        var e = w.Engine;
        Assert.Same(spaced, e.Find(" Vardock"));
        Assert.Same(plain, e.Find("Vardock"));
        Assert.Null(e.Find("vardock"));

        plain.Name = "Cart";
        Assert.Null(e.Find("Vardock"));
        Assert.Same(plain, e.Find("Cart"));
        Assert.Same(spaced, e.Find(" Vardock"));
    }

    [Fact]
    public void With_two_objects_of_one_name_find_skips_the_inactive_one()
    {
        SceneObject first = null!, second = null!;
        using var w = new TestWorld(s =>
        {
            first = s.Create("Panel");
            second = s.Create("Panel");
        });
        Assert.Same(first, w.Engine.Find("Panel"));
        // Switching off the earlier object must expose the later one of that name rather than end
        // the search.
        first.SetActive(false);
        Assert.Same(second, w.Engine.Find("Panel"));
    }

    [Fact]
    public void Keep_alive_objects_are_found_after_the_active_scene()
    {
        using var w = new TestWorld(s => s.Create("Local"));
        // Created in the active scene and moved afterwards, so the lookup has to follow it into
        // KeepAliveScene.
        var kept = w.Engine.Scenes.Active.Create("Sounds");
        w.Engine.Scenes.KeepAlive(kept);
        Assert.Same(kept, w.Engine.Find("Sounds"));
        Assert.Same(w.Engine.Scenes.KeepAliveScene, kept.Scene);
    }
}
