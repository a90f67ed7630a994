/*
 * Builds the screen at the end of a match and hands its parts to a BattleResultControl, with a
 * ResultBackdrop that is called when that control raises Started. The constructor composes the
 * layers first and collects labels, counters and stats through out variables, because the
 * control's initialiser needs them together. The screen and its stage both start inactive, so the
 * screen has to be switched on from outside. Mine, Theirs, Control and the buttons stay reachable
 * for MatchWiring.
 */
using static Dodozav.Art.Widgets;

namespace Dodozav.Scenes;

/// <summary>Both Gyrolets over their cards, the rewards between them, and the ways on. It starts switched off.</summary>
internal sealed class ResultScreen : Node
{
    private const float CardDrop = 118;

    /// <summary>
    /// The stars run from left to right. The middle one is larger, 108 against 80, and upright,
    /// while the outer two lean 12 either way.
    /// </summary>
    private static readonly (float X, float Y, float Size, float Turn)[] StarPlaces =
        [(475, 206, 80, -12), (581, 176, 108, 0), (717, 206, 80, 12)];

    public ResultScreen(RoundControl match, int sortOrder, bool playsSamples = false)
        : base("Result")
    {
        var stage = new ResultStage().Inactive();
        var curtain = Picture(Sprite.Solid).Tinted(Theme.Ink).Faded();
        var shade = Group(InkPool().Sized(1080, 1080).Moved(0, -20), InkEdge(Align.Bottom, 324)).Faded();
        var band = Band(out var edges).Add(Headline("").As(out var headline)).At(160, 40);
        // The earned stars and the empty ones in the footer both take their places from
        // StarPlaces, so each earned star lies exactly over an empty one. For the same reason
        // stars.cv is added to the screen after the footer.
        var earned = Stars(earned: true);
        var stars = new StarsControl { cv = Group(earned), rt = earned };
        var myCard = PlayerCard(Side.Player, out var mine);
        var theirCard = PlayerCard(Side.Opponent, out var theirs);
        (Mine, Theirs) = (mine, theirs);

        // The positions count from the corner of a panel 496 wide, with 32 left free at each side.
        // The long divider runs from 32 to 464 (32 + 432), and the DoubleCoins button ends at the
        // same 464 (368 + 96).
        var rewards = Picture(
            MatchSkins.Rewards,
            Caption("Score").At(32, 22),
            Counter(Figure("").Aligned(Align.Left).At(30, 42, 130, 60), out var score),
            Divider(upright: true).At(168, 24).High(72),
            Caption("Coins").At(196, 22),
            Coin(36).At(196, 54),
            Counter(Figure("").Aligned(Align.Left).At(240, 42, 116, 60), out var coins),
            DoubleCoins.At(368, 38, 96, 52),
            Divider().At(32, 118).Wide(432),
            Pill(
                Text("Level", MatchSkins.SmallCaption).Docked(Align.Top, 2, 8),
                Text("", MatchSkins.Score).Tinted(Theme.Player).Docked(Align.Bottom, -1, -4).As(out var level))
                .At(38, 144, 60, 62),
            Row(Caption("XP"), Detail("").As(out var experience)).Spaced(8).At(120, 148),
            Heading("").Tinted(Theme.Player).Docked(Align.TopRight, -32, 143).As(out var gain),
            Bar(0).At(116, 178, 346, 20).As(out var bar));
        var footer = Group(Group(Stars(earned: false)), rewards.At(392, 328, 496, 232));
        var screen = Group(
            shade,
            curtain,
            band,
            myCard,
            theirCard,
            footer,
            stars.cv.With(stars),
            Row(AnotherMatch.Sized(280, 72), PlayAgain.Sized(280, 72)).Spaced(Theme.WideGap).Moved(0, 278));

        // Some labels are passed twice, once as text and once as the node to move or fade. The
        // arrays go by position: coins stand before score, although the panel shows the score
        // first. RematchRT takes the "Another match" button, not "Play again". Init, MoveTo1 and
        // MoveTo2 share the height CardDrop, so they differ in x only: 0, -436 and -412, the last
        // lying 24 nearer the middle than the second.
        Control = new BattleResultControl
        {
            PlayAgainRT = PlayAgain,
            RematchRT = AnotherMatch,
            BG = screen.Blocking(),
            ResultTxt = headline,
            statsManagers = [mine, theirs],
            starsControl = stars,
            Footer = footer,
            TwoXBtn = DoubleCoins,
            scoreUpdaters = [coins, score],
            WinColor = TextStyles.Headline.Color,
            LoseColor = Theme.Opponent,
            BlackBGCenterCV = band,
            CenterBorder = edges,
            PlayerContentCV = myCard,
            OpponentContentCV = theirCard,
            Init = new(0, CardDrop),
            MoveTo1 = new(-436, CardDrop),
            MoveTo2 = new(-412, CardDrop),
            AddXpCV = gain,
            FillBarRT = bar.Level,
            XPAmountTxt = experience,
            AddXpAmountTxt = gain,
            LevelTxt = level,
            LevelNumTextRT = level,
            isDeveloper = playsSamples,
        };
        // The ghost marks where the bar will stand once the gain is counted in: 30 held and 20 to
        // add, out of 200, give 0.25. The cast turns the sum into a float before the division, so
        // that the fraction is not lost.
        bar.EveryFrame(_ => bar.Ghost.Fill = (float)(Control.CurrentExp + Control.XpToAdd) / Control.TotalExp);
        var backdrop = new ResultBackdrop { Stage = stage, Curtain = curtain, Shade = shade, Match = match };
        Control.Started += backdrop.Present;
        // The stage is added beside the canvas and not inside it, so the canvas's sort order does
        // not apply to it.
        this.With(Control, backdrop).Add(stage, new Canvas("Result", sortOrder).Add(screen)).Inactive();
    }

    public BattleResultControl Control { get; }

    public StatsManager Mine { get; }

    public StatsManager Theirs { get; }

    public Button DoubleCoins { get; } = Button("2X", Tone.Accent, icon: Icon.Clapperboard);

    public Button AnotherMatch { get; } = Button("Another match", icon: Icon.Shuffle);

    public TextButton PlayAgain { get; } = Button("Play again", Tone.Primary, icon: Icon.RotateRight);

    private static Element[] Stars(bool earned) =>
    [
        .. StarPlaces.Select(star =>
            Star(star.Size, earned).Named(earned ? "Star" : "").At(star.X, star.Y).Turned(0, 0, star.Turn)),
    ];

    /// <summary>
    /// The assignment inside With gives the caller the very component that the label carries, while
    /// the label itself is returned for further layout calls.
    /// </summary>
    private static Label Counter(Label label, out ScoreUpdater counter) => label.With(counter = new ScoreUpdater { txt = label });

    /// <summary>
    /// The numbers and the guest's message are docked in the same bottom strip, so only one of them
    /// can be readable at a time; StatsManager gets both, as UserCV and GuestCV. The heights fill
    /// the card: 4 + 60 for the head and 100 for the strip make 164.
    /// </summary>
    private static Image PlayerCard(Side side, out StatsManager stats)
    {
        var head = Row(
            Text("", MatchSkins.CardName).Literally().As(out var name),
            Spring(),
            Row(Text("Level", MatchSkins.SmallCaption).Moved(0, 3), Heading("").As(out var level))
                .Spaced(5).Aligned(Align.Right).Wide(78));
        var numbers = Row(
            Number("Matches", "", out var matches), Divider(upright: true).High(58), Number("Win ratio", "%", out var ratio));
        var guest = Row(Glyph(Icon.UserSecret, 28, Theme.Muted), Body("Sign in to keep a\nrecord of your matches."));
        stats = new StatsManager
        {
            StatsControl = [matches, ratio],
            UsernameCV = head.Spaced(2).FullWidth(18).High(60).Docked(Align.Top, 0, 4),
            UserCV = numbers.Spaced(0).High(100).Docked(Align.Bottom),
            GuestCV = guest.High(100).Docked(Align.Bottom),
            LevelText = level,
            Username = name,
        };
        return Picture(Skins.HeadedPanel(side.Color), head, numbers, guest).Sized(280, 164).With(stats);
    }

    /// <summary>
    /// Two of these columns, at 138 each, take 276 of the card's 280 and leave 4 for the divider
    /// between them.
    /// </summary>
    private static Stack Number(string caption, string unit, out ResultStatsControl control) =>
        Column(Row(Counter(Title(""), out var counter), Title(unit)).Spaced(0), Caption(caption))
            .Spaced(2).Wide(138).With(control = new ResultStatsControl { scoreUpdater = counter });
}
