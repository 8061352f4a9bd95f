/*
 * Drives the pacer with made-up clock readings in nanoseconds, so no test sleeps. Each reading
 * passed to TakeDueSteps uses up the steps it returns, so the calls in a test build on one another
 * and their order matters.
 */
using Vantrel.Desktop;

namespace Vantrel.Tests.Desktop;

public sealed class FramePacerTests
{
    private const long Step = 33_333_333;

    [Fact]
    public void Steps_follow_the_wall_clock_and_a_stall_is_caught_up_only_a_little()
    {
        var pacer = new FramePacer(Step);
        Assert.Equal(1, pacer.TakeDueSteps(0)); // the first step runs at once
        Assert.Equal(0, pacer.TakeDueSteps(Step / 2));
        // Step is odd, so its halves differ by one: 16,666,666 have passed and 16,666,667 remain.
        Assert.Equal(Step - Step / 2, pacer.NanosUntilNextStep(Step / 2));
        Assert.Equal(1, pacer.TakeDueSteps(Step));
        Assert.Equal(2, pacer.TakeDueSteps(3 * Step + 5)); // a late loop runs what it missed
        long stalled = 3 * Step + Step * 100;
        Assert.Equal(FramePacer.MaxCatchUpSteps, pacer.TakeDueSteps(stalled));
        Assert.Equal(0, pacer.TakeDueSteps(stalled + 1)); // the rest of the stall is dropped
        Assert.Equal(1, pacer.TakeDueSteps(stalled + Step));
    }

    [Fact]
    public void Thirty_steps_come_in_a_second_whatever_the_loop_rate()
    {
        var pacer = new FramePacer(Step);
        int steps = 0;
        // The last reading is 994,000,000: steps fall due at 0 to 29 × Step (966,666,657), which
        // makes 30.
        for (long now = 0; now < 1_000_000_000; now += 7_000_000)
            steps += pacer.TakeDueSteps(now);
        Assert.Equal(30, steps);
    }

    [Fact]
    public void After_a_restart_a_pause_is_not_caught_up()
    {
        var pacer = new FramePacer(Step);
        pacer.TakeDueSteps(0);
        pacer.Restart();
        Assert.Equal(1, pacer.TakeDueSteps(Step * 50));
    }
}
