/*
 * Builds the suspension and ban notices, which differ in words, icon and colour but share one
 * layout and have a SuspendControl each. Create groups them with the SuspendedOrBannedControl that
 * closes them and with a FlagManager.
 */
using static Dodozav.Art.Widgets;

namespace Dodozav.Scenes;

/// <summary>What a suspended or a banned player is told.</summary>
internal static class AccountFlagPopups
{
    public static Element Create()
    {
        var suspension = Notice("Account suspended", Icon.HourglassHalf, Theme.Duv.Color,
            "You cannot start matches for now. Your coins and Gyrolets are safe.", out var suspended, out var closeSuspended);
        var ban = Notice("Account banned", Icon.Ban, Theme.Opponent,
            "This account can no longer start matches.", out var banned, out var closeBanned);
        var panels = new SuspendedOrBannedControl { SuspendControl = suspended, BannedControl = banned };
        closeSuspended.OnClick(panels.CloseSuspend);
        closeBanned.OnClick(panels.CloseBanned);
        return Group(suspension, ban).With(panels, new FlagManager());
    }

    private static PopupFrame Notice(
        string title, Icon icon, Color color, string text, out SuspendControl control, out Button close)
    {
        // Begins empty; the control receives it as txt, which is how the greeting can be filled in
        // later.
        var greeting = Heading("").Literally().Tinted(color.Lighter(0.2f));
        var mail = Button("E-mail", icon: Icon.Envelope).Sized(156, 44);
        var community = Button("Community", icon: Icon.Comments).Sized(200, 44);
        close = Button("Close", Tone.Primary).Sized(124, 44).OnKey(Key.Escape);
        var words = Column(greeting, Message($"{text} If you think this is a mistake, please tell us.")).FullWidth();
        var popup = StoryPopup(title, Medallion(icon, color), words, mail, community, close)
            .Named($"{title} notice").Animated(out var reveal);
        // The control needs the popup's reveal and the popup needs its buttons, so the mail and
        // community handlers can only be attached now. The close button goes back to Create,
        // because its handler belongs to the object that holds both notices.
        control = new SuspendControl { Popup = reveal, txt = greeting };
        mail.OnClick(control.SendEmail);
        community.OnClick(control.JoinDiscord);
        return LobbyPopups.Stackable(popup).With(control);
    }
}
