/*
 * Leads the player through three exclusive pages: login, connection status and lobby. Start picks
 * login or lobby by whether Rooms is already connected. The enter button opens the status page and
 * begins connecting, Update keeps its text current, and OnConnected opens the lobby.
 */
namespace Dodozav.Battle;

/// <summary>The bare lobby that came before the main menu: a name, a connection and one button.</summary>
public sealed class lobbyManager : RoomListener
{
    private bool showConnectionStatus;

    public required InputField playerNameInputField { get; init; }

    public required Node ui_LoginGameobject { get; init; }

    public required Node ui_LobbyGameObject { get; init; }

    public required Node UI_3DgameObject { get; init; }

    public required Node UI_ConnectionStatusGameObject { get; init; }

    public required Label connectionStatusText { get; init; }

    public void OnEnterGameButtonClicked()
    {
        if (playerNameInputField.Text == "")
        {
            Log.LogDebug("Invalid Player Name");
            return;
        }

        Show(UI_ConnectionStatusGameObject);
        showConnectionStatus = true;
        if (!Rooms.IsConnected)
        {
            // Set before connecting, so that the nickname is in place by the time OnConnected
            // reads it.
            Rooms.Nickname = playerNameInputField.Text;
            Rooms.Connect();
        }
    }

    public void OnQuickMatchButtonClicked() => SceneLoader.Instance?.LoadScene(DefaultValues.SCENE_PLAYER_SELECTION);

    public override void OnConnected()
    {
        Log.LogDebug("Internet connection established! {Nickname}", Rooms.Nickname);
        Show(ui_LobbyGameObject);
    }

    protected override void Start() => Show(Rooms.IsConnected ? ui_LobbyGameObject : ui_LoginGameobject);

    protected override void Update()
    {
        if (showConnectionStatus)
        {
            connectionStatusText.Text = $"Connection Status: {Rooms.State}";
        }
    }

    /// <summary>
    /// Compares the page with each node, so one call switches it on and the others off. The 3D node
    /// is no page of its own and follows the lobby.
    /// </summary>
    private void Show(Node page)
    {
        ui_LoginGameobject.SetActive(page == ui_LoginGameobject);
        ui_LobbyGameObject.SetActive(page == ui_LobbyGameObject);
        UI_3DgameObject.SetActive(page == ui_LobbyGameObject);
        UI_ConnectionStatusGameObject.SetActive(page == UI_ConnectionStatusGameObject);
    }
}
