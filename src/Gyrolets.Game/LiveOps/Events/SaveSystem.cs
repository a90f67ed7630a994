using Gyrolets.Platform;

namespace Dodozav.LiveOps;

/// <summary>The event progress as the device keeps it.</summary>
public sealed record Events_FW_Data(
    int play_X_match_progress,
    int win_X_match_progress,
    int use_ult_X_times_progress,
    int[] challenge_State,
    string lastEventIndex = PlayerEventData.NoEvent);

/// <summary>The progress file: a signature, three counters and three states (little-endian), and the event's id.</summary>
public static class SaveSystem
{
    private const int Signature = 0x31455947;

    public static string path => field ??= Path.Combine(Services.Platform.DataFolder, "data.android");

    /// <summary>A full disk must not break the match end that saves, so a failure is only logged.</summary>
    public static void SaveData(PlayerEventData player)
    {
        try
        {
            SafeFile.Write(path, Encode(
                new(player.X_match_prg, player.X_win_prg, player.X_ult_prg, [.. player.challenge_state], player.lastEventIndex)));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Services.Log.LogWarning(error, "The event progress could not be saved");
        }
    }

    /// <summary>Null if there is no file, or it holds anything but one sound record.</summary>
    public static Events_FW_Data? LoadData()
    {
        try
        {
            using var reader = new BinaryReader(File.OpenRead(path));
            return Decode(reader);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or FormatException)
        {
            return null;
        }
    }

    private static byte[] Encode(Events_FW_Data record)
    {
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        int[] counters = [record.play_X_match_progress, record.win_X_match_progress, record.use_ult_X_times_progress];
        Array.ForEach([Signature, .. counters, .. record.challenge_State], writer.Write);
        writer.Write(record.lastEventIndex);
        return bytes.ToArray();
    }

    private static Events_FW_Data? Decode(BinaryReader reader)
    {
        if (reader.ReadInt32() != Signature)
        {
            return null;
        }

        int[] counters = OneForEachSlot();
        int[] states = OneForEachSlot();
        string eventId = reader.ReadString();
        bool sound = reader.BaseStream.Position == reader.BaseStream.Length
            && counters.Index().All(counter => counter.Item >= 0 && counter.Item <= PlayerEventData.Targets[counter.Index])
            && states.All(state => (ChallengeState)state is ChallengeState.DEFAULT or ChallengeState.COLLECTED);
        return sound ? new(counters[0], counters[1], counters[2], states, eventId) : null;

        int[] OneForEachSlot() => [.. PlayerEventData.Targets.Select(_ => reader.ReadInt32())];
    }
}
