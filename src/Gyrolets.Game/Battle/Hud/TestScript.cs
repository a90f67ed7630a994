/*
 * Triggers a scripted list of events through AllEventsHandler, so that the HUD can be watched
 * without a match. Start runs Play, which picks one list by requirement and waits out each entry's
 * pause before it sends that entry.
 */
using Dodozav.Data;
using static Dodozav.EventSystem.EventID;

namespace Dodozav.Battle;

/// <summary>For work on the HUD: put beside it, this plays a fixed series of events to the versus bar or the VS panel.</summary>
public sealed class TestScript : Component
{
    public enum TestFor
    {
        EVENT_SYSTEM,
        VS_CONTROL,
    }

    public TestFor requirement { get; init; }

    /// <summary>
    /// Health payloads are the new health, not a change: -500 ends at 0, and 5000 goes above the
    /// player's total of 4400.
    /// </summary>
    private static (float Pause, EventID Id, object? Payload)[] BarScript =>
    [
        (0, VS_INIT, new VSFullData(
            new("Player Gyrolet", Gyrolets.VORI_DEVAVORA, 3800, 4400, 200),
            new("Opponent Gyrolet", Gyrolets.ZIZAR_UDAVIV, 4000, 4600, 200))),
        (1, VS_SHOW, null),
        (2, VS_PLAYER_HEALTH_UPDATE, 200),
        (2, VS_OPPONENT_HEALTH_UPDATE, 300),
        (2, VS_PLAYER_HEALTH_UPDATE, 700),
        (2, VS_PLAYER_HEALTH_UPDATE, -500),
        (2, VS_OPPONENT_HEALTH_UPDATE, 1200),
        (2, VS_PLAYER_HEALTH_UPDATE, 5000),
        (2, VS_UPDATE_SCORE, true),
        (2, VS_UPDATE_SCORE, true),
        (2, VS_UPDATE_SCORE, false),
        (2, VS_RESET, null),
    ];

    /// <summary>
    /// Listeners unbox the payload to an exact type, so the seconds must stay a float.
    /// </summary>
    private static (float Pause, EventID Id, object? Payload)[] PanelScript =>
    [
        (4, GM_UPDATE_ROUND_NUMBER, 2),
        (0, GM_UPDATE_ROUND_STATS, true),
        (2, GM_UPDATE_ROUND_NUMBER, 3),
        (0, GM_UPDATE_ROUND_STATS, false),
        (2, GM_UPDATE_ROUND_NUMBER, 4),
        (0, GM_UPDATE_ROUND_STATS, true),
        (0, GM_START_TIMER, 10f),
    ];

    protected override void Start() => StartRoutine(Play());

    private Routine Play()
    {
        // VS_CONTROL plays the versus bar's list, EVENT_SYSTEM the VS panel's.
        foreach (var (pause, id, payload) in requirement == TestFor.VS_CONTROL ? BarScript : PanelScript)
        {
            if (pause > 0)
            {
                yield return Wait.Seconds(pause);
            }

            AllEventsHandler.TriggerEvent(id, payload);
        }
    }
}
