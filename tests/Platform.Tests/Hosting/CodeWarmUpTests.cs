using System.Runtime.CompilerServices;
using FarmCart.Platform.Hosting;

namespace FarmCart.Platform.Tests.Hosting;

public class CodeWarmUpTests
{
    // code nothing else in this assembly calls: its first call is in the test below
    static class Cold
    {
        public static readonly int[] Table = Make();

        [MethodImpl(MethodImplOptions.NoInlining)]
        static int[] Make() => [1, 2, 3];

        [MethodImpl(MethodImplOptions.NoInlining)]
        public static int Plain(int x) => x * 3 + Table.Length;

        [MethodImpl(MethodImplOptions.NoInlining)]
        public static int Generic<T>(T value) where T : struct => value.GetHashCode() & 1;
    }

    sealed class ColdThing
    {
        public readonly int Size;
        [MethodImpl(MethodImplOptions.NoInlining)]
        public ColdThing(int size) { Size = size + 1; }
    }

    readonly record struct OnlyHere(int A, float B);

    [Fact]
    public void A_warmed_assembly_s_methods_are_compiled_before_their_first_call_except_generic_code_made_for_its_arguments()
    {
        CodeWarmUp.Start(typeof(CodeWarmUpTests).Assembly);
        Assert.True(CodeWarmUp.Wait(TimeSpan.FromMinutes(2)), "the warm-up did not finish");

        // what the test thread compiles on each first call: nothing for the warmed code; a generic
        // method made for a type argument is beyond the warm-up, and shows the count sees compiling
        (string What, Func<int> FirstCall, bool Warmed)[] cases =
        [
            ("a static method (and its type's static set-up)", () => Cold.Plain(2), true),
            ("a constructor", () => new ColdThing(4).Size, true),
            ("a generic method for a value type", () => Cold.Generic(new OnlyHere(1, 2)), false),
        ];
        foreach (var c in cases)
        {
            long before = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
            c.FirstCall();
            long compiled = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - before;
            Assert.True(c.Warmed == (compiled == 0), $"{c.What}: {compiled} methods compiled on the first call");
        }
    }
}
