namespace Dodozav.Battle;

// Against another player, time is called at one moment of the room's clock, and each owner tells both referees how fast
// its own top spun then. Both decide from those two figures, so a blow or a drain still on its way at the bell counts
// alike on both devices, and a tie is a tie on both.
public sealed partial class winnerLooker
{
    /// <summary>The latest that the other device's round may end after this one's: a proposal beyond it is for another round.</summary>
    private const int BellSkewSeconds = 10;

    // Seconds of the room's clock. Each device proposes its own round's end; the later of the two is the bell.
    private int myBell;
    private int? theirBell;
    private int bellExtension;

    // Each side's spin at the bell now awaited, as its owner told it.
    private float? mySpinAtBell;
    private float? theirSpinAtBell;

    /// <summary>Whether the local player won the round on time, once both figures are in.</summary>
    private bool? timeVerdict;

    private bool RingsOnRoomClock => !Manager.isBOT;

    private int Bell =>
        bellExtension + (theirBell is { } theirs && Math.Abs(theirs - myBell) <= BellSkewSeconds ? Math.Max(myBell, theirs) : myBell);

    private int SecondsToBell => (int)Math.Ceiling(Bell - Services.Rooms.ServerTime);

    // A top's fall decides the round until its owner has told its spin at the bell: what happens after that is too late.
    private bool MyFallCounts => Mine.isDead && mySpinAtBell is null;

    private bool TheirFallCounts => OpponentIsDead && theirSpinAtBell is null;

    /// <summary>Against the bot, a fall in the frame of the bot's own loses. Against another player, the earlier fall loses.</summary>
    private bool? FallVerdict => Manager.isBOT
        ? Mine.isDead ? false : OpponentIsDead ? true : null
        : OnlineFallVerdict();

    /// <summary>
    /// A fall or an exit that is known, or awaited from the other device, decides in place of the bell. So an owner whose top
    /// ended tells no spin, and a bell that both figures have rung came before any exit still to be judged.
    /// </summary>
    private bool EndIsDeciding =>
        FallVerdict is not null || MyFallCounts || ends.SawTheirCopyFall(CurrentRound) || ends.HasFall(CurrentRound)
        || ends.HasExit;

    public void HearBellProposal(bool mine, int second)
    {
        if (mine)
        {
            myBell = second;
        }
        else
        {
            theirBell = second;
        }
    }

    public void HearSpinAtBell(bool mine, int bell, float spin)
    {
        // Too late for a round that a fall or the wait has decided, or for a bell since put back.
        if (roundOver || bell != Bell)
        {
            return;
        }

        if (mine)
        {
            mySpinAtBell = spin;
        }
        else
        {
            theirSpinAtBell = spin;
        }

        DecideAtBell();
    }

    private void ProposeBell(int roundSeconds)
    {
        (bellExtension, mySpinAtBell, theirSpinAtBell, timeVerdict) = (0, null, null, null);
        if (RingsOnRoomClock)
        {
            Mine.Node.Require<RoundBell>().ProposeBell((int)Math.Ceiling(Services.Rooms.ServerTime) + roundSeconds);
        }
    }

    private void ExtendBell(int seconds)
    {
        bellExtension += seconds;
        mySpinAtBell = theirSpinAtBell = null;
    }

    private void AnnounceSpinAtBell()
    {
        // An end that is already known decides, on this device and, when its message arrives, on the other.
        if (EndIsDeciding)
        {
            return;
        }

        StartRoutine(AwaitSpinAtBell());
        Mine.Node.Require<RoundBell>().AnnounceSpin(Bell, Mine.currentSpinSpeed);
    }

    private void DecideAtBell()
    {
        if (mySpinAtBell is not { } mine || theirSpinAtBell is not { } theirs)
        {
            return;
        }

        StopRoutines(nameof(AwaitSpinAtBell));
        if (mine == theirs)
        {
            ExtendForTie();
            return;
        }

        // The slower top is only marked, as on time against the bot; the next frame's decision counts the verdict.
        roundOverByTimer = true;
        timeVerdict = mine > theirs;
        if (mine > theirs)
        {
            OpponentIsDead = true;
        }
        else
        {
            Mine.isDead = true;
        }
    }

    // The other figure did not come: the round is judged from this device's copies, and every fall counts again, at once.
    private Routine AwaitSpinAtBell()
    {
        yield return Wait.Seconds(EndPatienceSeconds);
        Log.LogWarning("No spin from the opponent at the bell: judging from this device");
        mySpinAtBell = theirSpinAtBell = null;
        ends.JudgeFromCopies(CurrentRound);
        DecideFromOwnCopies();
    }
}
