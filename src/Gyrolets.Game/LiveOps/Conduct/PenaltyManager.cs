using Gyrolets.Platform;

namespace Dodozav.LiveOps;

/// <summary>
/// Counts the matches that the player left while they were under way. A match raises the indicator and lowers it at its end;
/// one that is still raised in the selection scene earns a warning, and every third warning a fine.
/// </summary>
public sealed class PenaltyManager : Component
{
    // Preference keys.
    public const string Indicator = "Indicator";
    public const string Counter_MatchAbandoned = "Counter_MatchAbandoned";

    private const int Raised = 1;
    private const int LeastFine = 100;
    private const int MostFine = 199;

    /// <summary>What analytics is told of a warning that costs nothing.</summary>
    private const int NominalAmount = 400;

    /// <summary>1 while a match is under way, else 0.</summary>
    public static int indicator;

    public static int counterForMatchAbandoned;

    private static readonly ProfileNumber Penalty = new("Penalty", Indicator, () => ref indicator);

    private static readonly ProfileNumber Abandons =
        new("Matches Abandoned", Counter_MatchAbandoned, () => ref counterForMatchAbandoned);

    /// <summary>The warning that this visit's check has found to be due.</summary>
    private Warning? due;

    /// <summary>Only the selection scene has one.</summary>
    public QuitWarning? quitWarning { get; init; }

    public void PostPenaltyValue(int z)
    {
        Run(CloudProfile.Write(Penalty.Path, z));
        Penalty.Store(z);
        Log.LogDebug("Current Indicator Value: {Indicator}", z);
    }

    /// <summary>Settles an abandon that the cloud knows of. After any failure it is still there for the next visit.</summary>
    public async Task PenaltyCheck()
    {
        if (!await Penalty.Read() || indicator != Raised)
        {
            return;
        }

        bool[] read = await Task.WhenAll(Abandons.Read(), FirebaseSaveLoad.Coins.Read());
        if (!read.Contains(false))
        {
            await PostMatchAbandoned(counterForMatchAbandoned + 1);
        }
    }

    public async Task MatchAbandonedCounter()
    {
        await Abandons.Read();
        Show(due);
        due = null;
    }

    protected override void Start() => StartRoutine(Check());

    private Routine Check()
    {
        Penalty.Load();
        Abandons.Load();
        bool inSelection = World.Scenes.ActiveName == DefaultValues.SCENE_PLAYER_SELECTION;
        if (SignInScript.IS_GUEST_USER)
        {
            if (inSelection && indicator == Raised)
            {
                SettleOnDevice();
            }

            yield break;
        }

        yield return Wait.Seconds(0.5f);
        if (inSelection)
        {
            var check = PenaltyCheck();
            Run(check);
            yield return Wait.Seconds(1);
            yield return Wait.For(check);
        }

        Run(MatchAbandonedCounter());
    }

    // The counts, the fine and the lowered indicator go in one update, so that an abandon is settled exactly once.
    private async Task PostMatchAbandoned(int count)
    {
        var warning = WarningFor(count);
        var settled = new ProfileUpdate()
            .RequireEqual(Penalty.Path, Raised).RequireEqual(Abandons.Path, count - 1)
            .Set(Penalty.Path, 0).Add(Abandons.Path, 1).Add(FirebaseSaveLoad.Matches.Path, 1);
        var result = await FirebaseSaveLoad.DecreaseCoinsAfterPenalty(warning.Taken, settled);
        Array.ForEach([Penalty, Abandons, FirebaseSaveLoad.Matches], number => number.Adopt(result[number.Path]));
        due = result.Succeeded ? warning : null;
    }

    private void SettleOnDevice()
    {
        Abandons.Store(counterForMatchAbandoned + 1);
        FirebaseSaveLoad.UpdatePPMatchCountForAll();
        var warning = WarningFor(counterForMatchAbandoned);
        FirebaseSaveLoad.myCoins -= warning.Taken;
        Show(warning);
        Penalty.Store(0);
    }

    private Warning WarningFor(int count)
    {
        if (count % QuitWarning.Last is not 0 and int step)
        {
            return new(step, NominalAmount, Taken: 0);
        }

        // Whoever cannot pay it all loses a random part of what they have. The popup names what is taken.
        int fine = Random.Range(LeastFine, MostFine + 1);
        int coins = Math.Max(FirebaseSaveLoad.myCoins, 0);
        int taken = coins >= fine ? fine : coins - Random.Range(0, coins);
        return new(QuitWarning.Last, taken, taken);
    }

    private void Show(Warning? warning)
    {
        if (warning is not null)
        {
            quitWarning.IfExists()?.Open(warning.Step, warning.Named);
        }
    }

    private sealed record Warning(int Step, int Named, int Taken);
}
