using static Dodozav.Art.Widgets;

namespace Dodozav.Scenes;

/// <summary>Every screen of the match scene, one above another. The scene binds them and hands their parts out.</summary>
internal sealed class MatchScreens : Node
{
    /// <summary>Over the result, so that a match that ends meanwhile does not bury the panel.</summary>
    public const int SettingsOrder = 45;

    private const int RoomOrder = 10;
    private const int HudOrder = 20;
    private const int OverlayOrder = 30;
    private const int ResultOrder = 40;
    private const int TopOrder = 50;

    public MatchScreens()
        : base("Screens")
    {
        Result = new ResultScreen(Overlay.Control, ResultOrder);
        QuitPopup = Popup(
            "Leave the match?",
            Message("A match that you leave unfinished counts as abandoned."),
            Row(Stay.Scaled(0), Leave.Scaled(0)).Spaced(16)).Closed();
        QuitPopup.Window.Scaled(0);
        var callouts = new MatchCallouts
        {
            Fight = Stamp("Fight!"),
            Knockout = Stamp("Knockout!"),
            MatchOver = Stamp("Match over"),
            RoundWon = Overlay.RoundWon,
            RoundLost = Overlay.RoundLost,
        };
        Hud.Clock.RoundBegan += callouts.CallFight;

        this.With(callouts).Add(
            new Canvas("Room", RoomOrder).Add(Rooms).EveryFrame(canvas => canvas.Alpha = Result.ActiveSelf ? 0 : 1),
            new Canvas("HUD", HudOrder).Add(Hud),
            new Canvas("Rounds", OverlayOrder).Add(Overlay),
            Result,
            new Canvas("Callouts", TopOrder).Add(callouts.Fight, callouts.Knockout, callouts.MatchOver, QuitPopup));
    }

    public RoomScreens Rooms { get; } = new();

    public MatchHud Hud { get; } = new();

    public RoundOverlay Overlay { get; } = new();

    public ResultScreen Result { get; }

    /// <summary>It starts closed, with its window and both buttons at scale 0.</summary>
    public PopupFrame QuitPopup { get; }

    public Button Stay { get; } = Button("Stay", Tone.Primary);

    public Button Leave { get; } = Button("Leave", Tone.Danger);

    /// <summary>The name over a top, on a canvas of its own beneath all others.</summary>
    public static Canvas NameTag(Node top, out Label name, bool isMine = false)
    {
        name = Text("", MatchSkins.NameTag).Literally();
        var plate = Picture(isMine ? MatchSkins.OwnNamePlate : MatchSkins.NamePlate, name).Sized(0, 20).Padded(9, 0);
        plate.With(new NameTagControl { Plate = plate, Top = top, IsMine = isMine });
        return new Canvas("Name Tag", -1).Add(new Follower(top, new Vector3(0, 0.42f, 0)).Add(plate));
    }

    private static Element Stamp(string word) =>
        new Element { PaintsAhead = true }.Add(InkPool(0.75f), Text(word, MatchSkins.Stamp)).Sized(1000, 320)
            .Moved(0, -60).Faded();
}
