using System.Reflection;
using FarmCart.Game.Core;
using Xunit.Sdk;

namespace FarmCart.Desktop.Tests.Fixtures;

/// <summary>
/// Puts the game's statics back before and after every window test. The game keeps its
/// managers in statics that outlive a scene; a test that ran the game (or stopped half-way
/// through one) would otherwise hand the next test's menu the last one's sound manager and
/// ads, and the new copies remove themselves in favour of the old.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly | AttributeTargets.Class | AttributeTargets.Method)]
public sealed class FreshGameStaticsAttribute : BeforeAfterTestAttribute
{
    public override void Before(MethodInfo methodUnderTest) => GameStatics.Reset();
    public override void After(MethodInfo methodUnderTest) => GameStatics.Reset();
}
