using System.Numerics;
using FarmCart.Platform.Core;
using FarmCart.Platform.Particles;
using FarmCart.Platform.Rendering;

namespace FarmCart.Game.Effects;

/// <summary>
/// Scrolls a background picture sideways without end, by moving the main-texture offset of its
/// renderer's shared material (everything drawn with that material scrolls along), and starts
/// the backdrop's two particle effects. Switching it off gives the material back the offset it
/// had when the scrolling began.
/// </summary>
public class bgScrollling : Component
{
    static readonly string[] Effects = { "collision", "partical1" };

    /// <summary>Picture widths per second of game time.</summary>
    public float speed;
    /// <summary>The material's offset when the scrolling began.</summary>
    public Vector2 savedOffset;

    Material? material;

    protected override void Start()
    {
        material = GetComponent<MeshRenderer>()?.Material;
        if (material is null) Log.Error($"bgScrollling on '{Name}' has no material to scroll");
        else savedOffset = material.TextureOffset;

        foreach (var name in Effects)
        {
            var effect = Find(name)?.GetComponent<ParticleEffect>();
            if (effect is null)
            {
                Log.Error($"bgScrollling on '{Name}': no particle effect '{name}'");
                continue;
            }
            effect.SortingOrder = 50;
            effect.Play();
        }
    }

    protected override void Step()
    {
        if (material is null) return;
        // counted in double: a float clock loses the fraction after a few hours of play
        double cycles = Time.Elapsed * speed;
        float u = (float)(cycles - Math.Floor(cycles));
        if (u >= 1f) u = 0f; // a fraction a hair under 1 rounds up to 1 as a float
        Log.Debug("X1 :", u);
        material.TextureOffset = new Vector2(u, 0);
    }

    // before Start there is nothing saved to give back
    protected override void OnDisable()
    {
        if (material is not null) material.TextureOffset = savedOffset;
    }
}
