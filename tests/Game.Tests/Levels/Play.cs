using System.Numerics;
using FarmCart.Game.Core;
using FarmCart.Game.Levels;
using FarmCart.Game.Scenes;
using FarmCart.Game.Tests.Harness;
using FarmCart.Platform.Core;
using FarmCart.Platform.Devices;
using FarmCart.Platform.Prefs;
using FarmCart.Platform.Sprites2D;
using FarmCart.Platform.Vehicles;

using FarmCart.Game.Tests.Core;

namespace FarmCart.Game.Tests.Levels;

/// <summary>Starting a level the way the game does: the shared state says which, then the gameplay scene loads.</summary>
static class Play
{
    public static GameRun Level(int level, Action<GameManager>? before = null, Preferences? prefs = null, Device? device = null)
    {
        var run = new GameRun(prefs, device);
        var gm = GameManager.Instance;
        gm.i_CurrentLevel = level;
        before?.Invoke(gm);
        return run.Load(GameScenes.Gameplay);
    }

    /// <summary>
    /// Loads the level and hands back what <paramref name="look"/> saw at the end of the set-up, before
    /// the first frame's steps run (a driving camera that follows its target turns away later).
    /// </summary>
    public static (GameRun Run, T Seen) LevelSeenAtStart<T>(int level, Func<Engine, T> look, Action<GameManager>? before = null)
    {
        var run = new GameRun();
        GameManager.Instance.i_CurrentLevel = level;
        before?.Invoke(GameManager.Instance);
        run.Engine.Scenes.LoadNow(GameScenes.Gameplay);
        var probe = run.Engine.Scenes.Active.Create("probe").AddComponent<StartProbe>();
        T seen = default!;
        probe.OnStart = () => seen = look(run.Engine);
        run.Frames(1);
        return (run, seen);
    }

    /// <summary>Waits for the mission panel to come in, then clicks its OK.</summary>
    public static GameRun Ok(this GameRun run)
    {
        var panel = GameManager.Instance.go_Mission!.Transform;
        for (int f = 0; f < 60 && panel.LocalPosition != GameController.MissionShown; f++) run.Frames(1);
        return run.Click("okbtn");
    }

    /// <summary>Lets the mission panel slide out after OK, up to the first frame of play.</summary>
    public static GameRun PanelOut(this GameRun run)
    {
        int before = run.Log.Count("Disable Dialog");
        for (int f = 0; f < 60 && run.Log.Count("Disable Dialog") == before; f++) run.Frames(1);
        Assert.True(run.Log.Count("Disable Dialog") > before, "the mission panel never finished sliding out");
        return run.Frames(1);
    }

    public static GameController Controller => GameController.instance!;

    /// <summary>
    /// The level with nothing that ends it: no hazard sets off and neither the goal nor the gates
    /// end the run, for tests of the walk (or the clock) alone.
    /// </summary>
    public static GameRun WalkOnly(this GameRun run)
    {
        foreach (var name in new[] { "vardock1", " Vardock" })
            if (run.Engine.Scenes.Active.FindIncludingInactive(name) is { } cart)
                foreach (var c in cart.Components)
                    if (c is characterCollider or CarController or ICheckpointCounter or gamewin or gameover) c.Enabled = false;
        run.NoWarnings();
        // the clock alone: the game-over dialog of a run-out clock has had its one showing
        Controller.ontime = false;
        return run;
    }

    public static float Yaw(SceneObject o) => MathUtil.WrapSigned(o.Transform.EulerAngles.Y);

    /// <summary>Fails unless two headings agree within a tenth of a degree (180 and -180 agree).</summary>
    public static void SameHeading(float expected, float actual) =>
        Assert.True(MathF.Abs(MathUtil.WrapSigned(actual - expected)) < 0.1f, $"heading {actual} is not {expected}");

    public static Vector2 Ground(SceneObject o) => new(o.Transform.Position.X, o.Transform.Position.Z);

    public static bool Shown(GameRun run, string name)
    {
        var o = run.Get(name);
        return o.Components.Where(c => c is Sprite2D or TextMesh2D).All(c => c.Enabled);
    }

    public static SceneObject? TargetOf(GameRun run, string button) => run.Get(button).GetComponent<Button2D>()!.MessageTarget;

    public static SceneObject? CameraTarget(GameRun run) => run.Get("VemraMainCamera").GetComponent<DrivingCamera>()!.Target;
}

/// <summary>Runs a look at the scene in its start, after every component of the scene has started.</summary>
sealed class StartProbe : Component
{
    public Action? OnStart;
    protected internal override void Start() => OnStart?.Invoke();
}
