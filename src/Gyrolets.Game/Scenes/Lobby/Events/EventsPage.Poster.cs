/*
 * Builds the large panel of the selected event and the EventSideTabAnimation that fills it. Title,
 * instruction, countdown and requirement start as empty labels; the animation gets references to
 * them, to the tabs and to the challenge cards. The way in, the notice of a missing requirement
 * and the "Coming soon" note share one corner, and their scale or alpha decides which is seen.
 */
using Dodozav.Events.Animation;
using Dodozav.Events.Challenges;
using Dodozav.Events.Control;
using static Dodozav.Art.Widgets;

namespace Dodozav.Scenes;

// The selected event: its art, words and countdown, and the way in.
internal static partial class EventsPage
{
    /// <summary>
    /// Two tabs and the gap between them, so that with one more gap and the cards, one tab high,
    /// the pane ends level with the column of three tabs.
    /// </summary>
    private const float PosterHeight = 2 * TabHeight + Gap;
    private const float TextInset = 40;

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
        var countdown = Pill(Row(
            Glyph(Icon.Lock, 17).As(out var timeIcon), Caption("Ends in"), Subheading("").Wide(136).As(out var time)).Spaced(8));
        // These calls work on countdown itself, which is why their result can be dropped. An empty
        // time text hides the whole pill, caption and icon included.
        countdown.Sized(276, 38).Docked(Align.TopLeft, TextInset + 4, 30)
            .EveryFrame(pill => pill.Alpha = time.Text == "" ? 0 : 1);
        var barred = Pill(Row(Glyph(Icon.Lock, 22, Theme.Gold), Subheading("").As(out var requirement)));
        var soon = Pill(Row(Glyph(Icon.HourglassHalf, 22, Theme.Gold), Subheading("Coming soon")))
            .EveryFrame(note => note.Alpha = tabs.Any(tab => tab.EventSelected && tab.IsEventNew()) ? 1 : 0);
        play = Button("Play Event", Tone.Primary, null, Icon.Play);
        top = new TopView(0, 400, 346, turning: false);
        // The top starts in the middle of the poster, so its shift is the light's share less one
        // half: 0.76 gives 0.26 of the pane's width to the right. Taking it from Spotlight keeps
        // the top on the centre of the rays. The light is at half height, so y needs no shift.
        var poster = new Image().Add(
            top.Moved((EventAssets.Spotlight.X - 0.5f) * PaneWidth, 0),
            countdown,
            Hero("").Sized(500, 64).Docked(Align.TopLeft, TextInset, 84).As(out var title),
            Message("").Aligned(Align.TopLeft).Sized(450, 56).Docked(Align.TopLeft, TextInset, 154).As(out var instruction),
            Row([Caption("Rewards"), .. rewards]).Spaced(20).High(28).Docked(Align.TopLeft, TextInset, 222),
            soon.Sized(240, 64).Docked(Align.BottomLeft, TextInset + 6, -Theme.Margin),
            play.Sized(340, 72).Docked(Align.BottomLeft, TextInset + 6, -Theme.Margin).Scaled(0).Faded(),
            barred.Sized(380, 64).Docked(Align.BottomLeft, TextInset + 6, -Theme.Margin).Scaled(0));
        // The names cross over here: a tab's InitPos is its resting place and goes in as the
        // pane's MovePos, while its DefaultHiddenPos becomes the pane's InitPos. The three arrays
        // share the order of tabs.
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
        play.OnClick(pane.PlayEvent);
        return poster.High(PosterHeight).Docked(Align.Top);
    }

    private static Element Reward(Image icon, string name) => Row(icon, Strong(name)).Spaced(6).Inactive();
}
