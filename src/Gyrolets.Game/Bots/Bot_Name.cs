namespace Dodozav.Bots;

/// <summary>The nicknames that a bot may play under, and the label over it that shows the one drawn.</summary>
public sealed class Bot_Name : Component
{
    public required IReadOnlyList<string> names { get; init; }

    public required Label nameTextUI3D { get; init; }

    /// <summary>Draws anew at every call.</summary>
    public string GetBotName() => nameTextUI3D.Text = Services.World.Random.Pick(names);
}
