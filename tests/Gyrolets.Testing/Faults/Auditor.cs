using System.Text.Json;
using Dodozav.Account;
using Gyrolets.Platform;
using Gyrolets.Platform.Wire;
using static Dodozav.Foundation.DefaultValues;

namespace Gyrolets.Testing;

/// <summary>
/// Goes through every change that a game makes to a profile, and notes those that do not add up: something paid for and not
/// received, received and not paid for, paid out twice, or lost. It knows the default prices only.
/// </summary>
public sealed class Auditor
{
    private const string Coins = "coins";
    private const string Matches = "Match Count";
    private const string Wins = "Win";
    private const string Abandons = "Matches Abandoned";
    private const string MatchReceipts = "Match Receipts/";
    private const int HighestFine = 199;

    /// <summary>A match pays once, and once more for an ad.</summary>
    private const int PaymentsPerMatch = 2;

    internal static readonly int[] Prices = [costVadGyro, costSolkarGyro, costHealerGyro, costShieldGyro, costVoridevavoraGyro];

    /// <summary>Of levels 2 and 3, by Gyrolet.</summary>
    private static readonly int[][] LevelCosts =
    [
        [costzaplevel2, costzaplevel3], [costsolkarlevel2, costsolkarlevel3], [costhealerlevel2, costhealerlevel3],
        [costshieldlevel2, costshieldlevel3], [costhelllevel2, costhelllevel3],
    ];

    private static readonly int[] DragonCosts = [ultimate2, ultimate3];
    private static readonly int[] BeastCosts = [ultimate2 + 2500, ultimate3 + 2000];

    private readonly TestHost host;
    private readonly List<string> findings = [];
    private readonly HashSet<string> welcomed = [];
    private readonly Dictionary<string, long> paymentsDue = [];

    public Auditor(TestHost host) => (this.host, host.Auditor) = (host, this);

    /// <summary>Throws if any change so far was wrong.</summary>
    public void CheckBooks()
    {
        if (findings.Count > 0)
        {
            throw new PlayException($"The books do not add up: {string.Join("; ", findings)}");
        }
    }

    /// <summary>The coins, counts, locks and levels that a device mirrors. Only inside a copy of the game.</summary>
    internal static ProfileNumber[] Books =>
        [FirebaseSaveLoad.Coins, FirebaseSaveLoad.Matches, FirebaseSaveLoad.Wins, XP_Levels.Experience, .. GyroletLock.All, .. StatLevel.All];

    /// <summary>
    /// The coins, and the price of every Gyrolet and level that the device holds. Buying changes nothing of it. Only inside a
    /// copy of the game.
    /// </summary>
    internal static long Worth => FirebaseSaveLoad.myCoins
        + GyroletLock.All.Index().Where(held => held.Item.Value == GyroletLock.Owned).Sum(held => (long)Prices[held.Index])
        + StatLevel.All.Sum(stat => Enumerable.Range(StatLevel.Lowest + 1, Math.Max(stat.Value - StatLevel.Lowest, 0))
            .Sum(level => (long)CostOf(stat, level)));

    /// <summary>What the device believes and the cloud does not, of its coins, counts, locks and levels; empty if they agree.</summary>
    public static string Differences(Device player) => string.Join(", ", player
        .Ask(_ => Books.Select(number => (number.Path, number.Value)).ToArray())
        .Where(number => player.GetProfile(number.Path).AsInt is { } held && held != number.Value)
        .Select(number => $"{number.Path} is {number.Value} on the device and {player.GetProfile(number.Path)} in the cloud"));

    /// <summary>Looks at the profile now, and again when the call has been served.</summary>
    internal IDisposable? Watch(byte[] message)
    {
        var call = JsonSerializer.Deserialize(message, WireJson.Default.Call)!;
        return call.Operation == Operations.Update.Name ? new Change(this, call.Body.Deserialize(Operations.Update.RequestType)!) : null;
    }

    internal static int CostOf(StatLevel stat, long level) => (!stat.Path.EndsWith("Ultimate", StringComparison.Ordinal)
        ? LevelCosts[(int)stat.Gyrolet]
        : stat.Gyrolet == GYROLET_TYPE.VORIDEVAVORA ? BeastCosts : DragonCosts)[level - 2];

    private string? Judge(Change change)
    {
        long price = 0;
        foreach (var (gyrolet, path) in Profile.Locks.Index().Where(node => change.Gain(node.Item) != 0))
        {
            if (change.Gain(path) != 1)
            {
                return "a Gyrolet was lost";
            }

            // An older account without a lock for Duv owns it.
            price += gyrolet == 0 && !change.Before[path].Exists && change.Gain(Coins) == 0 ? 0 : Prices[gyrolet];
        }

        foreach (var stat in StatLevel.All.Where(stat => change.Gain(stat.Path, StatLevel.Lowest) != 0))
        {
            if (change.Gain(stat.Path, StatLevel.Lowest) != 1 || change.Now(stat.Path) > StatLevel.Highest)
            {
                return "a level did not rise by one";
            }

            price += CostOf(stat, change.Now(stat.Path));
        }

        long coins = change.Gain(Coins);
        return coins switch
        {
            _ when change.Now(Coins) < 0 => "the balance is negative",
            _ when change.Gain("XP") < 0 || change.Gain(Matches) is < 0 or > 1 || change.Gain(Wins) is < 0 or > 1 => "a count jumped",
            _ when price > 0 => coins == -price ? null : $"the price is {price}",
            < 0 => change.Gain(Abandons) == 1 && coins >= -HighestFine ? null : "coins were taken for nothing",
            initialCoinAmt => welcomed.Add(change.Account) ? null : "a second welcome gift",
            _ => JudgeEarnings(change),
        };
    }

    // A reward changes its own record along with the coins, and so does a match, which is counted with its coins. Coins that
    // come alone, or with nothing but a match's receipt, are the ad's, paid after a match.
    private string? JudgeEarnings(Change change)
    {
        long due = paymentsDue.GetValueOrDefault(change.Account, PaymentsPerMatch);
        bool fromAd = change.Gain(Coins) > 0 && change.Paths.All(path => path == Coins || path.StartsWith(MatchReceipts, StringComparison.Ordinal));
        due = change.Gain(Matches) > 0 ? PaymentsPerMatch - 1 : due - (fromAd ? 1 : 0);
        paymentsDue[change.Account] = due;
        return due < 0 ? "coins were paid for nothing" : null;
    }

    private sealed class Change : IDisposable
    {
        private readonly Auditor auditor;
        private Dictionary<string, NodeValue> after = [];

        public Change(Auditor auditor, UpdateRequest request)
        {
            (this.auditor, Account) = (auditor, request.AccountId);
            Before = Read(request.Steps.Select(step => step.Path).Distinct());
        }

        public string Account { get; }

        public Dictionary<string, NodeValue> Before { get; }

        /// <summary>The nodes that changed.</summary>
        public string[] Paths => [.. Before.Keys.Where(path => Before[path] != after[path])];

        public long Now(string path, long missing = 0) => after.GetValueOrDefault(path).AsLong ?? missing;

        public long Gain(string path, long missing = 0) => Now(path, missing) - (Before.GetValueOrDefault(path).AsLong ?? missing);

        public void Dispose()
        {
            after = Read(Before.Keys);
            if (Paths.Length > 0 && auditor.Judge(this) is { } fault)
            {
                auditor.findings.Add($"{fault} ({string.Join(", ", Paths.Select(path => $"{path}: {Before[path]} to {after[path]}"))})");
            }
        }

        private Dictionary<string, NodeValue> Read(IEnumerable<string> paths) =>
            paths.ToDictionary(path => path, path => auditor.host.GetProfile(Account, path));
    }
}
