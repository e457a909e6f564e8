using System.Collections;
using FarmCart.Platform.Core;

namespace FarmCart.Platform.Routines;

/// <summary>A running timed routine, owned by a component; a handle to stop it or ask whether it ended.</summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        Body = body;
    }

    public Component Owner { get; }
    internal IEnumerator Body { get; }
    internal double WakeAt;          // game or real seconds, see RealTime
    internal bool RealTime;
    internal Routine? WaitingFor;
    internal int LastRunFrame = -1;
    public bool Finished { get; internal set; }
}
