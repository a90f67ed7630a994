namespace Dodozav.Tutorial;

/// <summary>Chooses the tutorial's opponent from the bots of the scene, and hides it until it is due.</summary>
public sealed class Tutorial_BotSelector : Component
{
    public required Node[] bots { get; init; }

    public int bot_Select_index { get; private set; }

    public void InstantiateBot() => bots[bot_Select_index].SetActive(true);

    public string BotSelected_Name() => bots[bot_Select_index].Require<Bot_Name>().GetBotName();

    public int BotSelected_Index() => bot_Select_index;

    public Tutorial_BotHandler ReturnBotBattleScript() => bots[bot_Select_index].Require<Tutorial_BotHandler>();

    protected override void Start()
    {
        bot_Select_index = Random.Range(0, bots.Length);
        bots[bot_Select_index].SetActive(false);
    }
}
