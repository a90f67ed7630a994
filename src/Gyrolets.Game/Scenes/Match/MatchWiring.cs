/*
 * Connects the match's screens to the game logic in two stages. First the factory methods gather
 * nodes and labels from a MatchScreens into the view objects that the manager and the referee work
 * with; SearchView and ConfirmQuit also attach components to the nodes on the way. Then Bind joins
 * the buttons and the HUD's queries to the manager and its referee. Bind reads the manager's
 * Search, winnerLooker and confirmQuit, so these must be set before it runs.
 */
namespace Dodozav.Scenes;

/// <summary>Hands the parts of the match's screens to the manager and the referee, and binds the buttons to them.</summary>
internal static class MatchWiring
{
    extension(MatchScreens screens)
    {
        public InformPanel InformPanel() => new(screens.Rooms.Inform, screens.Rooms.Inform.Line1, screens.Rooms.Inform.Line2);

        // Call this once for each set of screens: it attaches the waiting-time, welcome and toggle
        // components to the room nodes, so a second call would attach a second set. Some fields
        // get a whole group and not the control that their name suggests: rooms.Search holds the
        // headline and the key hints as well as the button. DefaultColor is copied from the header
        // text here, so this must run before anything recolours that text.
        public SearchView SearchView()
        {
            var rooms = screens.Rooms;
            rooms.Waiting.With(new avgWaitingTime { avgWaittime = rooms.AverageWait });
            return new SearchView
            {
                searchForGamesButton = rooms.Search,
                createRoombutton = rooms.CreateRoom,
                joinRoomButton = rooms.JoinRoom,
                roomNumberUIbox = rooms.JoinBox,
                roomNumberInputField = rooms.JoinBox.Number,
                timerTextGameObject = rooms.Waiting,
                timerText = rooms.Seconds,
                publicPrivateButton = rooms.Switch,
                shareRoomButton = rooms.Share,
                shareRoomText = rooms.ShareText,
                WelcomeScreen = rooms.AddComponent(new WelcomeScreen
                {
                    JoinRoom = rooms.JoinAnimation,
                    CreateRoom = rooms.CreateAnimation,
                    JoinRoomUI = rooms.JoinBox,
                    JoinRoomHeader = rooms.JoinBox.Header,
                    Default = JoinBox.Usual,
                    Wrong = JoinBox.Wrong,
                    JoinHeaderText = rooms.JoinBox.HeaderText,
                    DefaultColor = rooms.JoinBox.HeaderText.Color,
                    WrongColor = Theme.Opponent.Lighter(0.75f),
                }),
                PrivatePublicToggle = rooms.AddComponent(new PrivatePublicToggle
                {
                    Knob = rooms.Switch.Knob,
                    ToggleRT = rooms.Switch,
                    PosToggle = RoomSwitch.Places,
                    ToggleInit = RoomSwitch.Hidden,
                    ToggleMoveTo = RoomSwitch.Shown,
                    Selected = RoomSwitch.Chosen,
                    NotSelected = Theme.Muted,
                    ToggleText = rooms.Switch.Captions,
                }),
            };
        }

        public VersusView VersusView() => new()
        {
            MyPlayer = Card(screens.Overlay.Mine, screens.Hud.Scorecard.MyName),
            OppoPlayer = Card(screens.Overlay.Theirs, screens.Hud.Scorecard.TheirName),
            roundText = screens.Overlay.Score,
            roundControl = screens.Overlay.Control,
            vsInfoPanel = screens.Hud.Scorecard.Control,
        };

        // The play-again panel comes from the room screens, although the rest of this view belongs
        // to the HUD.
        public HudView HudView() => new()
        {
            canvas0 = screens.Hud,
            roundgoingToEndTimerText = screens.Hud.Warning,
            playAgainPanel = screens.Rooms.PlayAgainWait,
        };

        // The caller supplies both effects, because MatchScreens holds no nodes for them.
        public ResultView ResultView(Node victoryEffect, Node lostEffect) => new()
        {
            BattleResultCanvas = screens.Result,
            BattleResultControl = screens.Result.Control,
            MyPlayerStats = screens.Result.Mine,
            OpponentPlayerStats = screens.Result.Theirs,
            playAgainButton = screens.Result.PlayAgain,
            victoryEffectGameObject = victoryEffect,
            lostEffectGameObject = lostEffect,
        };

        public ConfirmQuit ConfirmQuit() => screens.AddComponent(new ConfirmQuit
        {
            ContainerCG = screens.QuitPopup,
            ContainerRT = screens.QuitPopup.Window,
            QuitBtn = screens.Leave,
            BackBtn = screens.Stay,
        });

        // Call this once, after the views exist. The subscription to JoinRefused adds up, so a
        // second call would run InvalidRoom twice for one refusal.
        public void Bind(SpinningTopsGameManager manager)
        {
            var (rooms, hud, referee) = (screens.Rooms, screens.Hud, manager.winnerLooker);
            var welcome = manager.Search.WelcomeScreen;
            rooms.SearchButton.OnClick(manager.JoinRandomRoom);
            rooms.CreateButton.OnClick(welcome.CloseAnimation, manager.onCreateRoomButtonClicked);
            rooms.JoinButton.OnClick(welcome.OpenJoinRoom, manager.onJoinRoomButtonClicked);
            rooms.JoinBox.Confirm.OnClick(manager.JoinRoom);
            rooms.JoinBox.CreateInstead.OnClick(manager.CreateRoonAfterJoinRoom);
            rooms.Switch.OnClick(manager.Search.PrivatePublicToggle.TogglePressed);
            manager.JoinRefused += welcome.InvalidRoom;

            // Both HUD queries are lambdas, so that each call asks the referee for its present
            // state and not for the state at binding.
            hud.Clock.SecondsLeft = () => referee.SecondsLeft;
            hud.BetweenRounds = () => referee.roundOver || referee.matchOver;
            hud.Camera.OnClick(manager.wideCamToggleMethod);
            // Escape is bound twice: on the HUD's quit button it opens the popup, and on Stay it
            // closes it.
            hud.Quit.OnKey(Key.Escape).OnClick(manager.confirmQuit.Open);
            screens.Stay.OnKey(Key.Escape).OnClick(manager.confirmQuit.Close);
            screens.Leave.OnClick(manager.onQuitMatchButtonClicked);

            screens.Result.PlayAgain.OnClick(referee.OnPlayAgainButton);
            screens.Result.AnotherMatch.OnClick(referee.OnAnotherMatch);
            screens.Result.DoubleCoins.OnClick(referee.OnRewardedAdsClicked);
        }
    }

    /// <summary>
    /// The arguments go by position: the win ratio comes before the level, the reverse of their
    /// order in Facts. The last label is the name on the HUD's scorecard, so one card spans two
    /// screens.
    /// </summary>
    private static PlayerCardView Card(RoundOverlay.Facts facts, Label scorecardName) =>
        new(facts.Name, facts.WinRatio, facts.Level, scorecardName);
}
