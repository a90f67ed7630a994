using Gyrolets.Platform;

namespace Dodozav.LiveOps;

/// <summary>Reads whether the operators have suspended or banned the account. Any flag but 0 keeps it out of matches.</summary>
public sealed class FlagManager : Component
{
    /// <summary>The preference that carries the flag from run to run.</summary>
    public const string Flag = "Flag";

    private const string RecordNode = "Suspend_IAPcounter";
    private const string Unrestricted = "0_0";
    private const int Suspended = 1;
    private const int Banned = 2;
    private const float CheckDelay = 3;

    public static int flag;

    private static FlagManager? current;

    private bool hasChecked;

    /// <summary>This visit's check has not ended, so <see cref="flag"/> is still what the device remembers.</summary>
    public static bool IsChecking => current is { IsDestroyed: false, hasChecked: false } && !SignInScript.IS_GUEST_USER;

    /// <summary>Takes a record's first number as the flag. Null, with nothing changed, if any part is no number.</summary>
    public static int[]? ConvertingToProperFormat(string str)
    {
        string[] parts = str.Split('_');
        if (!parts.All(part => int.TryParse(part, out _)))
        {
            return null;
        }

        int[] numbers = Array.ConvertAll(parts, int.Parse);
        Services.Preferences.SetInt(Flag, flag = numbers[0]);
        return numbers;
    }

    public async Task Suspend_IAPCounter()
    {
        if (await CloudProfile.ReadText(RecordNode, Unrestricted) is not { } record)
        {
            return;
        }

        record = await InThisWeek(record);
        if (ConvertingToProperFormat(record) is [Suspended or Banned, ..]
            && SuspendedOrBannedControl.instance.IfExists() is { } panels)
        {
            Action show = flag == Suspended ? panels.ShowSuspended : panels.ShowBanned;
            show();
            AnalyticsUtils.Send(AnalyticsID.menu_suspended_popup_open);
        }
    }

    protected override void OnCreate() => current = this;

    /// <summary>
    /// A suspension lasts for the host week in which the game first sees it, and its record carries that week: "1_10". A later
    /// week lifts it. A ban, or any other flag, stays until an operator lifts it. Gives the record as it now stands.
    /// </summary>
    private static async Task<string> InThisWeek(string record)
    {
        if (record.Split('_') is not [var flagText, var sinceText]
            || !int.TryParse(flagText, out int stored) || stored != Suspended
            || !int.TryParse(sinceText, out int since)
            || TimeManager.instance is not { } time || !await time.Refresh())
        {
            return record;
        }

        int week = time._getCurrentWeekNumber();
        string now = since == 0 ? $"{Suspended}_{week}" : since != week ? Unrestricted : record;
        if (now == record)
        {
            return record;
        }

        // Only over the record that was read, so that an operator's newer word stands.
        var outcome = await CloudProfile.Update(new ProfileUpdate().RequireEqual(RecordNode, record).Set(RecordNode, now));
        return outcome is { Applied: true } ? now : record;
    }

    protected override void Start() => StartRoutine(Check());

    private Routine Check()
    {
        flag = Services.Preferences.GetInt(Flag);
        yield return Wait.Seconds(CheckDelay);
        var check = Suspend_IAPCounter();
        Run(check);
        yield return Wait.For(check);
        hasChecked = true;
    }
}
