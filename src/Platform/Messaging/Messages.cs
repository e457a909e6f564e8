using System.Globalization;
using System.Reflection;
using FarmCart.Platform.Core;

namespace FarmCart.Platform.Messaging;

/// <summary>
/// Calls operations by name: buttons, tween completion messages and delayed calls name the
/// operation they call, so these names are part of the scene contract. The method lookup is
/// cached per (type, name). An operation takes no parameter or one; a text argument is converted
/// to the parameter's type (int, float, bool, string).
/// </summary>
public sealed class Messages
{
    readonly Engine engine;
    // a handler with its parameters, asked for once: each GetParameters call makes a new array
    readonly record struct Handler(MethodInfo Method, ParameterInfo[] Parameters);

    static readonly Dictionary<(Type, string), Handler[]> cache = new();
    static readonly object cacheLock = new();
    readonly object?[] oneArg = new object?[1];

    internal Messages(Engine engine) { this.engine = engine; }

    /// <summary>Call the operation on every component of an active object; returns how many received it (0: nothing happens).</summary>
    public int Send(SceneObject? target, string operation, object? argument = null)
    {
        if (target is null || target.IsDestroyed || !target.ActiveInScene) return 0;
        int n = 0;
        var list = target.components;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.destroyed) continue;
            if (CallOn(c, operation, argument)) n++;
        }
        return n;
    }

    /// <summary>Call the operation on one component; false when it has no such operation.</summary>
    public bool CallOn(Component c, string operation, object? argument)
    {
        var methods = Lookup(c.GetType(), operation);
        if (methods.Length == 0) return false;
        foreach (var (m, ps) in methods)
        {
            try
            {
                if (ps.Length == 0) { m.Invoke(c, null); return true; }
                if (argument is null && ps[0].HasDefaultValue) { oneArg[0] = ps[0].DefaultValue; }
                else if (!TryConvert(argument, ps[0].ParameterType, out oneArg[0])) continue;
                m.Invoke(c, oneArg);
                return true;
            }
            catch (TargetInvocationException e) { engine.ReportError(c, $"operation {operation}", e.InnerException ?? e); return true; }
            finally { oneArg[0] = null; }
        }
        return false;
    }

    /// <summary>True when the type has an operation of that name (scene checks and tests).</summary>
    public static bool HasOperation(Type t, string operation) => Lookup(t, operation).Length > 0;

    static Handler[] Lookup(Type t, string name)
    {
        lock (cacheLock)
        {
            if (cache.TryGetValue((t, name), out var found)) return found;
            var list = new List<MethodInfo>();
            // the methods of that name only: listing every method of a big behaviour costs tens of kilobytes
            for (var type = t; type is not null && type != typeof(object); type = type.BaseType)
                foreach (var member in type.GetMember(name, MemberTypes.Method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    if (member is MethodInfo m && m.GetParameters().Length <= 1 && !m.IsGenericMethodDefinition && !list.Any(x => x.GetBaseDefinition() == m.GetBaseDefinition()))
                        list.Add(m);
            // parameterless first, so a plain message prefers it
            var arr = list.Select(m => new Handler(m, m.GetParameters())).OrderBy(h => h.Parameters.Length).ToArray();
            cache[(t, name)] = arr;
            return arr;
        }
    }

    static bool TryConvert(object? value, Type to, out object? result)
    {
        result = null;
        if (value is null) { result = to.IsValueType ? Activator.CreateInstance(to) : null; return !to.IsValueType; }
        if (to.IsInstanceOfType(value)) { result = value; return true; }
        var text = Convert.ToString(value, CultureInfo.InvariantCulture);
        if (to == typeof(string)) { result = text; return true; }
        if (to == typeof(int) && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i)) { result = i; return true; }
        if (to == typeof(float) && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var f)) { result = f; return true; }
        if (to == typeof(bool) && bool.TryParse(text, out var b)) { result = b; return true; }
        if (to == typeof(bool) && (text == "1" || text == "0")) { result = text == "1"; return true; }
        return false;
    }
}
