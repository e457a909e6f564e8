using FarmCart.Platform.Core;
using FarmCart.Platform.Particles;
using FarmCart.Platform.Physics;

namespace FarmCart.Game.Levels;

/// <summary>
/// Clears whatever its 2D trigger touches: the object is destroyed, and each of the eleven
/// cracks also sets off its own bursts of chips and dust, named particle objects in the scene.
/// </summary>
public class CollisionScript : Component
{
    /// <summary>The particle objects of each crack, in the order they are started.</summary>
    internal static readonly IReadOnlyDictionary<string, string[]> CrackParticles = new Dictionary<string, string[]>(StringComparer.Ordinal)
    {
        ["crack1"] = new[] { "crackParticle1", "crackParticle2" },
        ["crack2"] = new[] { "crackParticle3", "crackParticle4", "crackParticle5" },
        ["crack3"] = new[] { "crackParticle6" },
        ["crack4"] = new[] { "crackParticle7", "crackParticle8" },
        ["crack5"] = new[] { "crackParticle9" },
        ["crack6"] = new[] { "crackParticle10", "crackParticle11", "crackParticle12" },
        ["crack7"] = new[] { "crackParticle13", "crackParticle14" },
        ["crack8"] = new[] { "crackParticle15" },
        ["crack9"] = new[] { "crackParticle16" },
        ["crack10"] = new[] { "crackParticle17", "crackParticle18" },
        ["crack11"] = new[] { "crackParticle19", "crackParticle20" },
    };

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var touched = other.Owner;
        // gone at the end of the frame: its name can still be read below
        Destroy(touched);
        if (!CrackParticles.TryGetValue(touched.Name, out var effects)) return;
        foreach (var name in effects)
        {
            var effect = Find(name)?.GetComponent<ParticleEffect>();
            if (effect is null)
            {
                Log.Error($"CollisionScript: '{touched.Name}' has no particle effect '{name}' in the scene");
                continue;
            }
            if (!effect.IsPlaying) effect.Play();
        }
    }
}
