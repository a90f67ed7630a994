using System.Globalization;

namespace Dodozav.Foundation;

/// <summary>
/// The date, time and week by the host's clock, for the rules that must not trust the device's. It holds the last good answer:
/// wait for <see cref="getTime"/>, and read on only when <see cref="Succeeded"/>.
/// </summary>
public sealed class TimeManager : Component
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    private DateTime? now;
    private int week;

    public static TimeManager? instance { get; private set; }

    /// <summary>Whether the <see cref="getTime"/> that ended last brought the time.</summary>
    public bool Succeeded { get; private set; }

    /// <summary>Pads the first two of three parts joined by '/': "5/3/2024" becomes "05/03/2024".</summary>
    public static string ConvertDateToDoubleDigits(string date) =>
        string.Join('/', date.Split('/').Select((part, index) => index < 2 ? part.PadLeft(2, '0') : part));

    /// <summary>Asks for the time. It always ends; a failure leaves the values as they were.</summary>
    public Routine getTime()
    {
        var request = Refresh();
        yield return Wait.For(request);
        Succeeded = request.Result;
    }

    /// <summary><see cref="getTime"/> for callers that await. True when it brought the time.</summary>
    public async Task<bool> Refresh()
    {
        var reply = await Services.Web.Get(DefaultValues.DATE_TIME_SERVER_URL);
        if (reply.Succeeded && TryStore(reply.Value))
        {
            return true;
        }

        Log.LogWarning("The web time is not to be had: {Reason}", reply.Failure?.ToString() ?? "the reply is no time");
        return false;
    }

    /// <summary>"MM/dd/yyyy"; empty before the first answer.</summary>
    public string _getCurrentDateNow() => Format("MM/dd/yyyy");

    /// <summary>"HH:mm:ss"; empty before the first answer.</summary>
    public string getCurrentTimeNow() => Format("HH:mm:ss");

    public DateTime DateTimeFormat() => now ?? throw new FormatException("No web time has been fetched.");

    /// <summary>The week of the year by the host's count; 0 before the first answer.</summary>
    public int _getCurrentWeekNumber() => week;

    /// <summary>Month, day and year in a row, unpadded: 532024 for the third of May.</summary>
    public int getCurrentDateNow() => int.Parse(Format("Mdyyyy"), Invariant);

    protected override void OnCreate()
    {
        if (instance.Exists())
        {
            Node.Destroy();
            return;
        }

        instance = this;
        Node.SurviveSceneChanges();
    }

    private string Format(string pattern) => now?.ToString(pattern, Invariant) ?? "";

    // A reply reads "5-3-2024/9:7:05/18". Whatever follows the week is ignored.
    private bool TryStore(string reply)
    {
        if (reply.Split('/', StringSplitOptions.TrimEntries) is not [var date, var time, var weekText, ..]
            || !DateTime.TryParseExact($"{date} {time}", "M-d-yyyy H:m:s", Invariant, DateTimeStyles.None, out var moment)
            || !int.TryParse(weekText, NumberStyles.None, Invariant, out int weekNumber))
        {
            return false;
        }

        (now, week) = (moment, weekNumber);
        return true;
    }
}
