/*
 * Builds the identifiers under which challenges are reported and sends their events. A basic
 * identifier names the kind of challenge, and an event identifier puts a Gyrolet's name before it.
 * Send places the identifier first, then the caller's details, then HoursSinceStart.
 */
using static Dodozav.Foundation.DefaultValues;

namespace Dodozav.LiveOps;

/// <summary>The names under which challenges are reported. Dashboards rely on them, odd spellings included.</summary>
public static class ChallengeAnalytics
{
    /// <summary>
    /// Within this class the name hides the namespace's own ChallengeType, although the members are
    /// the same.
    /// </summary>
    public enum ChallengeType
    {
        DAILY,
        WEEKLY,
        ONE_TIME,
        EVENT,
    }

    /// <summary>Every challenge event ends with it.</summary>
    public static readonly (string, object?) HoursSinceStart = ("hours_since_start", 0);

    /// <summary>
    /// Keyed by Gyrolet index. An index without an entry makes GetEventChallengeIdentifierString
    /// throw KeyNotFoundException, so a new Gyrolet needs its name here before its challenges are
    /// reported.
    /// </summary>
    private static readonly Dictionary<int, string> CHALLENGE_GYROLET_STRING = new()
    {
        [0] = "vad",
        [1] = "solk",
        [2] = "ds",
        [3] = "Shield",
        [4] = "hg",
    };

    private static readonly Dictionary<CHALLENGE_TYPE, string> CHALLENGE_TYPE_STRING = new()
    {
        [CHALLENGE_TYPE.PLAY_X_MATCHES] = "play_X_match",
        [CHALLENGE_TYPE.WIN_X_MATCHES] = "win_X_match",
        [CHALLENGE_TYPE.USE_ULTIMATE] = "use_utimate_X_times",
        [CHALLENGE_TYPE.DAILY_LOGIN] = "daily_login",
        [CHALLENGE_TYPE.JOIN_DISCORD] = "join_discord",
        [CHALLENGE_TYPE.RATE_GAME] = "rate_game",
    };

    /// <summary>
    /// Index 3 with WIN_X_MATCHES gives "Shield_win_X_match".
    /// </summary>
    public static string GetEventChallengeIdentifierString(int GYROLET_INDEX, CHALLENGE_TYPE challengeType) =>
        $"{CHALLENGE_GYROLET_STRING[GYROLET_INDEX]}_{CHALLENGE_TYPE_STRING[challengeType]}";

    public static string GetBasicChallengeIdentifier(CHALLENGE_TYPE challengeType) => CHALLENGE_TYPE_STRING[challengeType];

    /// <summary>Reports on a challenge of the challenges screen.</summary>
    public static void Send(AnalyticsID id, CHALLENGE_TYPE challenge, params ReadOnlySpan<(string, object?)> details) =>
        AnalyticsUtils.Send(id, [("challenge_id", GetBasicChallengeIdentifier(challenge)), .. details, HoursSinceStart]);
}
