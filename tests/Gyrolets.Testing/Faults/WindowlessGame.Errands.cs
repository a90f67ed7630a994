using Dodozav.Account;
using Dodozav.Battle;
using Dodozav.Bots;
using Dodozav.Foundation;
using Dodozav.Selection;
using Gyrolets.Engine;
using Gyrolets.Engine.Ui;
using Gyrolets.Platform;

namespace Gyrolets.Testing;

// What the windowless game does once it is in the lobby.
public static partial class WindowlessGame
{
    /// <summary>What a shopper that is short of coins is given.</summary>
    private const int Allowance = 200_000;

    /// <summary>So long into a round before the bot is beaten, so that a kill can fall while both spin.</summary>
    private const int FramesOfFighting = 100;

    private static int framesFought;
    private static bool sawResult;

    /// <summary>
    /// Prints "COUNTED account" and the matches that the cloud has counted, then "BOOKS account agree", or what the cloud holds
    /// that this device does not.
    /// </summary>
    private static async Task Judge()
    {
        var account = CloudProfile.AccountId!;
        var counted = await Services.Database.Read(account, FirebaseSaveLoad.Matches.Path);
        Say($"COUNTED {account} {(counted.Succeeded ? counted.Value.AsInt ?? 0 : -1)}");
        List<string> differences = [];
        foreach (var number in Auditor.Books)
        {
            var held = await Services.Database.Read(account, number.Path);
            int? stored = Services.Preferences.HasKey(number.Key) ? Services.Preferences.GetInt(number.Key) : null;
            if (held.Succeeded && held.Value.AsInt is { } cloud && (cloud != number.Value || (stored ?? cloud) != cloud))
            {
                differences.Add($"{number.Path} is {cloud} in the cloud, {number.Value} in memory and {stored} in the preferences");
            }
            else if (held.Failed)
            {
                differences.Add($"{number.Path} could not be read");
            }
        }

        Say($"BOOKS {account} {(differences.Count == 0 ? "agree" : string.Join("; ", differences))}");
    }

    private static async Task Earn()
    {
        if ((await FirebaseSaveLoad.RetrieveDataFromFirebase(1)).Succeeded)
        {
            Say($"EARNED {CloudProfile.AccountId} {FirebaseSaveLoad.myCoins}");
        }
    }

    /// <summary>
    /// Buys the next Gyrolet or level, as the selection's Confirm does, or is given coins when it can afford neither. It prints
    /// its worth before and the change that it expects, which for a purchase is none.
    /// </summary>
    private static async Task Shop()
    {
        await Task.WhenAll(
            [FirebaseSaveLoad.RetrieveDataFromFirebase(0), GyroletLock.ReadAll(), .. StatLevel.All.Select(stat => stat.Read())]);
        Say($"WORTH {CloudProfile.AccountId} {Auditor.Worth}");
        int gyrolet = GyroletLock.All.Index().FirstOrDefault(held => held.Item.Value != GyroletLock.Owned, (-1, null!)).Index;
        var stat = GyroletStat.All.FirstOrDefault(stat => stat.NextCost is not null);
        if (gyrolet >= 0 && (GyroletLock.All[gyrolet], Auditor.Prices[gyrolet]) is var (locked, price) && price <= FirebaseSaveLoad.myCoins)
        {
            Say($"PAYING {price} for {locked.Path}");
            Say($"DONE {(await locked.Buy(price)).Status}");
        }
        else if (stat?.NextCost is { } cost && cost <= FirebaseSaveLoad.myCoins)
        {
            Say($"PAYING {cost} for {stat.Level.Path}");
            Say($"DONE {(await stat.Level.Upgrade(cost)).Status}");
        }
        else if (gyrolet >= 0 || stat is not null)
        {
            Say($"GIVEN {Allowance}");
            Say($"DONE {(await FirebaseSaveLoad.RetrieveDataFromFirebase(Allowance)).Status}");
        }
    }

    /// <summary>Plays against the bot, which it beats some seconds into each round, and leaves at the result.</summary>
    private static Task Fight(World world, bool glance)
    {
        var referee = world.Find<SpinningTopsGameManager>()?.winnerLooker;
        if (world.Scenes.ActiveName != DefaultValues.SCENE_GAMEPLAY || referee is null)
        {
            (framesFought, sawResult) = (0, false);
            return glance ? MoveOn(world, Errand.Arena) : Task.CompletedTask;
        }

        bool fighting = referee.IsMatchRunning && !referee.roundOver;
        if (fighting && world.Find<Offline_Battle>() is { } bot && ++framesFought % FramesOfFighting == 0)
        {
            Say($"BEATING the bot in round {referee.roundsIwon + referee.roundsOtherWon + 1}");
            bot.DamageFromFlame(1e6f);
        }
        else if (referee.IsAtResult && !sawResult)
        {
            sawResult = true;
            Say($"RESULT {CloudProfile.AccountId} {FirebaseSaveLoad.myPlayerMatchCount}");
        }
        else if (glance && referee.IsAtResult)
        {
            return MoveOn(world, Errand.Home);
        }
        else if (glance && world.Ui.Reachable<Button>().Find(button => button.Name == "Search") is { } search)
        {
            search.Click();
        }

        return Task.CompletedTask;
    }
}
