using FarmCart.Desktop.Tests.Fixtures;
using FarmCart.Game;
using FarmCart.Game.Core;
using FarmCart.Platform.Core;
using FarmCart.Platform.Hosting;
using FarmCart.Platform.Ui;

namespace FarmCart.Desktop.Tests.Input;

/// <summary>
/// A player in the window with instant real clicks: into level 1, OK, the clock runs out, Replay
/// on the game-over dialog, each ad closed by its CLOSE, round after round. On every new card
/// the player presses OK the moment the level has loaded, while the card may still be sliding
/// in (such a press lands on nothing), and again once it is in: an OK on the card must start play.
/// </summary>
public class WindowGameOverReplayTests
{
    const int Rounds = 3;
    const string LevelLoaded = "Scene loaded: 2", PlayStarted = "Disable Dialog", GameOver = "Game over: ";

    sealed class Player : IFrameDriver
    {
        readonly List<ClickableButton> buttons = new();
        int wait = 30, steps, loadsSeen, earlyPresses;
        (int X, int Y)? okAt;
        public int Replays, OksThisCard;
        public int EarlyPresses => earlyPresses;
        public string? Stuck;
        public readonly List<string> Clicks = new();

        void ClickAt(int x, int y, string what)
        {
            Clicks.Add($"step {steps}: {what}");
            XDo.Run("mousemove", x.ToString(), y.ToString(), "click", "1");
            wait = 25;
        }

        public void BeforeStep(Engine engine, FrameDrivers run)
        {
            steps++;
            int loads = engine.Log.Count(LevelLoaded);
            // the level has just loaded: OK at once, where the card's OK will be once it is in
            if (loads > loadsSeen)
            {
                loadsSeen = loads;
                if (okAt is { } at && Replays < Rounds) { earlyPresses++; ClickAt(at.X, at.Y, "OK before the card is in"); wait = 40; return; }
            }
            if (wait-- > 0) return;
            engine.Ui.VisibleButtons(buttons);
            bool Click(string op, string? arg = null)
            {
                foreach (var b in buttons)
                {
                    if (b.Operation != op || (arg is not null && b.Argument != arg)) continue;
                    if (op == nameof(GameController.okbtn)) okAt = ((int)b.Centre.X, (int)b.Centre.Y);
                    ClickAt((int)b.Centre.X, (int)b.Centre.Y, op);
                    return true;
                }
                return false;
            }
            if (Click("CloseAd")) return;
            int started = engine.Log.Count(PlayStarted), overs = engine.Log.Count(GameOver);
            Replays = Math.Max(0, loads - 1);
            if (started <= Replays)
            {
                // a card whose OK does not start play within a few clicks is stuck
                if (Click(nameof(GameController.okbtn)))
                {
                    if (++OksThisCard > 3) { Stuck = $"the card's OK did nothing after Replay {Replays}"; run.Stop(1, Stuck); }
                    return;
                }
                if (Click("NextSceneBtn") || Click("levelSetting", "1") || Click("PlayBtn")) return;
                return;
            }
            OksThisCard = 0;
            if (Replays == Rounds) { run.Stop(0); return; }
            // in play: the clock runs out
            if (overs <= Replays)
            {
                if (GameManager.Instance is { } gm && gm.f_Munites + gm.f_Seconds > 1) { gm.f_Munites = 0; gm.f_Seconds = 1; gm.f_Miliseconds = 0; }
                return;
            }
            Click(nameof(GameController.ReplayBtnUp));
        }
    }

    [Fact]
    public void After_each_game_over_and_Replay_the_new_card_s_OK_starts_play()
    {
        var player = new Player();
        using var engine = GameInWindow.Boot(player, 60 * 60 * 4, out var options);

        var run = WindowRun.Start(engine, options, fps: 60, realTime: true);

        var story = GameInWindow.Story(player.Clicks, engine, 24);
        Assert.True(player.Stuck is null, $"{player.Stuck}\n{story}");
        Assert.True(run.ExitCode == 0 && player.Replays == Rounds, $"exit {run.ExitCode}, {player.Replays} replays\n{run.Errors}\n{story}");
        Assert.True(engine.Log.Count(GameOver) == Rounds && engine.Log.Count(PlayStarted) == Rounds + 1, $"not every round ended in a game over and began again\n{story}");
        Assert.True(player.EarlyPresses == Rounds, $"{player.EarlyPresses} early presses\n{story}");
        Assert.Equal(0, engine.Errors);
    }
}
