/*
 * Runs RandomPlay with fixed arguments and prints the outcome; nothing is asserted, so only an
 * exception fails it.
 */
using FarmCart.Game.Autoplay;
using Xunit.Abstractions;
namespace FarmCart.Game.Tests.Scratch;
public class SeedProbe(ITestOutputHelper output)
{
    [Fact]
    public void Probe()
    {
        var r = RandomPlay.Run(4419, 20000);
        output.WriteLine($"{r.Start}: {r.StepsRun} exit {r.ExitCode}: {r.Failure}");
        foreach (var l in r.LastLines) output.WriteLine("   " + l);
    }
}
