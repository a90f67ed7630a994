/*
 * Builds the notices page: a row of cards under a top bar, with one popup for each notice. Card
 * makes a card together with its popup and connects them through a NoticeboardControl, which opens
 * on the card's click and closes on the popup's button. The page starts hidden, with the bar and
 * cards displaced, and whoever opens it activates Frame and runs the animations listed in
 * Components.
 */
using Dodozav.UI;
using static Dodozav.Art.Widgets;

namespace Dodozav.Scenes;

/// <summary>The notices: a stacked menu of cards, each of which opens its notice.</summary>
internal sealed class NoticesPage
{
    private static readonly Notice[] Notices =
    [
        new("Welcome", "How a match is won", Icon.HandFist, Theme.Player,
            "Your spin is your health. Hit while you are the faster top, and win more of the three rounds. "
            + "Whoever is knocked out of the arena loses at once."),
        new("Fair play", "Finish what you start", Icon.FlagCheckered, Theme.Duv.Color,
            "A match that you leave counts as abandoned. Leave too many and you will be warned, and then fined in coins."),
        new("Your account", "Keep your progress safe", Icon.ShieldHalved, Theme.Success,
            "Coins, Gyrolets and upgrades are saved to your account as you play. "
            + "A guest account belongs to this device; an e-mail account goes wherever you do."),
    ];

    public NoticesPage()
    {
        // Must exist before the cards, since Card adds each popup to it. ToArray then matters too:
        // it builds the cards once, where a lazy query would build new cards and popups on each
        // enumeration.
        var popups = new Canvas(sortOrder: LobbyLayer.Dialogs);
        var cards = Notices.Select((notice, i) => Card(notice, i, popups)).ToArray();
        Frame = Page("Notices", "What every player should know", null, Row(cards).Spaced(Theme.WideGap).Stretched());
        Frame.Background.Closed();
        // Gathers the frame's line, header and back button into one group so that a single
        // animation slides them together.
        var topBar = Group(Frame.Line, Frame.Header, Frame.Back);
        var bar = Sliding(topBar, MenuAnimations.ElementChoose.TopMenu, -120, 0);
        Components = [bar, .. cards.Select(card => card.Require<MenuAnimations>())];
        // Only the frame is switched off. The popups sit beside it, so they do not depend on its
        // active state or move with it.
        Root = Group(Frame.Add(topBar).Inactive(), popups);
    }

    public Element Root { get; }

    public PageFrame Frame { get; }

    /// <summary>The top bar, then the cards.</summary>
    public MenuAnimations[] Components { get; }

    private static Button Card(Notice notice, int index, Canvas popups)
    {
        var greeting = Heading("").Tinted(notice.Color);
        var close = Button("Got it", Tone.Primary).OnKey(Key.Escape);
        var words = Column(greeting, Message(notice.Text)).FullWidth();
        var popup = StoryPopup(notice.Title, Medallion(notice.Icon, notice.Color), words, close).Animated(out var reveal);
        // The heading made empty above is handed over as txt, so the control supplies the greeting
        // while the notice's own text stays fixed.
        var board = new NoticeboardControl { Popup = reveal, txt = greeting, UseString = false, ShowUsername = true };
        close.OnClick(board.Close_WhatsNew);
        popups.Add(popup.With(board));

        var card = Clickable(Skins.Card(notice.Color), board.Start_WhatsNew, Column(
            Medallion(notice.Icon, notice.Color), Title(notice.Title), Message(notice.Teaser),
            Space(8), Tag("Read", notice.Color)));
        // An unopened card must not take clicks while it is faded out and waiting to slide in.
        card.Faded().Interactable = false;
        // Starts a full reference screen height away, and each card waits 0.06 longer than the one
        // before: 0, 0.06 and 0.12 for the three notices.
        Sliding(card, MenuAnimations.ElementChoose.Button, Canvas.ReferenceSize.Y, 0.06f * index);
        return card;
    }

    /// <summary>
    /// Moved runs before the initialiser reads AnchoredPosition, so _originalPosition holds the
    /// displaced start, not the resting place.
    /// </summary>
    private static MenuAnimations Sliding(Element element, MenuAnimations.ElementChoose kind, float fromY, float wait) =>
        element.Moved(0, fromY).AddComponent(new MenuAnimations
        {
            _element = kind,
            _rectTransform = element,
            _canvasGroup = element,
            _originalPosition = element.AnchoredPosition,
            _waitDuration = wait,
            _duration = 0.35f,
            _fadeDuration = 0.2f,
        });

    private sealed record Notice(string Title, string Teaser, Icon Icon, Color Color, string Text);
}
