using FarmCart.Desktop.Tests.Fixtures;
using FarmCart.Game;
using FarmCart.Game.Core;
using FarmCart.Platform.Core;
using FarmCart.Platform.Hosting;

namespace FarmCart.Desktop.Tests.Input;

/// <summary>
/// A player in the window, clicking with instant real clicks as a touchpad tap sends them: into
/// level 1, OK on the mission card, pause, close the ad, Replay, close the loading's ad, and OK
/// on the new card again, round after round. Every OK must start play.
/// </summary>
public class WindowReplayTests
{
    const int Rounds = 3;
    const string LevelLoaded = "Scene loaded: 2";

    sealed class Player : RealClickPlayer
    {
        protected override void Play(Engine engine, FrameDrivers run)
        {
            if (Click("CloseAd")) return;
            if (ClickOk(run) is not null) return;
            // a Replay counts once the level has loaded again (a second click on the leaving dialog does nothing)
            Replays = Math.Max(0, engine.Log.Count(LevelLoaded) - 1);
            if (Replays < Rounds && engine.Log.Count("Disable Dialog") > Replays && Click(nameof(GameController.ReplayBtnUp))) return;
            if (engine.Log.Count("Disable Dialog") > Replays)
            {
                CardDone();
                if (Replays == Rounds) { run.Stop(0); return; }
                if (Click(nameof(GameController.PauseBtnUp))) return;
            }
            ClickTowardsLevelOne();
        }
    }

    [Fact]
    public void Round_after_round_of_pause_and_Replay_every_OK_on_the_new_card_starts_play()
    {
        // a new process's game
        var player = new Player();
        using var engine = GameInWindow.Boot(player, 60 * 60 * 3, out var options);

        var run = WindowRun.Start(engine, options, fps: 60, realTime: true);

        var story = GameInWindow.Story(player.Clicks, engine, 20);
        Assert.True(player.Stuck is null, $"{player.Stuck}\n{story}");
        Assert.True(run.ExitCode == 0 && player.Replays == Rounds, $"exit {run.ExitCode}, {player.Replays} replays\n{run.Errors}\n{story}");
        Assert.True(engine.Log.Count("Disable Dialog") == Rounds + 1, $"the last card never started play\n{story}");
        Assert.Equal(0, engine.Errors);
    }
}
