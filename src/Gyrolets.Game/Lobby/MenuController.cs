/*
 * Runs the main menu's opening and keeps its level and experience figures. Start calls ShowMenu,
 * which lets Escape work, loads the figures and starts Reveal, a routine that brings in the parts
 * one step after another. ResetProfileData may be called again at any time; barShown tells it
 * whether the bar has had its turn in the opening yet. The notification bubble is independent of
 * all this.
 */
namespace Dodozav.Lobby;

/// <summary>The main menu's header with level and experience, its staged opening, and a notification bubble.</summary>
public sealed class MenuController : Component
{
    private const float StepSeconds = 0.15f;

    /// <summary>This many buttons pop in first; the rest unfold after them.</summary>
    private const int LeadingButtons = 3;

    /// <summary>
    /// Set by the first FillBar and never cleared, so later profile updates move the bar at once.
    /// </summary>
    private bool barShown;

    public required ExitGame ExitGameControl { get; init; }

    public required CoinControl coinControl { get; init; }

    public required Label LevelTxt { get; init; }

    public required Label ExpTxt { get; init; }

    /// <summary>Filled rather than scaled, which would squash its slant.</summary>
    public required Image BarRT { get; init; }

    public required Element ExpBoxRT { get; init; }

    public required Element LevelBoxRT { get; init; }

    public required Element[] ButtonsRT { get; init; }

    public required Image HingeImg { get; init; }

    public required Element SideButtonRT { get; init; }

    public required Vector2 SideButtonTo { get; init; }

    public required Element NotificationRT { get; init; }

    public required Element NotificationCV { get; init; }

    public required Element DiscordLogoRT { get; init; }

    public required Vector3 Rotate1 { get; init; }

    public required Vector3 Rotate2 { get; init; }

    public int Level { get; private set; }

    public int CurrentExp { get; private set; }

    public int TotalExp { get; private set; }

    public void ShowMenu()
    {
        // ExitGame answers Escape with the quit confirmation only while this is set, so the key
        // already works during the opening.
        ExitGameControl.IsOnMenu = true;
        ResetProfileData();
        StartRoutine(Reveal());
    }

    public void ResetProfileData()
    {
        // Level is set first because both experience figures are worked out from it.
        Level = XP_Levels.mylevel;
        CurrentExp = LevelHelper.GetExpForLevel(Level, XP_Levels.xpCoins);
        TotalExp = LevelHelper.GetTotalExpForLevel(Level);
        ExpTxt.Text = $"{CurrentExp} / {TotalExp}";
        LevelTxt.Text = $"Level {Level}";

        // The cloud may answer after the opening, and the bar must not contradict the figures above it.
        if (barShown)
        {
            FillBar();
        }
    }

    public void ShowNotification()
    {
        NotificationCV.FadeIn(0.25f);
        NotificationRT.ScaleXTo(1, 0.25f).Then(() => DiscordLogoRT.ScaleTo(1, 0.25f).Then(() =>
        {
            // All three turns are started together, so the delays put them in sequence: 0 to 0.2
            // s, 0.2 to 0.4 s, then back upright by 0.6 s.
            DiscordLogoRT.TurnTo(Rotate1, 0.2f);
            DiscordLogoRT.TurnTo(Rotate2, 0.2f).Delayed(0.2f);
            DiscordLogoRT.TurnTo(Vector3.Zero, 0.2f).Delayed(0.4f);
        }));
    }

    public void HideNotification()
    {
        NotificationRT.ScaleXTo(0, 0.2f);
        NotificationCV.FadeOut(0.2f);
    }

    protected override void Start()
    {
        ShowMenu();
        AnalyticsUtils.Send(AnalyticsID.menu_scene_open);
    }

    /// <summary>
    /// The waits add up: coins and leading buttons at 0.15 s, hinge at 0.3 s, other buttons at 0.45
    /// s, boxes and bar at 0.6 s, side button at 0.75 s.
    /// </summary>
    private Routine Reveal()
    {
        yield return Wait.Seconds(StepSeconds);
        coinControl.Show();
        // The slice needs at least three entries in ButtonsRT and throws on fewer; with exactly
        // three, the later slice is simply empty.
        Array.ForEach(ButtonsRT[..LeadingButtons], button => button.ScaleTo(1, 0.3f));
        yield return Wait.Seconds(StepSeconds);
        HingeImg.FillTo(1, 0.25f);
        yield return Wait.Seconds(StepSeconds);
        Array.ForEach(ButtonsRT[LeadingButtons..], button => button.ScaleYTo(1, 0.3f));
        yield return Wait.Seconds(StepSeconds);
        ExpBoxRT.ScaleXTo(1, 0.2f);
        LevelBoxRT.ScaleTo(1, 0.2f);
        FillBar();
        yield return Wait.Seconds(StepSeconds);
        SideButtonRT.SlideTo(SideButtonTo, 0.25f);
    }

    private void FillBar()
    {
        barShown = true;
        // The cast keeps the fraction: 150 of 600 fills 0.25, where whole-number division would
        // give 0.
        BarRT.FillTo((float)CurrentExp / TotalExp, 0.2f);
    }
}
