/*
 * Checks how StepPacer turns the real time of each drawn frame into a number of fixed steps. Time
 * short of a whole step is carried to the next frame, and whole steps beyond four in a frame are
 * dropped and counted. Calls build on one another, so the order of frames matters within a test.
 */
using FarmCart.Platform.Hosting;

namespace FarmCart.Platform.Tests.Hosting;

public class StepPacerTests
{
    const double Step = HostLoop.StepSeconds;

    [Fact]
    public void Real_time_is_paid_out_in_whole_steps_at_most_four_a_frame_and_the_first_frame_takes_one()
    {
        // what the clock says each frame took, and the steps it runs and drops
        (string Why, double Real, int Steps, int Dropped)[] frames =
        [
            ("the first frame, after the window opened", 0.3, 1, 0),
            ("a frame at the game's rate", Step, 1, 0),
            ("a little late", Step + 0.003, 1, 0),
            ("a little early", Step - 0.003, 1, 0),
            ("a frame of a 30 Hz screen", 2 * Step, 2, 0),
            ("a frame and a half", 1.5 * Step, 1, 0),
            ("another: the halves make a step", 1.5 * Step, 2, 0),
            ("a very fast frame", Step / 10, 0, 0),
            ("a stall of half a second", 0.5, 4, 26),
            ("a frame at the game's rate again", Step, 1, 0),
        ];
        // One pacer takes the rows in order. The early frame still gets its step because the late
        // one before it left 0.003 s over, and the stall owes 30 steps: 4 run, 26 dropped.
        var pacer = new StepPacer();
        foreach (var f in frames)
        {
            int steps = pacer.StepsFor(f.Real);
            Assert.True((steps, pacer.Dropped) == (f.Steps, f.Dropped), $"{f.Why}: {steps} steps, {pacer.Dropped} dropped; wanted {f.Steps} and {f.Dropped}");
        }
        // Dropped is back at 0 after the last row, while the total keeps the stall's 26.
        Assert.Equal(26, pacer.DroppedTotal);
    }

    [Fact]
    public void After_a_restart_the_next_frame_runs_one_step_whatever_the_real_time_was()
    {
        var pacer = new StepPacer();
        pacer.StepsFor(0);
        pacer.StepsFor(3.5 * Step);     // 3 steps, half a step still owed
        pacer.Restart();
        Assert.Equal(1, pacer.StepsFor(0.4));
        Assert.Equal(0, pacer.Dropped);
        Assert.Equal(1, pacer.StepsFor(Step));
    }

    [Theory]
    [InlineData(23.0, 11)]
    [InlineData(37.0, 12)]
    [InlineData(60.0, 13)]
    [InlineData(144.0, 14)]
    public void Over_a_long_run_the_steps_keep_real_time_at_any_drawing_rate_with_jitter(double fps, int seed)
    {
        var random = new Random(seed);
        var pacer = new StepPacer();
        // Uses up the single step a first frame gets, which is left out of the count below.
        pacer.StepsFor(0);
        double real = 0;
        long steps = 0;
        for (int i = 0; i < 5000; i++)
        {
            // each frame up to a fifth of a frame early or late
            double dt = (1 + (random.NextDouble() - 0.5) * 0.4) / fps;
            real += dt;
            steps += pacer.StepsFor(dt);
        }
        // Real time measured in steps, less the steps run; up to one may be off, as a part step
        // can still be owed.
        double behind = real / Step - steps;
        Assert.True(Math.Abs(behind) <= 1, $"seed {seed}, {fps} fps: {steps} steps for {real:F3} s ({behind:F2} steps off)");
        Assert.Equal(0, pacer.DroppedTotal);
    }
}
