namespace Dodozav.LiveOps;

/// <summary>What a player is told when the ledger could not pay a reward, which then goes on waiting.</summary>
internal static class RewardNotice
{
    public static void ShowUnpaid()
    {
        Services.World.Audio.Play(Sounds.Error);
        GyroletsGame.ShowNotice("Your coins could not be collected. Check your connection and try again.");
    }
}
