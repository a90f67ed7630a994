/*
 * Draws one challenge and follows the state of its ChallangeLoader, which is exposed as Row. The
 * constructor builds the widgets, hands them to Row and listens to two events: Refreshed leads to
 * Dress, which changes the look when the state has changed, and Paid leads to Celebrate. The owner
 * then completes the card with Counting or Asking, which fill the progress area, and attaches a
 * handler to Collect.
 */
using static Dodozav.Art.Widgets;
using Identifier = Dodozav.Events.Properties.EventGlobals.EventChallengeIdentifiers;

namespace Dodozav.Scenes;

/// <summary>What a challenge's card says and pays.</summary>
internal sealed record ChallengeOffer(Identifier Id, string Title, string Detail, Icon Icon, Color Color, int Coins);

/// <summary>A challenge on its tab. It turns gold while its reward waits, and is stamped once that has been collected.</summary>
internal sealed class ChallengeCard : Element
{
    public const float Width = 389;
    public const float Height = 500;

    private const float MedalSize = 232;
    private const float FootWidth = 325;

    /// <summary>
    /// The row uses it as DisableColor and Celebrate fades to it, so the animation ends in the
    /// colour the row has for a disabled card.
    /// </summary>
    private static readonly Color Spent = Color.Lerp(Theme.Disabled, Theme.Gunmetal, 0.3f);
    private static readonly Plate Waiting = Skins.Ringed(Face(Theme.Gold), Theme.Gold, 3);

    private readonly Plate usual;
    private readonly Element stamp = Stamp();
    private readonly Element reward;
    /// <summary>
    /// The state last drawn by Dress. It starts at the enum's zero value, so a first refresh with
    /// that value changes nothing and the looks from the constructor stand.
    /// </summary>
    private ChallengeState shown;

    public ChallengeCard(ChallengeType tab, int index, ChallengeOffer offer, CoinControl coins)
        : base($"{offer.Title} card")
    {
        usual = Face(offer.Color);
        Row = new ChallangeLoader
        {
            ChallengeData = new Challenge
            {
                ChallengeIdentifier = offer.Id,
                Title = offer.Title,
                DefaultIcon = Skins.Medallion(offer.Icon, offer.Color),
                CompletedIcon = Skins.Medallion(offer.Icon, Theme.Gold),
                CoinAmount = offer.Coins,
                ChallengeType = tab,
                ChallengeSize = ChallengeSize.BIG,
            },
            index = index,
            Image = new Image().Sized(MedalSize, MedalSize).Docked(Align.Top, 0, 12),
            BGImage = Picture(usual),
            Title = Title("").FullWidth(20).Docked(Align.Top, 0, 236),
            Amt = Heading("").Tinted(Theme.Gold),
            Progress = Group(),
            ProgressText = Heading("-"),
            Collect = Collect.Named($"Collect {offer.Title}").Inactive(),
            DisableColor = Spent,
            coinControl = coins,
        };
        reward = Inset(Widgets.Row(Coin(30), Row.Amt)).Sized(FootWidth, 56).Docked(Align.Top, 0, 334);
        var detail = Text(offer.Detail, TextStyles.Body).FullWidth(20).Docked(Align.Top, 0, 286);
        var foot = Group(Row.Progress, Collect, stamp.Inactive()).Sized(FootWidth, 64).Docked(Align.Bottom, 0, -26);
        this.Sized(Width, Height).Add(Row.BGImage, Row.Image, Row.Title, detail, reward, foot).With(Row);
        Row.Refreshed += Dress;
        Row.Paid += Celebrate;
    }

    public ChallangeLoader Row { get; }

    /// <summary>
    /// Created by an initialiser, which runs before the constructor body, so the button already
    /// exists when Row and the foot take it.
    /// </summary>
    public TextButton Collect { get; } = Button("Collect", Tone.Primary).Sized(FootWidth - 16, 64);

    /// <summary>What stands in place of the button once a reward has been paid.</summary>
    public static Element Stamp() =>
        Widgets.Row(Glyph(Icon.CircleCheck, 28, Theme.Success), Heading("Collected").Tinted(Theme.Success));

    /// <summary>Shows progress as a bar with a piece for each step.</summary>
    public ChallengeCard Counting(int steps)
    {
        // Has one piece per step, so Counting(3) gives three. The extra Refreshed handler keeps
        // the bar at Row.Count; calling Counting twice on a card would add a second bar and a
        // second handler.
        var bar = SegmentBar(steps, 0).Sized(FootWidth - 4, 18).Docked(Align.Bottom, 0, -8);
        Row.Progress.Add(Caption("Progress").Docked(Align.TopLeft, 4, 11), Row.ProgressText.Docked(Align.TopRight, -2, 2), bar);
        Row.Refreshed += () => bar.Show(Row.Count);
        return this;
    }

    /// <summary>Shows something else while the challenge is open, such as the button that meets it.</summary>
    public ChallengeCard Asking(Element task)
    {
        Row.Progress.Add(task);
        return this;
    }

    /// <summary>Draws the eye to its button.</summary>
    public void Beckon() => Collect.Scaled(1).ScaleTo(1.1f, 0.22f).Eased(Ease.InOut).Delayed(0.2f).Loops(4, Loop.BackAndForth);

    /// <summary>
    /// The glow is painted into a rectangle larger than the face. On a face 389 wide it measures
    /// 569 by 570, nearly square, with its middle 115 below the top edge, which puts the light
    /// behind the medal.
    /// </summary>
    private static Plate Face(Color color) => Skins.Panel with
    {
        Inlay = Sprite.Drawn((canvas, face) =>
            Skins.Glow(color.WithAlpha(0.3f))
                .Paint(canvas, new(face.Left - 90, face.Top - 170, face.Right + 90, face.Top + 400))),
    };

    /// <summary>
    /// Refreshed can come without a change of state, for example when only the count moves. Leaving
    /// early then keeps the pulse and the button's entrance from starting over.
    /// </summary>
    private void Dress()
    {
        if (Row.State == shown)
        {
            return;
        }

        shown = Row.State;
        bool waiting = shown == ChallengeState.COMPLETED;
        // Covers whatever state is neither COMPLETED nor DEFAULT, so a new member of the enum
        // would show the stamp unless it is handled here.
        bool collected = !waiting && shown != ChallengeState.DEFAULT;
        Row.BGImage.Sprite = waiting ? Waiting : usual;
        Row.Title.Alpha = reward.Alpha = collected ? 0.5f : 1;
        stamp.SetActive(collected);
        // Ends the endless pulse of the waiting state and puts the medal back to full size;
        // otherwise it would go on after the reward is collected.
        Row.Image.Scaled(1).KillTweens();
        if (waiting)
        {
            Row.Image.ScaleTo(1.07f, 0.7f).Eased(Ease.InOut).Forever(Loop.BackAndForth);
            Collect.Scaled(0.6f).ScaleTo(1, 0.3f).Eased(Ease.Overshoot);
        }
    }

    private void Celebrate()
    {
        CoinShower.From(Row.Image, Row.coinControl);
        this.Scaled(1.04f).ScaleTo(1, 0.35f);
        stamp.Scaled(2).ScaleTo(1, 0.3f).Eased(Ease.Overshoot);
        // Starting from white keeps the full colours for 0.6 s while the coins fly. The fade then
        // takes another 0.6 s and ends at 1.2 s, about when the last coin lands.
        Row.Image.Tinted(Color.White).ColorTo(Spent, 0.6f).Delayed(0.6f);
        Row.BGImage.Tinted(Color.White).ColorTo(Spent, 0.6f).Delayed(0.6f);
    }
}
