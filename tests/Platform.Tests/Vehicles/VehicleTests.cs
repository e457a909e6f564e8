/*
 * Drives DrivingCamera and CarController through engine frames and checks where their transforms
 * end up. Each test builds its own UiFixture, adds the component with its settings, then steps it
 * with Frame, where 60 frames make one second. Time advances only inside Frame, so a change of
 * target, throttle or time scale needs a Frame call before the next assert can see its effect.
 */
using System.Numerics;
using FarmCart.Platform.Core;
using FarmCart.Platform.Scenes;
using FarmCart.Platform.Tests.Ui;
using FarmCart.Platform.Vehicles;

namespace FarmCart.Platform.Tests.Vehicles;

public class VehicleTests
{
    static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void The_driving_camera_starts_behind_its_target_and_looks_at_it()
    {
        using var ui = new UiFixture();
        var cart = ui.Scene.Create("vardock1", new Vector3(10, 0, 5));
        cart.Transform.EulerAngles = new Vector3(0, 90, 0);                 // facing +x
        var cam = ui.Scene.Create("VemraMainCamera").AddComponent<DrivingCamera>(d =>
        {
            d.Target = cart; d.Distance = 9; d.Height = 4.5f; d.LookHeight = 1.2f; d.Damping = 4;
        });

        ui.Frame();

        AssertNear(new Vector3(1, 4.5f, 5), cam.Transform.Position);         // 9 behind along -x, 4.5 up
        var look = Vector3.Normalize(new Vector3(10, 1.2f, 5) - cam.Transform.Position);
        AssertNear(look, cam.Transform.Forward);
    }

    [Fact]
    public void The_driving_camera_catches_up_smoothly_and_snaps_to_a_new_target()
    {
        using var ui = new UiFixture();
        var cart = ui.Scene.Create("vardock1");
        var other = ui.Scene.Create(" Vardock", new Vector3(-60, 0, 280));
        var cam = ui.Scene.Create("VemraMainCamera").AddComponent<DrivingCamera>(d => { d.Target = cart; d.Damping = 4; });
        ui.Frame();
        var start = cam.Transform.Position;

        cart.Transform.Position = new Vector3(0, 0, 10);
        ui.Frame();
        // The cart is unrotated and faces +z, so behind it is a smaller z; Distance and Height are
        // read back because this test leaves them at their defaults.
        var desired = new Vector3(0, cam.Height, 10 - cam.Distance);
        float gap = Vector3.Distance(desired, cam.Transform.Position);
        // The cart jumped 10 units, so a gap near 0 would mean the camera snapped, and a gap of 10
        // that it never moved.
        Assert.True(gap > 0.5f && gap < Vector3.Distance(desired, start), $"gap {gap}");
        ui.Frame(300);
        AssertNear(desired, cam.Transform.Position, 0.01f);

        cam.Target = other;
        ui.Frame();
        AssertNear(new Vector3(-60, cam.Height, 280 - cam.Distance), cam.Transform.Position);
    }

    [Fact]
    public void The_car_controller_drives_forward_and_turns_right_on_game_time_while_enabled()
    {
        using var ui = new UiFixture();
        var car = ui.Scene.Create("MyArrow").AddComponent<CarController>(c => { c.MaxSpeed = 6; c.TurnRate = 90; c.Throttle = 1; });
        ui.Frame(60);
        AssertNear(new Vector3(0, 0, 6), car.Transform.Position, 0.01f);    // one second at full throttle

        car.Steer = 1;
        ui.Frame(60);                                                        // a quarter turn to the right
        Assert.Equal(90, car.Transform.EulerAngles.Y, 0.5);
        // At 6 units a second and 90 degrees a second the arc's radius is 6 / (π/2), about 3.8,
        // which is also the x gained in a quarter turn.
        Assert.True(car.Transform.Position.X > 3, $"{car.Transform.Position}");

        var parked = car.Transform.Position;
        ui.Engine.Time.Scale = 0;
        ui.Frame(30);
        // Time runs again before the car is disabled, so the second 30 frames test Enabled alone;
        // throttle and steer stay at 1 throughout.
        ui.Engine.Time.Scale = 1;
        car.Enabled = false;
        ui.Frame(30);
        AssertNear(parked, car.Transform.Position);
        Assert.Equal(0, car.Speed);
    }

    [Fact]
    public void A_standing_car_does_not_turn()
    {
        using var ui = new UiFixture();
        var car = ui.Scene.Create("MyArrow").AddComponent<CarController>(c => c.Steer = 1);
        ui.Frame(30);
        // Only Steer is set, and the comparison is exact, so even a tiny turn fails.
        Assert.Equal(Quaternion.Identity, car.Transform.Rotation);
    }
}
