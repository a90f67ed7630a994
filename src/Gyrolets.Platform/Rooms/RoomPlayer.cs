using Gyrolets.Platform.Rooms.Wire;

namespace Gyrolets.Platform.Rooms;

/// <summary>A player as the others see them. Nickname and properties are whatever their device says.</summary>
public sealed class RoomPlayer
{
    internal RoomPlayer() => IsMe = true;

    internal RoomPlayer(PlayerCard card) => Apply(card);

    public bool IsMe { get; }

    /// <summary>Given by the host, and never reused within a room.</summary>
    public int Number { get; internal set; }

    public string Nickname { get; internal set; } = "";

    internal Dictionary<string, RoomValue> Properties { get; private set; } = [];

    /// <summary>A property, or null when it is missing, of another type or not a finite number.</summary>
    public T? Get<T>(string key) where T : struct => Has<T>(key, out var value) ? value.As<T>() : null;

    public string? GetText(string key) => Has<string>(key, out var value) ? value.As<string>() : null;

    internal void Apply(PlayerCard card) => (Number, Nickname, Properties) = (card.Number, card.Nickname, card.Properties);

    private bool Has<T>(string key, out RoomValue value) =>
        Properties.TryGetValue(key, out value) && value.Is<T>() && value.IsSound;
}
