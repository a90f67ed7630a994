/*
 * Fills both cards of the versus panel, and later the health bars, from the players' room
 * properties or from the bot's drawn record. PresentOpponents calls VSpanelInfo early in the
 * countdown, and ConfigureTopHealthBarData follows when the countdown is over. The bot's values
 * stay in the public fields between the two, so the card and the health bar name the same bot, and
 * a rematch finds it again.
 */
using Dodozav.Data;

namespace Dodozav.Battle;

// The two players' cards and their sides of the versus bar. The bot's record is made up.
public sealed partial class SpinningTopsGameManager
{
    private const int HealthPerUpgrade = 200;

    /// <summary>Bots have one health upgrade.</summary>
    private const int BotHealthColumn = 1;

    public string offlineBotName = "";

    /// <summary>The bot's win ratio, in percent.</summary>
    public float x;
    public int botMatchCount;
    public int botRandomLevel;

    private int? OpponentGyrolet => isBOT ? botSelecter.bot_Select_index : PlayerProperties.GyroletOf(Opponent);

    public void VSpanelInfo(bool isPlayAgain)
    {
        var me = Rooms.Me;
        // The room's value wins; the locally held one stands in when the property has not been
        // set.
        int myLevel = PlayerProperties.LevelOf(me) ?? XP_Levels.mylevel;
        float myRatio = PlayerProperties.WinRatioOf(me) ?? FirebaseSaveLoad.myWinRatio;
        Versus.MyPlayer.Fill(PlayerProperties.NameOf(me), Percent(myRatio), myLevel);
        if (isBOT)
        {
            // Must come before Fill, which reads the fields that are drawn here.
            DrawBotCard(isPlayAgain, myLevel);
            Versus.OppoPlayer.Fill(offlineBotName, Percent(x), botRandomLevel);
        }
        else
        {
            float ratio = PlayerProperties.WinRatioOf(Opponent) ?? 0;
            Versus.OppoPlayer.Fill(PlayerProperties.NameOf(Opponent), Percent(ratio), PlayerProperties.LevelOf(Opponent) ?? 0);
        }

        Versus.roundControl.PlayerLogoIndex = Versus.vsInfoPanel.PlayerLogoIndex = PlayerProperties.GyroletOf(me) ?? 0;
        Versus.roundControl.OpponentLogoIndex = Versus.vsInfoPanel.OpponentLogoIndex = OpponentGyrolet ?? 0;
    }

    /// <summary>
    /// Keeps at most two decimals: 45.678 becomes 4567.8, is rounded to 4568 and shown as 45.68%.
    /// </summary>
    private static string Percent(float ratio) => $"{MathF.Round(ratio * 100) / 100}%";

    private void DrawBotCard(bool isPlayAgain, int myLevel)
    {
        if (isPlayAgain)
        {
            // In a rematch the bot keeps its name, ratio and level, and has just one more match
            // behind it.
            botMatchCount++;
            return;
        }

        offlineBotName = botSelecter.BotSelected_Name();
        x = MathF.Round(Random.Range(30.5f, 90.5f), 1);
        botMatchCount = Random.Range(20, 60);
        // The lower bound stops at 0: for a player of level 2 it is 0, not -1.
        botRandomLevel = Random.Range(Math.Max(0, myLevel - 3), myLevel + 3);
    }

    /// <summary>
    /// Call it after BothSidesAreReady has held: MyGyrolet and a real opponent's health are read
    /// here without a null check.
    /// </summary>
    private void ConfigureTopHealthBarData()
    {
        int gyrolet = OpponentGyrolet!.Value;
        var mine = Side(PlayerProperties.NameOf(Rooms.Me), (int)MyGyrolet!.GYROLET_TYPE, (int)MyGyrolet.startSpinSpeed);
        var theirs = isBOT
            ? Side(offlineBotName, gyrolet, DefaultValues.gyroletCurrentHealthValues[gyrolet, BotHealthColumn])
            : Side(PlayerProperties.NameOf(Opponent), gyrolet, PlayerProperties.HealthOf(Opponent)!.Value);
        AllEventsHandler.TriggerEvent(EventID.VS_INIT, new VSFullData(mine, theirs));
        AllEventsHandler.TriggerEvent(EventID.VS_SHOW);

        static VSData Side(string name, int gyrolet, int health) =>
            new(name, (Gyrolets)gyrolet, DefaultValues.gyroletDefaultHealthValues[gyrolet], health, HealthPerUpgrade);
    }
}
