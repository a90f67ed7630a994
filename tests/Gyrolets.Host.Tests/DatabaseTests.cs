/*
 * Checks reads, writes, adds and conditional updates of a profile, from the client's call to what
 * the host has stored. The constructor signs in a new guest, whose empty profile each test starts
 * from. Many calls are left unawaited, because requests from one client must take effect in the
 * order they were issued.
 */
namespace Gyrolets.Host.Tests;

public sealed class DatabaseTests : IDisposable
{
    private const string Owned = "Gyrolets Info/Attacker 2/Locked";

    private readonly TestHost host = new();
    private readonly TestClient device;
    private readonly NodeReference profile;

    public DatabaseTests()
    {
        device = host.Connect();
        profile = device.Services.Database.Profile(device.Await(device.Services.Accounts.SignInAnonymously()).Value.Id);
    }

    private NodeReference Coins => profile.Child("coins");

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_read_sees_the_writes_before_it_and_values_keep_their_kind()
    {
        // The number 7 and the text "7" must come back as different kinds, and writing Missing
        // must read back as no value.
        NodeValue[] values = [7, "7", "0/0_0/0_0_0_0", "", long.MinValue, NodeValue.FromDouble(12.5), NodeValue.Missing];
        // The delay keeps all requests open at once, so each read has to return the write just
        // before it and not the last one.
        device.Link.Delay = TimeSpan.FromMilliseconds(80);

        var reads = values.Select(value =>
        {
            Coins.Write(value);
            return Coins.Read();
        }).ToList();

        Assert.DoesNotContain(reads, read => read.IsCompleted);
        Assert.Equal(values, reads.Select(read => device.Await(read).Value));
    }

    [Fact]
    public void A_default_never_overwrites_and_overlapping_adds_all_count()
    {
        Coins.Add(100);
        // Coins already holds 100, so the default of 0 is ignored and the next add gives 70.
        var created = Coins.ReadOrCreate(0);
        var sum = Coins.Add(-30);

        Assert.Equal(100, device.Await(created).Value);
        Assert.Equal(70, device.Await(sum).Value);
        Assert.Equal(1, device.Await(profile.Child("Health").ReadOrCreate(1)).Value);
        Assert.Equal(1, host.GetProfile(profile.AccountId, "Health"));
    }

    /// <summary>
    /// The rows are exactly enough coins, one too few, and an item already owned, where the 900
    /// coins must stay unspent.
    /// </summary>
    [Theory]
    [InlineData(250, 0, null, 0, 1)]
    [InlineData(249, 0, "coins", 249, 0)]
    [InlineData(900, 1, Owned, 900, 1)]
    public void A_conditional_update_is_all_or_nothing(int coins, int owned, string? unmet, int coinsAfter, int ownedAfter)
    {
        profile.Update(new ProfileUpdate().Set("coins", coins).Set(Owned, owned));

        // The coin requirement comes after the step that sets ownership. At 249 coins it fails,
        // and ownership must still read 0 afterwards.
        var buy = new ProfileUpdate().RequireNotEqual(Owned, 1).Set(Owned, 1).RequireAtLeast("coins", 250).Add("coins", -250);
        var outcome = device.Await(profile.Update(buy)).Value;

        Assert.Equal((unmet, coinsAfter, ownedAfter), (outcome.UnmetPath, outcome["coins"].AsInt, outcome[Owned].AsInt));
        Assert.Equal(coinsAfter, host.GetProfile(profile.AccountId, "coins"));
        Assert.Equal(ownedAfter, host.GetProfile(profile.AccountId, Owned));
    }

    [Fact]
    public void A_failure_is_not_a_missing_node_and_a_lost_answer_is_not_repeated()
    {
        device.Link.Cut();
        Assert.Equal(FailureKind.Unreachable, device.Await(Coins.Add(1)).Failure?.Kind);
        device.Link.Restore();
        // The add made while the link was cut must not be sent later, so the node still does not
        // exist.
        Assert.False(device.Await(Coins.Read()).Value.Exists);

        device.Link.LoseNextAnswer();
        Assert.True(device.Await(Coins.Add(10)).Failed);
        // The host applied the add although its answer was lost. A silent retry would have made
        // this 20.
        Assert.Equal(10, device.Await(Coins.Read()).Value);
    }

    [Fact]
    public void A_reference_of_the_previous_account_writes_to_neither()
    {
        // Signing up replaces the guest as the current account, while the profile reference still
        // names the guest.
        var next = device.Await(device.Services.Accounts.CreateWithEmail("ada@example.org", "spin")).Value;

        Assert.Equal(FailureKind.Denied, device.Await(Coins.Write(9)).Failure?.Kind);
        Assert.Empty(host.Services.Profiles.List(next.Id));
        Assert.Empty(host.Services.Profiles.List(profile.AccountId));
    }
}
