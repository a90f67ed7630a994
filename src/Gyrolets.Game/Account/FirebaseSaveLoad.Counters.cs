namespace Dodozav.Account;

// Matches played and won.
public sealed partial class FirebaseSaveLoad
{
    public const string MyMatchCounter = "MyMatchCounter";
    public const string Winner = "Winner";
    public const string WinRatio = "WinRatio";

    public static readonly ProfileNumber Matches = new("Match Count", MyMatchCounter, () => ref myPlayerMatchCount);

    public static readonly ProfileNumber Wins = new("Win", Winner, () => ref winnerCounter);

    public static Task<bool> MatchCount() => Matches.Read();

    public static Task<bool> WinCount() => Wins.Read();

    /// <summary>Counts the match that has just ended, in the cloud and then on the device.</summary>
    public static void UpdateMatchCount()
    {
        if (winnerLooker.isMatchOver)
        {
            Services.World.Run(CountMatch());
        }
    }

    /// <summary>Counts the match that has just been won, in the cloud and then on the device.</summary>
    public static void UpdateWinCount()
    {
        if (winnerLooker.isWinner)
        {
            Services.World.Run(Wins.Add(1));
        }
    }

    public static void UpdatePPMatchCountForAll() => Matches.Store(myPlayerMatchCount + 1);

    public static void UpdatePPWinCountForAll() => Wins.Store(winnerCounter + 1);

    /// <summary>Works out <see cref="myWinRatio"/>, and tells the profile screen that its numbers are in.</summary>
    public static void WinRatioCalculate()
    {
        if (myPlayerMatchCount != 0)
        {
            float percentage = (float)winnerCounter / myPlayerMatchCount * 100;
            myWinRatio = (float)Math.Round(percentage, 1, MidpointRounding.ToEven);
            Services.Preferences.SetFloat(WinRatio, myWinRatio);
        }

        AllEventsHandler.TriggerEvent(EventID.PLAYER_PROFILE_LOADING, false);
    }

    private static async Task LoadPlayerProfileData()
    {
        await WinCount();
        await MatchCount();
        WinRatioCalculate();
    }

    private static async Task CountMatch()
    {
        if (await SaveEarnings(Matches.Add(1)) && SignInScript.IsGamesServiceAccount)
        {
            Achievements.ReachMatchCount(myPlayerMatchCount);
        }
    }
}
