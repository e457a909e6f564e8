using System.Numerics;
using FarmCart.Game.Effects;
using FarmCart.Game.Levels;
using FarmCart.Platform.Animations;
using FarmCart.Platform.Core;
using FarmCart.Platform.Sprites2D;
using FarmCart.Platform.Ui;

namespace FarmCart.Game.Scenes;

/// <summary>
/// The crack yard's round: the player drags the trowel over the cracks until none is left. It
/// listens to the trowel's drag (lift on the press, a scrape tilt on each move, down on the
/// release), keeps the count on the board, and when the yard is clean shows the finish: the
/// sign swings round, the farmer cheers, sparkles twinkle. Back and Again are its buttons.
/// </summary>
public class CrackYardChores : Component
{
    public Drag? trowel;
    public TextMesh2D? counter;
    public SceneObject? hint, finish, farmer;
    public SlideEffect? sign;

    int left = -1;
    Vector3 lastTrowel;

    protected override void Start()
    {
        if (trowel is null) return;
        trowel.ActionDownEvent += Lift;
        trowel.ActionMoveEvent += Scrape;
        trowel.ActionUpEvent += PutDown;
        lastTrowel = trowel.Transform.Position;
    }

    protected override void OnDestroy()
    {
        if (trowel is null) return;
        trowel.ActionDownEvent -= Lift;
        trowel.ActionMoveEvent -= Scrape;
        trowel.ActionUpEvent -= PutDown;
    }

    void Lift()
    {
        hint?.SetActive(false);
        trowel!.Transform.LocalScale = new Vector3(1.15f, 1.15f, 1);
    }

    // the blade leans the way it is pushed
    void Scrape()
    {
        var now = trowel!.Transform.Position;
        float dx = now.X - lastTrowel.X;
        lastTrowel = now;
        trowel.Transform.EulerAngles = new Vector3(0, 0, Math.Clamp(-dx * 40f, -18f, 18f));
    }

    void PutDown()
    {
        trowel!.Transform.LocalScale = Vector3.One;
        trowel.Transform.EulerAngles = Vector3.Zero;
        lastTrowel = trowel.Transform.Position;
    }

    protected override void Step()
    {
        int now = 0;
        foreach (var name in CollisionScript.CrackParticles.Keys)
            if (Find(name) is not null) now++;
        if (now == left) return;
        left = now;
        if (counter is not null) counter.Text = now == 0 ? "All clear!" : $"Cracks left: {now}";
        if (now == 0) Finish();
    }

    void Finish()
    {
        Log.Debug("Crack yard swept clean");
        finish?.SetActive(true);
        if (sign is not null) sign.StartRoutine(sign.slideEffect(0, 0.6f, 0, "y"));
        farmer?.GetComponent<Animator>()?.SetBool("Runing", true);
    }

    /// <summary>Back to the level selection.</summary>
    public void Back() => Scenes.Load(GameScenes.LevelSelection);

    /// <summary>A fresh yard with all its cracks.</summary>
    public void Again() => Scenes.Load(CrackYardScene.Name);
}
