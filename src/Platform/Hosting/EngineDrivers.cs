using System.Runtime.CompilerServices;
using FarmCart.Platform.Core;

namespace FarmCart.Platform.Hosting;

/// <summary>
/// The drivers of an engine's host loop. They are the host's business, so they are kept here
/// beside the hosts, one set per engine, and the engine itself holds none of them.
/// </summary>
public static class EngineDrivers
{
    static readonly ConditionalWeakTable<Engine, FrameDrivers> sets = new();

    extension(Engine engine)
    {
        /// <summary>The script and autoplay drivers of this engine's host loop, and the outcome they asked for.</summary>
        public FrameDrivers Drivers => sets.GetValue(engine, static _ => new FrameDrivers());
    }
}
