using System.Diagnostics;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace FarmCart.Platform.Hosting;

/// <summary>
/// A window run has the game's code made ready on a worker thread as it starts: compiled (or its
/// ahead-compiled code bound) and its types loaded. Without it the first build of a scene spends
/// most of its time compiling, in the very frame that shows the scene: the gameplay scene's first
/// build was about five parts compiling to one part building. Each assembly is warmed once a
/// process; headless runs do without it. What it cannot reach is compiled on first call, as
/// before: generic code made for particular type arguments, and (on this runtime) overrides and
/// interface methods, which it leaves as they are.
/// </summary>
public static class CodeWarmUp
{
    static readonly object gate = new();
    static readonly HashSet<Assembly> started = new();
    static readonly List<Thread> workers = new();

    /// <summary>The code of the engine's scenes first, then the engine's own, then the window's.</summary>
    public static void Start(Core.Engine engine, Assembly host) =>
        Start([.. engine.Scenes.BuilderAssemblies, typeof(Core.Engine).Assembly, host]);

    /// <summary>Warm these assemblies, in this order, on a worker; ones already warmed (or warming) are left out.</summary>
    public static void Start(params Assembly[] assemblies)
    {
        lock (gate)
        {
            var fresh = assemblies.Where(started.Add).ToArray();
            if (fresh.Length == 0) return;
            var worker = new Thread(() => Run(fresh)) { IsBackground = true, Name = "code warm-up", Priority = ThreadPriority.BelowNormal };
            workers.Add(worker);
            worker.Start();
        }
    }

    /// <summary>Wait for every worker started so far; false if one did not finish within <paramref name="timeout"/>.</summary>
    public static bool Wait(TimeSpan timeout)
    {
        Thread[] now;
        lock (gate) now = workers.ToArray();
        var until = Stopwatch.GetTimestamp() + (long)(timeout.TotalSeconds * Stopwatch.Frequency);
        foreach (var w in now)
        {
            var left = TimeSpan.FromSeconds(Math.Max(0, until - Stopwatch.GetTimestamp()) / (double)Stopwatch.Frequency);
            if (!w.Join(left)) return false;
        }
        return true;
    }

    const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance;

    static void Run(Assembly[] assemblies)
    {
        foreach (var a in assemblies)
            foreach (var type in TypesOf(a))
            {
                // compiled, not run: a type's static set-up still runs where it first would
                if (type.TypeInitializer is { } init) Prepare(init);
                foreach (var c in type.GetConstructors(Declared)) Prepare(c);
                foreach (var m in type.GetMethods(Declared | BindingFlags.Static)) Prepare(m);
            }
    }

    static IEnumerable<Type> TypesOf(Assembly a)
    {
        Type?[] types;
        try { types = a.GetTypes(); }
        catch (ReflectionTypeLoadException e) { types = e.Types; }
        foreach (var t in types)
            if (t is not null && !t.ContainsGenericParameters && !t.IsInterface) yield return t;
    }

    static void Prepare(MethodBase m)
    {
        // nothing to compile ahead: no body, or one that waits for its type arguments
        if (m.IsAbstract || m.ContainsGenericParameters || (m.Attributes & MethodAttributes.PinvokeImpl) != 0) return;
        if ((m.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) != 0) return;
        try { RuntimeHelpers.PrepareMethod(m.MethodHandle); }
        catch (Exception) { /* one the runtime will not prepare ahead is compiled on its first call, as without the warm-up */ }
    }
}
