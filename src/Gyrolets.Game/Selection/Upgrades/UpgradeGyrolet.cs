/*
 * Swaps the selection page for the upgrade page and back. Open fixes the card and whether the lock
 * applies, then starts Reveal, a timed routine that places the power rows, types the headings and
 * brings in emblem, power text and panel in turn. Current and CurrentStatus decide, through Panel
 * and PanelRows, which panel and rows both Reveal and Close act on, so Open sets them first and
 * Close clears Current only after its last use of them.
 */
namespace Dodozav.Selection;

/// <summary>The upgrade page: the current card's emblem and power text, and its rows.</summary>
public sealed class UpgradeGyrolet : Component
{
    public const string SelectionHeader = "GYROLET SELECTION";
    public const string SelectionSubHeader = "SELECT YOUR GYROLET";

    private const float TypeSeconds = 0.5f;
    private const float OpenSeconds = 0.35f;
    private const float CloseSeconds = 0.3f;

    public required Image Logo { get; init; }
    public required Element Logo_Parent_RT { get; init; }
    public required Element Logo_RT { get; init; }
    public required Label Header { get; init; }
    public required Label SubHeader { get; init; }
    public required Label PowerTextTxt { get; init; }
    public required Element PowerText { get; init; }
    public required Element PowerCV { get; init; }

    /// <summary>The selection page, which makes way.</summary>
    public required Element Content { get; init; }

    public required Element UpgradeButton { get; init; }
    public required Element Upgrade { get; init; }
    public required UpgradeRows Rows { get; init; }

    // The page shows one of these three.
    public required Element ContentCV { get; init; }
    public required Element VoriDevavoraCV { get; init; }
    public required Element GuestLockPanel { get; init; }

    // The basic power's two rows. The first place is for a row on its own, the second for a pair.
    public required Element UniquePowerRT { get; init; }
    public required Element UniquePower_DamageRT { get; init; }
    public required Vector2 UniquePowerPosition { get; init; }
    public required Vector2 UniquePowerPosition2 { get; init; }
    public required Vector2 UniquePowerDamagePosition { get; init; }
    public required Vector2 UniquePowerDamagePosition2 { get; init; }

    /// <summary>The line that joins the basic power's rows.</summary>
    public required Image slider { get; init; }

    /// <summary>Its fill under a row on its own.</summary>
    public required float val { get; init; }

    /// <summary>Shows the rows even to a player who has not signed in.</summary>
    public bool ForDeveloper { get; init; } = true;

    /// <summary>Null while the page is closed.</summary>
    public GyroletCard? Current { get; private set; }

    /// <summary>The lock panel stands in for the rows.</summary>
    public bool CurrentStatus { get; private set; }

    /// <summary>
    /// False while the page is closed, as a null Current gives a null name.
    /// </summary>
    private bool IsVori => Current?.Name == Gyrolet.Names[(int)GYROLET_TYPE.VORIDEVAVORA];

    /// <summary>
    /// The lock is tested first, so it also covers Vori Devavora's panel.
    /// </summary>
    private Element Panel => CurrentStatus ? GuestLockPanel : IsVori ? VoriDevavoraCV : ContentCV;

    /// <summary>
    /// Empty under the lock, so neither Reveal nor Close touches a row then.
    /// </summary>
    private UpgradeBarsControl[] PanelRows =>
        CurrentStatus ? [] : IsVori ? Rows.VoriDevavoraUpgradeBarsControls : Rows.upgradeBarsControls;

    private PlayerSelectionController PlayerSelectionController => Node.Require<PlayerSelectionController>();

    public void Open()
    {
        Current = PlayerSelectionController.Current;
        // The lock needs both a guest and ForDeveloper set to false.
        CurrentStatus = !ForDeveloper && SignInScript.IS_GUEST_USER;
        StartRoutine(Reveal(Current!));
        UpgradeButton.SetActive(false);
    }

    public void Close()
    {
        // A Reveal that is still waiting would otherwise go on to fade its panel in over the
        // selection page.
        StopAllRoutines();
        Header.TypeTo(SelectionHeader, CloseSeconds);
        SubHeader.TypeTo(SelectionSubHeader, CloseSeconds);
        // Decided when the fade ends, not when it starts: if Open came again within those 0.3
        // seconds, Current is set and the page keeps taking input.
        Upgrade.FadeTo(0, CloseSeconds).Then(() => Upgrade.TakesInput = Current is not null);
        Panel.FadeOut(CloseSeconds);
        Content.FadeIn(CloseSeconds);
        // A tween still running would scale the emblem up again after the reset to 0, from which
        // the next Reveal grows it.
        Logo_Parent_RT.KillTweens();
        Logo_Parent_RT.Scaled(0);
        Array.ForEach(PanelRows, row => row.Close());
        // Cleared earlier, it would make Panel and PanelRows above fall back to the shared ones,
        // and Vori Devavora's panel would stay on show.
        Current = null;
        UpgradeButton.SetActive(true);
        PlayerSelectionController.RefreshData();
    }

    private Routine Reveal(GyroletCard card)
    {
        PlacePowerRows(card);
        Header.TypeTo("UPGRADE SELECTION", TypeSeconds);
        SubHeader.TypeTo($"FOR YOUR {card.Name.ToUpperInvariant()}", TypeSeconds);
        Content.FadeOut(OpenSeconds);
        Upgrade.FadeIn(OpenSeconds);
        Logo.Sprite = card.LogoColor;
        Logo_RT.Scaled(card.Scale.X, card.Scale.Y).AnchoredPosition = card.position;
        PowerTextTxt.Text = card.DetailPower;
        yield return Wait.Seconds(0.15f);

        Logo_Parent_RT.ScaleTo(1, OpenSeconds);
        yield return Wait.Seconds(0.25f);

        PowerCV.FadeTo(1, OpenSeconds);
        PowerText.ScaleXTo(1, OpenSeconds);
        // The lock panel comes later than the rows do: 0.15 + 0.25 + 0.25 = 0.65 seconds after the
        // start, against 0.4.
        if (CurrentStatus)
        {
            yield return Wait.Seconds(0.25f);
        }

        Panel.FadeIn(OpenSeconds);
        foreach (var row in PanelRows)
        {
            // Only the shared duration and damage rows depend on the card; the others get true.
            // For a card with damage but no duration, the duration row gets false, and damage,
            // health and ultimate get true.
            row.ShowData(row == Rows.duration ? card.hasDuration : row != Rows.damage || card.hasDamage);
        }
    }

    private void PlacePowerRows(GyroletCard card)
    {
        // A card with neither leaves the places as they were, since Reveal passes false to both
        // rows.
        if (card.hasDamage || card.hasDuration)
        {
            bool pair = card.hasDamage && card.hasDuration;
            UniquePowerRT.AnchoredPosition = pair ? UniquePowerPosition2 : UniquePowerPosition;
            UniquePower_DamageRT.AnchoredPosition = pair ? UniquePowerDamagePosition2 : UniquePowerDamagePosition;
            slider.Fill = pair ? 1 : val;
        }
    }
}
