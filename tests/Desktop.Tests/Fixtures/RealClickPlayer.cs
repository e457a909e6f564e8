using FarmCart.Game.Core;
using FarmCart.Platform.Core;
using FarmCart.Platform.Hosting;
using FarmCart.Platform.Ui;

namespace FarmCart.Desktop.Tests.Fixtures;

/// <summary>
/// A player in the window clicking with instant real clicks, as a touchpad tap sends them: it
/// finds the visible button bound to an operation, clicks its centre through X and lets the
/// game settle a little before its next move. A test says what it clicks at each step in
/// <see cref="Play"/>; every click is written down for the failure message.
/// </summary>
internal abstract class RealClickPlayer : IFrameDriver
{
    const int Settle = 25;
    readonly List<ClickableButton> buttons = new();
    int oksThisCard;

    /// <summary>Steps to let pass before the next move.</summary>
    protected int Wait = 30;
    protected int Steps { get; private set; }
    public int Replays { get; protected set; }
    public string? Stuck { get; private set; }
    public List<string> Clicks { get; } = new();

    public void BeforeStep(Engine engine, FrameDrivers run)
    {
        Steps++;
        if (BeforeWaiting(engine)) return;
        if (Wait-- > 0) return;
        engine.Ui.VisibleButtons(buttons);
        Play(engine, run);
    }

    /// <summary>A move that cannot wait for the game to settle; true when it made one.</summary>
    protected virtual bool BeforeWaiting(Engine engine) => false;

    /// <summary>The next move, once the game has settled after the last.</summary>
    protected abstract void Play(Engine engine, FrameDrivers run);

    protected void ClickAt(int x, int y, string what)
    {
        Clicks.Add($"step {Steps}: {what}");
        XDo.Run("mousemove", x.ToString(), y.ToString(), "click", "1");
        Wait = Settle;
    }

    /// <summary>Clicks the visible button bound to <paramref name="op"/> (and <paramref name="arg"/>, when given); false when there is none.</summary>
    protected bool Click(string op, string? arg = null) => ClickButton(op, arg) is not null;

    protected ClickableButton? ClickButton(string op, string? arg = null)
    {
        foreach (var b in buttons)
        {
            if (b.Operation != op || (arg is not null && b.Argument != arg)) continue;
            ClickAt((int)b.Centre.X, (int)b.Centre.Y, op);
            return b;
        }
        return null;
    }

    /// <summary>OK on the mission card; a card whose OK does not start play within a few clicks is stuck, and the run stops.</summary>
    protected ClickableButton? ClickOk(FrameDrivers run)
    {
        var ok = ClickButton(nameof(GameController.okbtn));
        if (ok is not null && ++oksThisCard > 3)
        {
            Stuck = $"the card's OK did nothing after Replay {Replays}";
            run.Stop(1, Stuck);
        }
        return ok;
    }

    /// <summary>Play has started on the card: the next card's OKs count afresh.</summary>
    protected void CardDone() => oksThisCard = 0;

    /// <summary>From the main menu into level 1: Play, level 1, then on.</summary>
    protected bool ClickTowardsLevelOne() => Click("NextSceneBtn") || Click("levelSetting", "1") || Click("PlayBtn");
}
