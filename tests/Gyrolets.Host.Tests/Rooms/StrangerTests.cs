/*
 * Starts a host inside the test process and sends it hand-written clients, each Stranger calling
 * from a loopback address set by its number. A Stranger gets guest tokens and opens links, and a
 * RawRoomLink then exchanges single messages. Greeting with an earlier session number asks to
 * resume that session, so equal numbers in the welcome mean that the player got the seat back. Cut
 * drops a link without a closing handshake, which leaves the host to decide how long the seat is
 * kept.
 */
using System.Net;
using Gyrolets.Host.Rooms;
using Gyrolets.Platform.Rooms;
using Gyrolets.Platform.Rooms.Wire;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Time.Testing;

namespace Gyrolets.Host.Tests.Rooms;

/// <summary>Strangers from many loopback addresses against one host, over real sockets.</summary>
public sealed class StrangerTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public async Task Rooms_left_behind_from_many_addresses_still_let_a_newcomer_in_and_a_dropped_player_back()
    {
        // 12 addresses with 16 accounts each make 192 accounts, so an account must be allowed at
        // least 6 links to pass the 1000 sessions (192 × 6 = 1152). The assertion after the flood
        // guards this if a limit changes.
        const int Addresses = 12;
        const int AccountsEach = 16;
        await using var host = await Start(new(folder.Path) { RoomSessions = 1000 });
        using var home = new Stranger(host.Address, 0);
        var annToken = await home.GuestToken();
        var (ann, _) = await home.CreateRoom(annToken, "Match", seats: 2);
        Assert.IsType<Joined>((await home.JoinRoom(await home.GuestToken(), "Match")).Answer);

        // Each leaves behind a room of one seat for every link that an account may have, and more than the host holds.
        await Task.WhenAll(Enumerable.Range(1, Addresses).Select(async number =>
        {
            using var stranger = new Stranger(host.Address, number);
            for (var account = 0; account < AccountsEach; account++)
            {
                var token = await stranger.GuestToken();
                for (var room = 0; room < Relay.MostLinksPerAccount; room++)
                {
                    // The answer is not checked, since the host may refuse some of these rooms
                    // once it fills up.
                    using var link = (await stranger.CreateRoom(token, $"Room {number} {account} {room}")).Link;
                    link.Cut();
                }
            }
        }));
        Assert.True(Addresses * AccountsEach * Relay.MostLinksPerAccount > host.Services.Options.RoomSessions);

        // The line drops mid-match, just after a word from the player.
        await ann.Send(new Describe("Ann", RoomLimits.DefaultKeepAlive, []));
        ann.Cut();
        using var back = await home.Dial(annToken);
        // A goodbye instead of a welcome gives null here, which fails the comparison.
        Assert.Equal(ann.Session, (await back.Greet(ann.Session) as Welcome)?.Session);

        // Numbers 0 to 12 are in use, so 13 is an address that the host has not met.
        using var newcomer = new Stranger(host.Address, Addresses + 1);
        Assert.IsType<Joined>((await newcomer.CreateRoom(await newcomer.GuestToken(), "Fresh")).Answer);
    }

    [Fact]
    public async Task A_full_relay_turns_a_newcomer_away_in_its_own_words_before_the_upgrade_and_lets_a_dropped_player_back()
    {
        var logs = new LogLines();
        // Ann and her partner take two of the six sessions, and two addresses with two idle links
        // each take the other four.
        await using var host = await Start(new(folder.Path) { RoomSessions = 6, Logs = logs });
        using var home = new Stranger(host.Address, 0);
        var annToken = await home.GuestToken();
        var (ann, _) = await home.CreateRoom(annToken, "Match", seats: 2);
        Assert.IsType<Joined>((await home.JoinRoom(await home.GuestToken(), "Match")).Answer);

        // Idle links from two more addresses fill the rest.
        List<RawRoomLink> idle = [];
        foreach (var number in (int[])[1, 2])
        {
            using var stranger = new Stranger(host.Address, number);
            for (var link = 0; link < 2; link++)
            {
                idle.Add(await stranger.Dial(await stranger.GuestToken()));
                Assert.IsType<Welcome>(await idle[^1].Greet());
            }
        }

        using var newcomer = new Stranger(host.Address, 3);
        // The refusal is an ordinary HTTP answer with a status and a text, so no room link ever
        // opens.
        Assert.Equal(
            (HttpStatusCode.ServiceUnavailable, Relay.TooManyConnections), await newcomer.DialRefused(await newcomer.GuestToken()));

        ann.Cut();
        using var back = await home.Dial(annToken);
        // The relay was full a moment ago, yet Ann gets in because she resumes a session that it
        // already counts.
        Assert.Equal(ann.Session, (await back.Greet(ann.Session) as Welcome)?.Session);
        // Turning someone away and losing a link are everyday events and must not be logged as
        // warnings.
        Assert.DoesNotContain(logs.Lines, line => line.Level >= LogLevel.Warning);
        idle.ForEach(link => link.Dispose());
    }

    [Fact]
    public async Task A_seat_whose_link_closed_waits_for_a_reconnect_and_less_when_nobody_else_is_there()
    {
        // Only Advance moves the host's clock, so the waits for lost players do not depend on how
        // fast the test runs. The sockets still work in real time.
        var clock = new FakeTimeProvider(DateTimeOffset.UtcNow);
        await using var host = await Start(new(folder.Path) { Time = clock });
        using var stranger = new Stranger(host.Address, 1);
        var (aloneToken, annToken) = (await stranger.GuestToken(), await stranger.GuestToken());
        var (alone, _) = await stranger.CreateRoom(aloneToken, "Alone");
        var (ann, _) = await stranger.CreateRoom(annToken, "Pair", seats: 2);
        Assert.IsType<Joined>((await stranger.JoinRoom(await stranger.GuestToken(), "Pair")).Answer);

        alone.Cut();
        ann.Cut();
        // Of three links only that of Ann's partner is to remain. The host must have noticed both
        // cuts before the clock jumps, or the 6.5 s would not count towards the waits.
        while (host.Services.Rooms.Links > 1)
            await Task.Delay(1, TestContext.Current.CancellationToken);
        // Long enough for a seat in an empty room to lapse, but not for one whose room still has a
        // player, though both asked for the same keep-alive.
        clock.Advance(TimeSpan.FromSeconds(6.5));

        // Greeted with a session that the host no longer has, it opens a fresh one.
        Assert.NotEqual(alone.Session, await Resume(alone, aloneToken));
        Assert.Equal(ann.Session, await Resume(ann, annToken));

        // Reads the number kept from the first greeting, which outlives the cut. The cast makes a
        // goodbye fail the test at once.
        async Task<long> Resume(RawRoomLink link, string token)
        {
            using var again = await stranger.Dial(token);
            return ((Welcome)(await again.Greet(link.Session))!).Session;
        }
    }

    [Fact]
    public async Task Only_the_owner_changes_a_room_and_whoever_sat_longest_takes_over_when_the_creator_leaves()
    {
        await using var host = await Start(new(folder.Path));
        using var stranger = new Stranger(host.Address, 1);
        var (ann, _) = await stranger.CreateRoom(await stranger.GuestToken(), "Room1", seats: 2);
        var (eve, _) = await stranger.JoinRoom(await stranger.GuestToken(), "Room1");
        await ann.Send(new Configure(Open: false));
        // Next looks only at messages read from now on. Waiting here proves that the change was
        // applied, and keeps this message from being taken for the answer to Eve's own attempt.
        await eve.Next(message => message is Configure);

        await eve.Send(new Configure(Open: true, Seats: 4));
        // The host answers Eve with the settings as they stand, still closed and with 2 seats, and
        // not with the ones she sent.
        Assert.Equal(new Configure(false, true, 2), await eve.Next(message => message is Configure));
        Assert.Equal(new Refused(RoomRefusal.Closed), (await stranger.JoinRoom(await stranger.GuestToken(), "Room1")).Answer);

        await ann.Send(new Leave());
        // Eve owns the room only once Ann has left, so her change must wait for this message.
        await eve.Next(message => message is PlayerLeft);
        await eve.Send(new Configure(Open: true));
        Assert.Equal(new Configure(Open: true), await eve.Next(message => message is Configure));
        // Ann's seat is free and the room is open again, so the same request that was refused as
        // Closed now succeeds.
        Assert.IsType<Joined>((await stranger.JoinRoom(await stranger.GuestToken(), "Room1")).Answer);
    }

    /// <summary>
    /// Takes whatever loopback port is free, so hosts of tests that run side by side do not
    /// collide.
    /// </summary>
    private static Task<WebHost> Start(HostOptions options) => WebHost.Start(options, ListenOptions.AnyLoopbackPort);
}
