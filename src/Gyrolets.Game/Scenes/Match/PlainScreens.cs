/*
 * Builds the same kinds of view object that MatchWiring makes from MatchScreens, but from bare
 * widgets, with empty nodes and blank labels in many of the places. The constructor puts the
 * status lines, the search button, the waiting time, the result group and the toggle's nodes on
 * one canvas. Bind then joins the two buttons to the manager, whose winnerLooker must be set by
 * that time.
 */
using static Dodozav.Art.Widgets;

namespace Dodozav.Scenes;

/// <summary>The match's screens at their plainest.</summary>
internal sealed class PlainScreens : Node
{
    private readonly Button search = Button("Search", Tone.Primary).Docked(Align.Bottom, 0, -80).Inactive();
    private readonly Button again = Button("Play again", Tone.Primary);

    public PlainScreens()
    {
        Inform = new InformPanel(Column(Heading("").As(out var first), Heading("").As(out var second)).Docked(Align.Top, 0, 120), first, second);
        // Both places in PosToggle are (0, 0), and the initial and target positions are equal too,
        // so moving between them changes nothing on the screen.
        var toggle = new PrivatePublicToggle
        {
            Knob = Group(),
            ToggleRT = Group(),
            PosToggle = new Vector2[2],
            ToggleInit = default,
            ToggleMoveTo = default,
            Selected = Theme.Player,
            NotSelected = Theme.Muted,
            ToggleText = [Detail(""), Detail("")],
        };
        // Initialisers run in written order, so timerText must stay above timerTextGameObject: its
        // As call assigns waited. One label thus serves as both the text and the node to switch
        // on.
        Search = new SearchView
        {
            searchForGamesButton = search,
            createRoombutton = new Node(),
            joinRoomButton = new Node(),
            roomNumberUIbox = new Node(),
            roomNumberInputField = Field(""),
            timerText = Title("").Docked(Align.Top, 0, 60).Inactive().As(out var waited),
            timerTextGameObject = waited,
            publicPrivateButton = new Node(),
            shareRoomButton = new Node(),
            shareRoomText = Detail(""),
            WelcomeScreen = null!,
            PrivatePublicToggle = toggle,
        };
        Hud = new HudView { canvas0 = new Node(), roundgoingToEndTimerText = Heading(""), playAgainPanel = new Node() };
        // The button is a child of the group that starts switched off, so it appears with the
        // group.
        Result = new ResultView
        {
            BattleResultCanvas = Group(again).Inactive(),
            playAgainButton = again,
            victoryEffectGameObject = new Node(),
            lostEffectGameObject = new Node(),
        };
        this.Add(new Canvas("Match").Add(Inform.ui_InformPanelGameobject, search, waited, Result.BattleResultCanvas, toggle.Knob, toggle.ToggleRT));
    }

    public InformPanel Inform { get; }

    public SearchView Search { get; }

    public HudView Hud { get; }

    public ResultView Result { get; }

    public VersusView Versus { get; } = new() { MyPlayer = Card(), OppoPlayer = Card(), roundText = Detail("") };

    public ConfirmQuit Quit { get; } = new() { ContainerCG = Group(), ContainerRT = Group(), QuitBtn = Group(), BackBtn = Group() };

    public void Bind(SpinningTopsGameManager manager)
    {
        search.OnClick(manager.JoinRandomRoom);
        again.OnClick(manager.winnerLooker.OnPlayAgainButton);
    }

    private static PlayerCardView Card() => new(Detail(""), Detail(""), Detail(""), Detail(""));
}
