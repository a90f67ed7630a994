/*
 * A press by the owner starts two routines: Tornado counts down the effect, and TornadoButtonRenew
 * gives the button back later. PlayEffect is a toggle sent to every device, once at the start and
 * once at the end of a run, so the two calls must stay paired or the effect ends up inverted.
 */
namespace Dodozav.Battle.Trials;

/// <summary>A tornado that is only seen. Its call has the flame's name, so the two cannot share a top.</summary>
public sealed class TornadoPower : ViewHolder
{
    private const float StartDelay = 6;

    private winnerLooker? winnerManager;

    public required ParticleEmitter tornadoEffect { get; init; }

    public required Button tornadoButton { get; init; }

    public float powerupTime { get; init; } = 4;

    public required Label countdownTextTornado { get; init; }

    public float buttonRenewTime { get; init; } = 10;

    public float renewTime { get; private set; }

    public bool tornadoPowerupActive { get; private set; }

    public void OnTornadoButtonPress()
    {
        if (!View.IsMine)
        {
            return;
        }

        // Tornado takes one off before it shows the number, so 4 becomes 5 here and the label
        // reads 4, 3, 2, 1, 0 over five seconds.
        renewTime = powerupTime + 1;
        View.CallAll(nameof(PlayEffect));
        countdownTextTornado.SetActive(true);
        StartRoutine(Tornado());
        // A renewal left from an earlier press would otherwise enable the button too early.
        StopRoutines(nameof(TornadoButtonRenew));
        StartRoutine(TornadoButtonRenew());
    }

    protected override void OnCreate() => View.Declare(nameof(PlayEffect), PlayEffect);

    protected override void Start()
    {
        winnerManager = World.FindTagged(winnerLooker.Tag)?.Get<winnerLooker>();
        tornadoButton.SetActive(View.IsMine);
        tornadoButton.Interactable = false;
        countdownTextTornado.SetActive(false);
        After(StartDelay, () => tornadoButton.Interactable = true);
    }

    private void PlayEffect()
    {
        tornadoPowerupActive = !tornadoPowerupActive;
        if (tornadoPowerupActive)
        {
            tornadoEffect.Play();
        }
        else
        {
            tornadoEffect.Stop();
        }
    }

    private Routine Tornado()
    {
        // Without a winnerLooker the pattern still holds, and the countdown runs its full length.
        // The end of a round is noticed only between two waits.
        while (renewTime > 0 && winnerManager is not { roundOver: true })
        {
            yield return Wait.Seconds(1);
            countdownTextTornado.Text = $"Tornado powerup active for {--renewTime} sec";
            tornadoButton.Interactable = false;
        }

        countdownTextTornado.SetActive(false);
        View.CallAll(nameof(PlayEffect));
    }

    private Routine TornadoButtonRenew()
    {
        // Counted from the press, not from the effect's end: with the defaults, 11 seconds, of
        // which the tornado takes 5.
        yield return Wait.Seconds(buttonRenewTime + 1);
        tornadoButton.Interactable = true;
    }
}
