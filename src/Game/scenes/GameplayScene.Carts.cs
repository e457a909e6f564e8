using System.Numerics;
using FarmCart.Game.Levels;
using FarmCart.Game.Scenes.Art;
using FarmCart.Platform.Core;
using FarmCart.Platform.Physics;
using FarmCart.Platform.Scenes;

namespace FarmCart.Game.Scenes;

// The two carts the player walks, with their animals, wheels and farmer.
public static partial class GameplayScene
{
    // The level start-up places the carts at heights local to these yards, which keep the carts'
    // feet on the ground.
    const float Cart1YardHeight = 2.39f, Cart2YardHeight = 0.53f;

    static void BuildCarts(GameplayBuild b)
    {
        var yard1 = b.Create("CartYard", null, new Vector3(0, Cart1YardHeight, 0));
        var yard2 = b.Create("SmallCartYard", null, new Vector3(0, Cart2YardHeight, 0));
        b.Cart1 = BuildBigCart(b, yard1);
        b.Cart2 = BuildSmallCart(b, yard2);
    }

    /// <summary>"vardock1": a four-wheeled wagon with a farmer on the bench, drawn by "COW2" and "COW3".</summary>
    static SceneObject BuildBigCart(GameplayBuild b, SceneObject yard)
    {
        var cart = b.Create(Carts.Big, yard, Ground(Carts.BigHome, -Cart1YardHeight));
        cart.Transform.EulerAngles = new Vector3(0, Carts.BigHomeHeading, 0);
        cart.AddComponent<BoxCollider>(c => { c.Size = new Vector3(2.4f, 2.2f, 6.6f); c.Center = new Vector3(0, 1.1f, 0.9f); });
        cart.AddComponent<Rigidbody>();
        cart.AddComponent<CapsuleManController>();
        cart.AddComponent<ArrowHandler>();

        var body = new ModelBuilder("Wagon");
        body.Box(Palette.Wood, new Vector3(0, 1.0f, -0.6f), new Vector3(1.9f, 0.22f, 2.8f));
        body.Box(Palette.WoodLight, new Vector3(-0.93f, 1.35f, -0.6f), new Vector3(0.08f, 0.5f, 2.8f));
        body.Box(Palette.WoodLight, new Vector3(0.93f, 1.35f, -0.6f), new Vector3(0.08f, 0.5f, 2.8f));
        body.Box(Palette.WoodLight, new Vector3(0, 1.35f, -1.98f), new Vector3(1.9f, 0.5f, 0.08f));
        body.Box(Palette.WoodDark, new Vector3(0, 1.45f, 0.55f), new Vector3(1.9f, 0.12f, 0.5f));
        body.Box(Palette.WoodDark, new Vector3(0, 0.75f, 0.9f), new Vector3(0.14f, 0.14f, 1.6f));
        body.Box(Palette.WoodDark, new Vector3(0, 0.6f, -0.6f), new Vector3(1.6f, 0.12f, 0.12f));
        body.Wheel(Palette.WoodDark, Palette.Wood, new Vector3(-1.02f, 0.55f, -1.4f), 0.55f, 0.12f);
        body.Wheel(Palette.WoodDark, Palette.Wood, new Vector3(1.02f, 0.55f, -1.4f), 0.55f, 0.12f);
        body.Wheel(Palette.WoodDark, Palette.Wood, new Vector3(-1.02f, 0.45f, 0.25f), 0.45f, 0.12f);
        body.Wheel(Palette.WoodDark, Palette.Wood, new Vector3(1.02f, 0.45f, 0.25f), 0.45f, 0.12f);
        // the load: milk churns and a bale
        body.Cylinder(Palette.Metal, new Vector3(-0.45f, 1.5f, -1.2f), new Vector3(0.5f, 0.8f, 0.5f));
        body.Cylinder(Palette.Metal, new Vector3(0.15f, 1.5f, -1.3f), new Vector3(0.5f, 0.8f, 0.5f));
        body.Cylinder(Palette.Metal, new Vector3(-0.45f, 1.95f, -1.2f), new Vector3(0.3f, 0.12f, 0.3f));
        body.Cylinder(Palette.Metal, new Vector3(0.15f, 1.95f, -1.3f), new Vector3(0.3f, 0.12f, 0.3f));
        body.Box(Palette.Straw, new Vector3(0.35f, 1.45f, -0.35f), new Vector3(1.0f, 0.7f, 0.8f));
        body.AddTo(b.Create("WagonBody", cart));

        // the yoke holds the pair; "COW3" settles at local y -0.8 under it when a level starts
        var team = b.Create("Team", cart, new Vector3(0, 0.8f, 2.75f));
        new ModelBuilder("Yoke")
            .Box(Palette.WoodDark, new Vector3(0, 0.62f, 0.55f), new Vector3(1.7f, 0.14f, 0.16f))
            .Box(Palette.WoodDark, new Vector3(0, 0.2f, -0.4f), new Vector3(0.12f, 0.12f, 1.9f), new Vector3(-12, 0, 0))
            .AddTo(team);
        Animals.Cow(b.Scene, "COW2", team, new Vector3(-0.55f, -0.8f, 0), Palette.CowBlack, 2);
        Animals.Cow(b.Scene, "COW3", team, new Vector3(0.55f, -0.8f, 0), Palette.CowBrown, 3);
        Animals.Farmer(b.Scene, "Farmer Animation", cart, new Vector3(0, 1.5f, 0.45f));
        return cart;
    }

    /// <summary>" Vardock": a two-wheeled cart drawn by "COW4", its wheels "Object" and "Object3".</summary>
    static SceneObject BuildSmallCart(GameplayBuild b, SceneObject yard)
    {
        var cart = b.Create(Carts.Small, yard, Ground(Carts.SmallHome, -Cart2YardHeight));
        cart.Transform.EulerAngles = new Vector3(0, Carts.SmallHomeHeading, 0);
        cart.AddComponent<BoxCollider>(c => { c.Size = new Vector3(2.2f, 2.2f, 5.2f); c.Center = new Vector3(0, 1.1f, 0.8f); });
        cart.AddComponent<Rigidbody>();
        cart.AddComponent<CapsuleManController2>();
        var stick = cart.AddComponent<CapsuleManController1>();
        stick.Enabled = b.JoystickCart;
        cart.AddComponent<ArrowHandler>();

        var body = b.Create("Vardock", cart);
        new ModelBuilder("SmallCart")
            .Box(Palette.WoodLight, new Vector3(0, 1.0f, -0.3f), new Vector3(1.5f, 0.18f, 1.9f))
            .Box(Palette.Wood, new Vector3(-0.72f, 1.3f, -0.3f), new Vector3(0.07f, 0.45f, 1.9f))
            .Box(Palette.Wood, new Vector3(0.72f, 1.3f, -0.3f), new Vector3(0.07f, 0.45f, 1.9f))
            .Box(Palette.Wood, new Vector3(0, 1.3f, -1.22f), new Vector3(1.5f, 0.45f, 0.07f))
            .Box(Palette.WoodDark, new Vector3(0, 0.62f, -0.3f), new Vector3(1.75f, 0.1f, 0.1f))
            .Box(Palette.WoodDark, new Vector3(-0.45f, 0.95f, 1.25f), new Vector3(0.09f, 0.09f, 1.6f), new Vector3(8, 0, 0))
            .Box(Palette.WoodDark, new Vector3(0.45f, 0.95f, 1.25f), new Vector3(0.09f, 0.09f, 1.6f), new Vector3(8, 0, 0))
            .Cylinder(Palette.Metal, new Vector3(-0.3f, 1.5f, -0.6f), new Vector3(0.45f, 0.7f, 0.45f))
            .Cylinder(Palette.Metal, new Vector3(0.3f, 1.5f, -0.1f), new Vector3(0.45f, 0.7f, 0.45f))
            .Box(Palette.Straw, new Vector3(0.25f, 1.35f, -0.8f), new Vector3(0.7f, 0.5f, 0.6f))
            .AddTo(body);

        // the wheels turn about their own left axis; standing back to front, that rolls them forwards
        foreach (var (name, x) in new[] { ("Object", -0.88f), ("Object3", 0.88f) })
        {
            var wheel = b.Create(name, cart, new Vector3(x, 0.62f, -0.3f));
            wheel.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
            new ModelBuilder("CartWheel").Wheel(Palette.WoodDark, Palette.Wood, Vector3.Zero, 0.62f, 0.12f).AddTo(wheel);
        }
        Animals.Cow(b.Scene, "COW4", cart, new Vector3(0, 0, 2.3f), Palette.CowBrown, 4);
        return cart;
    }
}
