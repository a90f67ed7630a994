using static Dodozav.Art.Widgets;

namespace Dodozav.Scenes;

/// <summary>What a suspended or a banned player is told.</summary>
internal static class AccountFlagPopups
{
    public static Element Create()
    {
        var suspension = Notice("Account suspended", Icon.HourglassHalf, Theme.Duv.Color, out var suspended, out var closeSuspended,
            "You cannot start matches for now. Your coins and Gyrolets are safe. If you think this is a mistake, please tell us.");
        var ban = Notice("Account banned", Icon.Ban, Theme.Opponent, out var banned, out var closeBanned,
            "This account can no longer start matches. If you think this is a mistake, please tell us.");
        var panels = new SuspendedOrBannedControl { SuspendControl = suspended, BannedControl = banned };
        closeSuspended.OnClick(panels.CloseSuspend);
        closeBanned.OnClick(panels.CloseBanned);
        return Group(suspension, ban).With(panels, new FlagManager());
    }

    private static PopupFrame Notice(string title, Icon icon, Color color, out SuspendControl control, out Button close, string text)
    {
        var greeting = Heading("").Literally().Tinted(color.Lighter(0.2f));
        var mail = Button("E-mail", icon: Icon.Envelope).Sized(156, 44);
        var community = Button("Community", icon: Icon.Comments).Sized(200, 44);
        close = Button("Close", Tone.Primary).Sized(124, 44).OnKey(Key.Escape);
        var popup = StoryPopup(title, Medallion(icon, color), Column(greeting, Message(text)).FullWidth(), mail, community, close)
            .Named($"{title} notice").Animated(out var reveal);
        control = new SuspendControl { Popup = reveal, txt = greeting };
        mail.OnClick(control.SendEmail);
        community.OnClick(control.JoinDiscord);
        return LobbyPopups.Stackable(popup).With(control);
    }
}
