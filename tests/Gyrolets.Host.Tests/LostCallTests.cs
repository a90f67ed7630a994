using static Gyrolets.Host.Tests.LossyRoad;

namespace Gyrolets.Host.Tests;

/// <summary>A call lost on the road, before its answer began: sent again where a repeat does no harm, and only there.</summary>
public sealed class LostCallTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData(Loss.Request)]
    [InlineData(Loss.Answer)]
    public async Task A_call_whose_answer_never_began_is_sent_again_if_a_repeat_is_harmless(Loss loss)
    {
        await using var host = await WebHost.Start(new(folder["server"]), ListenOptions.AnyLoopbackPort);
        using var road = new LossyRoad(host.Address);
        using var device = new LiveDevice(folder["device"], road.Address);
        var profile = device.SignInAsGuest();
        var coins = profile.Child("coins");
        int Coins() => host.Services.Profiles.Read(profile.AccountId, "coins").AsInt ?? 0;

        road.LoseNext(loss);
        Assert.Equal(5, device.Await(coins.Write(5)).Value);
        road.LoseNext(loss);
        Assert.Equal(5, device.Await(coins.Read()).Value);

        // A receipt makes an addition harmless: once it is counted, the same update is refused and changes nothing.
        var counted = new ProfileUpdate().RequireNotEqual("Receipt", 1).Add("coins", 10).Set("Receipt", 1).Guarded();
        road.LoseNext(loss);
        var outcome = device.Await(profile.Update(counted)).Value;
        Assert.Equal((15, loss == Loss.Answer ? "Receipt" : null), (Coins(), outcome.UnmetPath));

        // Without one it is not sent again: the game hears no answer, and the host may or may not have added.
        road.LoseNext(loss);
        Assert.Equal(FailureKind.Unreachable, device.Await(coins.Add(1)).Failure?.Kind);
        Assert.Equal(loss == Loss.Answer ? 16 : 15, Coins());
        Assert.Equal(Coins() + 1, device.Await(coins.Add(1)).Value);
    }

    [Fact]
    public void The_game_lets_go_of_an_idle_connection_before_the_host_closes_it() =>
        Assert.InRange(HttpLink.IdleConnectionLifetime, TimeSpan.Zero, new HostOptions("").RequestTimeout / 2);
}
