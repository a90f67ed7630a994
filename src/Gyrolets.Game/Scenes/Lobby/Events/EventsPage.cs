/*
 * Builds the events screen and joins its parts to the lobby. Create makes the cards, then the tabs
 * that refer to them, then the poster that refers to both, and gives the results to the objects
 * that open the page, switch events and start play. Clicks on a tab go to the side pane; the
 * screen's events lead back here to start the match, shower the coins and change the top on the
 * poster. The part relies on the order in which the components are attached to the page.
 */
using Dodozav.Events.Animation;
using Dodozav.Events.Challenges;
using Dodozav.Events.Control;
using static Dodozav.Art.Widgets;

namespace Dodozav.Scenes;

/// <summary>The events screen: a column of tabs, the selected event, and its three challenge cards.</summary>
internal static partial class EventsPage
{
    private const int Slots = 3;
    private const float Gap = 16;
    private const float TabWidth = 232;
    /// <summary>
    /// The tabs share the content height after the gaps are taken off: a height of 632 would give
    /// (632 - 32) / 3 = 200, with tabs at 0, 216 and 432.
    /// </summary>
    private const float TabHeight = (PageFrame.ContentHeight - (Slots - 1) * Gap) / Slots;
    private const float PaneWidth = PageFrame.ContentWidth - TabWidth - Gap;

    /// <summary>Far enough to be out of the widest window.</summary>
    private static readonly Vector2 OffLeft = new(-900, 0);

    public static Element Create(LobbyScene lobby)
    {
        var cards = Cards();
        IndividualEventLoader[] tabs = [.. Enumerable.Range(0, Slots).Select(slot => Tab(slot, cards))];
        var poster = Poster(tabs, cards, out var pane, out var top, out var play);
        // The placeholders stand at the tabs' resting places, while the tabs themselves start off
        // to the left. A slot whose tab stays out therefore shows "More to come" and not a hole.
        var column = Group([.. tabs.Select(tab => Vacancy(tab.InitPos)), .. tabs.Select(tab => tab.RT)]);
        var content = Group(poster, cards.MainCG).Wide(PaneWidth).Docked(Align.Right, 0, 60);
        var withEvents = Group(column, content).Closed();
        var empty = Empty().Closed();
        var page = Page("Events", "Here for a limited time", null, withEvents, empty).Closed();
        // The initialiser runs from top to bottom, and that matters for the header: HeaderMovePos
        // takes its place on the page first, then the -= lifts it by 120 and yields the lifted
        // position as the start. The other way round, both would hold the lifted one. The content
        // likewise starts 60 lower than the zero it moves to.
        var animation = new EventAnimation
        {
            MainCG = page,
            EmptyCG = empty,
            EventActiveCG = withEvents,
            BackBtnRT = page.Back.Scaled(0),
            MainBtnText = play.Caption,
            HeaderMovePos = page.Header.AnchoredPosition,
            HeaderInitPos = page.Header.AnchoredPosition -= new Vector2(0, 120),
            HeaderRT = page.Header,
            ContentRT = content,
            ContentInitPos = content.AnchoredPosition,
            ContentMovePos = Vector2.Zero,
            CoinControl = lobby.Coins,
            SideTabControl = pane,
        };
        var screen = new AllEventsManager
        {
            AllEventLoaders = tabs,
            CoinControl = lobby.Coins,
            Animation = animation,
            SideTabControl = pane,
        };
        var schedule = new Dodozav_Events { dodozavEvent = EventAssets.All, joinRoomScript = lobby.PlayPanel };

        lobby.Menu.Events.OnClick(screen.OpenEvents, () => lobby.Exit.IsOnMenu = false);
        page.Back.OnClick(animation.CloseEvents, () => lobby.Exit.IsOnMenu = true);
        // The cast holds because Tab stores its clickable face as the loader's Image.
        Array.ForEach(tabs, tab => ((Button)tab.Image).OnClick(() => pane.OnClick(tab)));
        screen.PlayStart += _ => schedule.PlayEventsWithGyrolet();
        // Looks up the card that shows the paid challenge, so that the coins fly from it. First
        // throws if no card holds that challenge, so the card must still have its data when this
        // is raised.
        screen.ChallanegeCoinCollect += paid =>
        {
            lobby.Coins.Show();
            CoinShower.From(cards.AllChallenges.First(card => card.ChallengeData == paid).BGImage, lobby.Coins);
        };
        // The event's index in All is also the type of its top: "Iron Wall" at index 3 shows top
        // 3. An event from outside that array would give -1, and LastSelected must be set before
        // this is raised. A top that can't be played stands still and is greyed.
        screen.NewEventLoaded += () =>
        {
            (top.Type, top.Turning) = (Array.IndexOf(EventAssets.All, pane.LastSelected!.EventData), pane.IsPlayable);
            top.Picture.Color = pane.IsPlayable ? Color.White : Theme.Disabled;
        };

        // They start in this order: the screen counts its tabs, the schedule fills one, and its cards are settled.
        var challenges = new Events_Challenge_Manager { individualEventLoaders = tabs };
        return page.With(new PlayerEventData(), animation, pane, screen, schedule, challenges);
    }

    private static IndividualEventLoader Tab(int slot, EventChallengeControl cards)
    {
        // The face is docked at the hidden place, 900 to the left in the same row, which equals
        // DefaultHiddenPos below. A new tab is therefore out of sight until it is moved to
        // InitPos.
        var place = new Vector2(0, slot * (TabHeight + Gap));
        var face = Clickable(Skins.Card(Theme.ButtonBorder), null,
            new Image().Sized(156, 156).Docked(Align.Top, 0, -2).As(out var icon),
            new Image().Sized(TabWidth - 16, 30).Docked(Align.Bottom, 0, -12).As(out var name),
            Tag("Live", Theme.Opponent).Padded(12, 0).Docked(Align.TopLeft, 14, 12).Inactive().As(out var live),
            Tag("New", Theme.Gold).Padded(12, 0).Docked(Align.TopLeft, 14, 12).Inactive().As(out var fresh),
            Glyph(Icon.CircleCheck, 20).Docked(Align.TopRight, -12, 14).Inactive().As(out var tick));
        face.Named($"Event {slot + 1}").Sized(TabWidth, TabHeight).Docked(Align.TopLeft, OffLeft.X, place.Y);
        // The slot is the tab's index and also fixes its row. MovePos lies 8 to the right of the
        // resting place. The Live and New tags share one corner and both start inactive.
        return face.AddComponent(new IndividualEventLoader
        {
            EventLoaderIndex = slot,
            EventState = false,
            Image = face,
            RT = face,
            Icon = icon,
            EventName = name,
            LiveTag = live,
            NewTag = fresh,
            EventSelectedTick = tick,
            ChallengeControl = cards,
            InitPos = place,
            MovePos = place + new Vector2(8, 0),
            DefaultHiddenPos = place + OffLeft,
        });
    }

    private static Image Vacancy(Vector2 place) =>
        Inset(Column(Glyph(Icon.CalendarDays, 30, Theme.PanelBorder), Caption("More to come").Tinted(Theme.Gunmetal)))
            .Sized(TabWidth, TabHeight).Docked(Align.TopLeft, place.X, place.Y);

    private static Element Empty() => Column(
        Medallion(Icon.CalendarDays, Theme.Vori.Color),
        Figure("No event right now"),
        Message("Each event makes one Gyrolet free to play and sets three challenges that pay in coins. Look in again soon.")
            .Wide(560),
        Row(Theme.Liveries.Select(livery => IconTile(livery.Emblem, livery.Color, 48))).Spaced(16).Padded(0, 20)).Moved(0, -24);
}
