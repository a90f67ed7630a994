/*
 * Builds the tutorial's closing canvas and exposes the parts that a director needs to reveal it.
 * The constructor puts each of them at its hidden pose: the canvas closed, the dark and the prompt
 * faded, the edges unfilled and the button at scale zero. Nothing here plays the reveal.
 */
using static Dodozav.Art.Widgets;

namespace Dodozav.Scenes;

/// <summary>The tutorial's last screen: what was learnt, and the way on. Every part stands where its reveal begins.</summary>
internal sealed class EndScreen
{
    public EndScreen(Action onStart)
    {
        Canvas = new Canvas("End screen", TutorialLayers.End).Closed().Add(
            Veil(),
            Dark = Picture(Sprite.Solid).Tinted(Theme.Ink).ColorFaded(),
            Background = Glow(Theme.Vori.Color.WithAlpha(0.45f)).At(-40, 110, 760, 520),
            new TopView((int)GYROLET_TYPE.VORIDEVAVORA, 500, 380, turning: true).At(90, 176),
            Band(out var edges).Sized(1100, 116).Docked(Align.Top, 0, 56).Add(Text("Ready for battle!", TextStyles.GoldHeadline)),
            Column(
                Lesson(Icon.GaugeHigh, Theme.Player, "Be the faster top", "In a clash, the slower one loses spin."),
                Lesson(Icon.Bolt, Theme.GoldDeep, "Hits charge your powers", "Fire them with J, K and L as they light up."),
                Lesson(Icon.Trophy, Theme.Vori.Color, "Win two rounds of three", "Or throw your opponent out of the arena."))
                .At(630, 226),
            Start = Button("Let's play", Tone.Primary, onStart, Icon.Play).OnKey(Key.Enter)
                .Sized(440, 88).Docked(Align.Bottom, 0, -80).Scaled(0),
            Prompt = Caption("Press Enter").Docked(Align.Bottom, 0, -38).Faded());
        Edges = edges.Filled(0);
        // The click action is already attached, so whoever reveals the button must also make it
        // interactable, or the way on stays shut.
        Start.Interactable = false;
    }

    public Canvas Canvas { get; }

    public Image Dark { get; }

    public Image Background { get; }

    public Image Edges { get; }

    public Button Start { get; }

    public Label Prompt { get; }

    /// <summary>
    /// The icon ends at 16 + 52 = 68 and the text starts at 86; its 390 of width ends at 476, which
    /// leaves 24 free in the card of 500.
    /// </summary>
    private static Image Lesson(Icon icon, Color color, string heading, string text) => Panel(
        IconTile(icon, color, 52).Docked(Align.Left, 16),
        Heading(heading).Docked(Align.TopLeft, 86, 15),
        Body(text).Docked(Align.TopLeft, 86, 46).Wide(390)).Sized(500, 84);
}
