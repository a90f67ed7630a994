/*
 * Covers rewarded and interstitial ads from request to payment: which unit is shown, when an ad
 * may be closed, what it does to the scene beneath, and how a failed load is retried. Ads are
 * asked for through the game's event bus or the 2X button of the result screen. Payments are
 * checked against the profile on the host, not only against the number on screen, since the game
 * may show coins before the host has confirmed them. AtResult and Request bring a device to the
 * state that the payment and display tests start from.
 */
using Dodozav.Account;
using Dodozav.Ads;
using Dodozav.EventSystem;
using Dodozav.Foundation;
using Dodozav.Scenes;
using Gyrolets.Engine.Input;
using Gyrolets.Engine.Ui;
using Gyrolets.Platform;
using Gyrolets.Testing;

namespace Gyrolets.Game.Tests.Ads;

public sealed class AdTests : GameTest
{
    private const string Close = "Close ad";

    [Fact]
    public void The_2X_ad_holds_the_result_screen_and_doubles_the_coins_once()
    {
        using var player = AtResult();
        // What the match itself paid. The ad adds the same amount again, so the final sum is 1000
        // plus twice this.
        int prize = player.Ask(_ => FirebaseSaveLoad.myCoinsAfterMatch);

        // The ad stays open for 30 more seconds, longer than a result screen should be left
        // waiting, before it is closed.
        player.Click("2X").WaitFor("Reward earned!").Play(30).Click(Close).WaitFor($"{2 * prize}", seconds: 3);
        // The room is still held after the long ad, so the result screen was not left in the
        // meantime.
        Assert.NotNull(player.Services.Rooms.Room);

        // A second rewarded ad, asked for without the button, must not pay the match again: three
        // times the prize would show here.
        Request(player, EventID.SHOW_REWARDED).WaitFor("Reward earned!").Click(Close).Settle();
        Assert.Equal(1000 + 2 * prize, player.GetProfile("coins").AsInt);
    }

    /// <summary>
    /// Ways in which the game can miss the host's answer to a watched ad.
    /// </summary>
    public enum Mishap
    {
        /// <summary>The host is away from the result on, and comes back while the game runs.</summary>
        HostRestarts,

        /// <summary>The host is away from the result on, and the game is killed after the ad.</summary>
        KilledAfterTheAd,
        /// <summary>
        /// The host stays up, but its answers take ten seconds, and the game is killed before one
        /// arrives.
        /// </summary>
        KilledBeforeAnyAnswer,
    }

    [Theory]
    [InlineData(Mishap.HostRestarts)]
    [InlineData(Mishap.KilledAfterTheAd)]
    [InlineData(Mishap.KilledBeforeAnyAnswer)]
    public void The_2X_ad_pays_once_when_the_host_has_it_although_it_was_watched_without_an_answer(Mishap mishap)
    {
        // Created before the first coin moves, so that CheckBooks can account for the whole match.
        var auditor = new Auditor(Host);
        // Not a using variable, because Restart may replace the device; the finally block disposes
        // whichever is current.
        var player = Device.Returning(Host, new() { Coins = 1000 }).StartBotMatch().BeatBot();
        try
        {
            if (mishap != Mishap.KilledBeforeAnyAnswer)
            {
                // Stopped before the deciding round, so neither the result nor the ad can reach
                // the host.
                Host.Stop();
            }

            player.WaitForRound().ThrowOut(player.OpponentTop!).WaitForResult().Play(5);
            int prize = player.Ask(_ => FirebaseSaveLoad.myCoinsAfterMatch);
            // With a prize of 0 the doubled sum would be right even if nothing was paid.
            Assert.True(prize > 0);
            player.Click("2X").WaitFor("Reward earned!").Play(30);

            // The host has the ad's coins when the game is killed, but the game has not heard it.
            player.Link.Delay = TimeSpan.FromSeconds(mishap == Mishap.KilledBeforeAnyAnswer ? 10 : 0);
            // The doubled amount has to appear within three seconds although no answer can have
            // come yet.
            player.Click(Close).WaitFor($"{2 * prize}", seconds: 3);

            if (mishap != Mishap.HostRestarts)
            {
                player = player.Restart();
            }

            Host.Start();
            Errand.Home.Run(player);
            player.Play(12).Settle();
            // Paying twice on the retry would give 1000 plus three prizes, and losing the ad would
            // give 1000 plus one.
            Assert.Equal(1000 + 2 * prize, player.GetProfile("coins").AsInt);
            player.CheckAgreesWithCloud();
            auditor.CheckBooks();
        }
        finally
        {
            player.Dispose();
        }
    }

    [Fact]
    public void A_rewarded_ad_closed_early_pays_nothing_and_is_loaded_again()
    {
        // Without mediation the ad comes from AdMob, whose manager is asked at the end.
        Host.SetConfig("enableApplovinAds", false);
        using var player = AtResult();
        int prize = player.Ask(_ => FirebaseSaveLoad.myCoinsAfterMatch);

        // Four seconds are too short to earn the reward, so closing now leaves the match's own
        // prize alone.
        player.Click("2X").Play(4).Click(Close).Settle();

        Assert.Equal(1000 + prize, player.GetProfile("coins").AsInt);
        Assert.True(player.Ask(world => world.Find<AdmobManager>()!.IsRewardedAdAvailable()));
    }

    /// <summary>
    /// Four requests give three ads in the first two rows: the third request wants a skippable ad,
    /// and that unit has none. In the third row the unit fills and all four open. In the last row a
    /// unit of higher value has an ad and goes before the usual turn, so one request is enough.
    /// </summary>
    [Theory]
    [InlineData(null, true, "applovin_interstitial admob_interstitial admob_interstitial")]
    [InlineData(null, false, "admob_interstitial admob_interstitial admob_interstitial")]
    [InlineData("ADMOB_SKIP_INTERSTITAL_ANDROID", true,
        "applovin_interstitial admob_interstitial admob_skip_interstitial_ad admob_interstitial")]
    [InlineData("APPLOVIN_HIGHeCPM_INTERSTITIAL_ANDROID", true, "applovin_HIGHeCPM_interstitial")]
    public void Interstitials_go_by_value_then_in_turn_and_every_third_only_if_skippable(
        string? alsoFills, bool mediation, string expected)
    {
        Host.SetConfig("enableApplovinAds", mediation);
        var settings = new Settings { Ads = { Fill = { [alsoFills ?? ""] = true } } };
        using var player = Device.Returning(Host, options: new() { Settings = settings }).OpenArena();

        // A space in the expected text means a sequence and thus four requests; a single name
        // needs one.
        for (int left = expected.Contains(' ') ? 4 : 1; left > 0; left--)
        {
            // A request may bring up no ad at all, so Close is clicked only if there is one.
            if (Request(player, EventID.SHOW_INTERSTITIAL).Sees("Advertisement"))
            {
                player.Click(Close);
            }

            player.Settle();
        }

        var opened = Host.Analytics.Select(sent => sent.Name).Where(name => name.StartsWith("ads_", StringComparison.Ordinal));
        // The order is compared as well as the names, since the turn between the networks is the
        // point.
        Assert.Equal(expected.Split(' ').Select(name => $"ads_{name}_opened"), opened);
    }

    [Fact]
    public void An_interstitial_outlives_its_scene_and_cannot_be_closed_at_once()
    {
        using var player = Device.Returning(Host).OpenArena();
        // The ad opens in the arena and the scene changes under it; after about 1.6 seconds it
        // must still refuse to close.
        Request(player, EventID.SHOW_INTERSTITIAL).Open(DefaultValues.SCENE_GAMEPLAY).Play(1.5);
        Assert.False(player.CanClick(Close));

        player.Click(Close, seconds: 1);
        // Closing has to let the game's clock run again, even though the scene that asked for the
        // ad is gone.
        Assert.False(player.World.Time.Paused);
        // The manager survives the change of scene, and the new scene must not add a second one.
        Assert.Equal(1, player.Ask(world => world.FindAll<ApplovinManager>().Count));
    }

    [Fact]
    public void Escape_does_not_reach_the_menu_under_an_ad()
    {
        using var player = Device.Returning(Host).OpenArena();
        // This first Escape comes while the ad cannot be closed yet; it must be swallowed and not
        // open the quit question.
        Request(player, EventID.SHOW_INTERSTITIAL).Open(DefaultValues.SCENE_MAIN_MENU).Play(0.2).Press(Key.Escape);
        // By now Escape may close the ad, but the same key press must not go on to the menu.
        player.Play(2).Press(Key.Escape).Play(1);
        Assert.False(player.Sees("Advertisement") || player.Sees("Quit the game?"));
    }

    [Fact]
    public void A_unit_without_ads_is_asked_again_after_2_8_32_and_32_seconds_and_told_of_once_a_streak()
    {
        const string Unit = "ADMOB_SUPERHIGHeCPM_ANDROID";
        const string Failed = "SuperHigheCPM Admob Interstitial failed to load";
        var settings = new Settings();
        using var player = Device.Returning(Host, options: new() { Settings = settings }).OpenArena().Play(1);

        // It fails at 0, 2, 10, 42 and 74 seconds, and then in every scene that asks: only the first failure is told of.
        Assert.Single(player.Play(80).Open(DefaultValues.SCENE_GAMEPLAY).Play(5).Log.Lines, line => line == Failed);

        // Each try sees whether the unit has ads: one that fills from now on is loaded at the next try, 32 seconds on.
        player.Open(DefaultValues.SCENE_GAMEPLAY).Play(11);
        settings.Ads.Fill[Unit] = true;
        Assert.DoesNotContain("SuperHigheCPM Admob Interstitial Loaded", player.Play(30).Log.Lines);
        Assert.Contains("SuperHigheCPM Admob Interstitial Loaded", player.Play(2).Log.Lines);

        // A new streak is told of again.
        settings.Ads.Fill[Unit] = false;
        player.Open(DefaultValues.SCENE_GAMEPLAY).Play(1);
        // One line from the first long streak and one from this new one.
        Assert.Equal(2, player.Log.Lines.Count(line => line == Failed));
    }

    /// <summary>
    /// Both kinds begin with 2 seconds. Interstitials wait four times as long after each failure,
    /// up to 32; rewarded ads wait twice as long, up to 64. The repeated last value shows that the
    /// limit holds.
    /// </summary>
    [Theory]
    [InlineData(AdKind.Interstitial, new[] { 2, 8, 32, 32 })]
    [InlineData(AdKind.Rewarded, new[] { 2, 4, 8, 16, 32, 64, 64 })]
    public void A_failing_unit_waits_longer_before_each_new_try_until_it_loads(AdKind kind, int[] waits)
    {
        var retry = new AdRetry(kind);
        // Each element only triggers one call of NextWait, so the list sets both the number of
        // tries and the expected waits.
        Assert.Equal(waits, waits.Select(_ => (int)retry.NextWait()));
        retry.Reset();
        Assert.Equal(2, retry.NextWait());
    }

    [Fact]
    public void An_ad_card_gives_a_tip_about_the_Gyrolet_that_it_shows()
    {
        using var player = Device.Returning(Host);
        HashSet<string> shown = [];
        // Cards are drawn until each Gyrolet has appeared; the limit of 40 keeps a card that never
        // comes from looping forever.
        for (int card = 0; card < 40 && shown.Count < Gyrolet.Count; card++)
        {
            var texts = player.Ask(world =>
            {
                AdCard.Show(new ShownAd(AdKind.Interstitial, () => { }, () => { }));
                var ad = world.Find<AdBreak>()!.Node;
                string[] texts = [.. ad.Descendants().OfType<Label>().Select(label => label.PlainText)];
                // Removed at once, so that Find returns the next card and not this one. The texts
                // were copied before.
                ad.Destroy();
                return texts;
            });
            // Matches whole labels, so exactly one label must be a Gyrolet's name and a name
            // inside the tip does not count.
            var name = Assert.Single(Gyrolet.Names, texts.Contains);
            var tip = texts[Array.IndexOf(texts, "Tip") + 1];
            // Here the name is searched for within the tip's text, and a tip that mentions another
            // Gyrolet fails too.
            Assert.Equal([name], Gyrolet.Names.Where(tip.Contains));
            shown.Add(name);
        }

        Assert.Equal(Gyrolet.Count, shown.Count);
    }

    /// <summary>
    /// The short play gives the game a few frames to react to the event before the caller looks at
    /// the screen.
    /// </summary>
    private static Device Request(Device player, EventID request) =>
        player.Do(_ => AllEventsHandler.TriggerEvent(request)).Play(0.1);

    /// <summary>
    /// Plays an online match that the player loses by being thrown out, starting from 1000 coins,
    /// and stops five seconds into the result. The rival's device is disposed on return; the caller
    /// owns the returned one.
    /// </summary>
    private Device AtResult()
    {
        var player = Device.Returning(Host, new() { Coins = 1000 }).OpenArena();
        using var rival = Device.Returning(Host);
        player.StartOnlineMatch(rival);
        return player.ThrowOut(player.MyTop!).WaitForResult().Play(5);
    }
}
