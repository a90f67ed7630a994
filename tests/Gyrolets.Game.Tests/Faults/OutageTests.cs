/*
 * Strikes a player with an outage at a chosen stage of the game and checks the way back. A Stage
 * holds how to reach the moment, what the player does next and what the game must then say; Cases
 * pairs stages with mishaps. The theory reaches the stage, strikes, acts, waits for the message,
 * heals host and link, and then sends the player home and to the arena before the Auditor checks
 * the books.
 */
using Gyrolets.Testing;

namespace Gyrolets.Game.Tests.Faults;

public sealed class OutageTests : GameTest
{
    private const int Rich = 100_000;
    /// <summary>
    /// The quotes belong to the fragment, so it picks out a request whose path is exactly coins and
    /// not one that merely has the word in a longer path.
    /// </summary>
    private const string Coins = "\"path\":\"coins\"";

    /// <summary>
    /// A stage with a Call also runs with its answer lost. The 14 stages give 14 cases with a
    /// stopped host, 5 with a lost answer and 1 with a dropped link, 20 in all.
    /// </summary>
    private static readonly Dictionary<string, Stage> Stages = new()
    {
        ["start-up"] = new(host => Device.Start(host), _ => { }, "No connection"),
        ["guest sign-in"] = new(
            host => Device.AtSignIn(host).Click("Play as guest"), p => p.Click("Continue as guest"), "Could not sign in", "accounts/"),
        ["sign-up"] = new(host => Device.AtSignIn(host), p => p.SignUp(), "cannot be reached"),
        ["log-in"] = new(host => Device.AtSignIn(host), p => p.LogIn(), "cannot be reached"),
        ["welcome gift"] = new(
            host => Device.NewGuest(host).Click("Let's go").CloseLoginCalendar(before: "Welcome gift").WaitFor("Welcome gift").Play(2), p => p.Click("Collect"), "could not be collected", Coins),
        ["challenges"] = new(InLobby, p => p.Click("Challenges"), "could not be loaded"),
        ["play panel"] = new(InLobby, p => p.Click("Play").Click("Random players"), "cannot be reached"),
        ["purchase"] = new(host => InSelection(host).Choose(1).Click("Buy"), p => p.Click("Confirm"), "No answer", Coins),
        ["upgrade"] = new(host => InSelection(host).Click("Upgrade").Click("Raise Damage"), p => p.Click("Confirm"), "No answer", Coins),
        ["search"] = new(host => InLobby(host).OpenArena(), p => p.Click("Search"), "Not connected"),
        ["joining a friend"] = new(
            host => InLobby(host).OpenArena(withFriends: true).Click("Join room").Fill("Room number", "7"),
            p => p.Click("Join"),
            "Not connected"),
        ["waiting"] = new(host => InLobby(host).OpenArena().Search(), _ => { }, "Connection lost"),
        ["online round"] = new(host => InLobby(host).StartOnlineMatch(InLobby(host)), _ => { }, "You lost your seat"),
        ["result"] = new(
            host => InLobby(host).StartBotMatch(), p => p.ThrowOut(p.OpponentTop!), "will be saved when it answers", "Match Count"),
    };

    public enum Mishap
    {
        HostStops,
        LinkDrops,
        AnswerIsLost,
    }

    // To one device a stopped host and a dropped link are the same, so the link drops only where there is a rival to tell them apart.
    public static TheoryData<string, Mishap> Cases =>
    [
        .. Stages.Keys.Select(stage => (stage, Mishap.HostStops)),
        .. Stages.Where(stage => stage.Value.Call is not null).Select(stage => (stage.Key, Mishap.AnswerIsLost)),
        ("online round", Mishap.LinkDrops),
    ];

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_player_is_told_finds_the_way_home_and_the_books_add_up(string at, Mishap mishap)
    {
        var (stage, auditor) = (Stages[at], new Auditor(Host));
        using var player = stage.Reach(Host);
        player.FramesPerSecond = 20;
        // This only chooses the strike; nothing happens until it is invoked below. The last arm
        // serves AnswerIsLost, for which Cases admits just the stages that have a Call.
        Action strike = mishap switch
        {
            Mishap.HostStops => Host.Stop,
            Mishap.LinkDrops => player.Link.Cut,
            _ => () => player.Link.LoseNextAnswer(stage.Call),
        };

        // The strike comes before the act, so the request sent by the act is the one that fails.
        // Where the act is empty, as in "waiting", the game must notice the trouble by itself.
        strike();
        stage.Act(player);
        player.WaitFor(stage.Message, seconds: 90);

        // Both cures run after every mishap, so this relies on Start doing no harm to a host that
        // still runs, and Restore none to a link that was not cut.
        Host.Start();
        player.Link.Restore();
        Errand.Home.Run(player);
        player.CheckAgreesWithCloud();
        Errand.Arena.Run(player);
        auditor.CheckBooks();
    }

    private static Device InLobby(TestHost host) => Device.Returning(host, new() { Coins = Rich }).Play(1);

    private static Device InSelection(TestHost host) => InLobby(host).ChooseMode().Play(3);

    /// <param name="Reach">Plays up to the moment at which the trouble begins.</param>
    /// <param name="Act">What the player does next, unaware of it.</param>
    /// <param name="Message">Part of what the player must then be told.</param>
    /// <param name="Call">Part of the request whose answer can be lost, if there is one.</param>
    private sealed record Stage(Func<TestHost, Device> Reach, Action<Device> Act, string Message, string? Call = null);
}
