using System.Numerics;
using FarmCart.Platform.Animations;
using FarmCart.Platform.Core;

namespace FarmCart.Game.Levels;

/// <summary>
/// Walks the cart " Vardock" with its cow "COW4" and spins its wheels "Object" and "Object3": the
/// same hold buttons as "vardock1", without bells or farmer, and a stop that stays pressed.
/// </summary>
public class CapsuleManController2 : Component
{
    public bool move1, left1, right1, stop1;
    public float speed = 200;

    protected override void Start() => Find("COW4")?.GetComponent<Animation>()?.Play("idle3");

    public void movedown() => move1 = true;
    public void moveup() { move1 = false; Find("COW4")?.GetComponent<Animation>()?.Play("idle3"); }
    public void leftdown() => left1 = true;
    public void leftup() { left1 = false; Find("COW4")?.GetComponent<Animation>()?.Play("idle3"); }
    public void rightdown() => right1 = true;
    public void rightup() { right1 = false; Find("COW4")?.GetComponent<Animation>()?.Play("idle3"); }
    public void stop() => stop1 = true;

    protected override void Step()
    {
        if (move1)
        {
            speed = 200;
            Find(" Vardock")?.Transform.Translate(new Vector3(0, 0, Walking.SmallCartSpeed * Time.Delta));
            WalkStep(this, speed);
        }
        if (right1)
        {
            speed = 150;
            Transform.Rotate(new Vector3(0, Walking.SmallCartTurnStep, 0));
            WalkStep(this, speed);
        }
        if (left1)
        {
            Transform.Rotate(new Vector3(0, -Walking.SmallCartTurnStep, 0));
            speed = 150;
            WalkStep(this, speed);
        }
        if (stop1)
        {
            speed = 0;
            Find("COW4")?.GetComponent<Animation>()?.Play("idle3");
        }
    }

    /// <summary>The cow walks and the wheels "Object" and "Object3" roll about their own left axis.</summary>
    internal static void WalkStep(Component walker, float degreesPerSecond)
    {
        var engine = walker.Engine;
        engine.Find("COW4")?.GetComponent<Animation>()?.Play("walk");
        float degrees = degreesPerSecond * engine.Time.Delta;
        engine.Find("Object")?.Transform.Rotate(-Vector3.UnitX, degrees);
        engine.Find("Object3")?.Transform.Rotate(-Vector3.UnitX, degrees);
    }
}
