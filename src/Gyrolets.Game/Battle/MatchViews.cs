namespace Dodozav.Battle;

/// <summary>The two lines through which the manager and the referee speak to the player.</summary>
public sealed record InformPanel(Node ui_InformPanelGameobject, Label ui_InformText, Label ui_InformText2)
{
    public void Show(string line = "", string secondLine = "")
    {
        (ui_InformText.Text, ui_InformText2.Text) = (line, secondLine);
        ui_InformPanelGameobject.SetActive(true);
    }

    public void Hide() => ui_InformPanelGameobject.SetActive(false);
}

/// <summary>What the player finds an opponent with. All of it starts inactive, and the manager shows what is due.</summary>
public sealed record SearchView
{
    public required Node searchForGamesButton { get; init; }

    public required Node createRoombutton { get; init; }

    public required Node joinRoomButton { get; init; }

    /// <summary>The panel in which a room number is typed.</summary>
    public required Node roomNumberUIbox { get; init; }

    public required InputField roomNumberInputField { get; init; }

    /// <summary>Holds <see cref="timerText"/>, the seconds waited.</summary>
    public required Node timerTextGameObject { get; init; }

    public required Label timerText { get; init; }

    /// <summary>Holds <see cref="PrivatePublicToggle"/>.</summary>
    public required Node publicPrivateButton { get; init; }

    public required Node shareRoomButton { get; init; }

    public required Label shareRoomText { get; init; }

    public required WelcomeScreen WelcomeScreen { get; init; }

    public required PrivatePublicToggle PrivatePublicToggle { get; init; }
}

/// <summary>One side's texts: three on the round overlay, and the name again on the VS panel.</summary>
public sealed record PlayerCardView(Label Name, Label WinRatio, Label Level, Label VsPanelName)
{
    public void Fill(string name, string winRatio, int level)
    {
        Name.Literally().Text = VsPanelName.Literally().Text = name;
        WinRatio.Text = winRatio;
        Level.SetNumber(level);
    }
}

/// <summary>The presentation of the two sides before a match and between its rounds.</summary>
public sealed record VersusView
{
    public required PlayerCardView MyPlayer { get; init; }

    public required PlayerCardView OppoPlayer { get; init; }

    /// <summary>The rounds won, such as "1-0".</summary>
    public required Label roundText { get; init; }

    public required RoundControl roundControl { get; init; }

    public required VsControl vsInfoPanel { get; init; }
}

/// <summary>What the referee shows around the arena while a match is on.</summary>
public sealed record HudView
{
    /// <summary>Everything that the result screen replaces.</summary>
    public required Node canvas0 { get; init; }

    /// <summary>Starts inactive.</summary>
    public required Label roundgoingToEndTimerText { get; init; }

    /// <summary>Says that the opponent has not asked for the rematch yet. Starts inactive.</summary>
    public required Node playAgainPanel { get; init; }
}

/// <summary>The result screen. Its canvas and both effects start inactive.</summary>
public sealed record ResultView
{
    public required Node BattleResultCanvas { get; init; }

    public required TextButton playAgainButton { get; init; }

    public required Node victoryEffectGameObject { get; init; }

    public required Node lostEffectGameObject { get; init; }

    public required BattleResultControl BattleResultControl { get; init; }

    public required StatsManager MyPlayerStats { get; init; }

    public required StatsManager OpponentPlayerStats { get; init; }
}
