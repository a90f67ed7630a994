using Dodozav_DailyChallenges;

namespace Dodozav.Lobby;

/// <summary>Entering the lobby, and every way out of it: into a match, the tutorial, the shop, a link, logout and quit.</summary>
public sealed class UI_ManagerScript : RoomListener
{
    /// <summary>The preference that is 1 once what's new has been offered.</summary>
    public const string ShowWhatsNewOffer = "ShowWhatsNewOffer";

    private const float EventKeepAliveSeconds = 60;
    private const float OwnershipReadDelay = 1.65f;

    /// <summary>A connection that is made sooner than this needs no word.</summary>
    private const float SlowConnectionSeconds = 1;

    /// <summary>The chosen play mode, which the match reads when it opens.</summary>
    public static bool withFriends;

    public static int showWhatsNew;

    private bool wantsConnection;

    public string playerName { get; private set; } = "";

    public void withFriendsButtonClicked() => Connect(AnalyticsID.menu_play_with_friends_clicked, friends: true);

    public void PublicMatchButtonClicked() => Connect(AnalyticsID.menu_play_random_players_clicked, friends: false);

    /// <summary>For a player who backs out of the play panel: a slow connection must not pull them into a match later.</summary>
    public void CancelConnection()
    {
        StopRoutines(nameof(ConnectIfAllowed));
        wantsConnection = false;
        if (Rooms.State != ConnectionState.Disconnected)
        {
            Rooms.Disconnect();
        }
    }

    public override void OnDisconnected(DisconnectReason reason)
    {
        if (!wantsConnection || reason == DisconnectReason.Requested)
        {
            return;
        }

        wantsConnection = false;
        World.Audio.Play(Sounds.Error);
        GyroletsGame.ShowNotice(reason switch
        {
            DisconnectReason.NotSignedIn => "Your sign-in has ended. Log out and sign in again to play.",
            DisconnectReason.Rejected => "The arena turned you away. It may be full, or need a newer version of the game.",
            _ => "The arena cannot be reached. Check your connection and try again.",
        });
    }

    public void OnConnectedToMaster() => Log.LogDebug("{Nickname} is connected", Rooms.Nickname);

    public override void OnConnected()
    {
        OnConnectedToMaster();
        if (!DefaultValues.playEvents)
        {
            SceneLoader.Instance?.LoadScene(DefaultValues.SCENE_PLAYER_SELECTION);
            return;
        }

        // The event's match skips the selection, which would otherwise bring the stats in line with the player's levels.
        GyroletInfo.Reload();
        Rooms.KeepAliveSeconds = EventKeepAliveSeconds;
        Rooms.SetProperties((PlayerProperties.ChosenGyrolet, RemoteConfigManager.gyroletIndexUnlockFreeWeekend));
        DefaultValues.playEvents = false;
        SceneLoader.Instance?.LoadScene(DefaultValues.SCENE_GAMEPLAY);
    }

    public void OnPrivacyPolicyButtonClicked()
    {
        AnalyticsUtils.Send(AnalyticsID.menu_privacy_policy_button_clicked);
        Services.Device.OpenLink(DefaultValues.DODOZAV_PRIVACY_POLICY_URL);
    }

    public void OnReportBugButtonClicked()
    {
        AnalyticsUtils.Send(AnalyticsID.menu_bug_button_clicked);
        Services.Device.OpenLink(Services.Settings.Links.BugReport);
    }

    public void OnLeaderBoardButtonClicked() => SignInScript.ShowLeaderBoardUI();

    public void OnAchievementButtonClicked()
    {
        if (!SignInScript.IS_GUEST_USER && SignInScript.IsGamesServiceAccount)
        {
            Achievements.ShowAchievementUI();
        }
    }

    public void OnHelpButtonClicked() => World.Scenes.Load(DefaultValues.SCENE_TUTORIAL);

    public void OnShopButtonClick()
    {
        AnalyticsUtils.Send(AnalyticsID.menu_shop_button_clicked);
        PurchaseSceneHandler.PrvScene = DefaultValues.SCENE_MAIN_MENU;
        World.Scenes.Load(DefaultValues.SCENE_SHOP);
    }

    public void OnExitButtonYESClicked() => Services.Device.Quit();

    public void OnLogOutButtonClicked()
    {
        CancelConnection();
        var method = (SignInMethod)SignInScript.signSuccess;
        if (method is SignInMethod.GamesService)
        {
            Services.GamesService.SignOut();
        }

        // A guest's account stays signed in on the device: there would be no way back into it.
        if (method is SignInMethod.GamesService or SignInMethod.Email)
        {
            Services.Accounts.SignOut();
        }

        if (method is not SignInMethod.None)
        {
            MatchEarnings.DeleteOtherPreferences();
        }

        Events_WeeklyChallenges.Forget();
        GyroletInfo.Forget();
        Services.Preferences.SetInt(DefaultValues.TUTORIAL_COMPLETED, 1);
        World.Scenes.Load(DefaultValues.SCENE_SIGNIN);
    }

    protected override void OnCreate() => CancelConnection();

    protected override void Start() => StartRoutine(Enter());

    private Routine Enter()
    {
        showWhatsNew = Services.Preferences.GetInt(ShowWhatsNewOffer);
        if (showWhatsNew == 0 && DefaultValues.FIRST_SIGN_IN)
        {
            AllEventsHandler.TriggerEvent(EventID.SHOW_WHATS_NEW, true);
            Services.Preferences.SetInt(ShowWhatsNewOffer, 1);
        }

        DefaultValues.FIREBASE_USER_ID = Services.Accounts.Current?.Id ?? "";
        yield return Wait.For(FirebaseSaveLoad.RetrieveDataFromFirebase(0));
        yield return Wait.Seconds(OwnershipReadDelay);
        Run(FirebaseSaveLoad.CheckAttacker2GyroletInfo());
        Run(FirebaseSaveLoad.CheckDefender2GyroletInfo());
        Run(FirebaseSaveLoad.CheckDefender1GyroletInfo());
    }

    private void Connect(AnalyticsID clicked, bool friends)
    {
        AnalyticsUtils.Send(clicked);
        withFriends = friends;
        StopRoutines(nameof(ConnectIfAllowed));
        StartRoutine(ConnectIfAllowed());
        After(SlowConnectionSeconds, AskForPatience);
    }

    // The play panel opens on what the device remembers, so a new ban may not have been read yet.
    private Routine ConnectIfAllowed()
    {
        wantsConnection = true;
        while (FlagManager.IsChecking)
        {
            yield return Wait.Frame;
        }

        wantsConnection = FlagManager.flag == 0;
        if (wantsConnection && !Rooms.IsConnected)
        {
            Rooms.Nickname = playerName = SignInScript.userName ?? "";
            Rooms.Connect();
        }
    }

    private void AskForPatience()
    {
        if (wantsConnection && !Rooms.IsConnected)
        {
            GyroletsGame.ShowNotice("Connecting to the arena...");
        }
    }
}
