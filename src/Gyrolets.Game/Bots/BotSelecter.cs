namespace Dodozav.Bots;

/// <summary>Chooses the match's bot as the scene opens, and puts it into the arena if nobody comes.</summary>
public sealed class BotSelecter : Component
{
    /// <summary>The templates, by Gyrolet.</summary>
    public required Func<Node>[] bots { get; init; }

    /// <summary>The last is a spare, and is never drawn.</summary>
    public required Vector3[] spawnPositionsForBot { get; init; }

    public int bot_Select_index { get; set; }

    // One copy serves for the name and for the arena, so that the label over the bot shows the name that was drawn.
    private Node Bot => field ??= bots[bot_Select_index]();

    public void InstantiateBot() =>
        World.Spawn(Bot.Placed(spawnPositionsForBot[Random.Range(0, spawnPositionsForBot.Length - 1)]));

    public string BotSelected_Name() => Bot.Require<Bot_Name>().GetBotName();

    public int BotSelected_Index() => bot_Select_index;

    protected override void Start() => bot_Select_index = Random.Range(0, bots.Length);
}
