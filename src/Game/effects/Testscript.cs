using FarmCart.Platform.Animations;
using FarmCart.Platform.Core;

namespace FarmCart.Game.Effects;

/// <summary>Holds a character's animation in its idle state: "Runing" is switched off at start.</summary>
public class Testscript : Component
{
    public int counter;
    public Animator? anim;

    protected override void Start()
    {
        anim = GetComponent<Animator>();
        if (anim is null)
        {
            Log.Error($"Testscript on '{Name}' has no animation controller");
            return;
        }
        anim.SetBool("Runing", false);
    }
}
