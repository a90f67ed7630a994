/*
 * Plays short scenes in which a line is cut or broken, or a player freezes, and checks the exact
 * callbacks that players hear. A scene sets up its players, disturbs one of them and lets time run
 * with Play, where the callbacks arrive. Where the keep-alive is set to 4 seconds, the lengths of
 * the Play calls are chosen to fall on one side of it or the other.
 */
using Gyrolets.Platform.Rooms;

namespace Gyrolets.Host.Tests.Rooms;

public sealed class ConnectionTests : RoomsTest
{
    [Theory]
    [InlineData(null, false, DisconnectReason.NotSignedIn)]
    [InlineData("Ann", true, DisconnectReason.Unreachable)]
    public void A_failed_connect_and_what_was_asked_meanwhile_end_in_callbacks(string? account, bool cut, DisconnectReason reason)
    {
        var ann = Offline(account);
        ann.Line.IsCut = cut;
        ann.Rooms.Connect();
        ann.Rooms.JoinRandomRoom();
        Play(10);
        // Asked after the time has run, so its answer is not heard yet: the list stays at two
        // entries until the next Play.
        ann.Rooms.JoinRoom("Room1");
        Assert.Equal([$"disconnected {reason}", "random NotConnected"], ann.Heard);

        Play();
        Assert.Equal("join NotConnected", ann.Heard[^1]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_rejoin_loses_and_repeats_no_call_in_either_direction(bool silently)
    {
        var (ann, bob) = Pair();
        ann.Rejoins = true;
        ann.Rooms.KeepAliveSeconds = 4;
        // With this delay, calls can be under way when the line fails, having left one side
        // without reaching the other.
        ann.Line.Delay = TimeSpan.FromMilliseconds(50);
        var sent = 0;
        void BothCall()
        {
            ann.Top.SendCall("count", [sent]);
            // Only the second call increments, so both players send the same number in a round and
            // one range checks both directions for gaps, repeats and order.
            bob.Top.SendCall("count", [sent++]);
        }

        Play(1.3, BothCall);
        if (silently)
            ann.Line.IsCut = true;
        else
            ann.Line.Break();
        // 3.2 seconds are enough for Ann to find a silent line dead, yet fewer than the 4 after
        // which her seat would be lost, so Bob hears nothing.
        Play(3.2, BothCall);
        ann.Line.IsCut = false;
        Play(2, BothCall);
        Play(1);

        Assert.Equal(Enumerable.Range(0, sent), ann.Numbers);
        Assert.Equal(Enumerable.Range(0, sent), bob.Numbers);
        Assert.Equal([silently ? "disconnected TimedOut" : "disconnected Lost", "rejoined"], ann.Heard);
        Assert.Empty(bob.Heard);
    }

    [Fact]
    public void A_silent_player_has_left_once_the_keep_alive_runs_out_and_learns_it_on_waking()
    {
        var (ann, bob) = Pair();
        ann.Rooms.KeepAliveSeconds = 4;
        Play();
        ann.IsFrozen = true;
        Play(3.4);
        Assert.Empty(bob.Heard);
        // Makes 3.4 + 1 = 4.4 seconds of silence, now past the keep-alive of 4.
        Play(1);
        Assert.Equal(["removed", "Ann leaves 1"], bob.Heard);

        ann.IsFrozen = false;
        Play();
        Assert.Equal(["removed", "left", "disconnected TimedOut"], ann.Heard);
    }

    [Fact]
    public void A_long_stall_costs_a_player_who_is_alone_nothing()
    {
        var ann = Arrive("Ann", rooms => rooms.CreateRoom("Room1", 1));
        ann.Rooms.KeepAliveSeconds = 4;
        Play();
        ann.IsFrozen = true;
        Play(30);
        ann.IsFrozen = false;
        Play(5);

        Assert.Equal(["joined Room1 of 1"], ann.Heard);
    }

    [Fact]
    public void A_host_that_stays_away_costs_the_room_and_its_return_brings_a_fresh_connection()
    {
        var (ann, _) = Pair();
        ann.Rejoins = ann.Line.IsCut = true;
        Play(15);
        Assert.Contains("left", ann.Heard);
        Assert.Null(ann.Rooms.Room);

        ann.Line.IsCut = false;
        Play(1);
        // The room was lost while the host was away, so the retry ends in "connected" and not in
        // "rejoined".
        Assert.Equal("connected", ann.Heard[^1]);
    }

    [Fact]
    public void Retries_are_paced_and_a_deliberate_quit_ends_them()
    {
        var nobody = Offline(null);
        nobody.Rejoins = true;
        nobody.Rooms.Connect();
        Play(5);
        // Each failed try is heard as a callback, so 5 to 11 of them in 5 seconds means about one
        // or two tries a second.
        Assert.InRange(nobody.Heard.Count, 5, 11);

        nobody.Rooms.Disconnect();
        Play(1);
        Assert.Equal(ConnectionState.Disconnected, nobody.Rooms.State);
        Assert.False(nobody.Rooms.Reconnect());
    }
}
