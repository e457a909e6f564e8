using System.Numerics;
using FarmCart.Game.Core;
using FarmCart.Game.Scenes.Art;
using FarmCart.Platform.Core;
using FarmCart.Platform.Physics;
using FarmCart.Platform.Scenes;

namespace FarmCart.Game.Scenes;

// The dairy yard where every delivery ends: the milking stall ("Milk Animation"), the water pump
// ("PumpAnim"), the bus stop with its passengers ("Passenger Walking Animation"), the vehicles of
// the closing scenes (truck … truck4), the parked car and the police car. The level cameras of the
// closing scenes are moved round it, each framing its scene.
public static partial class GameplayScene
{
    /// <summary>The middle of the dairy yard, on the ground.</summary>
    public static readonly Vector2 DairyYard = new(42, 353);
    public static readonly Footprint DairyYardFootprint = Footprint.At("DairyYard", DairyYard, new(30, 30));

    static readonly Vector2 MilkStall = new(36, 361), Pump = new(43, 362), BusStop = new(46, 343);
    /// <summary>Where the closing-scene vehicles park: by the pump, by the stall, at the bus stop.</summary>
    static readonly Vector2 PumpBay = new(47.5f, 364), StallBay = new(32, 356), BusBay = new(50, 347.5f);

    /// <summary>Where each level camera stands and what it looks at, by camera number (1 to 7; 3 and 4 stay as they are).</summary>
    static readonly Dictionary<int, (Vector3 From, Vector3 At)> ClosingViews = new()
    {
        [1] = (new(36, 5, 346), new(42.5f, 1.2f, 361.5f)),   // stall, pump and pump bay
        [2] = (new(41, 4.5f, 336), new(45.5f, 1.2f, 344.5f)),  // bus stop and bus bay
        [5] = (new(30, 4.5f, 338), new(38, 1.2f, 348)),        // stall bay and bus stop
        [6] = (new(55, 5, 338), new(46, 1.2f, 352)),           // bus stop and pump bay
        [7] = (new(43, 4.5f, 350), new(34, 1.2f, 358)),        // stall and stall bay
    };

    static void BuildClosingScenes(GameplayBuild b)
    {
        var yard = b.Create("DairyYard", b.Farm, Ground(DairyYard));
        ClosingModels.YardGround(DairyYardFootprint.Size).AddTo(yard, castShadows: false);

        Place2(b, yard, GameController.MilkAnimation, MilkStall, 90, ClosingModels.MilkStall);
        Place2(b, yard, GameController.PumpAnimation, Pump, 200, ClosingModels.WaterPump);
        Place2(b, yard, GameController.PassengerAnimation, BusStop, 0, ClosingModels.BusStop);

        var gc = b.Controller;
        gc.truck = Vehicle(b, yard, "truck", PumpBay, 0, ClosingModels.MilkTanker);
        gc.truck1 = Vehicle(b, yard, "truck1", PumpBay, 0, ClosingModels.WaterCart);
        gc.truck2 = Vehicle(b, yard, "truck2", BusBay, 90, ClosingModels.FarmBus);
        gc.truck3 = Vehicle(b, yard, "truck3", PumpBay, 0, ClosingModels.TractorWithTank);
        gc.truck4 = Vehicle(b, yard, "truck4", StallBay, 0, ClosingModels.Pickup);

        var suv = b.Create(GameController.ParkedCar, yard, Ground(new Vector2(54.5f, 352.5f) - DairyYard));
        suv.AddComponent<BoxCollider>(c => { c.Size = new Vector3(2.0f, 1.8f, 4.4f); c.Center = new Vector3(0, 0.9f, 0); });
        suv.AddComponent<Rigidbody>(r => r.IsKinematic = true);
        ClosingModels.Suv().AddTo(suv);

        var police = b.Create("PoliceCar", yard, Ground(new Vector2(30, 353) - DairyYard), active: false);
        police.Transform.LocalEulerAngles = new Vector3(0, 20, 0);
        ClosingModels.PoliceCar(b.Scene, police);
        gc.policeAnimation = police;

        foreach (var (n, (from, at)) in ClosingViews)
        {
            var cam = b.LevelCameras[n - 1];
            cam.Transform.Position = from;
            cam.Transform.LookAt(at);
        }
    }

    static SceneObject Place2(GameplayBuild b, SceneObject yard, string name, Vector2 at, float heading, Action<Scene, SceneObject> dress)
    {
        var o = b.Create(name, yard, Ground(at - DairyYard));
        o.Transform.LocalEulerAngles = new Vector3(0, heading, 0);
        dress(b.Scene, o);
        return o;
    }

    /// <summary>A closing-scene vehicle: parked in its bay, out of sight until its scene switches it on.</summary>
    static SceneObject Vehicle(GameplayBuild b, SceneObject yard, string name, Vector2 at, float heading, Func<string, ModelBuilder> model)
    {
        var o = b.Create(name, yard, Ground(at - DairyYard), active: false);
        o.Transform.LocalEulerAngles = new Vector3(0, heading, 0);
        model(name).AddTo(o);
        return o;
    }
}
