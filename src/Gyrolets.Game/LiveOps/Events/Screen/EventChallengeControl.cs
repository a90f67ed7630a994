/*
 * Fills the challenge cards, slides them in one after another and puts them back when the event is
 * left. A card, its element and its two positions share one index, so those arrays must have the
 * same order and length. The states and progress passed in must follow the order of the challenge
 * list, which can't be longer than the number of cards.
 */
using static Dodozav.Events.Properties.EventGlobals;

namespace Dodozav.Events.Challenges;

/// <summary>The cards of the selected event's challenges.</summary>
public sealed class EventChallengeControl : Component
{
    public required Element MainCG { get; init; }

    public required Element ChallengeCG { get; init; }

    public required Element[] ChallengeRT { get; init; }

    /// <summary>By card, where it hides.</summary>
    public required Vector2[] ChallengeInitPos { get; init; }

    /// <summary>By card, where it shows.</summary>
    public required Vector2[] ChallengeMovePos { get; init; }

    public required EventChallenge[] AllChallenges { get; init; }

    public void ShowChallenges(EventIdentifiers iden, Challenge[] ChallengeList, ChallengeState[] States, string[] Progress)
    {
        for (int i = 0; i < ChallengeList.Length; i++)
        {
            AllChallenges[i].LoadData(iden, ChallengeList[i], States[i], Progress[i]);
        }

        StartRoutine(SlideIn(ChallengeList.Length));
    }

    public void RefreshChallenge(EventChallengeIdentifiers iden, ChallengeState state, string progress)
    {
        foreach (var card in AllChallenges.Where(card => card.Identifier == iden))
        {
            card.RefreshData(state, progress);
        }
    }

    public void HideChallenges()
    {
        MainCG.Alpha = ChallengeCG.Alpha = 0;
        PutBack();
    }

    /// <summary>
    /// The cards are moved and emptied only when the fade is done, so the player doesn't see them
    /// jump.
    /// </summary>
    public void HideChallengesWithAnim() => ChallengeCG.FadeTo(0, 0.15f).Then(PutBack);

    private void PutBack()
    {
        for (int i = 0; i < AllChallenges.Length; i++)
        {
            ChallengeRT[i].AnchoredPosition = ChallengeInitPos[i];
            AllChallenges[i].ResetData();
        }
    }

    private Routine SlideIn(int count)
    {
        yield return Wait.Seconds(0.15f);
        MainCG.FadeTo(1, 0.3f);
        // The cards still stand at their hidden positions, so their group can appear at once.
        // Three cards then start to slide 0.15, 0.25 and 0.35 seconds after the call.
        ChallengeCG.Alpha = 1;
        for (int i = 0; i < count; i++)
        {
            ChallengeRT[i].SlideTo(ChallengeMovePos[i], 0.25f);
            yield return Wait.Seconds(0.1f);
        }
    }
}
