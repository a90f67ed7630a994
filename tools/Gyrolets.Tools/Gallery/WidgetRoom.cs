/*
 * Fills two gallery sheets with stands that run animated widgets at the press of a button. Most
 * stands go through Replayed, which destroys the widget on show and builds a new one for each
 * press; the login form, the voices and the match-over banner are built once and driven by calls
 * to their scripts. The small builders return an element with its script attached, and some pass
 * the script out too, so that the caller can start it. WhenStarted holds that call back until the
 * new widget has started.
 */
using System.Numerics;
using Dodozav.Art;
using Dodozav.Battle;
using Dodozav.Foundation;
using Dodozav.Lobby;
using Gyrolets.Engine.Audio;
using Gyrolets.Engine.Scenes;
using Gyrolets.Engine.Ui;
using static Dodozav.Art.Widgets;

namespace Gyrolets.Tools;

/// <summary>The animated widgets. Most can only run once, so a button builds its widget afresh.</summary>
internal static class WidgetRoom
{
    /// <summary>
    /// The lambdas are recipes: none runs before its button is pressed. A script that needs a call
    /// to begin gets it in WhenStarted, while Countdown and WarningAnimation are only attached.
    /// </summary>
    public static Node Small() => Gallery.Sheet("Widgets", "Each button runs its widget", Gallery.Grid(4,
        Replayed("Countdown", "Count down", CountdownMark),
        Replayed("RewardAnimation", "Reward",
            () => Reward(Figure("+250"), out var reward).WhenStarted(_ => reward.StartAnimation())),
        Replayed("WarningAnimation", "Warn",
            () => Warning("Connection is weak", out var line).With(new WarningAnimation { cv = line })),
        Replayed("WarningGameplay", "Show error", () => GuestWarning(out var warning).WhenStarted(_ => warning.ShowError())),
        Replayed("PopupControl", "Hint", () => Hint("Tap to collect", out var hint).WhenStarted(_ => hint.OpenPopup())),
        Replayed("Loading_UI, AddAnimation, Ring", "Spin", Spinners),
        Login(),
        Voices()));

    public static Node Banners() =>
        Gallery.Sheet("Banners", "Two plainer ways to end a match", Gallery.Grid(2, MatchOver(), WinLoss()));

    /// <summary>
    /// The further elements come after the replay button. As build runs again on each press, a
    /// script it passes out belongs to the newest widget.
    /// </summary>
    private static Image Replayed(string title, string caption, Func<Node> build, params Element[] further)
    {
        var holder = Group(Glyph(Icon.Play, 44, Theme.PanelBorder));
        return Gallery.Stand(title, holder, [Gallery.Trigger(caption, Replay), .. further]);

        void Replay()
        {
            // The holder starts with the play icon as its one child, and later holds the last
            // widget. Destroying before adding makes sure that index 0 is the outgoing one.
            holder.Children[0].Destroy();
            holder.Add(build());
        }
    }

    private static Element CountdownMark()
    {
        var arc = Picture(Skins.Arc(Theme.Opponent, 6, 270)).Sized(110, 110);
        var sign = Glyph(Icon.Stopwatch, 48, Theme.TextColor).Faded();
        // The group starts at scale 0 and the stopwatch faded, so neither shows until the script
        // brings them in. Only the arc is given as the part to turn, so the sign stays upright.
        return Group(arc, sign).Scaled(0).With(new Countdown { t = arc, rotationVector = new(0, 0, 36), cg = sign });
    }

    /// <summary>
    /// Everything starts out of sight: the coin at scale 0, the amount faded, the underline filled
    /// to 0. The coin sits in a group of its own, so the script can scale one and move the other.
    /// The caller decides when to start: the stand does so at once, the result panel hands the
    /// script on.
    /// </summary>
    private static Element Reward(Label amount, out RewardAnimation reward)
    {
        var coin = Coin(64).Scaled(0);
        var place = Group(coin).Sized(64, 64);
        var stroke = Picture(Skins.Underline).Sized(210, 3).Moved(0, 46).Filled(0);
        reward = new RewardAnimation { rt = coin, rectTransform = place, position = new(-72, 0), cg = amount, img = stroke };
        return Group(amount.Tinted(Theme.Gold).Moved(40, 0).Faded(), stroke, place).Sized(240, 100).With(reward);
    }

    /// <summary>
    /// The row is both returned and passed out, so a caller can attach a script to it and name it
    /// as that script's target in one expression. It starts faded.
    /// </summary>
    private static Element Warning(string text, out Element line) =>
        line = Row(Glyph(Icon.TriangleExclamation, 22, Theme.OpponentText), Strong(text).Tinted(Theme.OpponentText)).Faded();

    private static Element GuestWarning(out WarningGameplay warning) =>
        Warning("Sign in to keep coins", out var line).With(warning = new WarningGameplay { cv = line });

    /// <summary>
    /// AddAnimation sits on the very glyph it turns, while Ring sits on a group and is told its
    /// arc. Their vectors have opposite signs, so they turn opposite ways.
    /// </summary>
    private static Stack Spinners() => Row(
        Spinner(56),
        Glyph(Icon.Plus, 48, Theme.Gold).With(new AddAnimation { rotationVector = new(0, 0, 90) }),
        Group(Picture(Skins.Arc(Theme.Opponent, 7, 120)).As(out var arc)).Sized(56, 56)
            .With(new Ring { t = arc, rotationVector = new(0, 0, -30) })).Spaced(Theme.WideGap);

    private static Image Login()
    {
        // Built once and closed, because Hide has to act on the same form that Show opened.
        var form = Column(Field("E-mail", Icon.Envelope).Wide(250), Field("Password", Icon.Key, secret: true).Wide(250)).Closed();
        var login = form.AddComponent(new UI_LoginControl { _Login_UI = form });
        return Gallery.Stand("UI_LoginControl", form,
            Gallery.Trigger("Show", login.ShowUI_Login, 116),
            Gallery.Trigger("Hide", login.HideUI_Login, 116));
    }

    private static Image Voices()
    {
        var picker = new RandomAudioGenerate
        {
            audiosForWon = [Sounds.Victory, Sounds.Cheer, Sounds.Reward],
            audiosForLost = [Sounds.Defeat, Sounds.Topple, Sounds.Knockout],
            audioSouceForWon = new AudioSource(),
            audioSourceForLost = new AudioSource(),
        };
        var (won, lost) = (picker.audioSouceForWon, picker.audioSourceForLost);
        // The colour is read from the sources each frame. The winning sound is asked first, so if
        // both play, the icon takes the player's colour.
        var speaker = Glyph(Icon.VolumeHigh, 56).With(won, lost, picker)
            .EveryFrame(icon => icon.Color = won.IsPlaying ? Theme.Player : lost.IsPlaying ? Theme.Opponent : Theme.PanelBorder);
        // RandomAudio has to come before Play, so that the source plays the fresh pick and not the
        // one before it. Both buttons share the picker, but each plays its own source.
        return Gallery.Stand("RandomAudioGenerate", speaker,
            Gallery.Trigger("Won", picker.RandomAudio, 116).OnClick(won.Play),
            Gallery.Trigger("Lost", picker.RandomAudio, 116).OnClick(lost.Play));
    }

    private static Image MatchOver()
    {
        var band = Band(out var edges).Sized(590, 150).Add(
            Callout("Match over").As(out var headline), Heading("").Moved(0, 40).As(out var score));
        // Faded and Filled change an element and return it, so each assignment also puts its
        // element in the state the animation starts from.
        var banner = band.AddComponent(new MatchOverAnimation
        {
            CV = band.Faded(),
            CV2 = headline.Faded(),
            CV3 = score.Faded(),
            txt = score,
            RT1 = headline,
            Init = Vector2.Zero,
            MoveTo = new(0, -22),
            img = edges.Filled(0.4f),
        });
        // The wait time tells the first two buttons apart: a wait of 2 lets the banner leave by
        // itself, while Stay keeps it until Close is pressed.
        return Gallery.Stand("MatchOverAnimation", band,
            Gallery.Trigger("Briefly", () => banner.StartAnimation(2, 1, WaitTime: 2), 160),
            Gallery.Trigger("To stay", () => banner.StartAnimation(0, 2, MatchOverAnimation.Stay), 160),
            Gallery.Trigger("Close", banner.CloseAnimation, 160));
    }

    private static Image WinLoss()
    {
        // Null until the first Reveal, when Double coins does nothing. Each Reveal replaces it, so
        // the coins are doubled on the panel now on show.
        Win_Loss_UI? shown = null;
        return Replayed("Win_Loss_UI", "Reveal", () => ResultPanel(out shown),
            Gallery.Trigger("Double coins", () => shown?.UpdateCoins()));
    }

    private static Element ResultPanel(out Win_Loss_UI result)
    {
        var title = Headline("You win");
        // The order matters: the three vectors below go with these rows by index. The title is not
        // faded itself, as it appears with the panel, which takes its place in canvasGroup.
        Element[] rows =
        [
            title,
            Statistic("Score", out var score).Moved(0, 40).Faded(),
            Reward(Figure("0").As(out var coins), out var reward).Moved(0, 140).Faded(),
        ];
        var panel = Group(rows).Add(GuestWarning(out var warning).Moved(0, 170)).Faded();
        // The second name is needed because a lambda cannot capture an out parameter, and
        // WhenStarted below uses one.
        var revealed = result = new Win_Loss_UI
        {
            text = title,
            rectTransforms = rows,
            canvasGroup = [panel, .. rows[1..]],
            vectors = [new(0, -140), new(0, -30), new(0, 70)],
            anim = reward,
            scoreUpdaters = [new() { txt = score }, new() { txt = coins }],
            returnCoinsScore = () => [2500, 350],
            warning = warning,
        };
        return panel.With(revealed.scoreUpdaters).With(revealed).WhenStarted(_ => revealed.StartAnimation());
    }
}
