using System.Collections;

#pragma warning disable CS8981 // the counters keep their short lower-case names
using FarmCart.Platform.Core;
using FarmCart.Platform.Physics;

namespace FarmCart.Game.Levels;

/// <summary>The checkpoint counter of level 6: thirteen gates, counted only while <see cref="GameController.down1"/> is set; its panel comes at eleven every time and takes <see cref="before"/> away.</summary>
public class game3 : Component, ICheckpointCounter
{
    /// <summary>The gates counted so far; each level start zeroes its own counter's.</summary>
    public static int i;

    public SceneObject? before;
    public bool check, check1, check2, check3, check4, check5, check6, check7, check8, check9, check10, check11, check12;

    public LevelRecord Record => LevelTable.OfCounter(nameof(game3));
    ref int ICheckpointCounter.Count => ref i;
    // this counter has no once-only guard on its panel
    int noGuard = 1;
    ref int ICheckpointCounter.PanelNotShown => ref noGuard;
    SceneObject? ICheckpointCounter.Before => before;

    ref bool ICheckpointCounter.Flag(int index)
    {
        switch (index)
        {
            case 0: return ref check;
            case 1: return ref check1;
            case 2: return ref check2;
            case 3: return ref check3;
            case 4: return ref check4;
            case 5: return ref check5;
            case 6: return ref check6;
            case 7: return ref check7;
            case 8: return ref check8;
            case 9: return ref check9;
            case 10: return ref check10;
            case 11: return ref check11;
            case 12: return ref check12;
            default: throw new ArgumentOutOfRangeException(nameof(index));
        }
    }

    protected override void OnTriggerEnter(Collider collision) => CheckpointRules.Contact(this, this, collision);

    /// <summary>The panel timer, started on this counter when its panel slides in.</summary>
    public IEnumerator DialogTimer() => CheckpointRules.PanelTimer(this, this);
}
