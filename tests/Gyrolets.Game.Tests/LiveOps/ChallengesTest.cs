using Dodozav.LiveOps;
using Dodozav_DailyChallenges;
using Gyrolets.Testing;

namespace Gyrolets.Game.Tests.LiveOps;

/// <summary>A test of the challenges screen. The host's clock starts on Monday 3 March 2025, in week 10.</summary>
public abstract class ChallengesTest : GameTest
{
    protected const string Daily = Events_DailyChallenges.Path;
    protected const string Weekly = Events_WeeklyChallenges.Path;
    protected const string Login = DailyCoinsManager.Path;

    protected static int Coins(Device player) => player.GetProfile("coins").AsInt ?? 0;

    protected static string Record(Device player, string path) => player.GetProfile(path).Text;

    /// <summary>The count on the lobby's button; 0 while it is hidden.</summary>
    protected static int Badge(Device player) => player.Sees("Rewards waiting")
        ? player.Ask(world => int.Parse(world.Find<ChallengeControl>()!.ActiveChallengeCountTxt.Text))
        : 0;

    protected Device With(string path, string record) => Device.Returning(Host, new Profile { Nodes = { [path] = record } });
}
