using System.Collections;
using System.Numerics;
using FarmCart.Game.Audio;
using FarmCart.Platform.Animations;
using FarmCart.Platform.Core;
using FarmCart.Platform.Routines;

namespace FarmCart.Game.Levels;

/// <summary>
/// Walks the cart "vardock1" with its two cows "COW2" and "COW3" and the farmer: hold buttons walk
/// ahead, turn and stop; walking rings the cow bells and, after 5 s, sets the farmer going.
/// </summary>
public class CapsuleManController : Component
{
    public bool move1, left1, right1, stop1;
    public float speed = 200;

    protected override void Start() => Idle();

    public void movedown()
    {
        move1 = true;
        if (SoundsManager.Exists) SoundsManager.instance!.Play_Sound(SoundsLocation.CowBells);
    }

    public void moveup()
    {
        move1 = false;
        Idle();
        if (SoundsManager.Exists) SoundsManager.instance!.pause_sound(SoundsLocation.CowBells);
    }

    public void leftdown() => left1 = true;
    public void leftup() { left1 = false; Idle(); }
    public void rightdown() => right1 = true;
    public void rightup() { right1 = false; Idle(); }
    public void stop() => stop1 = true;
    public void stopup() { stop1 = false; Idle(); }

    protected override void Step()
    {
        if (move1)
        {
            Transform.Translate(new Vector3(0, 0, Walking.BigCartSpeed * Time.Delta));
            Walk();
        }
        if (right1)
        {
            Transform.Rotate(new Vector3(0, Walking.BigCartTurnStep, 0));
            Walk();
        }
        if (left1)
        {
            Transform.Rotate(new Vector3(0, -Walking.BigCartTurnStep, 0));
            Walk();
        }
        if (stop1)
        {
            speed = 0;
            Find("COW2")?.GetComponent<Animation>()?.Stop("walk");
            Find("COW3")?.GetComponent<Animation>()?.Stop("walk 1");
            Find("Farmer Animation")?.GetComponent<Animation>()?.Stop("Take 001");
        }
    }

    /// <summary>The farmer timer: 5 s into a walk the farmer's clip plays; the timer lasts 8 s more.</summary>
    public IEnumerator DialogTimer()
    {
        yield return Wait.Seconds(5);
        Find("Farmer Animation")?.GetComponent<Animation>()?.Play("Take 001");
        yield return Wait.Seconds(8);
    }

    void Walk()
    {
        Find("COW2")?.GetComponent<Animation>()?.Play("walk");
        Find("COW3")?.GetComponent<Animation>()?.Play("walk 1");
        StartFarmerTimer();
    }

    // Every walking step starts a farmer timer (DialogTimer's 5 s). Rather than a routine per
    // step, the steps' ring times wait in a queue, oldest first, watched by one routine that
    // wakes each frame where those routines would; it stops with the object as they would.
    // room for five seconds of steps, so a long walk does not grow it
    readonly Queue<double> farmerRings = new(5 * 60 + 60);
    Routine? farmerWatch;

    void StartFarmerTimer()
    {
        if (farmerWatch is null || farmerWatch.Finished)
        {
            farmerRings.Clear();
            farmerWatch = StartRoutine(WatchFarmerTimers());
        }
        farmerRings.Enqueue(Time.Elapsed + 5f);
    }

    IEnumerator WatchFarmerTimers()
    {
        while (true)
        {
            yield return null;
            while (farmerRings.Count > 0 && farmerRings.Peek() <= Time.Elapsed)
            {
                farmerRings.Dequeue();
                Find("Farmer Animation")?.GetComponent<Animation>()?.Play("Take 001");
            }
        }
    }

    void Idle()
    {
        Find("COW2")?.GetComponent<Animation>()?.Play("idle3");
        Find("COW3")?.GetComponent<Animation>()?.Play("idle3");
    }
}
