namespace Dodozav.LiveOps;

/// <summary>The popup that follows an abandoned match.</summary>
public sealed class QuitWarning : Component
{
    /// <summary>The warning that comes with a fine.</summary>
    public const int Last = 3;

    /// <summary>It has opened, with the warning's number.</summary>
    public event Action<int>? Opened;

    public required Element ContainerCG { get; init; }

    public required Element ContainerRT { get; init; }

    public required Element OkayBtn { get; init; }

    /// <summary>Holds the line about the fine.</summary>
    public required Node Obj { get; init; }

    public required Label Text { get; init; }

    public required Label HeaderText { get; init; }

    /// <summary>Opens it at once, for work on its look.</summary>
    public bool isDeveloper { get; init; }

    public void Open(int i, int amt)
    {
        HeaderText.Text = i switch { 1 => "1st Warning", 2 => "2nd Warning", _ => "3rd Warning" };
        Obj.SetActive(i is not (1 or 2));
        if (i == Last)
        {
            Text.Text = $"\tDeducted<size=140%><color=#CD4217>  {amt} coins</color></size>  as a penalty!";
        }

        World.Audio.Play(Sounds.Error);
        ContainerCG.FadeIn(0.35f);
        ContainerRT.ScaleTo(1, 0.35f).Then(() => OkayBtn.ScaleTo(1, 0.25f));
        AnalyticsUtils.Send(AnalyticsID.gyrolet_selection_abandon_popup, ("warning_count", i), ("coins_deducted", amt));
        Opened?.Invoke(i);
    }

    public void Close() => ContainerCG.FadeTo(0, 0.25f).Then(() =>
    {
        ContainerRT.Scaled(0);
        OkayBtn.Scaled(0);
        ContainerCG.TakesInput = false;
    });

    protected override void Start()
    {
        if (isDeveloper)
        {
            Open(Last, 400);
        }
    }
}
