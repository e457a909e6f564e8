
#pragma warning disable CS8981 // the game's own lower-case name
using FarmCart.Game.Core;
using FarmCart.Platform.Core;
using FarmCart.Platform.Particles;
using FarmCart.Platform.Physics;

namespace FarmCart.Game.Levels;

/// <summary>
/// The load of the big cart: walking out of a loading yard (a zone tagged "box") puts a load
/// aboard in the levels whose record says so and holds back the finish of those that need it dropped (<see cref="stop1"/>); reaching a drop
/// point (tagged "down", named "1" to "5") unloads it, and the sparkles "a4" go up.
/// </summary>
public class gamewin : Component
{
    public const string YardTag = "box", DropTag = "down", Sparkles = "a4";

    /// <summary>A load is aboard and not yet dropped; it stays so across levels until a drop point clears it.</summary>
    public static bool stop1;

    static readonly string[] DropNames = ["1", "2", "3", "4", "5"];

    protected override void OnTriggerEnter(Collider collision)
    {
        if (collision.Owner.Tag != DropTag || Array.IndexOf(DropNames, collision.Owner.Name) < 0) return;
        stop1 = false;
        Find(Sparkles)?.GetComponent<ParticleEffect>()?.Play();
    }

    protected override void OnTriggerExit(Collider hit1)
    {
        if (hit1.Owner.Tag != YardTag) return;
        if (LevelTable.Of(GameManager.Instance.i_CurrentLevel)?.YardLoads != true) return;
        stop1 = true;
        Find(Sparkles)?.GetComponent<ParticleEffect>()?.Stop();
    }
}
