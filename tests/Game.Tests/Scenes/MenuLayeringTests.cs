using FarmCart.Game.Tests.Frontend;
using FarmCart.Game.Tests.Harness;
using FarmCart.Platform.Core;
using FarmCart.Platform.Input;
using FarmCart.Platform.Ui;

namespace FarmCart.Game.Tests.Scenes;

public class MenuLayeringTests
{
    static int SortOrderOf(SceneObject o)
    {
        for (var p = o; p is not null; p = p.Parent)
            if (p.GetComponent<Canvas>() is { } c) return c.SortOrder;
        throw new Xunit.Sdk.XunitException($"'{o.Name}' is not on a canvas");
    }

    [Fact]
    public void The_exit_question_covers_the_unanswered_consent_card()
    {
        using var run = new GameRun();
        run.ReadyMenu().Seconds(1);
        var consent = run.Get("ConsentCanvas");
        run.TapKey(Key.Escape);
        var exit = run.Get("ExitPanel");

        // both are on screen at once on a first run: the question the player just asked for is the one on top
        Assert.True(consent.ActiveInScene);
        Assert.True(SortOrderOf(exit) > SortOrderOf(consent), "the consent card is drawn over the exit question");
    }
}
