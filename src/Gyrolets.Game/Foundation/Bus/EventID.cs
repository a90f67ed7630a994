namespace Dodozav.EventSystem;

/// <summary>What can be raised on the bus. An event carries nothing unless noted. Numbers 37 and 40 are reserved.</summary>
public enum EventID
{
    BOT_BASIC_POWER_ON = 0,
    BOT_BASIC_POWER_OFF = 1,
    PLAYER_BASIC_POWER_ON = 2, // Carries the int 1.
    PLAYER_BASIC_POWER_OFF = 3,
    BOT_ULTIMATE_POWER_ON = 4,
    BOT_ULTIMATE_POWER_OFF = 5,
    PLAYER_ULTIMATE_POWER_ON = 6,
    PLAYER_ULTIMATE_POWER_OFF = 7,
    TUTORIAL_MATCH_START = 8,
    TUTORIAL_START_CINEMATIC_OVER = 9,
    TUTORIAL_JOYSTICK_TOUCHED_FIRST_TIME = 10,
    TUTORIAL_FIRST_HIT = 11,
    TUTORIAL_PLAYER_BASIC_BUTTON_ACTIVE = 12,
    TUTORIAL_PLAYER_ULTIMATE_BUTTON_ACTIVE = 13,
    TUTORIAL_GAME_OVER = 14,
    TUTORIAL_FIRST_HIT_ABOUT_TO_HAPPEN = 15,

    MATCH_END_UPDATE_PROGRESS = 16,
    GAMEPLAY_MATCH_OVER = 17,
    GAMEPLAY_ROUND_1_OVER = 18,
    GAMEPLAY_ROUND_2_OVER = 19,
    GAMEPLAY_MATCHOVER_SOLKARKNOCKOUT = 20,
    GAMEPLAY_START = 21,

    VS_INIT = 22, // Carries a VSFullData.
    VS_SHOW = 23,
    VS_HIDE = 24,
    VS_PLAYER_HEALTH_UPDATE = 25, // Carries the local Gyrolet's spin, an int.
    VS_OPPONENT_HEALTH_UPDATE = 26, // Carries the opponent's spin, an int.
    VS_UPDATE_SCORE = 27, // Carries true when the local player won the round.
    VS_MATCH_OVER = 28,
    VS_RESET = 29,

    GM_UPDATE_ROUND_STATS = 30, // Carries true when the local player leads.
    GM_UPDATE_ROUND_NUMBER = 31, // Carries the next round's number.
    GM_START_TIMER = 32, // Carries seconds, a float.
    DOUBLE_COIN_ANIM = 33, // Carries the match's coins, or nothing after a rewarded ad.

    SET_LOADING_PLAYER_PROFILE = 34,
    PLAYER_PROFILE_LOADING = 35, // Carries false.
    SHOW_WHATS_NEW = 36, // Carries true to show, false to hide.
    CHALLENGE_PENDING = 38, // Carries a ChallengeTransferData.
    CHALLENGE_COMPLETE = 39, // Carries a ChallengeTransferData.
    SET_LOADING = 41, // Carries true to show, false to hide.

    SHOW_SKIPPABLE_INTERSTITIAL = 42,
    SHOW_HIGHeCPM_SKIPPABLE_ONLY = 43,
    SHOW_INTERSTITIAL = 44,
    SHOW_REWARDED = 45,
    REWARDED_AD_SEEN = 46,
    INTERSTITIAL_DISPLAY = 47,
    INTERSTITIAL_FAIL = 48,
    INTERSTITIAL_FAILED_TO_SHOW = 49,
    REWARDED_DISPLAY = 50,
    REWARDED_FAIL = 51,
    REWARDED_FAILED_TO_SHOW = 52,
    SKIPPABLE_INTERSTIAL_DISPLAY = 53,
}
