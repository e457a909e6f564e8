using FarmCart.Desktop.Tests.Fixtures;
using FarmCart.Game;
using FarmCart.Game.Core;
using FarmCart.Platform.Core;
using FarmCart.Platform.Hosting;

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

    sealed class Player : RealClickPlayer
    {
        int loadsSeen;
        (int X, int Y)? okAt;
        public int EarlyPresses { get; private set; }

        // the level has just loaded: OK at once, where the card's OK will be once it is in
        protected override bool BeforeWaiting(Engine engine)
        {
            int loads = engine.Log.Count(LevelLoaded);
            if (loads <= loadsSeen) return false;
            loadsSeen = loads;
            if (okAt is not { } at || Replays >= Rounds) return false;
            EarlyPresses++;
            ClickAt(at.X, at.Y, "OK before the card is in");
            Wait = 40;
            return true;
        }

        protected override void Play(Engine engine, FrameDrivers run)
        {
            if (Click("CloseAd")) return;
            int started = engine.Log.Count(PlayStarted), overs = engine.Log.Count(GameOver);
            Replays = Math.Max(0, engine.Log.Count(LevelLoaded) - 1);
            if (started <= Replays)
            {
                if (ClickOk(run) is { } ok) { okAt = ((int)ok.Centre.X, (int)ok.Centre.Y); return; }
                ClickTowardsLevelOne();
                return;
            }
            CardDone();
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
