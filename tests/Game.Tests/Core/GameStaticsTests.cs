using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;
using FarmCart.Game.Core;
using FarmCart.Game.Levels;
using FarmCart.Game.Tests.Autoplay;
using FarmCart.Game.Tests.Levels;
using FarmCart.Platform.Core;

namespace FarmCart.Game.Tests.Core;

/// <summary>
/// <see cref="GameStatics.Reset"/> against the game itself: every static field the game can change
/// comes back to the value a new process gives it, and a run played after a reset plays as the
/// one before it.
/// </summary>
public class GameStaticsTests
{
    const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly Assembly Game = typeof(GameStatics).Assembly;

    /// <summary>The game's static fields that code can assign: no constants, no read-only fields, no compiler caches.</summary>
    static List<FieldInfo> AssignableStatics() => Game.GetTypes()
        .Where(t => !t.IsDefined(typeof(CompilerGeneratedAttribute), false))
        .SelectMany(t => t.GetFields(Statics))
        .Where(f => !f.IsLiteral && !f.IsInitOnly)
        .OrderBy(f => f.DeclaringType!.FullName).ThenBy(f => f.Name)
        .ToList();

    static string NameOf(FieldInfo f) => $"{f.DeclaringType!.FullName}.{f.Name}";

    /// <summary>The game assembly loaded once more, on its own, so its statics are those of a process that has just started.</summary>
    sealed class NewProcess : AssemblyLoadContext
    {
        readonly Assembly game;

        public NewProcess() : base("a new process of the game", isCollectible: true) => game = LoadFromAssemblyPath(Game.Location);

        // the engine and the libraries are shared; only the game's own types load again
        protected override Assembly? Load(AssemblyName name) => null;

        public object? StartingValue(FieldInfo f) =>
            game.GetType(f.DeclaringType!.FullName!, throwOnError: true)!.GetField(f.Name, Statics)!.GetValue(null);
    }

    /// <summary>A value to compare across the two loads of the game: an enum by its number, an object by its type.</summary>
    static object? Comparable(object? v) => v switch
    {
        null => null,
        Enum e => Convert.ToInt64(e),
        string or bool or char or int or long or float or double or byte or short or uint or ulong or decimal => v,
        _ => new AnObject(v.GetType().FullName!),
    };

    sealed record AnObject(string Type)
    {
        public override string ToString() => "an object of type " + Type;
    }

    /// <summary>A value of the field's type that differs from <paramref name="start"/>; false when the test cannot make one.</summary>
    static bool TryChange(Type type, object? start, out object? changed)
    {
        changed = null;
        if (start is not null && !type.IsValueType && start is not string) return true; // the new process's object: null differs
        if (type == typeof(bool)) changed = !(bool)start!;
        else if (type == typeof(string)) changed = (string?)start + "changed";
        else if (type.IsEnum) changed = Enum.ToObject(type, Convert.ToInt64(start) + 1);
        else if (type.IsPrimitive) changed = Convert.ChangeType(Convert.ToDouble(start) + 7, type);
        else if (Nullable.GetUnderlyingType(type) is Type inner) changed = start is null ? Activator.CreateInstance(inner) : null;
        else if (!type.IsValueType && !type.IsAbstract && !typeof(Delegate).IsAssignableFrom(type)) changed = RuntimeHelpers.GetUninitializedObject(type);
        else return false;
        return true;
    }

    [Fact]
    public void Reset_brings_every_static_the_game_can_assign_back_to_its_value_in_a_new_process()
    {
        var fields = AssignableStatics();
        Assert.Contains(fields, f => f.Name == nameof(GameController.gameover));
        var fresh = new NewProcess();
        var problems = new List<string>();
        try
        {
            var starts = new Dictionary<FieldInfo, object?>();
            foreach (var f in fields)
            {
                if (f.DeclaringType!.ContainsGenericParameters)
                {
                    problems.Add($"{NameOf(f)}: a generic type keeps a static per type argument; keep it in a plain type");
                    continue;
                }
                object? start = fresh.StartingValue(f);
                starts[f] = start;
                if (!TryChange(f.FieldType, start, out object? changed))
                {
                    problems.Add($"{NameOf(f)}: this test cannot make a changed {f.FieldType.Name}; teach TryChange one");
                    continue;
                }
                f.SetValue(null, changed);
            }

            GameStatics.Reset();

            foreach (var (f, start) in starts)
            {
                object? now = Comparable(f.GetValue(null)), expected = Comparable(start);
                if (!Equals(now, expected))
                    problems.Add($"{NameOf(f)}: {Show(now)} after Reset, {Show(expected)} in a new process");
            }
        }
        finally
        {
            GameStatics.Reset();
            fresh.Unload();
        }
        Assert.True(problems.Count == 0, "GameStatics.Reset misses statics of the game:\n" + string.Join("\n", problems));
    }

    static string Show(object? v) => v switch { null => "null", string s => $"\"{s}\"", _ => v.ToString()! };

    /// <summary>Everything a run leaves to be seen: the driver's line, every log line, the state snapshot and the frame it ended on.</summary>
    static string PlayedFromTheMenu()
    {
        using var d = new DriverRun(null, oneLevel: true);
        GameSnapshot.Register(d.Engine);
        d.Play();
        return string.Join("\n", [d.Printed, .. d.Engine.Log.Lines, d.Engine.Snapshot.ToJson(), $"ended on frame {d.Engine.Time.FrameCount}"]);
    }

    // from the main menu through the privacy panel, the ads and the sounds to the end of level 1:
    // a kept ad network, sound manager or rewarded video of the first run would change the second
    [Fact]
    public void A_run_from_the_menu_played_again_after_a_reset_plays_the_same_as_before()
    {
        string first = PlayedFromTheMenu();
        string second = PlayedFromTheMenu();
        Assert.Contains("level 1: complete", first);
        Assert.Equal(first, second);
    }
}
