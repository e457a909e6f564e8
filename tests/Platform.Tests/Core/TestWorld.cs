using FarmCart.Platform.Core;
using FarmCart.Platform.Scenes;
using FarmCart.Platform.Tests.Physics;
using FarmCart.Platform.Tests.Ui;

namespace FarmCart.Platform.Tests.Core;

/// <summary>A fresh engine with one scene built by the test, stepped 1/60 s a frame.</summary>
internal sealed class TestWorld : IDisposable
{
    public const float Frame = 1f / 60f;

    public TestWorld(Action<Scene>? build = null, params (string Name, Action<Scene> Build)[] more)
    {
        Engine = new Engine();
        Engine.Scenes.Register("First", build ?? (_ => { }));
        foreach (var (name, b) in more) Engine.Scenes.Register(name, b);
        Engine.Scenes.LoadNow(0);
    }

    public Engine Engine { get; }
    /// <summary>What recording components saw, in order, across every object.</summary>
    public List<string> Calls { get; } = new();

    public TestWorld Frames(int n)
    {
        for (int i = 0; i < n; i++) Engine.Step(Frame);
        return this;
    }

    public void Dispose() => Engine.Dispose();
}

/// <summary>Writes "name:callback" to a shared list for every lifecycle callback it gets.</summary>
internal class Recorder : Component
{
    public List<string> Into = new();
    public Action<Recorder>? OnStep;

    void Add(string what) => Into.Add($"{Name}:{what}");
    protected internal override void Wake() => Add("wake");
    protected internal override void OnEnable() => Add("enable");
    protected internal override void Start() => Add("start");
    protected internal override void Step() { Add("step"); OnStep?.Invoke(this); }
    protected internal override void LateStep() => Add("late");
    protected internal override void OnDisable() => Add("disable");
    protected internal override void OnDestroy() => Add("destroy");
}
