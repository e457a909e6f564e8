using System.Runtime.CompilerServices;
using FarmCart.Platform.Core;

namespace FarmCart.Platform.Replays;

/// <summary>The recorder of an engine's run, if it has one (the host's business, like its drivers).</summary>
public static class EngineReplays
{
    static readonly ConditionalWeakTable<Engine, ReplayRecorder> recorders = new();

    internal static void SetRecorder(Engine engine, ReplayRecorder recorder) => recorders.AddOrUpdate(engine, recorder);

    extension(Engine engine)
    {
        /// <summary>What records this run (F10 and a failing random seed save from it); null when nothing does.</summary>
        public ReplayRecorder? Recorder => recorders.TryGetValue(engine, out var r) ? r : null;
    }
}
