/*
 * Runs the host as a separate process and drives clients against it over real connections. SignIn
 * builds a device with a RoomDiary and starts connecting without waiting, so each test pumps the
 * device until the diary or the room shows what it needs. Nothing reaches a diary unless its
 * device is pumped. In the first test the second player is a further process that runs the same
 * test method and takes the guest's branch.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using Gyrolets.Platform.Rooms;

namespace Gyrolets.Host.Tests.Rooms;

/// <summary>Rooms over real sockets and TLS, on a host in a process of its own.</summary>
public sealed class RoomSocketTests : IDisposable
{
    /// <summary>
    /// Its presence turns the test into the guest's side, and its value is the host's address.
    /// StartGuest sets it for the child process only.
    /// </summary>
    private const string GuestServerVariable = "GYROLETS_TEST_GUEST_SERVER";

    /// <summary>
    /// xUnit makes a new instance for each test, so each has its own root, with one subfolder for
    /// the host and one for each device.
    /// </summary>
    private readonly TempFolder root = new();

    [Fact]
    public void Players_in_separate_processes_meet_and_exchange_calls()
    {
        // The other player is this same test, run in a second process.
        if (Environment.GetEnvironmentVariable(GuestServerVariable) is { } server)
        {
            PlayTheGuest(ServerAddress.Parse(server));
            return;
        }

        using var host = StartHost();
        using var device = SignIn("Ann", host.Address, out var ann);
        ann.Rooms.CreateRoom("Room1", 2);
        device.PumpUntil(() => ann.Rooms.Room is not null);
        ann.Spawn();
        // Buffered, because Bob joins only later and would miss a plain call.
        ann.Top.SendCall("count", [20], buffered: true);
        // Sends the queued call now instead of leaving it to the next pump.
        ann.Rooms.Flush();

        using var guest = StartGuest(host.Address);
        device.PumpUntil(() => ann.Numbers.Count > 0);
        // Bob waits for this before he leaves. His going gives Ann her fourth entry, which ends
        // the next wait.
        ann.Top.SendCall("farewell", []);
        device.PumpUntil(() => ann.Heard.Count == 4);
        guest.WaitForExit();

        Assert.Equal("https", host.Address.Root.Scheme);
        Assert.Equal([21], ann.Numbers);
        Assert.Equal(["connected", "joined Room1 of 1", "Bob makes 2", "Bob leaves 1"], ann.Heard);
        Assert.True(guest.ExitCode == 0, guest.StandardOutput.ReadToEnd());
    }

    [Fact]
    public void A_stranger_an_impostor_and_a_killed_host_all_end_in_a_callback()
    {
        using var host = StartHost();
        Assert.Equal("disconnected NotSignedIn", FirstNews(host.Address));
        // Only the fingerprint differs from the call above, and the failure becomes Unreachable,
        // before any question of signing in.
        Assert.Equal("disconnected Unreachable", FirstNews(host.Address with { Fingerprint = new string('0', 64) }));

        using var device = SignIn("Ann", host.Address, out var ann);
        ann.Rejoins = true;
        ann.Rooms.CreateRoom("Room1", 2);
        device.PumpUntil(() => ann.Rooms.Room is not null);
        host.Kill();
        // The entries are connected, joined, Lost and Unreachable. Since the diary retries after
        // each disconnect, more may follow, so the wait accepts more than four and the check takes
        // just entries 2 and 3.
        device.PumpUntil(() => ann.Heard.Count >= 4);

        Assert.Equal(["disconnected Lost", "disconnected Unreachable"], ann.Heard[2..4]);
    }

    [Fact]
    public void An_oversized_packet_is_refused_with_the_reason()
    {
        using var host = StartHost();
        using var device = SignIn("Eve", host.Address, out _);
        using var http = new HttpLink(Task.FromResult(host.Address), Timeout.InfiniteTimeSpan);
        // Dials with Eve's token but without her room client, so that the test can send bytes of
        // its own making.
        using var link = http.RoomDialer(() => ((AccountsClient)device.Services.Accounts).Token).Dial();
        link.Send(new byte[20 * RoomLimits.PacketBytes]);

        var answer = "";
        device.PumpUntil(() =>
        {
            // Takes at most one packet per round and goes on until the link has ended. The packets
            // are decoded whole as text, which is enough to find the reason among the other bytes.
            if (link.TryReceive(out var packet))
                answer += Encoding.UTF8.GetString(packet.Bytes.Span);
            return link.Ended is not null;
        });
        Assert.Contains("too large", answer);
    }

    [Fact]
    public void The_operator_sees_the_names_that_players_go_by_with_nothing_in_them_that_drives_a_terminal()
    {
        using var host = StartHost();
        using var ann = SignIn("Ann", host.Address, out var annRooms);
        // The folder is named separately because it would otherwise take the nickname, control
        // characters included.
        using var eve = SignIn("Eve\u001b[2J\u009b31m\u202e", host.Address, out var eveRooms, folder: "Eve");
        ann.PumpUntil(() => annRooms.Heard.Contains("connected"));
        eve.PumpUntil(() => eveRooms.Heard.Contains("connected"));

        // The host keeps a name just after it greets the player, so the list may take a moment to show it.
        var listed = "";
        for (; !listed.Contains("Eve"); Thread.Sleep(100))
            listed = HostProcess.Run("accounts", "--data", root["host"]).Output;

        Assert.Contains("\"Ann\"", listed);
        // The backslashes are doubled, so the listing must show the escapes as visible text rather
        // than the characters themselves.
        Assert.Contains("\"Eve\\u001B[2J\\u009B31m\\u202E\"", listed);
        // IsControl catches U+001B and U+009B, and the Format category catches U+202E. Newlines
        // are allowed because they part the lines of the listing.
        Assert.DoesNotContain(listed, c => c != '\n' && (char.IsControl(c) || char.GetUnicodeCategory(c) == UnicodeCategory.Format));
    }

    public void Dispose() => root.Dispose();

    private static Process StartGuest(ServerAddress server)
    {
        var test = $"{typeof(RoomSocketTests).FullName}.{nameof(Players_in_separate_processes_meet_and_exchange_calls)}";
        return Process.Start(
            new ProcessStartInfo(HostProcess.Dotnet, [typeof(RoomSocketTests).Assembly.Location, "-method", test])
            {
                Environment = { [GuestServerVariable] = server.ToString() },
                RedirectStandardOutput = true,
            })!;
    }

    private void PlayTheGuest(ServerAddress server)
    {
        using var device = SignIn("Bob", server, out var bob);
        bob.Rooms.JoinRoom("Room1");
        device.PumpUntil(() => bob.Numbers.Count > 0);
        // Bob has spawned nothing, so his Top is Ann's object and the reply, 20 + 1 = 21, reaches
        // her as its receiver.
        bob.Top.SendCall("count", [bob.Numbers[0] + 1]);
        device.PumpUntil(() => bob.Heard.Contains("Ann calls farewell"));
    }

    private HostProcess StartHost() => new(root["host"], "--tls");

    private LiveDevice SignIn(string nickname, ServerAddress server, out RoomDiary diary, string? folder = null)
    {
        var device = new LiveDevice(root[folder ?? nickname], server);
        Assert.True(device.Await(device.Services.Accounts.SignInAnonymously()).Succeeded);
        diary = new RoomDiary(device.Services.Rooms);
        diary.Rooms.Nickname = nickname;
        diary.Rooms.Connect();
        return device;
    }

    /// <summary>
    /// Connects without signing in and returns the first thing heard, whether that is a welcome or
    /// a failure.
    /// </summary>
    private string FirstNews(ServerAddress server)
    {
        using var device = new LiveDevice(root["stranger"], server);
        var diary = new RoomDiary(device.Services.Rooms);
        diary.Rooms.Connect();
        device.PumpUntil(() => diary.Heard.Count > 0);
        return diary.Heard[0];
    }
}
