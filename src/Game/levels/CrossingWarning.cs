using System.Collections;
using FarmCart.Game.Audio;
using FarmCart.Platform.Core;
using FarmCart.Platform.Physics;
using FarmCart.Platform.Routines;

namespace FarmCart.Game.Levels;

/// <summary>
/// The zone across the track before a crossing. When the level's cart walks into it the crossing
/// warns: its beacon flashes and the horn (trucks) or a bleat (herd) sounds; after the lead the
/// crossing's signal drops its release into the hazard handler's trigger, and the trucks (or the
/// herd) go as they always do. A player who stops while it warns is passed; one who walks on meets
/// the hazard on the crossing. It warns once a level.
/// </summary>
public class CrossingWarning : Component
{
    /// <summary>The cart that sets it off.</summary>
    public string Cart = "";
    /// <summary>Seconds from the warning to the hazards going.</summary>
    public float Lead;
    /// <summary>Seconds the hazards take once let go; the beacon flashes until they are done.</summary>
    public float Run;
    /// <summary>Tagged like the hazard's zone; switched on inside the signal's trigger to let the hazards go.</summary>
    public SceneObject Release = null!;
    public Beacon? Beacon;
    public SoundsLocation Cue;

    double warnedAt = double.NaN;

    /// <summary>The crossing has warned (and maybe let its hazards go) this level.</summary>
    public bool Warned => !double.IsNaN(warnedAt);
    /// <summary>Warning, with the hazards not yet let go: a careful player stands still now.</summary>
    public bool Waiting => Warned && !Release.ActiveSelf;
    public double WarnedAt => warnedAt;

    protected override void OnTriggerEnter(Collider col)
    {
        if (Warned || !IsCart(col.Owner)) return;
        warnedAt = Time.Elapsed;
        Log.Debug("Crossing warns: " + Name);
        Beacon?.FlashFor(Lead + Run);
        if (SoundsManager.Exists) SoundsManager.instance!.Play_Sound(Cue);
        StartRoutine(LetGo());
    }

    bool IsCart(SceneObject? o)
    {
        for (; o is not null; o = o.Parent)
            if (o.Name == Cart) return true;
        return false;
    }

    IEnumerator LetGo()
    {
        yield return Wait.Seconds(Lead);
        Release.SetActive(true);
    }
}
