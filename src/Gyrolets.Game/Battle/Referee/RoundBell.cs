namespace Dodozav.Battle;

/// <summary>
/// What a Gyrolet's owner tells both referees about the end of a round against another player: when its round is to end on
/// the room's clock, and how fast its own top spun when the bell rang. Times are whole seconds of that clock.
/// </summary>
public sealed class RoundBell : ViewHolder
{
    private winnerLooker Referee => Node.Require<BattleScript>().winLookerScript;

    /// <summary>Sent as the owner's round begins.</summary>
    public void ProposeBell(int second) => View.CallAll(nameof(RoundEndsAt), second);

    public void AnnounceSpin(int bell, float spin) => View.CallAll(nameof(SpinAtBell), bell, spin);

    protected override void OnCreate()
    {
        View.Declare<int>(nameof(RoundEndsAt), RoundEndsAt);
        View.Declare<int, float>(nameof(SpinAtBell), SpinAtBell);
    }

    private void RoundEndsAt(int second) => Referee.HearBellProposal(View.IsMine, second);

    private void SpinAtBell(int bell, float spin) => Referee.HearSpinAtBell(View.IsMine, bell, spin);
}
