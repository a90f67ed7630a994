namespace Dodozav.Scenes;

/// <summary>The sort orders of the lobby's canvases, from the back to the front.</summary>
internal static class LobbyLayer
{
    public const int Menu = 0;

    /// <summary>Challenges, events, profile, settings and the info menu.</summary>
    public const int Pages = 10;

    /// <summary>What opens from another page: the play panel, the credits.</summary>
    public const int UpperPages = 20;

    public const int Coins = 30;

    /// <summary>Popups that the player asked for.</summary>
    public const int Dialogs = 40;

    // Popups that open by themselves take turns, and of those that wait for one the highest goes first.
    public const int WhatsNew = 50;
    public const int DailyLogin = 51;
    public const int OperatorReward = 52;
    public const int FirstJoin = 53;
    public const int CountingCoins = 54;
    public const int AccountFlag = 55;

    /// <summary>Even a banned player can leave.</summary>
    public const int Quit = 60;
}
