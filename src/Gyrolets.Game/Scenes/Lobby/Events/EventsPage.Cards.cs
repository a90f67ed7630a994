/*
 * Lays out the challenge cards under the poster and hands them to an EventChallengeControl. Cards
 * works out one resting place per target, has GoalCard build a card below that place, and passes
 * on both sets of positions so that the control can slide the row in. The row starts faded, and a
 * note takes its place for an event without challenges.
 */
using Dodozav.Events.Challenges;
using static Dodozav.Art.Widgets;

namespace Dodozav.Scenes;

// The cards of the selected event's challenges.
internal static partial class EventsPage
{
    /// <summary>
    /// Three cards and the two gaps between them fill the pane: a pane of 932 with gaps of 16 gives
    /// cards of 300, at 0, 316 and 632.
    /// </summary>
    private const float CardWidth = (PaneWidth - 2 * Gap) / 3;

    private static readonly Vector2 Below = new(0, 480);

    private static EventChallengeControl Cards()
    {
        Vector2[] places = [.. PlayerEventData.Targets.Select((_, i) => new Vector2(i * (CardWidth + Gap), 0))];
        EventChallenge[] cards = [.. places.Select(place => GoalCard(place + Below))];
        var row = Group(cards.Select(card => card.BGImage)).Faded();
        // The first card stands for the whole row: if it has no challenge data, the note shows. It
        // copies the row's alpha, so it fades in and out with the row it replaces.
        var none = Inset(Row(
                IconTile(Icon.Coins, Theme.Gold, 56),
                Column(Heading("No challenges this time"), Message("Every match pays its usual coins and XP."))
                    .Aligned(Align.Left).Spaced(4))
            .Spaced(20))
            .EveryFrame(note => note.Alpha = cards[0].ChallengeData is null ? row.Alpha : 0);
        var all = Group(none, row).High(TabHeight).Docked(Align.Bottom).Faded();
        return all.AddComponent(new EventChallengeControl
        {
            MainCG = all,
            ChallengeCG = row,
            ChallengeRT = [.. cards.Select(card => card.BGImage)],
            ChallengeInitPos = [.. places.Select(place => place + Below)],
            ChallengeMovePos = places,
            AllChallenges = cards,
        });
    }

    private static EventChallenge GoalCard(Vector2 place)
    {
        const float Inset = 20;
        // The bar, the button and the stamp lie in the same foot. The last two start inactive, so
        // a new card shows its progress first.
        var foot = Group(
            Row(Bar(0).FullWidth().As(out var bar), Heading("").Aligned(Align.Right).Wide(44).As(out var count))
                .FullWidth().As(out var progress),
            Button("Collect", Tone.Success).Stretched().Inactive().As(out var collect),
            ChallengeCard.Stamp().Inactive().As(out var collected));
        var panel = Panel(
            new Image().Sized(60, 60).Docked(Align.TopLeft, Inset, Inset + 2).As(out var icon),
            Heading("").Aligned(Align.Left).Sized(200, 30).Docked(Align.TopLeft, 96, Inset + 2).As(out var title),
            Row(Coin(22), Strong("").Tinted(Theme.Gold).As(out var amount)).Spaced(8).High(26).Docked(Align.TopLeft, 96, 55),
            foot.FullWidth(Inset + 4).High(52).Docked(Align.Bottom, 0, -Inset - 2));
        var card = panel.Wide(CardWidth).Docked(Align.Left, place.X, place.Y).AddComponent(new EventChallenge
        {
            Image = icon,
            BGImage = panel,
            Title = title,
            Amt = amount,
            Progress = progress,
            ProgressText = count,
            ProgressBar = bar.Level,
            Collect = collect,
            Collected = collected,
            DisableColor = Theme.Disabled,
        });
        collect.OnClick(card.CollectCoin);
        return card;
    }
}
