namespace Dodozav.Battle;

/// <summary>
/// What a Gyrolet's owner tells both referees about the end of a round against another player: when its round is to end on
/// the room's clock, how fast its own top spun when the bell rang, and the moment its own top fell or left the bowl. Bells
/// are whole seconds of that clock; a moment goes as its whole second and the fraction past it, which a float alone would
/// blur on a host that has run for long.
/// </summary>
public sealed class RoundBell : ViewHolder
{
    private winnerLooker Referee => Node.Require<BattleScript>().winLookerScript;

    /// <summary>Sent as the owner's round begins.</summary>
    public void ProposeBell(int second) => View.CallAll(nameof(RoundEndsAt), second);

    public void AnnounceSpin(int bell, float spin) => View.CallAll(nameof(SpinAtBell), bell, spin);

    public void AnnounceFall(int round, double moment) => View.CallAll(nameof(FellAt), round, Second(moment), Fraction(moment));

    public void AnnounceExit(double moment) => View.CallAll(nameof(LeftBowlAt), Second(moment), Fraction(moment));

    protected override void OnCreate()
    {
        View.Declare<int>(nameof(RoundEndsAt), RoundEndsAt);
        View.Declare<int, float>(nameof(SpinAtBell), SpinAtBell);
        View.Declare<int, int, float>(nameof(FellAt), FellAt);
        View.Declare<int, float>(nameof(LeftBowlAt), LeftBowlAt);
    }

    private static int Second(double moment) => (int)Math.Floor(moment);

    private static float Fraction(double moment) => (float)(moment - Math.Floor(moment));

    private void RoundEndsAt(int second) => Referee.HearBellProposal(View.IsMine, second);

    private void SpinAtBell(int bell, float spin) => Referee.HearSpinAtBell(View.IsMine, bell, spin);

    private void FellAt(int round, int second, float fraction) => Referee.HearFall(View.IsMine, round, second + (double)fraction);

    private void LeftBowlAt(int second, float fraction) => Referee.HearExit(View.IsMine, second + (double)fraction);
}
