namespace Dodozav.Battle;

/// <summary>The volume round the arena. The first top to fall into it during a match loses that match at once.</summary>
public sealed class solkarKnockout : Component, ITriggerListener
{
    private winnerLooker winLook => field ??= World.FindTagged(winnerLooker.Tag)!.Require<winnerLooker>();

    void ITriggerListener.OnTriggerEnter(Collider other)
    {
        if (!winLook.IsMatchRunning)
        {
            return;
        }

        Log.LogDebug("Thrown out of arena: {Top}", other.Owner);
        bool mine = other.Owner.Get<BattleScript>() is { View.IsMine: true };
        winLook.thrownOutOfArenaIlost = mine;
        winLook.thrownOutOfArenaIwon = !mine;
        winLook.botThrownOutOfArenaLost = other.Owner.Tag == BattleScript.BotTag;
        AllEventsHandler.TriggerEvent(EventID.GAMEPLAY_MATCHOVER_SOLKARKNOCKOUT);
    }
}
