/*
 * Checks how a bot is steered, from the data up to the driver. The first tests examine the
 * recorded stick path and the circle played by BotAIJoystickController, and another probes the
 * weights that choose a behaviour. The rest run a real bot in the arena, to see that it keeps
 * moving within the bowl and that switching off its driver clears the stick.
 */
using Dodozav.Account;
using Dodozav.Art;
using Dodozav.Bots;
using Gyrolets.Testing;
using static Dodozav.Bots.BotBehaviour;

namespace Gyrolets.Game.Tests.Bots;

public sealed class BotSteeringTests : GameTest
{
    [Fact]
    public void The_recorded_path_moves_like_a_thumb()
    {
        var path = Enumerable.Range(0, BotRandomValuesData.GetListCount())
            .Select(BotRandomValuesData.GetRandomValuesDataFromList).ToList();
        // A centred stick has no heading, so pairs containing a zero point are dropped. The
        // remainder takes the short way round: from 350 to 10 degrees is a turn of 20, not 340.
        var turns = path.Zip(path.Skip(1))
            .Where(step => step.First != Vector2.Zero && step.Second != Vector2.Zero)
            .Select(step => MathF.Abs(MathF.IEEERemainder(Heading(step.Second) - Heading(step.First), 360)))
            .ToList();
        var sectors = path.Where(point => point != Vector2.Zero)
            .CountBy(point => (int)(Heading(point) / 45)).OrderBy(sector => sector.Key);

        Assert.Equal(748, path.Count);
        Assert.Equal((594, 31), (path.Count(point => point.Length() >= 0.999f), path.Count(point => point == Vector2.Zero)));
        // Eight sectors of 45 degrees, counted from positive X; they add up to 717, which is the
        // 748 points less the 31 at zero.
        Assert.Equal([105, 54, 50, 68, 125, 92, 91, 132], sectors.Select(sector => sector.Value));
        Assert.Equal((turns.Count / 2, 151), (turns.Count(turn => turn > 35), turns.Count(turn => turn > 90)));

        // Shifts the angle into 0 to 360, so that -90 becomes 270 and sector numbers are not
        // negative.
        static float Heading(Vector2 point) => (float.RadiansToDegrees(MathF.Atan2(point.Y, point.X)) + 360) % 360;
    }

    [Fact]
    public void The_circle_leads_out_once_and_then_laps_clockwise()
    {
        using var player = Device.AtTutorial(Host, new() { FramesPerSecond = 100 });
        player.Do(_ => BotAIJoystickController.Instance.StartCircleBool());

        // At this rate a step takes 0.24 s. The second lap skips the ten points of the lead-out.
        (int Steps, Vector2 Direction)[] marks = [(1, new(0, 0)), (9, new(1, 0)), (7, new(0, -1)), (18, new(0, 1)), (15, new(0, -1))];
        // Steps accumulate, so the stick is read after 1, 10, 17, 35 and 50 of them. It points
        // down at 17 and again at 50, which makes a lap 33 steps.
        foreach (var (steps, direction) in marks)
        {
            var shown = player.Play(steps * 0.24).Ask(_ => BotAIJoystickController.Instance.botJoystickDirection);
            Assert.InRange(Vector2.Distance(shown, direction), 0, 0.1f);
        }
    }

    [Theory]
    [InlineData(-1, 0.3f, 0.4f, 0.5f)]
    [InlineData(0, 0.4f, 0.6f, 0.8f)]
    [InlineData(1, 0.3f, 0.45f, 0.85f)]
    [InlineData(2, 0.3f, 0.35f, 0.95f)]
    public void A_bot_chases_more_when_it_is_hard_and_behind(int roundsBehind, float wander, float circle, float chase)
    {
        var weights = roundsBehind switch { < 0 => BotWeights.Easy, 0 => BotWeights.Hard, _ => BotWeights.Trailing(roundsBehind) };
        float[] limits = [wander, circle, chase];

        // The limits are cumulative: with 0.3, 0.4 and 0.5, a pick of 0.299 wanders, 0.301
        // circles, 0.401 chases and 0.501 pauses. Chasing thus owns 0.1 of the range when easy,
        // 0.2 when hard, and 0.6 when two rounds behind.
        Assert.Equal([Wander, Circle, Chase], limits.Select(limit => weights.Pick(limit - 0.001f)));
        Assert.Equal([Circle, Chase, Pause], limits.Select(limit => weights.Pick(limit + 0.001f)));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(10)]
    public void Left_alone_a_bot_roams_the_bowl_and_stays_in_it(int playerLevel)
    {
        using var player = Device.Start(Host, new() { FramesPerSecond = 20 }).OpenArena().Search();
        // The level is set before the bot is seated, so that it is already in force when the bot
        // arrives.
        player.Do(_ => XP_Levels.mylevel = playerLevel).SeatBot();
        var bot = player.OpponentTop!;
        player.MyTop!.Enabled = false;
        player.Do(world => world.Find<Dodozav.Battle.SpinningTopsGameManager>()!.StopAllRoutines());

        var (widest, travelled) = (0f, 0f);
        // Ten minutes at 20 frames a second, with Speed / 20 as the distance per frame; both
        // figures must follow FramesPerSecond above.
        for (int frame = 0; frame < 20 * 600; frame++)
        {
            player.Step();
            (widest, travelled) = (MathF.Max(widest, Bowl.DistanceFromAxis(bot.Position)), travelled + bot.Speed / 20);
        }

        Assert.InRange(widest, 1.5f, Bowl.Radius - 0.1f);
        // At least 300 in 600 seconds means an average speed of 0.5, which a bot stuck in one
        // place would miss.
        Assert.InRange(travelled, 300, float.MaxValue);
    }

    [Theory]
    [InlineData("freefall")]
    [InlineData("circles")]
    [InlineData("randomValues")]
    public void A_driver_that_is_switched_off_leaves_nothing_behind(string behaviour)
    {
        using var player = Device.Start(Host, new() { FramesPerSecond = 20 }).StartBotMatch();
        // The driver changes behaviour on its own, so the test waits up to 300 seconds for the
        // wanted one.
        player.WaitUntil(() => player.Ask(world => world.Find<BotAI_Movement>()!.logic) == behaviour, 300);

        Assert.Equal((true, false, false), player.Ask(world =>
        {
            var (driver, stick) = (world.Find<BotAI_Movement>()!, BotAIJoystickController.Instance);
            // The flags are read in the same call, with no frame played between, so disabling must
            // itself clear the stick.
            driver.Enabled = false;
            return (driver.updateEnabled, stick.isCircleBoolOn(), stick.isRandomValuesBoolOn());
        }));
    }
}
