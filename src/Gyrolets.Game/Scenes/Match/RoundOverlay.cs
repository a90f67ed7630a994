using static Dodozav.Art.Widgets;

namespace Dodozav.Scenes;

/// <summary>The ribbon across the arena that presents both players, and gives the score after a round.</summary>
internal sealed class RoundOverlay : Element
{
    private const float RibbonHeight = 208;

    /// <summary>Above the middle, so that the top that has just lost is seen to topple.</summary>
    private const float RibbonRise = -92;

    public RoundOverlay()
        : base("Round Overlay")
    {
        // The wings open from nothing as the match begins, and are costly to paint.
        PaintsAhead = true;
        var wings = Row().Spaced(0).Stretched();
        var content = Group();
        var logos = VersusBar.Logos(84);
        var sound = new AudioSource();
        Control = new RoundControl
        {
            VSaudioSource = sound,
            startingAudio = Sounds.Versus,
            roundAudio = Sounds.Round,
            Parent = this,
            FullContentCV = content,
            Player = Half(Side.Player, Mine, wings, content),
            Opponent = Half(Side.Opponent, Theirs, wings, content),
            VsCV = Group(Glow(Theme.GoldDeep.WithAlpha(0.35f)).Sized(340, RibbonHeight), Text("VS", MatchSkins.Stamp))
                .As(out var mark),
            RoundCV = Group(RoundWon, RoundLost).Sized(600, 90).Moved(0, -38).As(out var verdict),
            RoundInfoRT = Pill(Score).Sized(164, 62).Moved(0, 46).As(out var score),
            FinalRoundCV = Text("Final round", MatchSkins.GoldBanner).Moved(0, -38).As(out var final),
            Logos = logos,
            ScaleFactor = [1, 1, 1, 1, 1],
            PositionForVs = new(-520, 0),
            PositionForRound = new(-400, -18),
        };
        content.Add(mark, verdict, final, score);
        this.Blocking().With(sound, logos, Control).Add(Group(wings, content).High(RibbonHeight).Moved(0, RibbonRise));
    }

    public RoundControl Control { get; }

    public Facts Mine { get; } = new();

    public Facts Theirs { get; } = new();

    /// <summary>The rounds won, as "1-0".</summary>
    public Label Score { get; } = Figure("0-0");

    public Label RoundWon { get; } = Text("Round won", MatchSkins.Banner);

    public Label RoundLost { get; } = Text("Round lost", MatchSkins.Banner).Tinted(Theme.Opponent).Inactive();

    private RoundSide Half(Side side, Facts facts, Element wings, Element content)
    {
        const float TextWidth = 300;
        const float TextMiddle = -272;
        var wing = Group(Picture(MatchSkins.Wing(side.Color)).Scaled(side.Sign, 1)).Pivoted(side.Outer);
        var logo = new Image().Sized(1, 1);
        var badge = Picture(Skins.EmblemFrame(side.Color, side.Mirrored), logo).Sized(140, 132);

        // The round banner has no room for more than a name under each badge; the intro sets the same name large.
        var smallName = Text("", MatchSkins.BarName).Literally().Wide(220).Docked(Align.Bottom, -12 * side.Sign, 36);
        var intro = Column(
            Caption(side.Mirrored ? "Opponent" : "You").Tinted(side.TextColor),
            facts.Name.Aligned(side.Outer).Sized(TextWidth, 58),
            side.Row(Fact("Level", facts.Level), Fact("Win ratio", facts.WinRatio)));
        var timeBar = Picture(Sprite.Solid).Tinted(side.Color).Filled(0, side.Inwards).High(6).Docked(Align.Bottom, 0, 6);
        wings.Add(wing);
        content.Add(
            badge.Add(smallName)
                .EveryFrame(_ => (smallName.Text, smallName.ColorAlpha) = (facts.Name.Text, Control.IsForVs ? 0 : 1)),
            intro.Spaced(4).Aligned(side.Outer).Moved(side.Sign * TextMiddle, 0),
            timeBar);
        return new RoundSide
        {
            PanelRT = wing,
            ContentCV = intro,
            TextCV = smallName,
            LogoRT = badge,
            LogoImg = logo,
            TimeBar = timeBar,
        };
    }

    private static Image Fact(string caption, Label value) =>
        Pill(Row(Caption(caption), value).Spaced(8)).Sized(0, 40).Padded(16, 0);

    /// <summary>What the intro tells of one player.</summary>
    public sealed class Facts
    {
        public Label Name { get; } = Text("", MatchSkins.IntroName).Literally();

        public Label Level { get; } = Heading("");

        public Label WinRatio { get; } = Heading("");
    }
}
