/*
 * Defines the enums that tie rewards, events and challenges together across the event code, which
 * compares them by value.
 */
namespace Dodozav.Events.Properties;

/// <summary>The identifiers of events and challenges. Analytics reports them by name.</summary>
public static class EventGlobals
{
    public enum EventRewards
    {
        XP,
        COINS,
        TROPHIES,
    }

    public enum EventIdentifiers
    {
        none = 0,
        solkar_free_weekend = 1,
        zida_revuziri_free_weekend = 2,
        shield_free_weekend = 3,
        hell_free_weekend = 4,
        /// <summary>
        /// Shares the value 1 with solkar_free_weekend, so a comparison, or a tab lookup by
        /// identifier, cannot tell the two apart.
        /// </summary>
        test = solkar_free_weekend,
        test1 = zida_revuziri_free_weekend,
    }

    public enum EventChallengeIdentifiers
    {
        solk_play_X_match,
        solk_win_X_match,
        solk_use_utimate_X_times,
        ds_play_X_match,
        ds_win_X_match,
        ds_use_ultimate_X_times,
        Shield_play_X_match,
        Shield_win_X_match,
        Shield_use_ultimate_X_times,
        hg_play_X_match,
        hg_win_X_match,
        hg_use_ultimate_X_times,
        play_X_match,
        win_X_match,
        daily_login,
        join_discord,
        rate_game,
        /// <summary>
        /// Has the value 17, not 0, so an unset field of this type reads as solk_play_X_match.
        /// </summary>
        none,
        TEST,
    }
}
