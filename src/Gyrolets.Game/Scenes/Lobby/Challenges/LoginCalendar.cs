/*
 * Builds the login reward popup and fills its cards from the player's streak. The constructor
 * makes one card per day with Day, puts them in a popup frame and hands cards, button and frame to
 * a DailyLoginAnimation, which runs the opening and closing. ShowDays goes along as a callback, so
 * the marks on the cards come from the streak when the animation calls it, not from the time of
 * building.
 */
using static Dodozav.Art.Widgets;

namespace Dodozav.Scenes;

/// <summary>The popup that shows the seven days of the login streak, and how far the player has come.</summary>
internal sealed class LoginCalendar
{
    private const float DayWidth = 104;
    private const float DayHeight = 132;
    private const float DayLabelHeight = 26;

    private readonly DailyCoinsManager streak;
    private readonly DailyLoginAnimation popup;

    /// <param name="load">Loads the streak before the popup opens by itself, shortly after the lobby starts.</param>
    /// <param name="toReward">Leads to the row that pays: the popup's own button does not.</param>
    public LoginCalendar(ExitGame exit, DailyCoinsManager streak, Func<Task<bool>> load, Action toReward)
    {
        this.streak = streak;
        // The place in this array is the day number: ShowDays walks the slots by index and
        // compares that index with the streak counter, so the cards must stay in day order.
        var days = Enumerable.Range(0, LoginRecord.FullStreak).Select(Day).ToArray();
        var rule = Strong($"Collect one a day on the Daily tab of Challenges. Seven in a row add {DailyCoinsManager.WeeklyBonus} coins.");
        var note = Row(Glyph(Icon.Gift, 18, Theme.Gold), rule.Tinted(Theme.BodyColor)).Spaced(10);
        var content = Column(Row(days), note).Spaced(18);
        var collect = Button("Collect", Tone.Primary).Named("To today's reward").Wide(240);
        Frame = StoryPopup("Login rewards", null, content, collect).WindowSized(880, 424).Animated(out var reveal).Closed();
        popup = exit.DailyLoginAnimation = new DailyLoginAnimation
        {
            ExitGameControl = exit,
            Reveal = reveal,
            DailyLoginSlots = Array.ConvertAll(days, day => day.Require<DailyLoginSlot>()),
            CollectBtn = collect,
            ButtonText = collect.Caption,
            Collected = Skins.Button(Tone.Normal),
            CanBeColleted = Skins.Button(Tone.Primary),
            ShowOnStart = true,
            LoadDays = load,
            ShowDays = ShowDays,
        };
        // Wired after popup is assigned, because the method group binds to the object that the
        // field holds at this moment. The click closes the popup and leads to the paying row; no
        // coins are paid here.
        collect.OnClick(popup.Close_WhatsNew, toReward);
        Frame.Closable(popup.Close_WhatsNew).With(popup);
    }

    public PopupFrame Frame { get; }

    public void Open() => popup.Start_WhatsNew();

    private void ShowDays()
    {
        popup.CollectedToday = !streak.CheckIfEligibleForDailyLogin();
        // Days below the counter are collected, and days from reached on are locked. With a
        // counter of 3 and today's reward still open, reached is 4: days 0 to 2 are ticked, day 3
        // is free to take and day 4 onwards is locked. Once today is collected, reached equals the
        // counter and no card is left open.
        int reached = streak._counter + (popup.CollectedToday ? 0 : 1);
        foreach (var (day, slot) in popup.DailyLoginSlots.Index())
        {
            (slot.isCollected, slot.isLocked) = (day < streak._counter, day >= reached);
        }
    }

    private static Element Day(int day)
    {
        bool last = day == LoginRecord.FullStreak - 1;
        // Coins grow by 2 with the day, from 40 on day 0 to 42 on day 1, and the last day shows a
        // golden gift instead.
        var picture = last ? Picture(Skins.Golden(Icon.Gift)).Sized(52, 52) : Coin(40 + 2 * day);
        var amount = Heading("").Tinted(Theme.Gold).Docked(Align.Bottom, 0, -12);
        var shade = Picture(new Plate(Theme.Ink.WithAlpha(0.4f)) { Corner = Theme.PanelCorner, Border = Theme.ButtonBorder });
        // The ring has no state of its own: it follows the shade frame by frame, so a card is
        // ringed just while its overlay is off.
        var ring = Picture(Skins.Ringed(Skins.Card(Theme.Gold), Theme.Gold, 3))
            .EveryFrame(face => face.Alpha = shade.ActiveSelf ? 0 : 1);
        var tick = Picture(Skins.Disc, Glyph(Icon.Check, 15, Theme.Ink)).Tinted(Theme.Success)
            .Sized(30, 30).Docked(Align.TopRight, 6, -6);
        var padlock = Marker(Icon.Lock).Docked(Align.TopRight, 6, -6);
        var card = Card(last ? Theme.Vori.Color : Theme.Zizar.Color, ring, picture.Moved(0, -16), shade, amount, tick, padlock);
        var name = Caption("").Docked(Align.Top, 0, 16).Faded();
        return Group(name, card.High(DayHeight).Docked(Align.Bottom).Scaled(0)).Sized(DayWidth, DayHeight + DayLabelHeight).With(
            new DailyLoginSlot
            {
                Amount = DailyCoinsManager.RewardAfter(day),
                DayCount = $"{day + 1}",
                RT = card,
                DayRT = name,
                DayCV = name,
                Init = name.AnchoredPosition,
                MoveTo = Vector2.Zero,
                Overlay = shade,
                Tick = tick,
                Lock = padlock,
                CostPanel = amount,
                AmountTxt = amount,
                DayTxt = name,
            });
    }
}
