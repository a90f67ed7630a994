/*
 * Supplies the pieces from which a walkthrough is put together: dimming, banner, coin balance,
 * ending button and confetti, and the StepBox that carries the words of a step. The factory
 * methods build a new element at each call, so one scene can use several. StepBox lays out its
 * labels and buttons and gives the buttons their keys, but leaves the texts and the click handlers
 * to the scene that creates it.
 */
using static Dodozav.Art.Widgets;

namespace Dodozav.Scenes;

/// <summary>What the two walkthroughs have in common.</summary>
internal static class WalkthroughParts
{
    private const float DimDepth = 0.84f;

    public static Vector2 BoxSize => new(440, 236);

    public static Element Dim() => Group(Veil().Faded(DimDepth));

    /// <summary>
    /// The amount is read when the pill starts, not when it is built, and is not followed
    /// afterwards.
    /// </summary>
    public static Image Balance() => CoinPill(out var amount).WhenStarted(_ => amount.SetNumber(FirebaseSaveLoad.myCoins));

    public static Image Banner(string text) => Band(out _).Add(Text(text, TextStyles.GoldHeadline)).Wide(1100);

    public static TextButton Finish() =>
        Button("To the lobby", Tone.Primary, icon: Icon.House).OnKey(Key.Enter).Sized(360, 72);

    /// <summary>A scatter of scraps round a medal.</summary>
    public static Element Confetti(Icon icon)
    {
        const int Scraps = 64;
        // Successive scraps stand this many degrees apart, which spreads them round the medal
        // without visible spokes.
        const float GoldenAngle = 137.5f;
        Color[] colors = [Theme.Gold, Theme.Player, Theme.GoldLight, Theme.Opponent, Theme.Success];
        return Group(Enumerable.Range(0, Scraps).Select(Scrap)).Add(Medallion(icon, Theme.Player, 220)).Sized(760, 300);

        Image Scrap(int i)
        {
            // SinCos returns the sine first, hence y before x, and takes radians, hence the
            // division.
            var (y, x) = MathF.SinCos(i * GoldenAngle / Maths.Degrees);
            // The square root keeps the scatter about equally dense from the middle outwards. The
            // added 12 leaves a gap for the medal: reach runs from about 0.40 for scrap 0 to 0.99
            // for scrap 63, or 151 to 377 across.
            float reach = MathF.Sqrt((i + 12f) / (Scraps + 12));
            // Even scraps turn one way and odd ones the other, a quarter turn in 1, 2 or 3
            // seconds. Each loop adds to the last, so the spin never jumps back.
            var turn = new Vector3(0, 0, i % 2 == 0 ? 90 : -90);
            return Pip(colors[i % colors.Length]).Sized(6, 10 + i % 3 * 4)
                .Moved(380 * reach * x, 140 * reach * y).Turned(0, 0, 47 * i)
                .WhenStarted(scrap => scrap.TurnBy(turn, 1 + i % 3).Linear().Forever(Loop.Incremental));
        }
    }
}

/// <summary>The panel that explains a step, with the ways on. The arrow keys and Escape press its buttons.</summary>
internal sealed class StepBox : Image
{
    /// <summary>
    /// The properties below are initialised before this body runs, so the labels and buttons
    /// already exist when they are placed.
    /// </summary>
    public StepBox()
        : base(Skins.HeadedPanel(Theme.Player)) =>
        this.Sized(WalkthroughParts.BoxSize.X, WalkthroughParts.BoxSize.Y).Add(
            Header.Aligned(Align.Left).Sized(320, 60).Docked(Align.TopLeft, 24, 4),
            Counter.High(60).Docked(Align.TopRight, -24, 4),
            Words.Aligned(Align.TopLeft).FullWidth(24).High(84).Docked(Align.Top, 0, 80),
            Skip.OnKey(Key.Escape).Docked(Align.BottomLeft, 16, -22),
            Previous.OnKey(Key.Left).Sized(150, 44).Docked(Align.BottomRight, -164, -18),
            Next.OnKey(Key.Right).Sized(128, 44).Docked(Align.BottomRight, -24, -18));

    public Label Header { get; } = Heading("");

    public Label Counter { get; } = Strong("").Tinted(Theme.Muted);

    public Label Words { get; } = Message("");

    public Button Skip { get; } = LinkButton("Skip");

    public TextButton Previous { get; } = Button("Previous");

    public TextButton Next { get; } = Button("Next", Tone.Primary);
}
