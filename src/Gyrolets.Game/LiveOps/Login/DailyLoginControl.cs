namespace Dodozav.LiveOps;

/// <summary>The cards that <see cref="DailyLoginControl"/> pages through, with one entry for each in every list.</summary>
public sealed record DailyLoginCard(string[] CoinAmount, bool[] CanBeCollected, bool[] IsCollected)
{
    public int Num => CoinAmount.Length;
}

/// <summary>Shows login rewards one card at a time. It pays nothing, and the lobby uses the calendar instead.</summary>
public sealed class DailyLoginControl : Component
{
    public required DailyLoginCard Cards { get; init; }

    public required Label AmountText { get; init; }

    public required Image ButtonImage { get; init; }

    public required Label ButtonText { get; init; }

    /// <summary>The button of a card that can be collected, and that of any other.</summary>
    public required (Sprite Sprite, Color TextColor)[] Looks { get; init; }

    public int StartIndex { get; private set; } = 1;

    public static string FormatTimer(int hours, int minutes) => $"{hours} H : {minutes} M";

    public void Next() => Show(StartIndex + 1);

    public void Prev() => Show(StartIndex - 1);

    protected override void Start() => Show(StartIndex);

    private void Show(int index)
    {
        StartIndex = Math.Clamp(index, 0, Cards.Num - 1);
        bool collected = Cards.IsCollected[StartIndex];
        bool collectable = Cards.CanBeCollected[StartIndex] && !collected;
        AmountText.Text = Cards.CoinAmount[StartIndex];
        ButtonText.Text = collectable ? "Collect" : collected ? "Collected" : "Not Yet Ready";
        (ButtonImage.Sprite, ButtonText.Color) = Looks[collectable ? 0 : 1];
    }
}
