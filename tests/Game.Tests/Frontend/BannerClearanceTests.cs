using FarmCart.Game.Frontend;
using FarmCart.Game.Scenes;
using FarmCart.Game.Tests.Harness;
using FarmCart.Platform.Input;
using FarmCart.Platform.Ui;

namespace FarmCart.Game.Tests.Frontend;

/// <summary>The test banner takes the top 50 reference pixels of the menu and the level selection.</summary>
public class BannerClearanceTests
{
    const float Strip = 50;

    [Theory]
    [InlineData("MenuCanvas")]
    [InlineData("SelectionCanvas")]
    public void Nothing_the_player_reads_or_presses_sits_under_the_banner(string canvas)
    {
        using var run = new GameRun();
        run.Load(GameScenes.MainMenu).Click(nameof(M_Controller.PolicyAcceptBtn));
        if (canvas == "SelectionCanvas") run.Click(nameof(M_Controller.PlayBtn));
        // the screen's pieces have flown in to their places
        run.Seconds(3);

        var widgets = new List<Widget>();
        run.Get(canvas).GetComponentsInChildren(widgets);
        Assert.True(widgets.Count > 10, $"{canvas} shows {widgets.Count} widgets");
        var under = widgets
            .Select(w => (w.Owner.Name, Rect: w.Owner.GetComponent<UiRect>()!.ReferenceRect()))
            // shades and dims that lie over the whole screen are meant to
            .Where(w => w.Rect.Size.X < Screen.ReferenceWidth || w.Rect.Size.Y < Screen.ReferenceHeight)
            .Where(w => w.Rect.Min.Y < Strip)
            .Select(w => $"{w.Name} at y {w.Rect.Min.Y}")
            .ToList();
        Assert.True(under.Count == 0, $"under the banner: {string.Join(", ", under)}");
    }
}
