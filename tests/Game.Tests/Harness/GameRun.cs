using FarmCart.Game.Core;
using FarmCart.Game.Scenes;
using FarmCart.Platform.Core;
using FarmCart.Platform.Devices;
using FarmCart.Platform.Prefs;

namespace FarmCart.Game.Tests.Harness;

/// <summary>
/// One headless run of the real game: a fresh engine with in-memory (or given) preferences, the
/// game's scenes, and the game's static state reset as in a new process. Steps frames of 1/60 s.
/// </summary>
public sealed class GameRun : IDisposable
{
    public const float Frame = 1f / 60f;

    public GameRun(Preferences? prefs = null, Device? device = null)
    {
        GameStatics.Reset();
        Prefs = prefs ?? Preferences.InMemory();
        Engine = new Engine(new EngineOptions { App = GameBoot.App, Prefs = Prefs, Device = device ?? new Device() });
        GameScenes.Register(Engine);
    }

    public Engine Engine { get; }
    public Preferences Prefs { get; }
    public Log Log => Engine.Log;

    /// <summary>Load a scene now (as the host does at boot) and run its first frame.</summary>
    public GameRun Load(int sceneIndex)
    {
        Engine.Scenes.LoadNow(sceneIndex);
        Frames(1);
        return this;
    }

    public GameRun Frames(int n)
    {
        for (int i = 0; i < n; i++) Engine.Step(Frame);
        return this;
    }

    public GameRun Seconds(float s) => Frames((int)MathF.Ceiling(s / Frame));

    /// <summary>Click the button bound to the operation and let the click land (fails the test if none is visible).</summary>
    public GameRun Click(string operation, string? argument = null)
    {
        Assert.True(Engine.Ui.Click(operation, argument), $"no visible, interactable button bound to {operation}");
        return Frames(2);
    }

    public SceneObject? Find(string name) => Engine.Find(name);

    public SceneObject Get(string name) => Engine.Find(name) ?? throw new Xunit.Sdk.XunitException($"no active object '{name}'");

    public void Dispose() => Engine.Dispose();
}
