using FarmCart.Game.Autoplay;
using FarmCart.Game.Core;
using FarmCart.Game.Levels;
using FarmCart.Platform.Core;
using FarmCart.Platform.Hosting;
using FarmCart.Platform.Ui;

namespace FarmCart.RealPlay;

/// <summary>
/// The person at the window: looks at what the screen shows (the buttons a person could press,
/// the cart on its track) and acts only with real X events, a session's moves one after
/// another. A full-screen ad that no move is about is closed after a second and a half, as a
/// person waiting for their game would. The run stops a little after the last move.
/// </summary>
internal sealed class RealPlayer(Session session, XHands hands) : IFrameDriver
{
    const int ReadSteps = 30, AfterClick = 90, AdPatience = 90, Linger = 30;
    static readonly (string Key, Func<Hands, bool> Wanted)[] walkingKeys = [("w", h => h.Walk), ("a", h => h.Left), ("d", h => h.Right)];

    readonly List<ClickableButton> buttons = new();
    readonly Dictionary<string, bool> held = new() { ["w"] = false, ["a"] = false, ["d"] = false };
    int index = -1, stepsInMove, seen, adSeen, logFrom, steps, clickedAt = -1;
    System.Numerics.Vector2 lastCentre;
    RouteSteering? steering;

    public string? Failure { get; private set; }

    Move? Current => index >= 0 && index < session.Moves.Length ? session.Moves[index] : null;

    public void BeforeStep(Engine engine, FrameDrivers run)
    {
        steps++;
        if (hands.Error is string broken) { Stop(run, broken); return; }
        if (steps > 60 * 60 * 5) { Stop(run, $"{session.Name}: still going after five minutes, at move {index + 1} ({Current})"); return; }
        if (index < 0) Begin(engine);
        engine.Ui.VisibleButtons(buttons);

        var move = Current;
        if (move is null)
        {
            if (++stepsInMove >= Linger && hands.Idle) run.Stop(0);
            return;
        }
        stepsInMove++;
        if (Visible("CloseAd") is { } close && move is not CloseAd)
        {
            // a click that brought the ad up is done; the next move may be about the ad
            if (move is Click && clickedAt >= 0) { Next(engine); return; }
            // hands off the game while an ad covers it, and close it after a while
            LetGo();
            if (++adSeen == AdPatience) hands.Click(close.Centre);
            return;
        }
        adSeen = 0;

        switch (move)
        {
            case Click c:
                ClickOn(engine, c);
                break;
            case Walk w:
                Hold("w", stepsInMove <= w.Steps);
                if (stepsInMove > w.Steps && hands.Idle) Next(engine);
                break;
            case Drive d:
                DriveOn(engine, d);
                break;
            case WaitLog wl:
                if (engine.Log.IndexOf(wl.Text, logFrom) >= 0) Next(engine);
                break;
            case Idle i:
                if (stepsInMove >= i.Steps) Next(engine);
                break;
            case CloseAd ca:
                CloseTheAd(engine, ca);
                break;
        }
    }

    /// <summary>
    /// Once the button has shown in one place for a while (it may fly in), click it; the move is
    /// done when it goes, or a second and a half after the click if it stays.
    /// </summary>
    void ClickOn(Engine engine, Click c)
    {
        var b = Visible(c.Operation, c.Argument);
        if (clickedAt >= 0)
        {
            if (b is null || stepsInMove - clickedAt > AfterClick) Next(engine);
            return;
        }
        if (b is not { } button) { seen = 0; return; }
        if (button.Centre != lastCentre) { lastCentre = button.Centre; seen = 0; return; }
        if (++seen < ReadSteps || !hands.Idle) return;
        hands.Click(button.Centre);
        clickedAt = stepsInMove;
    }

    /// <summary>Close the ad once it has run out (watched) or a second after it shows (skipped); done when it has gone.</summary>
    void CloseTheAd(Engine engine, CloseAd move)
    {
        var ad = Visible("CloseAd");
        if (clickedAt >= 0)
        {
            if (ad is null || stepsInMove - clickedAt > AfterClick) Next(engine);
            return;
        }
        if (ad is not { } close) { seen = 0; return; }
        seen++;
        bool ready = move.Watch ? Shows(engine, "Reward earned") || Shows(engine, "Ad finished") : seen >= 60;
        if (!ready || !hands.Idle) return;
        hands.Click(close.Centre);
        clickedAt = stepsInMove;
    }

    void Begin(Engine engine)
    {
        index = 0;
        engine.Log.Debug($"Real play: {session.Name}: {Current}");
        logFrom = engine.Log.Total;
    }

    void Next(Engine engine)
    {
        LetGo();
        index++;
        engine.Log.Debug($"Real play: {(Current is { } m ? m.ToString() : "done")}");
        stepsInMove = seen = 0;
        clickedAt = -1;
        logFrom = engine.Log.Total;
        steering = null;
    }

    void DriveOn(Engine engine, Drive d)
    {
        if (OutcomeInSight()) { Next(engine); return; }
        // the walking buttons go when the level ends or its closing scene cuts away: hands off
        if (Visible("movedown") is null || !GameController.Exists) { LetGo(); return; }
        var plan = LevelTable.Of(session.Level)!;
        if (engine.Find(plan.Cart) is not { } cart) { LetGo(); return; }
        steering ??= new RouteSteering(plan) { Careful = d.Careful };
        var want = steering.Steer(engine, cart);
        foreach (var (key, wanted) in walkingKeys) Hold(key, wanted(want));
    }

    void Hold(string key, bool down)
    {
        if (held[key] == down) return;
        held[key] = down;
        hands.Key(key, down);
    }

    void LetGo()
    {
        foreach (var (key, _) in walkingKeys) Hold(key, false);
    }

    void Stop(FrameDrivers run, string why)
    {
        LetGo();
        Failure = why;
        run.Stop(1, why);
    }

    ClickableButton? Visible(string operation, string? argument = null)
    {
        foreach (var b in buttons)
            if (b.Operation == operation && (argument is null || b.Argument == argument)) return b;
        return null;
    }

    bool OutcomeInSight()
    {
        foreach (var b in buttons)
            for (var o = b.Object; o is not null; o = o.Parent)
                if (o.Name is GameController.LevelCompleteDialog or GameController.GameCompleteDialog or GameController.GameOverDialog) return true;
        return false;
    }

    static bool Shows(Engine engine, string text)
    {
        foreach (var (_, shown) in engine.Snapshot.VisibleTexts())
            if (shown == text) return true;
        return false;
    }

    public void RunEnding(Engine engine, FrameDrivers run) => LetGo();
}
