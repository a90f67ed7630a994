/*
 * Turns events from the bus into changes on the two halves of the versus bar. Init hands each half
 * its data and logo; Show then runs one opening routine per half, which reads that data to lay out
 * health and upgrade marks. Wins live in each half's VSData, and ShowScore derives the score and
 * the round number from them, so it has to follow every change of wins.
 */
using Dodozav.Data;

namespace Dodozav.UI;

/// <summary>The strip at the top of a match: both sides' names, health and wins, and the round. Only the bus drives it.</summary>
public sealed class VSBarControl : BusListener
{
    public const string FirstRound = "Round<size=120%> 1 </size>";

    public required GyroletSpriteHandler SpriteHandler { get; init; }

    /// <summary>The scale of the logos.</summary>
    public float Multiplier { get; init; } = 1.15f;

    public required Element ContainerCG { get; init; }

    public required VSBarSide Player { get; init; }

    public required VSBarSide Opponent { get; init; }

    public required Label RoundNumTxt { get; init; }

    public VSData? PlayerData => Player.Data;

    public VSData? OpponentData => Opponent.Data;

    /// <summary>
    /// Handlers unbox their payload, so health must come as an int and the score as a bool; null or
    /// another type throws.
    /// </summary>
    protected override (EventID Id, Callback Handler)[] Listeners =>
    [
        (EventID.VS_INIT, data => Init((VSFullData)data!)),
        (EventID.VS_SHOW, _ => Show()),
        (EventID.VS_HIDE, _ => Hide()),
        (EventID.VS_PLAYER_HEALTH_UPDATE, health => UpdatePlayerHealth((int)health!)),
        (EventID.VS_OPPONENT_HEALTH_UPDATE, health => UpdateOpponentHealth((int)health!)),
        (EventID.VS_UPDATE_SCORE, playerWon => UpdateScore((bool)playerWon!)),
        (EventID.VS_RESET, _ => Reset()),
    ];

    public void Init(VSFullData data)
    {
        foreach (var (side, given) in new[] { (Player, data.PlayerData), (Opponent, data.OpponentData) })
        {
            side.Init(given);
            SpriteHandler.Dress(side.IconImg, (int)given.ChosenGyrolet, Multiplier);
        }

        ShowScore();
    }

    public void Show()
    {
        ContainerCG.FadeTo(1, 0.1f);
        StartRoutine(ShowAnimation(Player));
        StartRoutine(ShowAnimation(Opponent));
    }

    public void Hide()
    {
        ContainerCG.FadeTo(0, 0.1f);
        // Back to zero at once, so that the next Show can grow the halves again.
        Player.DataRT.Scaled(0);
        Opponent.DataRT.Scaled(0);
    }

    public void UpdatePlayerHealth(int health) => Player.UpdateHealth(health);

    public void UpdateOpponentHealth(int health) => Opponent.UpdateHealth(health);

    public void UpdateScore(bool playerWon)
    {
        var winner = playerWon ? Player : Opponent;
        // Without data no win is counted, though the text still pulses.
        winner.Data?.Wins += 1;
        winner.WinTxt.Scaled(2).ScaleTo(1, 0.4f);
        ShowScore();
    }

    public void Reset()
    {
        Player.Reset();
        Opponent.Reset();
        ShowScore();
    }

    /// <summary>
    /// Lights the first amt marks, each 0.1 s after the one before; a larger amount is logged and
    /// cut to the array's length.
    /// </summary>
    public void ShowIndicators(bool forPlayer, int amt)
    {
        var indicators = (forPlayer ? Player : Opponent).LevelIndicators;
        if (amt > indicators.Length)
        {
            Log.LogError("Upgraded amount more than 3");
        }

        for (int i = 0; i < Math.Min(amt, indicators.Length); i++)
        {
            indicators[i].FadeColorTo(1, 0.15f).Delayed(0.1f * i);
        }
    }

    private Routine ShowAnimation(VSBarSide side)
    {
        side.HealthControl.Clear();
        Array.ForEach(side.LevelIndicators, indicator => indicator.ColorFaded());
        side.DataRT.ScaleTo(1, 0.25f);
        yield return Wait.Seconds(0.3f);
        // Read only after the wait, so data that arrives during the opening still counts; without
        // data the half opens with no health segments.
        if (side.Data is { } data)
        {
            ShowIndicators(side == Player, data.UpgradeAmount);
            side.ShowHealth(data);
            side.NameRT.ScaleTo(1, 0.2f).Delayed(0.25f);
        }
    }

    private void ShowScore()
    {
        var (mine, theirs) = (PlayerData?.Wins ?? 0, OpponentData?.Wins ?? 0);
        // The round is one more than the wins so far: 1 and 1 give round 3.
        RoundNumTxt.Text = mine + theirs == 0 ? FirstRound : $"Round <size=120%>{mine + theirs + 1}</size>";
        Player.WinTxt.Text = $"{mine}";
        Opponent.WinTxt.Text = $"{theirs}";
    }
}
