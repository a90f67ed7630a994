/*
 * Lets random players loose for seeds 1 and 2, and demands at least 15 buttons with a count above
 * zero so that an idle run fails.
 */
using Gyrolets.Testing;

namespace Gyrolets.Game.Tests.Faults;

public sealed class MonkeyTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Random_players_meet_no_error_no_dead_end_and_no_wrong_sum(int seed)
    {
        var coverage = new Coverage();
        MonkeyRun.Play(seed, TimeSpan.FromMinutes(3), coverage);
        Assert.True(coverage.Buttons.Count(button => button.Value > 0) >= 15, "The players hardly moved.");
    }
}
