using static Dodozav.Art.Widgets;

namespace Dodozav.Scenes;

/// <summary>What lies over the arena until a match ends: the versus bar, the side buttons and the scorecard.</summary>
internal sealed class MatchHud : Element
{
    private const float FadesPerSecond = 5;

    public MatchHud()
        : base("HUD")
    {
        var bar = new VersusBar();
        Clock = new RoundClock { Face = bar.Clock, IdleText = ":", CalmColor = Theme.Muted, HurryColor = Theme.Gold };
        this.With(Clock).Add(
            bar,
            Column(Camera, Settings, Quit).Spaced(8).Docked(Align.TopLeft, 37, 120),
            Picture(MatchSkins.Alert, Warning.Inactive()).Sized(560, 44).Docked(Align.Top, 0, 156)
                .EveryFrame(plate => plate.Alpha = Warning.ActiveSelf ? 1 : 0),
            Scorecard.Faded().EveryFrame(ShowBetweenRounds));
    }

    public Button Camera { get; } = IconButton("Camera", Icon.Video);

    public Button Settings { get; } = IconButton("Settings", Icon.Gear);

    public Button Quit { get; } = IconButton("Quit", Icon.RightFromBracket);

    /// <summary>Counts down a round's last seconds. It starts switched off.</summary>
    public Label Warning { get; } = Heading("").Tinted(Theme.GoldLight);

    public Scorecard Scorecard { get; } = new();

    public RoundClock Clock { get; }

    /// <summary>While this holds the scorecard shows; in a fight the floor stays clear.</summary>
    public Func<bool>? BetweenRounds { get; set; }

    private void ShowBetweenRounds(Scorecard card) =>
        card.Alpha = Maths.MoveTowards(card.Alpha, BetweenRounds?.Invoke() == true ? 1 : 0, FadesPerSecond * World.Time.Delta);
}
