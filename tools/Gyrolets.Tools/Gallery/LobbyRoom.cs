/*
 * Builds one page with three stands, each pairing a script with widgets made for it here. Build
 * first puts the connection and the account into the state that the bare lobby starts from, then
 * lays the stands out side by side. Each stand makes its widgets, hands them to the script's
 * fields, and attaches the script to the node that holds them, so the buttons work the script
 * itself.
 */
using System.Numerics;
using Dodozav.Art;
using Dodozav.Battle;
using Dodozav.Foundation;
using Dodozav.LiveOps;
using Gyrolets.Engine.Scenes;
using Gyrolets.Engine.Ui;
using static Dodozav.Art.Widgets;

namespace Gyrolets.Tools;

/// <summary>Parts of a lobby that the game's own does without.</summary>
internal static class LobbyRoom
{
    public static Node Build()
    {
        // The bare lobby begins unconnected, and only an account may connect.
        Services.Rooms.Disconnect();
        Services.World.Run(Services.Accounts.SignInAnonymously());
        return Gallery.Sheet("Lobby parts", "A bare lobby, login cards, the event file",
            Gallery.Grid(3, BareLobby(), LoginCards(), EventFile()));
    }

    private static Image BareLobby()
    {
        var name = Field("Player name", Icon.User).Wide(320);
        // The order of these fields matters: the connection page's initializer is what creates
        // status, so connectionStatusText has to come after it. The name field likewise serves
        // twice, as the script's input and as part of the login page.
        var lobby = new lobbyManager
        {
            playerNameInputField = name,
            ui_LoginGameobject = Column(name, Button("Enter game", Tone.Primary).Wide(320).As(out var enter)),
            ui_LobbyGameObject = Button("Quick match", Tone.Primary).Wide(320).Moved(0, 140).As(out var quickMatch),
            UI_3DgameObject = new TopView(1, 340, 270).Moved(0, -50),
            UI_ConnectionStatusGameObject = Column(Spinner(48), Strong("").As(out var status)),
            connectionStatusText = status,
        };
        // Clicks are joined up only now because the handlers belong to the lobby, whose
        // initializer made both buttons.
        enter.OnClick(lobby.OnEnterGameButtonClicked);
        quickMatch.OnClick(lobby.OnQuickMatchButtonClicked);
        var pages = Group(lobby.ui_LoginGameobject, lobby.UI_3DgameObject, quickMatch, lobby.UI_ConnectionStatusGameObject);
        return Gallery.Stand("lobbyManager", pages.With(lobby));
    }

    private static Image LoginCards()
    {
        var state = Plaque("").Wide(220);
        // The lists run side by side, one entry to a card, and show three states: 100 is already
        // collected, 250 can be collected, and 500 cannot yet. The plaque acts as both the
        // button's image, through itself, and its text, through its label.
        var cards = new DailyLoginControl
        {
            Cards = new(["100", "250", "500"], CanBeCollected: [true, true, false], IsCollected: [true, false, false]),
            AmountText = Figure("").Tinted(Theme.Gold),
            ButtonImage = state,
            ButtonText = state.Label,
            Looks = [(Skins.Button(Tone.Primary), Theme.GoldLettering), (Skins.Button(Tone.Disabled), Theme.Muted)],
        };
        var card = Column(Medallion(Icon.Gift, Theme.Gold, 220), cards.AmountText, state);
        return Gallery.Stand("DailyLoginControl", card.With(cards),
            Gallery.Trigger("Previous", cards.Prev, 160),
            Gallery.Trigger("Next", cards.Next, 160));
    }

    private static Image EventFile()
    {
        // Progress is counted for an event's Gyrolet, and the gallery asks no host for one.
        RemoteConfigManager.gyroletIndexUnlockFreeWeekend = 0;
        // The script and the counters work on the same data object, which is also attached as a
        // component of its own below.
        var file = new Dodozav.LiveOps.Testing { data = new PlayerEventData() };
        var counters = Column(
            Counter("Matches", PlayerEventData.PlaySlot), Space(Theme.WideGap), Counter("Wins", PlayerEventData.WinSlot));
        return Gallery.Stand("Testing", counters.With(file.data, file),
            Gallery.Trigger("Save", file.Save, 160),
            Gallery.Trigger("Load", file.Load, 160));

        // The text is read again every frame, so the plus button only has to count, and a load
        // shows up without further wiring. Both closures go through file.data when they run and
        // would follow a change of that object.
        Stack Counter(string caption, int slot) => Column(
            Statistic(caption, out var value).EveryFrame(_ => value.Text = file.data.ProgressText(slot)),
            IconButton($"More {caption}", Icon.Plus, () => file.data.Count(slot)));
    }
}
