namespace Dodozav.Battle;

/// <summary>The big words of a match's turning points: the start of a round, its verdict, and the end.</summary>
public sealed class MatchCallouts : BusListener
{
    private const float HoldSeconds = 0.5f;

    public required Element Fight { get; init; }

    public required Element Knockout { get; init; }

    public required Element MatchOver { get; init; }

    /// <summary>The round banner shows this one or <see cref="RoundLost"/>.</summary>
    public required Node RoundWon { get; init; }

    public required Node RoundLost { get; init; }

    protected override (EventID Id, Callback Handler)[] Listeners =>
    [
        (EventID.GM_UPDATE_ROUND_STATS, playerWon => ShowVerdict((bool)playerWon!)),
        (EventID.GAMEPLAY_MATCHOVER_SOLKARKNOCKOUT, _ => Stamp(Knockout)),
        (EventID.GAMEPLAY_MATCH_OVER, _ => Stamp(MatchOver)),
    ];

    public void CallFight() => Stamp(Fight);

    private static void Stamp(Element word)
    {
        word.Scaled(2.6f).ScaleTo(1, 0.22f).Eased(Ease.Overshoot).Then(() =>
        {
            word.ScaleTo(1.25f, 0.2f).Delayed(HoldSeconds);
            word.FadeTo(0, 0.2f).Delayed(HoldSeconds);
        });
        word.FadeTo(1, 0.1f);
    }

    private void ShowVerdict(bool playerWon)
    {
        RoundWon.SetActive(playerWon);
        RoundLost.SetActive(!playerWon);
    }
}
