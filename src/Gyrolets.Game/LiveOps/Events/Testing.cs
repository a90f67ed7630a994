namespace Dodozav.LiveOps;

/// <summary>For work on the live event's file: writes the progress, and reads it back into the log.</summary>
public sealed class Testing : Component
{
    public required PlayerEventData data { get; init; }

    public void Save() => data.SavePlayerData();

    public void Load()
    {
        data.Load_Player_Event_Progress();
        Log.LogDebug("Match progress: {Matches}, win progress: {Wins}", data.X_match_prg, data.X_win_prg);
    }
}
