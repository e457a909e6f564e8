using System.Numerics;
using FarmCart.Platform.Animations;
using FarmCart.Platform.Controls;
using FarmCart.Platform.Core;
using FarmCart.Platform.Physics;
using FarmCart.Platform.Rendering;

namespace FarmCart.Game.Levels;

/// <summary>
/// The joystick way to walk " Vardock": the left on-screen joystick walks ahead (pushed up) and
/// turns (pushed sideways); the cart can also hop when it stands on the ground.
/// </summary>
public class CapsuleManController1 : Component
{
    const float GroundProbe = 1.1f;

    public Joystick? joystickLeft;
    public Joystick? joystickRight;
    public Transform? myTransform;
    public Rigidbody? myRigidbody;
    public bool isGrounded;
    public float speed = 200;

    protected override void Start()
    {
        myTransform = Transform;
        myRigidbody = GetComponent<Rigidbody>();
        Find("COW4")?.GetComponent<Animation>()?.Stop("walk");
    }

    protected override void Step()
    {
        var stick = joystickLeft?.Position ?? Vector2.Zero;
        if (stick.Y >= 0.5f)
        {
            speed = 200;
            Find(" Vardock")?.Transform.Translate(new Vector3(0, 0, Walking.JoystickSpeed * Time.Delta));
            CapsuleManController2.WalkStep(this, speed);
        }
        else if (stick.X >= 0.1f)
        {
            speed = 150;
            Transform.Rotate(new Vector3(0, Walking.JoystickTurnStep, 0));
            CapsuleManController2.WalkStep(this, speed);
        }
        else if (stick.X <= -0.3f)
        {
            Transform.Rotate(new Vector3(0, -Walking.JoystickTurnStep, 0));
            speed = 150;
            CapsuleManController2.WalkStep(this, speed);
        }
        else
        {
            Find("COW4")?.GetComponent<Animation>()?.Play("idle3");
        }

        // the cart's own collider is looked through, or the cart would always stand on itself
        var from = (myTransform ?? Transform).Position;
        isGrounded = Engine.Physics.Raycast(new Ray(from, Axes.Down), GroundProbe, out _, includeTriggers: false, ignore: Owner);
    }

    /// <summary>A hop straight up, only from the ground.</summary>
    public void PlayerJump()
    {
        if (isGrounded && myRigidbody is not null) myRigidbody.Velocity = new Vector3(0, 5, 0);
    }
}
