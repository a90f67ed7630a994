/*
 * Builds the whole events screen: the tabs on the left, the poster of the selected event, the
 * challenge cards below it and the page for a time without events. Create calls the builders from
 * the inside out, since the tabs need the cards and the poster needs both, and then wires the
 * buttons and events. Elements start hidden, faded or shifted, and the animation objects get them
 * with their start and end positions. The lobby supplies the menu button, the coin display and the
 * play panel.
 */
using Dodozav.Events.Animation;
using Dodozav.Events.Challenges;
using Dodozav.Events.Control;
using static Dodozav.Art.Widgets;

namespace Dodozav.Scenes;

/// <summary>The events screen: a column of tabs, the selected event, and its three challenge cards.</summary>
internal static class EventsPage
{
    private const int Slots = 3;
    private const float Gap = 16;
    private const float TabWidth = 232;
    /// <summary>
    /// What is left of the content height after two gaps, split in three. A height of 632 gives
    /// 200, which puts the tabs at 0, 216 and 432, the last one ending at 632.
    /// </summary>
    private const float TabHeight = (PageFrame.ContentHeight - (Slots - 1) * Gap) / Slots;
    private const float PaneWidth = PageFrame.ContentWidth - TabWidth - Gap;
    /// <summary>
    /// As high as the first two tabs with their gap. In the example of 200 that is 416; a gap of 16
    /// and the cards' 200 make up the full 632, so the pane and the column end on one line.
    /// </summary>
    private const float PosterHeight = 2 * TabHeight + Gap;
    /// <summary>
    /// Three cards with two gaps span the pane: a width of 812 gives 260, with cards at 0, 276 and
    /// 552.
    /// </summary>
    private const float CardWidth = (PaneWidth - 2 * Gap) / 3;
    private const float TextInset = 40;

    /// <summary>Far enough to be out of the widest window.</summary>
    private static readonly Vector2 OffLeft = new(-900, 0);
    /// <summary>
    /// The way that the cards travel on entry. Positive y points down here, so they come up from
    /// beneath their places.
    /// </summary>
    private static readonly Vector2 Below = new(0, 480);

    public static Element Create(LobbyScene lobby)
    {
        // The order of these three calls is fixed: each tab keeps a reference to the cards, and
        // the poster's pane takes the tabs and the cards as its own.
        var cards = Cards();
        IndividualEventLoader[] tabs = [.. Enumerable.Range(0, Slots).Select(slot => Tab(slot, cards))];
        var poster = Poster(tabs, cards, out var pane, out var top, out var play);
        // Every slot has a placeholder at its resting place, and the tabs wait off to the left, so
        // a slot that gets no event still looks intended.
        var column = Group([.. tabs.Select(tab => Vacancy(tab.InitPos)), .. tabs.Select(tab => tab.RT)]);
        var content = Group(poster, cards.MainCG).Wide(PaneWidth).Docked(Align.Right, 0, 60);
        // This group and the empty page both start closed. The animation holds the two of them and
        // can open the one that fits.
        var withEvents = Group(column, content).Closed();
        var empty = Empty().Closed();
        var page = Page("Events", "Here for a limited time", null, withEvents, empty).Closed();
        // Mind the order of the header lines: the first reads the header's place on the page, the
        // second moves the header up by 120 and stores the new place as the start. Swapped, the
        // header would have the lifted place as its goal too. The content starts at its docked
        // offset of 60 and moves to zero.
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
        // The schedule gets the full table of events and the lobby's play panel; the play button
        // reaches it by way of PlayStart below.
        var schedule = new Dodozav_Events { dodozavEvent = EventAssets.All, joinRoomScript = lobby.PlayPanel };

        // Opening and closing must change IsOnMenu in pairs. If the back button left it false, the
        // lobby would still count as being off its menu after the page had closed.
        lobby.Menu.Events.OnClick(screen.OpenEvents, () => lobby.Exit.IsOnMenu = false);
        page.Back.OnClick(animation.CloseEvents, () => lobby.Exit.IsOnMenu = true);
        // The cast relies on Tab, which sets Image to the clickable face. Each handler captures
        // its own tab.
        Array.ForEach(tabs, tab => ((Button)tab.Image).OnClick(() => pane.OnClick(tab)));
        // The event's argument is dropped, as the schedule's method takes none.
        screen.PlayStart += _ => schedule.PlayEventsWithGyrolet();
        // Shows the coin display first, then sends the shower to it from the card that was paid.
        // First throws when no card holds the paid challenge, so its data must not be cleared
        // before this runs.
        screen.ChallanegeCoinCollect += paid =>
        {
            lobby.Coins.Show();
            CoinShower.From(cards.AllChallenges.First(card => card.ChallengeData == paid).BGImage, lobby.Coins);
        };
        // The position in EventAssets.All serves as the type of the top: for "Solar Storm" that is
        // 1. An event that isn't in the array gives -1. LastSelected has to be set by the time
        // this is raised, as the ! just silences the compiler.
        screen.NewEventLoaded += () =>
        {
            (top.Type, top.Turning) = (Array.IndexOf(EventAssets.All, pane.LastSelected!.EventData), pane.IsPlayable);
            // White leaves the picture's own colours; the disabled colour greys a top that can't
            // be played, which has also stopped turning.
            top.Picture.Color = pane.IsPlayable ? Color.White : Theme.Disabled;
        };

        // They start in this order: the screen counts its tabs, the schedule fills one, and its cards are settled.
        return page.With(
            new PlayerEventData(), animation, pane, screen, schedule, new Events_Challenge_Manager { individualEventLoaders = tabs });
    }

    private static IndividualEventLoader Tab(int slot, EventChallengeControl cards)
    {
        // The row comes from the slot: slot 2 stands two tab heights and two gaps down. The face
        // itself is docked 900 further left, so it starts in DefaultHiddenPos and InitPos is where
        // it comes to rest.
        var place = new Vector2(0, slot * (TabHeight + Gap));
        var face = Clickable(Skins.Card(Theme.ButtonBorder), null,
            new Image().Sized(156, 156).Docked(Align.Top, 0, -2).As(out var icon),
            new Image().Sized(TabWidth - 16, 30).Docked(Align.Bottom, 0, -12).As(out var name),
            Tag("Live", Theme.Opponent).Padded(12, 0).Docked(Align.TopLeft, 14, 12).Inactive().As(out var live),
            Tag("New", Theme.Gold).Padded(12, 0).Docked(Align.TopLeft, 14, 12).Inactive().As(out var fresh),
            Glyph(Icon.CircleCheck, 20).Docked(Align.TopRight, -12, 14).Inactive().As(out var tick));
        face.Named($"Event {slot + 1}").Sized(TabWidth, TabHeight).Docked(Align.TopLeft, OffLeft.X, place.Y);
        // Live and New have the same corner and start inactive, so showing both would put one over
        // the other. MovePos is the resting place shifted by 8 to the right.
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

    /// <summary>
    /// Has a tab's exact size and place, so that a tab at rest covers it.
    /// </summary>
    private static Image Vacancy(Vector2 place) =>
        Inset(Column(Glyph(Icon.CalendarDays, 30, Theme.PanelBorder), Caption("More to come").Tinted(Theme.Gunmetal)))
            .Sized(TabWidth, TabHeight).Docked(Align.TopLeft, place.X, place.Y);

    private static Image Poster(
        IndividualEventLoader[] tabs, EventChallengeControl cards,
        out EventSideTabAnimation pane, out TopView top, out TextButton play)
    {
        var (padlock, clock) = (Skins.Glyph(Icon.Lock), Skins.Glyph(Icon.Clock));
        Element[] rewards =
        [
            Reward(Glyph(Icon.AnglesUp, 20), "XP"),
            Reward(Coin(24), "Coins"),
            Reward(Glyph(Icon.Trophy, 20, Theme.Gold), "Trophies"),
        ];
        var countdown = Pill(Row(Glyph(Icon.Lock, 17).As(out var timeIcon), Subheading("").Wide(140).As(out var time)).Spaced(6));
        // Hides the whole pill while there is no time to show. The calls change countdown in
        // place, so the result isn't kept.
        countdown.Sized(200, 38).Docked(Align.TopLeft, TextInset + 4, 30).EveryFrame(pill => pill.Alpha = time.Text == "" ? 0 : 1);
        var barred = Pill(Row(Glyph(Icon.Lock, 22, Theme.Gold), Subheading("").As(out var requirement)));
        // Asks the tabs in every frame, so the note follows the selection without being told. It
        // has the same corner as the play button and the requirement, which both start at scale
        // zero.
        var soon = Pill(Row(Glyph(Icon.HourglassHalf, 22, Theme.Gold), Subheading("Coming soon")))
            .EveryFrame(note => note.Alpha = tabs.Any(tab => tab.EventSelected && tab.IsEventNew()) ? 1 : 0);
        play = Button("Play Event", Tone.Primary, null, Icon.Play);
        top = new TopView(0, 400, 346, turning: false);
        // The shift is measured from the poster's middle, hence the one half: on a pane 800 wide,
        // 0.76 puts the top 208 to the right, on the centre of the painted rays. Changing
        // Spotlight moves both together.
        var poster = new Image().Add(
            top.Moved((EventAssets.Spotlight.X - 0.5f) * PaneWidth, 0),
            countdown,
            Hero("").Sized(500, 64).Docked(Align.TopLeft, TextInset, 84).As(out var title),
            Message("").Aligned(Align.TopLeft).Sized(450, 56).Docked(Align.TopLeft, TextInset, 154).As(out var instruction),
            Row([Caption("Rewards"), .. rewards]).Spaced(20).High(28).Docked(Align.TopLeft, TextInset, 222),
            soon.Sized(240, 64).Docked(Align.BottomLeft, TextInset + 6, -Theme.Margin),
            play.Sized(340, 72).Docked(Align.BottomLeft, TextInset + 6, -Theme.Margin).Scaled(0).Faded(),
            barred.Sized(380, 64).Docked(Align.BottomLeft, TextInset + 6, -Theme.Margin).Scaled(0));
        // The pane's InitPos is the tabs' hidden place and its MovePos the tabs' InitPos, so the
        // like-named fields don't match. The arrays run parallel to tabs, and DefaultEvent needs
        // at least one tab. Poster and play button are each passed more than once, as the thing to
        // move, to fade or to fill.
        pane = new EventSideTabAnimation
        {
            EventTabsRT = [.. tabs.Select(tab => tab.RT)],
            EventTabsInitPos = [.. tabs.Select(tab => tab.DefaultHiddenPos)],
            EventTabsMovePos = [.. tabs.Select(tab => tab.InitPos)],
            SelectedSprite = Skins.Card(Theme.ButtonBorder, selected: true),
            DefaultSprite = Skins.Card(Theme.ButtonBorder),
            Rewards = rewards,
            DefaultEvent = tabs[0],
            ChallengesControl = cards,
            EventName = title,
            EventInstruction = instruction,
            EventInfoCG = poster.Faded(),
            EventImage = poster,
            PlayBtnRT = play,
            PlayBtnCG = play,
            MinimumRequirementLockRT = barred,
            MinimumRequirementLockText = requirement,
            TimelineIcon = timeIcon,
            LockSprite = padlock,
            ClockSprite = clock,
            Timeline = time,
        };
        // A lambda can't capture an out parameter, but the method group binds to the pane just
        // made, so this must follow the assignment.
        play.OnClick(pane.PlayEvent);
        return poster.High(PosterHeight).Docked(Align.Top);
    }

    /// <summary>
    /// Starts inactive: the pane has the same elements in its Rewards and can switch on those that
    /// an event gives.
    /// </summary>
    private static Element Reward(Image icon, string name) => Row(icon, Strong(name)).Spaced(6).Inactive();

    private static EventChallengeControl Cards()
    {
        // The number of targets sets the number of cards, while CardWidth is worked out for three.
        // A fourth target would put a card beyond the pane's right edge.
        Vector2[] places = [.. PlayerEventData.Targets.Select((_, i) => new Vector2(i * (CardWidth + Gap), 0))];
        EventChallenge[] cards = [.. places.Select(place => ChallengeCard(place + Below))];
        var row = Group(cards.Select(card => card.BGImage)).Faded();
        // An event with an empty challenge list leaves the first card without data, and this note
        // then appears in place of the row. It takes the row's alpha, so the two fade alike.
        var none = Inset(Message("No challenges this time: every match pays its usual coins and XP."))
            .EveryFrame(note => note.Alpha = cards[0].ChallengeData is null ? row.Alpha : 0);
        var all = Group(none, row).High(TabHeight).Docked(Align.Bottom).Faded();
        // ChallengeInitPos repeats the shifted places at which the cards were built, and
        // ChallengeMovePos holds the ones they rise to. Both run in the order of the cards.
        return all.AddComponent(new EventChallengeControl
        {
            MainCG = all,
            ChallengeCG = row,
            ChallengeRT = [.. cards.Select(card => card.BGImage)],
            ChallengeInitPos = [.. places.Select(place => place + Below)],
            ChallengeMovePos = places,
            AllChallenges = cards,
        });
    }

    /// <summary>
    /// Builds one card with empty labels at the given start position; title, amount and progress
    /// come later through the EventChallenge that holds them.
    /// </summary>
    private static EventChallenge ChallengeCard(Vector2 place)
    {
        // Within this method the name hides the Inset widget, so Inset(...) can't be called here.
        const float Inset = 20;
        // Progress, button and the "Collected" line take up the same foot. Just the progress is
        // active at first, and the component gets all three to switch between them.
        var foot = Group(
            Row(Bar(0).FullWidth().As(out var bar), Heading("").Aligned(Align.Right).Wide(44).As(out var count))
                .FullWidth().As(out var progress),
            Button("Collect", Tone.Success).Stretched().Inactive().As(out var collect),
            Row(Glyph(Icon.CircleCheck, 16, Theme.Success), Caption("Collected")).Spaced(6).Inactive().As(out var collected));
        var panel = Panel(
            new Image().Sized(60, 60).Docked(Align.TopLeft, Inset, Inset + 2).As(out var icon),
            Heading("").Aligned(Align.Left).Sized(200, 30).Docked(Align.TopLeft, 96, Inset + 2).As(out var title),
            Row(Coin(22), Strong("").Tinted(Theme.Gold).As(out var amount)).Spaced(8).High(26).Docked(Align.TopLeft, 96, 55),
            foot.FullWidth(Inset + 4).High(52).Docked(Align.Bottom, 0, -Inset - 2));
        var card = panel.Wide(CardWidth).Docked(Align.Left, place.X, place.Y).AddComponent(new EventChallenge
        {
            Image = icon,
            BGImage = panel,
            Title = title,
            Amt = amount,
            Progress = progress,
            ProgressText = count,
            ProgressBar = bar.Level,
            Collect = collect,
            Collected = collected,
            DisableColor = Theme.Disabled,
        });
        collect.OnClick(card.CollectCoin);
        return card;
    }

    /// <summary>
    /// Stands in for the tabs and poster when there is no event. The row of icons is made from the
    /// liveries, so it grows with that table.
    /// </summary>
    private static Element Empty() => Column(
        Medallion(Icon.CalendarDays, Theme.Vori.Color),
        Figure("No event right now"),
        Message("Each event makes one Gyrolet free to play and sets three challenges that pay in coins. Look in again soon.")
            .Wide(560),
        Row(Theme.Liveries.Select(livery => IconTile(livery.Emblem, livery.Color, 48))).Spaced(16).Padded(0, 20)).Moved(0, -24);
}
