namespace Dodozav.Battle;

// The two sides' powers, as the collisions and the drains ask about them.
public sealed partial class winnerLooker
{
    private readonly HashSet<Component> beastSummoners = [];

    /// <summary>The beast's whole cinematic. It starts inactive, as does its camera's object.</summary>
    public required Node Beast { get; init; }

    public required VirtualCamera BeastCam { get; init; }

    public GyroletUltimatePower? myUltimatePowerScript => PowerOf<GyroletUltimatePower>(myPlayerBattleScript);

    public GyroletUltimatePower? otherPlayerUltimatePowerScript => PowerOf<GyroletUltimatePower>(otherPlayerBattleScript);

    public Healer_Script? myPlayerHealerScript => PowerOf<Healer_Script>(myPlayerBattleScript);

    public Healer_Script? otherPlayerHealerScript => PowerOf<Healer_Script>(otherPlayerBattleScript);

    public Shield_Script? myShieldScript => PowerOf<Shield_Script>(myPlayerBattleScript);

    public Shield_Script? otherPlayerShieldScript => PowerOf<Shield_Script>(otherPlayerBattleScript);

    public Voridevavora_Script? myVoridevavora_Script => PowerOf<Voridevavora_Script>(myPlayerBattleScript);

    public Voridevavora_Script? otherPlayerVoridevavora_Script => PowerOf<Voridevavora_Script>(otherPlayerBattleScript);

    /// <summary>An orb or a shield ring turns every blow.</summary>
    public bool IAmGuarded => myShieldScript is { shieldOrbActive: true } || myVoridevavora_Script is { defense: true };

    public bool OpponentIsGuarded =>
        otherPlayerShieldScript is { shieldOrbActive: true } || otherPlayerVoridevavora_Script is { defense: true };

    /// <summary>The arena has one beast. When both sides summon it, it stays until both have let it go.</summary>
    public void ShowBeast(Component summoner, bool shown)
    {
        if (shown)
            beastSummoners.Add(summoner);
        else
            beastSummoners.Remove(summoner);

        StageBeast();
    }

    /// <summary>Takes the beast away, whoever summoned it.</summary>
    public void DismissBeast()
    {
        beastSummoners.Clear();
        StageBeast();
    }

    private void StageBeast()
    {
        bool shown = beastSummoners.Count > 0;
        UltimatePowerCam.Priority = shown ? TopPower.RaisedCameraPriority : RestingCameraPriority;
        BeastCam.Node.SetActive(shown);
        Beast.SetActive(shown);
    }

    private static T? PowerOf<T>(BattleScript? top) where T : TopPower => top.IfExists()?.Node.Get<T>();
}
