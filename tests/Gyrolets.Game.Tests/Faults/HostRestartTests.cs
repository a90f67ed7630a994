/*
 * Brings two players to a chosen stage, kills the host, starts it again and follows both players
 * home. Stages maps a stage's name to the steps that reach it, and Cases feeds those names to the
 * theory. The Auditor is made before the devices and checks the books last, after the player has
 * been to the arena again.
 */
using Gyrolets.Testing;

namespace Gyrolets.Game.Tests.Faults;

/// <summary>The host's process dies and comes straight back, with its profiles but with no room.</summary>
public sealed class HostRestartTests : GameTest
{
    private const string LostSeat = "You lost your seat";

    private static readonly Dictionary<string, Action<Device, Device>> Stages = new()
    {
        ["searching"] = (player, _) => player.OpenArena().Search(),
        ["waiting for a friend"] = (player, _) => player.OpenArena(withFriends: true).Click("Create room").Play(3),
        ["online round"] = (player, rival) => player.StartOnlineMatch(rival),
        ["result"] = (player, _) => player.StartBotMatch().ThrowOut(player.OpponentTop!).WaitForResult().Play(3),
    };

    public static TheoryData<string> Cases => [.. Stages.Keys];

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_players_are_told_find_the_way_home_and_nothing_is_paid_twice(string at)
    {
        var auditor = new Auditor(Host);
        using var player = Device.Returning(Host, new() { Coins = 1000 }).Play(1);
        using var rival = Device.Returning(Host, new() { Coins = 1000 }).Play(1);
        Stages[at](player, rival);
        // Read once the stage is reached, so the match already finished in "result" is included
        // and the later comparison shows whether the restart counted it again.
        var matches = player.GetProfile("Match Count");

        Host.Kill();
        Host.Start();
        player.WaitFor(LostSeat, seconds: 60);

        foreach (var one in (Device[])[player, rival])
        {
            Errand.Home.Run(one);
            one.CheckAgreesWithCloud();
        }

        Assert.Equal(matches, player.GetProfile("Match Count"));
        Errand.Arena.Run(player);
        auditor.CheckBooks();
    }
}
