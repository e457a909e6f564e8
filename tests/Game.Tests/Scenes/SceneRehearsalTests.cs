using FarmCart.Game.Core;
using FarmCart.Game.Scenes;
using FarmCart.Game.Tests.Harness;
using FarmCart.Platform.Core;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Sprites2D;
using FarmCart.Platform.Ui;

namespace FarmCart.Game.Tests.Scenes;

/// <summary>
/// The loading panel has the gameplay scene built once unseen in a scratch engine, so that the
/// pictures it makes are painting before the real load: that only helps if the real scene shows
/// the very same pictures, not fresh copies of them.
/// </summary>
public class SceneRehearsalTests
{
    static HashSet<Texture> PicturesOf(IEnumerable<SceneObject> objects)
    {
        var found = new HashSet<Texture>(ReferenceEqualityComparer.Instance);
        foreach (var o in objects)
        {
            foreach (var r in o.GetComponents<MeshRenderer>())
                foreach (var m in r.Materials)
                    if (m.Texture is { } t) found.Add(t);
            foreach (var s in o.GetComponents<Sprite2D>())
                if (s.Collection is { } c)
                    foreach (var name in c.Names)
                        if (c.Get(name) is { } t) found.Add(t);
            foreach (var i in o.GetComponents<Image>())
                if (i.Picture is { } t) found.Add(t);
        }
        return found;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    public void The_loaded_level_shows_the_pictures_a_rehearsed_build_made(int level)
    {
        using var scratch = new Engine();
        GameScenes.Register(scratch);
        var rehearsed = PicturesOf(scratch.Scenes.Rehearse(GameScenes.Gameplay).Objects());

        using var run = new GameRun();
        GameManager.Instance.i_CurrentLevel = level;
        run.Load(GameScenes.Gameplay).Frames(2);
        var shown = PicturesOf(run.Engine.Scenes.Active.Objects());

        Assert.True(shown.Count >= 10, $"only {shown.Count} pictures found in the loaded scene");
        var fresh = shown.Where(t => !rehearsed.Contains(t)).Select(t => t.Name).ToList();
        Assert.True(fresh.Count == 0, $"made anew at the load: {string.Join(", ", fresh)}");
        Assert.Null(scratch.Find("GamePlay"));
    }
}
