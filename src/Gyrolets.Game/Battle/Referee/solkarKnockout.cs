namespace Dodozav.Battle;

/// <summary>
/// The volume round the arena. The first top to fall into it during a match loses that match: at once against the bot, and
/// against another player by the moments that the two owners tell.
/// </summary>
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
        var top = other.Owner.Get<BattleScript>();

        // Against another player only an owner's word on its own top counts, so that both devices rank two exits alike.
        if (top is not null && !winLook.spinningTopsGameManager.isBOT)
        {
            if (top.View.IsMine)
            {
                winLook.TellOwnExit();
            }

            return;
        }

        bool mine = top is { View.IsMine: true };
        winLook.thrownOutOfArenaIlost = mine;
        winLook.thrownOutOfArenaIwon = !mine;
        winLook.botThrownOutOfArenaLost = other.Owner.Tag == BattleScript.BotTag;
        AllEventsHandler.TriggerEvent(EventID.GAMEPLAY_MATCHOVER_SOLKARKNOCKOUT);
    }
}
