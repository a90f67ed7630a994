namespace Dodozav.Battle;

/// <summary>Spawns the player's chosen Gyrolet on every device as soon as a room is joined.</summary>
public sealed class spawnManager : RoomListener
{
    private const int PlayCameraPriority = 10;

    /// <summary>Its templates are the five Gyrolets, in order.</summary>
    public required RoomSpawner playerPrefabs { get; init; }

    /// <summary>The last is a spare, and never drawn.</summary>
    public required Vector3[] spawnPositions { get; init; }

    public required VirtualCamera CMv8 { get; init; }

    public required ControlsScript controlsScript { get; init; }

    public override void OnJoinedRoom()
    {
        if (PlayerProperties.ChoiceOf(Rooms.Me) is not { } number)
        {
            return;
        }

        Log.LogDebug("Player selection number is {Number}", number);
        var point = spawnPositions[Random.Range(0, spawnPositions.Length - 1)];
        playerPrefabs.Spawn(playerPrefabs.Templates[number].Name, point, Quaternion.Identity, BattleScript.SpawnData());
        CMv8.Priority = PlayCameraPriority;
        controlsScript.UpdateJoystickSizeOnSearch();
    }
}
