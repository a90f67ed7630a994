/*
 * Shows one challenge on a card and lets the player collect its coins. LoadData ties the card to a
 * challenge, and SetState redraws it, so that one of three nodes shows where the challenge stands.
 * CollectCoin starts a payment through the challenge manager, and a paid one is reported to
 * analytics and then to AllEventsManager. The payment doesn't change the card's own state; the new
 * state has to come in through RefreshData or SetState.
 */
using Dodozav.Events.Control;
using static Dodozav.Events.Properties.EventGlobals;

namespace Dodozav.Events.Challenges;

/// <summary>One challenge's card: its progress, then its collect button, then a mark that it has been paid.</summary>
public sealed class EventChallenge : Component
{
    /// <summary>
    /// True while a payment waits for its answer, so that a second click in that time doesn't start
    /// another one.
    /// </summary>
    private bool collecting;

    public EventIdentifiers EventIdentifier { get; private set; }

    /// <summary>The icon.</summary>
    public required Image Image { get; init; }

    public required Image BGImage { get; init; }

    public required Label Title { get; init; }

    public required Label Amt { get; init; }

    public required Node Progress { get; init; }

    public required Node Collect { get; init; }

    public required Node Collected { get; init; }

    public required Color DisableColor { get; init; }

    public ChallengeState State { get; private set; }

    public required Label ProgressText { get; init; }

    public required Image ProgressBar { get; init; }

    public Challenge? ChallengeData { get; private set; }

    public EventChallengeIdentifiers Identifier { get; private set; } = EventChallengeIdentifiers.none;

    public void LoadData(EventIdentifiers iden, Challenge data, ChallengeState state, string progress)
    {
        (ChallengeData, EventIdentifier, Identifier) = (data, iden, data.ChallengeIdentifier);
        (Title.Text, Amt.Text) = (data.Title, data.RewardText);
        RefreshData(state, progress);
    }

    public void RefreshData(ChallengeState state, string progress)
    {
        SetProgress(progress);
        SetState(state);
    }

    public void RefreshState()
    {
        // COLLECTED and INVALID look the same: dimmed, with the Collected node. COMPLETED gives
        // the white tint, the completed icon and the Collect node.
        bool over = State is ChallengeState.COLLECTED or ChallengeState.INVALID;
        Image.Sprite = State == ChallengeState.DEFAULT ? ChallengeData?.DefaultIcon : ChallengeData?.CompletedIcon;
        Image.Color = BGImage.Color = over ? DisableColor : Color.White;
        Progress.SetActive(State == ChallengeState.DEFAULT);
        Collect.SetActive(State == ChallengeState.COMPLETED);
        Collected.SetActive(over);
    }

    public void SetState(ChallengeState newState)
    {
        State = newState;
        RefreshState();
    }

    public ChallengeState GetState() => State;

    /// <param name="str">Such as "2/7"; any other text leaves the bar empty.</param>
    public void SetProgress(string str)
    {
        ProgressText.Text = str;
        // "2/7" fills about 0.29 of the bar. "5/0" gives 0, because the goal must be above zero
        // before the division, and "1/2/3" gives 0, because exactly two parts are required.
        ProgressBar.Fill = str.Split('/') is [var done, var target] && float.TryParse(done, out float count)
            && float.TryParse(target, out float goal) && goal > 0 ? count / goal : 0;
    }

    public string GetProgress() => ProgressText.Text;

    /// <summary>
    /// Doesn't redraw: the icon and the nodes keep their look until the next LoadData. The
    /// identifier none keeps the emptied card from matching a real challenge in RefreshChallenge.
    /// </summary>
    public void ResetData()
    {
        (State, ChallengeData, Identifier) = (ChallengeState.DEFAULT, null, EventChallengeIdentifiers.none);
        Title.Text = Amt.Text = "";
    }

    public void CollectCoin()
    {
        if (State == ChallengeState.COMPLETED && !collecting && ChallengeData is { } challenge)
        {
            Run(Pay(challenge));
        }
    }

    private async Task Pay(Challenge challenge)
    {
        collecting = true;
        bool paid = await Events_Challenge_Manager.instance!.Collect_Coins(challenge.CoinAmount, Identifier);
        collecting = false;
        if (!paid)
        {
            return;
        }

        AnalyticsUtils.Send(
            AnalyticsID.events_collect_clicked,
            ("challenge_id", challenge.ChallengeIdentifier.ToString()),
            ChallengeAnalytics.HoursSinceStart);
        // During the wait the card may have been destroyed, emptied or given another challenge, so
        // only a card that still holds the paid one passes it on.
        if (this.Exists() && ChallengeData == challenge)
        {
            AllEventsManager.instance?.CollectCoin(challenge);
        }
    }
}
