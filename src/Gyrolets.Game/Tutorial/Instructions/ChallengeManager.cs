/*
 * Shares a fixed set of rows among any number of tasks. AddChallenge uses a free row or queues the
 * task; RemoveChallenge drops or completes it, and a completed row comes back through
 * ClearChallengeItem, which gives it to the oldest waiting task.
 */
namespace Dodozav.Tutorial;

/// <summary>The task list. A task takes a free row, or waits for the next that a finished task gives up.</summary>
public sealed class ChallengeManager : Component
{
    /// <summary>
    /// A list, because RemoveChallenge may take a task from the middle; the oldest is at index 0.
    /// </summary>
    private readonly List<TutorialInstruction> pendingQueue = [];
    private readonly Queue<ChallangeItem> availableChallenges = [];

    public required Element ActiveContainer { get; init; }

    public required Element InactiveContainer { get; init; }

    public required ChallangeItem[] Challenges { get; init; }

    public void AddChallenge(TutorialInstruction task)
    {
        if (availableChallenges.Count > 0)
            UseChallengeItem(task);
        else
            pendingQueue.Add(task);
    }

    public void RemoveChallenge(InstructionIdentifier identifier)
    {
        // A task that still waits vanishes without ever being shown. One already on a row is
        // ticked off instead, and an identifier found in neither place changes nothing.
        pendingQueue.RemoveAll(task => task.Identifier == identifier);
        Array.Find(Challenges, row => row.isActive && row.ActiveIndexIdentifier == identifier)
            ?.CompleteChallenge(ClearChallengeItem);
    }

    public void RemoveChallengeFromQueue(ChallangeItem row) => ClearChallengeItem(row);

    protected override void OnCreate() => Array.ForEach(Challenges, availableChallenges.Enqueue);

    private void UseChallengeItem(TutorialInstruction task)
    {
        // Needs a free row, as Dequeue throws on an empty queue; both callers make sure of one.
        var row = availableChallenges.Dequeue();
        row.Node.SetParent(ActiveContainer);
        row.ShowChallenge(task);
    }

    private void ClearChallengeItem(ChallangeItem row)
    {
        row.Node.SetParent(InactiveContainer);
        // The row must be queued before the check for pending tasks, which may take it straight
        // out again.
        availableChallenges.Enqueue(row);
        CheckIfPending();
    }

    private void CheckIfPending()
    {
        if (pendingQueue is [var next, ..])
        {
            pendingQueue.RemoveAt(0);
            UseChallengeItem(next);
        }
    }
}
