/*
 * Keeps one half's VSData, health number and health segments in step. Health may arrive before
 * Init; it is then held back and applied once there is data. Segments only take differences, so
 * UpdateHealth compares the loss before and after each change, while ShowHealth starts from a full
 * bar and drains the whole loss.
 */
using Dodozav.Data;

namespace Dodozav.UI;

/// <summary>The player's or the opponent's half of the versus bar.</summary>
public sealed class VSBarSide
{
    private int? healthBeforeData;

    public required Element DataRT { get; init; }

    /// <summary>One shows for each health upgrade.</summary>
    public required Image[] LevelIndicators { get; init; }

    public required Image IconImg { get; init; }

    public required VSHealthControl HealthControl { get; init; }

    public required Element NameRT { get; init; }

    public required Label NameTxt { get; init; }

    public required Label HealthPercentageTxt { get; init; }

    public required Label WinTxt { get; init; }

    public VSData? Data { get; private set; }

    // Healing can lift health above the total, for which the segments have no room.
    private int Lost => Data is null ? 0 : Math.Max(Data.TotalHealth - Data.CurrentHealth, 0);

    public void Init(VSData data)
    {
        Data = data;
        NameTxt.Text = data.Name;
        HealthControl.Clear();
        // No segments are laid out at this point, so this sets only the data and the number.
        UpdateHealth(healthBeforeData ?? data.CurrentHealth);
        healthBeforeData = null;
    }

    public void UpdateHealth(int health)
    {
        if (Data is null)
        {
            healthBeforeData = health;
            return;
        }

        // Must be read before the data changes. With a total of 4400, going from 700 to 200 raises
        // the loss from 3700 to 4200 and drains 500.
        int lostBefore = Lost;
        Data.UpdateHealth(Data.CurrentHealth - health);
        HealthPercentageTxt.SetNumber(Data.CurrentHealth);
        HealthControl.UpdateHealth(Lost - lostBefore);
    }

    public void ShowHealth(VSData data)
    {
        HealthControl.Show(data.ActualBaseHealth, data.ExtraHealth, data.HealthIncrement, data.UpgradeAmount);
        HealthControl.UpdateHealth(Lost);
    }

    public void Reset()
    {
        healthBeforeData = null;
        HealthControl.Reset();
        if (Data is not null)
        {
            Data.Reset();
            HealthPercentageTxt.SetNumber(Data.TotalHealth);
        }
    }
}
