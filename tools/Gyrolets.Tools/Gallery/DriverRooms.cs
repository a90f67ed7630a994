/*
 * Builds four gallery rooms, each returned as a node tree that its caller puts in a scene. Hud and
 * Ads wire buttons straight to the methods of the parts on show, Result puts sample data behind a
 * result screen, and Survivor sets an object that outlives a scene load beside a page that does
 * not. The rooms share no state of their own. What a button needs is held by the closures made
 * while its room is built, or looked up in the world when it is pressed.
 */
using Dodozav.Ads;
using Dodozav.Art;
using Dodozav.Battle;
using Dodozav.Foundation;
using Dodozav.Scenes;
using Gyrolets.Engine.Rendering;
using Gyrolets.Engine.Scenes;
using Gyrolets.Engine.Ui;
using static Dodozav.Art.Widgets;

namespace Gyrolets.Tools;

/// <summary>The rooms in which a developer's driver works one of the game's own parts.</summary>
internal static class DriverRooms
{
    /// <summary>The ad units that have nothing to show unless the settings say so.</summary>
    private static readonly string[] EmptyUnits =
    [
        nameof(DefaultValues.ADMOB_HIGHeCPM_INTERSTITIAL_ANDROID),
        nameof(DefaultValues.ADMOB_SUPERHIGHeCPM_ANDROID),
        nameof(DefaultValues.ADMOB_SKIP_INTERSTITAL_ANDROID),
        nameof(DefaultValues.ADMOB_HIGHeCPM_SKIP_INTERSTITIAL_ANDROID),
        nameof(DefaultValues.APPLOVIN_HIGHeCPM_INTERSTITIAL_ANDROID),
        nameof(DefaultValues.APPLOVIN_BANNER_ANDROID),
        nameof(DefaultValues.APPLOVIN_MREC_ANDROID),
    ];

    public static Node Hud()
    {
        var card = new Scorecard();
        (card.MyName.Text, card.TheirName.Text) = ("Player", "Opponent");
        // An initially bare node that carries the test script. Run puts a script on it, so no test
        // starts until a button is pressed.
        var script = new Node("Script");
        var panel = card.Control;
        return Gallery.Sheet("HUD", "TestScript", script, Gallery.Grid(1,
            Gallery.Stand("VersusBar", new VersusBar(), Gallery.Trigger("Bar script", () => Run(TestScript.TestFor.VS_CONTROL))),
            Gallery.Stand("VsControl", card.WhenStarted(_ => panel.Show()),
                Gallery.Trigger("Panel script", () => Run(TestScript.TestFor.EVENT_SYSTEM)),
                Gallery.Trigger("Hit player", () => Hit(isPlayer: true)),
                Gallery.Trigger("Hit opponent", () => Hit(isPlayer: false)),
                Gallery.Trigger("Close", panel.Close),
                Gallery.Trigger("Show", panel.Show))));

        void Run(TestScript.TestFor which)
        {
            // The script of the last press goes first, so that two tests do not drive the bars
            // together. On the first press there is none, and the null check passes over it.
            script.Get<TestScript>()?.Destroy();
            script.With(new TestScript { requirement = which });
        }

        void Hit(bool isPlayer)
        {
            // One draw feeds both arguments, so the bar and its number agree: 40 gives a share of
            // 0.4 and an amount of 40. Dividing by 100f keeps the fraction that whole-number
            // division would drop.
            int left = Services.World.Random.Range(5, 95);
            panel.ChangeAmountBar(isPlayer, left / 100f, left);
        }
    }

    public static Node Result()
    {
        var match = new RoundOverlay().Control;
        // Gyrolets are numbered from zero, so this picks the last one as the opponent's.
        match.OpponentLogoIndex = Gyrolet.Count - 1;
        var result = new ResultScreen(match, sortOrder: 0, playsSamples: true);
        result.DoubleCoins.OnClick(() => result.Control.DoubleCoins(null));
        // Both ways onward load the active scene again, which builds this room anew instead of
        // starting a match.
        Array.ForEach([result.PlayAgain, result.AnotherMatch], button => button.OnClick(Gallery.Reload));
        result.SetActive(true);
        // The backdrop shows only while the result screen has no camera among its children. The
        // test is made each frame because that can change while the room is open.
        var backdrop = MenuStage.Backdrop().EveryFrame(stage => stage.SetActive(result.GetInChildren<Camera>() is null));
        return new Node().Add(backdrop, result);
    }

    public static Node Ads()
    {
        // The keys are the names of the constants, not their values. TryAdd leaves an entry that
        // the settings already hold, so an explicit choice there wins over this default.
        Array.ForEach(EmptyUnits, role => Services.Settings.Ads.Fill.TryAdd(role, true));
        var placement = AdPlacement.Create();
        var network = placement.Require<AdmobManager>();
        // The sheet becomes a child of the placement, so the ad managers and the buttons that call
        // them belong to one tree and go together.
        return placement.Add(Gallery.Sheet("Ads", "Asked for without the policy", Gallery.Grid(2,
            Units("AdmobManager",
                ("Interstitial", network.TempshowNormalInter),
                ("High", network.TempshowHigheCPMInter),
                ("Super high", network.TempshowSuperHigheCPM),
                ("Skippable", network.TempshowSkipInterstitial),
                ("High skippable", network.TempHigheCPMSkip),
                ("Rewarded", network.TempShowRewarded)),
            Units("ApplovinManager",
                ("Mediated", () => Mediation().tempShowInterstitial()),
                ("Mediated high", () => Mediation().tempShowHigheCPMInter()),
                ("Mediated reward", () => Mediation().tempShowRewarded()),
                ("Banner", () => Mediation().InitializeBannerAds()),
                ("Rectangle", () => Mediation().InitializeMRecAds())))));

        // Searched for at each press, not while the room is being built, when its tree has yet to
        // be returned to the scene. A manager must exist by then, as the call on the result has no
        // null check.
        static ApplovinManager Mediation() => Services.World.Find<ApplovinManager>()!;

        static Image Units(string title, params (string Caption, Action Show)[] units) =>
            Gallery.Stand(title, Column(units.Select(unit => Button(unit.Caption, Tone.Normal, unit.Show).Wide(320))));
    }

    public static Node Survivor()
    {
        // Taken once for each object built, so a survivor goes on counting from its own birth
        // after a reload, while a twin would start again from zero. The cast below drops the
        // fraction: 12.9 seconds show as 12 s.
        double born = Services.World.Time.Now;
        var age = Figure("").EveryFrame(label => label.SetNumber((long)(label.World.Time.Now - born), suffix: " s"));
        var survivor = new Canvas("Survivor", 1)
            .Add(Column(Medallion(Icon.HourglassHalf, Theme.Player, 220), age, Caption("Its age")));
        // The survivor stands beside the sheet, not inside it, so that it does not depend on a
        // page that ends with the scene.
        return new Node().Add(
            Gallery.Sheet("Survivor", "One object, kept across scenes", Gallery.Stand("DontDestroyOnSelectedScenes",
                Message("Reload, and the first one lives on in place of its twin. Go back, and it ends.")
                    .Docked(Align.Bottom, 0, -40))),
            survivor.With(new DontDestroyOnSelectedScenes { instanceName = "Gallery" }));
    }
}
