/*
 * Builds the profile screen and connects it to a PlayerProfileControl, which receives the labels,
 * bars and panels and fills them later. Create lays out the panels first, since the controller
 * takes them as properties, and binds the clicks last, since the handlers are the controller's own
 * methods. The account ID and logout popups live on a dialogs canvas beside the page, and IdPopup
 * wires its own copy button. Labels made here with empty text stay blank until the controller
 * writes to them.
 */
using static Dodozav.Art.Widgets;

namespace Dodozav.Scenes;

/// <summary>The profile screen: the player's card, the level and its track, the achievements and the leaderboard.</summary>
internal static class ProfilePage
{
    private const float LeftWidth = 440;
    /// <summary>
    /// Whatever the left column and the gap leave over, so a change to LeftWidth also resizes the
    /// level panel, the track and the honours panel.
    /// </summary>
    private const float RightWidth = PageFrame.ContentWidth - LeftWidth - Theme.WideGap;
    private const float BarWidth = 500;
    /// <summary>
    /// Serves both as the width of the gained-experience label and as part of the distance that the
    /// XP row moves aside for it.
    /// </summary>
    private const float GainWidth = 124;

    public static Element Create(LobbyScene lobby)
    {
        // No icon inside: the panel is headed by one, and fifteen wide letters need the room.
        var name = Field("Your name");
        // Holds the field to the same limit as the code that handles the edited name.
        name.MaxLength = InputFieldEdit.LongestTyped;
        var rename = IconButton("Rename", Icon.Pen);
        var player = Picture(Skins.HeadedPanel(Theme.Player),
            PanelHeading("Player", Icon.User, Theme.Player),
            Caption(AccountKind).Tinted(Theme.BodyColor).Docked(Align.TopRight, -24, 26),
            Glow(Theme.Duv.Color.WithAlpha(0.3f)).Sized(400, 190).Docked(Align.Top, 0, 62),
            new TopView(0, 260, 172).Docked(Align.Top, 0, 68),
            Row(name.Wide(336), rename).Docked(Align.Top, 0, 246),
            Inset(Row(
                Count("Matches", Theme.TextColor, out var matches),
                Count("Wins", Theme.Player, out var wins),
                Count("Losses", Theme.OpponentText, out var losses),
                Count("Abandons", Theme.Muted, out var abandons)).Spaced(0)).Sized(400, 92).Docked(Align.Top, 0, 316),
            Group(
                Row(Glyph(Icon.Trophy, 16, Theme.Gold), Caption("Win ratio")).Spaced(8).Docked(Align.Left, 0, -12),
                Heading("").Docked(Align.Right, 0, -14).As(out var ratio),
                Bar(0, Theme.Gold).FullWidth().High(10).Docked(Align.Bottom, 0, -4).As(out var ratioBar))
                .Sized(392, 54).Docked(Align.Bottom, 0, -16));

        // Narrower than its panel by 112, which leaves 56 on each side if it is centred.
        var track = new LevelTrack(RightWidth - 112);
        var experience = Row(Caption("XP"), Title("").As(out var amount));
        // The XP row and the gain label are docked to the same corner and would overlap if both
        // showed at rest. The controller's MoveTo is what makes room for the gain.
        var level = Picture(Skins.HeadedPanel(Theme.Gold),
            PanelHeading("Level", Icon.AnglesUp, Theme.Gold),
            Medallion(Icon.None, Theme.Gold, 220).Docked(Align.TopLeft, 4, 62)
                .Add(Text("", TextStyles.GoldFigure).Wide(104).Moved(-3, -3).As(out var number)),
            Group(
                experience.Docked(Align.TopRight),
                Title("").Tinted(Theme.Gold).Aligned(Align.Right).Wide(GainWidth).Docked(Align.TopRight).As(out var gain),
                Bar(0).FullWidth().High(26).Docked(Align.Top, 0, 48).As(out var bar),
                Body("Every match you finish earns experience.").Docked(Align.TopLeft, 0, 88))
                .Sized(BarWidth, 110).Docked(Align.TopRight, -32, 112),
            Divider().FullWidth(24).Docked(Align.Top, 0, 280),
            track.Docked(Align.Bottom, 0, -26));

        // Has no action yet, because one of its two handlers belongs to the controller built
        // further down. The leaderboard needs only the manager and can be bound at once.
        var achievements = InfoPage.Entry("Achievements", "Your milestones", Icon.Award, Theme.Vori.Color, null);
        var leaderboard = InfoPage.Entry(
            "Leaderboard", "The best players", Icon.RankingStar, Theme.Duv.Color, lobby.Manager.OnLeaderBoardButtonClicked);
        var honours = Panel(Row(achievements, leaderboard).FullWidth(14));
        var showId = Button("Account ID", Tone.Normal, null, Icon.Key).Wide(208);
        var logOut = Button("Log out", Tone.Normal, null, Icon.RightFromBracket).Wide(208);
        // The two lower buttons fill the left column: 4 + 208 = 212, a gap of 16, then 228 + 208 =
        // 436 of the 440 available.
        var page = Page("Profile", "Your level and your record", null,
            player.Sized(LeftWidth, 492).Docked(Align.TopLeft),
            showId.Docked(Align.BottomLeft, 4),
            logOut.Docked(Align.BottomLeft, 228),
            level.Sized(RightWidth, 428).Docked(Align.TopRight),
            honours.Sized(RightWidth, 116).Docked(Align.BottomRight));

        var idPopup = IdPopup(out var id, out var closeId);
        var logoutPopup = LobbyPopups.Logout(lobby.Manager, out var stay);
        var loading = LoadingVeil(out var ring);
        // Several elements are passed under two properties, such as the player panel as InfoCV and
        // InfoRT, so a change made through one shows in the other.
        var profile = new PlayerProfileControl
        {
            ExitGameControl = lobby.Exit,
            CoinControl = lobby.Coins,
            LoadingAnim = ring,
            ParentCV = page,
            BG_CV = page.Background,
            HeaderCV = page.Header,
            SubHeaderRT = page.SubHeader,
            BackBtnRT = page.Back,
            LevelDataCV = level,
            InfoCV = player,
            InfoRT = player,
            RewardRT = honours,
            AchievementsButton = achievements,
            MatchTxt = matches,
            WinsTxt = wins,
            LossTxt = losses,
            AbandonText = abandons,
            RatioTxt = ratio,
            FillBarRT = bar.Level,
            ExpBoxRT = experience,
            Init = Vector2.Zero,
            MoveTo = new(-GainWidth - Theme.Gap, 0),
            AddExpCV = gain,
            XPAmountTxt = amount,
            AddXPAmtTxt = gain,
            LevelNumTxt = number,
            LevelNumTxtRT = number,
            ProgressBarWaveImage = track.Line,
            Marker = track.Marker,
            MovePoints = track.MarkerPlaces,
            ProgressPoints = track.Points,
            PointNumbers = track.Numbers,
            UsernameIF = name,
            UniqueIDControl = id,
            RevealIDCV = showId,
            LogoutCV = logOut,
            LogoutConfirmCV = logoutPopup,
            LogoutConfirmRT = logoutPopup.Window,
        };

        // The way in is bound here, on the lobby's menu, so this page must be created after that
        // menu exists.
        lobby.Menu.Profile.OnClick(profile.OpenPlayerProfile);
        page.Back.OnClick(profile.ClosePlayerProfile);
        rename.OnClick(profile.EditUsername);
        // Renaming takes two steps: the pen button starts the edit, and the field reports its end
        // through this event.
        name.EditEnded += profile.OnEndEditUsername;
        achievements.OnClick(lobby.Manager.OnAchievementButtonClicked, profile.ExplainAchievements);
        showId.OnClick(profile.RevealID);
        closeId.OnClick(profile.CloseID);
        logOut.OnClick(profile.OpenLogoutConfirm);
        stay.OnClick(profile.CloseLogoutConfirm);
        // Two values follow others each frame instead of having animations of their own. The
        // header line takes the header's alpha. The ratio bar is the track's fill scaled by the
        // win ratio, so a fill of 0.5 and a ratio of 60 give 0.3, and a full track gives 0.6.
        page.EveryFrame(_ => (page.Line.Fill, ratioBar.Level.Fill) = (page.Header.Alpha, track.Line.Fill * profile.Ratio / 100));
        // The veil and the popups are siblings of the page, so fading the page does not fade them.
        return Group(page.With(profile), loading, new Canvas(sortOrder: LobbyLayer.Dialogs).Add(idPopup, logoutPopup));
    }

    /// <summary>
    /// Read once, when the page is built, so a later change of sign-in method does not alter the
    /// caption. Any value other than the two named counts as a guest.
    /// </summary>
    private static string AccountKind => (SignInMethod)SignInScript.signSuccess switch
    {
        SignInMethod.GamesService => Services.GamesService.Name,
        SignInMethod.Email => "E-mail account",
        _ => "Guest",
    };

    /// <summary>
    /// Four of these at 96 wide, with no spacing, take 384 of the 400 that their inset offers.
    /// </summary>
    private static Stack Count(string caption, Color color, out Label value)
    {
        var statistic = Statistic(caption, out value).Wide(96);
        value.Tinted(color);
        return statistic;
    }

    private static PopupFrame IdPopup(out UniqueIDControl id, out Button close)
    {
        var copy = Button("Copy", Tone.Primary, null, Icon.Copy).Wide(200);
        // Shared by two components: one gets it as the label for the confirmation text, the other
        // as the element to show, so both must hold this same instance.
        var copied = Strong("").Tinted(Theme.Success);
        close = Button("Close").Wide(200).OnKey(Key.Escape);
        var popup = Popup("Your account ID",
            Body("Quote it when you write to support, so that we can find your account."),
            Column(Inset(Subheading("").Literally().FullWidth(16).As(out var text)).High(60), copied.High(22).Faded())
                .FullWidth(),
            Row(close, copy).Spaced(16)).Closed();
        var snapshot = new PlayerProfilePrevInfo { confirm_text = copied };
        id = new UniqueIDControl { ParentCG = popup, CopyBtnCG = copy, CopyConfirmationCG = copied, TextID = text };
        // Both handlers are needed: the snapshot's and the popup control's.
        copy.OnClick(snapshot.CopyUniqueId, id.CopyID);
        return popup.With(snapshot, id);
    }
}
