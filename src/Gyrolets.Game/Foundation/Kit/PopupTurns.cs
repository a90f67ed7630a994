namespace Dodozav.Foundation;

/// <summary>
/// Popups that open by themselves take turns, so that none covers another: one opens once the popup before it has closed.
/// Of those that wait, the one on the highest canvas goes first, since it was the one that lay on top when they all opened
/// together; of those on one canvas, the first to ask. A popup is open while it takes input or can be seen.
/// </summary>
public sealed class PopupTurns : Component
{
    private static long tickets;

    private Action? waiting;
    private long ticket;
    private bool holding;

    public required Element Popup { get; init; }

    /// <summary>Opens <paramref name="popup"/> by <paramref name="open"/> now if no other popup has the turn, or else when it comes.</summary>
    public static void Open(Element popup, Action open)
    {
        var turns = popup.Get<PopupTurns>() ?? popup.AddComponent(new PopupTurns { Popup = popup });
        (turns.waiting, turns.ticket) = (open, ++tickets);
        turns.TakeTurn();
    }

    private static bool IsClosed(Element popup) =>
        !popup.IsActive || (!popup.TakesInput && popup.Alpha <= 0);

    protected override void Update()
    {
        if (holding && IsClosed(Popup))
        {
            holding = false;
        }

        TakeTurn();
    }

    protected override void OnDestroy() => waiting = null;

    private void TakeTurn()
    {
        if (waiting is not { } open || (!holding && !IsFirstInLine()))
        {
            return;
        }

        waiting = null;
        holding = true;
        open();

        // It may have found that there was nothing to show after all.
        holding = !IsClosed(Popup);
    }

    private static int LayerOf(Node? node) => node is Canvas canvas ? canvas.SortOrder : node is null ? 0 : LayerOf(node.Parent);

    private bool GoesBefore(PopupTurns other)
    {
        var (mine, theirs) = (LayerOf(Popup), LayerOf(other.Popup));
        return mine != theirs ? mine > theirs : ticket < other.ticket;
    }

    private bool IsFirstInLine()
    {
        foreach (var other in World.FindAll<PopupTurns>())
        {
            bool ahead = other.holding
                ? !IsClosed(other.Popup)
                : other.waiting is not null && other.Popup.IsActive && other.GoesBefore(this);
            if (other != this && !other.IsDestroyed && ahead)
            {
                return false;
            }
        }

        return true;
    }
}
