using FarmCart.Platform.Core;

namespace FarmCart.Platform.Scenes;

/// <summary>
/// Scenes in build order, each built by code. A load (by index or name) happens at the end of
/// the current frame: the old scene's objects are destroyed except the keep-alive ones, the new
/// scene is built, every object wakes, <see cref="AfterLoad"/> is raised, and starts run before
/// the new scene's first frame step.
/// </summary>
public sealed class SceneManager
{
    readonly Engine engine;
    readonly List<(string Name, Action<Scene> Build)> buildOrder = new();
    int pending = -1;

    internal SceneManager(Engine engine)
    {
        this.engine = engine;
        KeepAliveScene = new Scene(engine, "KeepAlive", -1);
        Active = new Scene(engine, "Empty", -1);
    }

    /// <summary>The scene being played.</summary>
    public Scene Active { get; private set; }
    /// <summary>Holder of the objects marked to survive loads.</summary>
    public Scene KeepAliveScene { get; }

    public int Count => buildOrder.Count;
    public bool LoadPending => pending >= 0;

    /// <summary>Raised after a load has built and woken the new scene.</summary>
    public event Action<Scene>? AfterLoad;

    public void Register(string name, Action<Scene> build) => buildOrder.Add((name, build));

    /// <summary>The assemblies whose code builds the scenes, in build order.</summary>
    public IEnumerable<System.Reflection.Assembly> BuilderAssemblies => buildOrder.Select(s => s.Build.Method.Module.Assembly).Distinct();

    public string NameOf(int index) => buildOrder[index].Name;

    public int IndexOf(string name) => buildOrder.FindIndex(s => s.Name == name);

    /// <summary>Ask for a scene by build index; it loads at the end of this frame.</summary>
    public void Load(int index)
    {
        if (index < 0 || index >= buildOrder.Count)
        {
            engine.Log.Error($"Scene {index} is not in the build order ({buildOrder.Count} scenes)");
            return;
        }
        pending = index;
    }

    public void Load(string name)
    {
        int i = IndexOf(name);
        if (i < 0) { engine.Log.Error($"Scene '{name}' is not in the build order"); return; }
        pending = i;
    }

    /// <summary>Load now (the host's first scene and tests); normally loads wait for the frame end.</summary>
    public void LoadNow(int index)
    {
        Load(index);
        ApplyPending();
    }

    /// <summary>
    /// Build a scene of the build order into a scene of its own that never wakes, starts, steps or
    /// shows, and is not the active one, so what its build makes once a process (its pictures, its
    /// code compiled) is ready before the real load. Meant for a scratch engine, thrown away with
    /// what it built: the scene is handed back only to be looked at.
    /// </summary>
    public Scene Rehearse(int index)
    {
        var scene = new Scene(engine, buildOrder[index].Name, index) { IsBuilding = true };
        bool was = engine.Lifecycle.Building;
        engine.Lifecycle.Building = true;
        try { buildOrder[index].Build(scene); }
        catch (Exception e) { engine.ReportError(null, $"rehearsing scene '{scene.Name}'", e); }
        finally { engine.Lifecycle.Building = was; }
        // it stays marked as building and is never woken: nothing in it runs
        return scene;
    }

    /// <summary>Keep a root object (and its children) alive across scene loads.</summary>
    public void KeepAlive(SceneObject o)
    {
        if (o.Parent is not null) { engine.Log.Error($"'{o.Name}' is not a root object and cannot be kept alive"); return; }
        if (o.Scene == KeepAliveScene) return;
        KeepAliveScene.Adopt(o);
    }

    internal void ApplyPending()
    {
        if (pending < 0) return;
        int index = pending;
        pending = -1;

        var old = Active;
        // destroy callbacks may still create objects in the old scene; they go too (a few rounds at most)
        for (int round = 0; round < 8 && old.AllObjects.Count > 0; round++)
            foreach (var o in old.AllObjects.ToArray())
                if (o.Parent is null || o.Parent.Scene != old) engine.DestroyNow(o);

        var scene = new Scene(engine, buildOrder[index].Name, index);
        Active = scene;
        scene.IsBuilding = true;
        engine.Lifecycle.Building = true;
        try { buildOrder[index].Build(scene); }
        catch (Exception e) { engine.ReportError(null, $"building scene '{scene.Name}'", e); }
        finally
        {
            scene.IsBuilding = false;
            engine.Lifecycle.Building = false;
        }
        engine.Lifecycle.WakeScene(scene);
        engine.Log.Info($"Scene loaded: {index} {scene.Name}");
        AfterLoad?.Invoke(scene);
    }
}
