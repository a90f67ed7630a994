using Dodozav.Account;
using Gyrolets.Engine;
using Gyrolets.Testing;

namespace Gyrolets.Game.Tests;

/// <summary>What a level's bar must never show: the figures of one level beside the number of another.</summary>
internal static class LevelBars
{
    /// <summary>Plays so long frame by frame, and fails at the first frame whose experience spans another level than the one shown.</summary>
    /// <param name="shown">The level's number, and the experience as "gained / span".</param>
    public static Device AssertOneLevel(this Device player, double seconds, Func<World, (string Level, string Experience)> shown) =>
        player.Play(seconds, frame =>
        {
            var (level, experience) = player.Ask(shown);
            int span = int.Parse(experience.Split(" / ")[1]);
            Assert.True(span == LevelHelper.GetTotalExpForLevel(int.Parse(level)), $"Frame {frame}: level {level} beside {experience}");
        });
}
