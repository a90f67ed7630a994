namespace Dodozav.Battle.Trials;

/// <summary>An effect whose button has to renew after each press.</summary>
public abstract class RenewingExplosion : ViewHolder
{
    public required Button button { get; init; }

    public required ParticleEmitter explosion { get; init; }

    public required Label countdown { get; init; }

    public float refreshTime { get; init; } = 5;

    public float renewTime { get; private set; }

    protected override void Start() => countdown.SetActive(false);

    // The button still answers during the first second, and two countdowns on one clock would run past 0 and lock it.
    protected void Renew(float seconds, Action? renewed = null)
    {
        StopAllRoutines();
        StartRoutine(CountDown(seconds, renewed));
    }

    private Routine CountDown(float seconds, Action? renewed)
    {
        countdown.Text = "";
        countdown.SetActive(true);
        for (renewTime = seconds; renewTime > 0;)
        {
            yield return Wait.Seconds(1);
            countdown.Text = $"Renews in {--renewTime} sec";
            button.Interactable = false;
        }

        countdown.SetActive(false);
        button.Interactable = true;
        renewed?.Invoke();
    }
}

/// <summary>The bomb that every device sees.</summary>
public sealed class BombExplosion_Script : RenewingExplosion
{
    public void OnBombButtonPress()
    {
        if (View.IsMine)
        {
            View.CallAll(nameof(BombExp));
            Renew(refreshTime + 1);
        }
    }

    protected override void OnCreate() => View.Declare(nameof(BombExp), BombExp);

    protected override void Start()
    {
        base.Start();
        button.SetActive(View.IsMine);
    }

    private void BombExp() => explosion.Play();
}

/// <summary>The bomb on this device alone. Its effect lasts until the button is back.</summary>
public sealed class BombExplosion_script : RenewingExplosion
{
    public void OnButtonPress()
    {
        explosion.Play();
        Renew(refreshTime, explosion.Stop);
    }
}

/// <summary>The shockwave's look on this device alone.</summary>
public sealed class Vurivuveda_script : RenewingExplosion
{
    public void OnButtonPress()
    {
        explosion.Play();
        Renew(refreshTime + 1);
    }
}

/// <summary>Sets off its object's effect when it touches a player.</summary>
public sealed class InstantiateBombExplosion : Component, IContactListener
{
    public void OnContactEnter(Contact contact)
    {
        if (contact.Node.Tag == BattleScript.PlayerTag)
        {
            Node.GetInChildren<ParticleEmitter>()?.Play();
        }
    }
}

/// <summary>An explosion with a fuse: the effect and the sound come at once, and the push on every body in range later.</summary>
public sealed class SolkButtonScript : Component
{
    private const float FuseSeconds = 2;

    private readonly List<Collider> caught = [];

    public required Node player { get; init; }

    public required Func<Node> explosionEffect { get; init; }

    public required AudioSource audioSource { get; init; }

    public float radius { get; init; } = 100;

    public float force { get; init; } = 1000;

    public void OnButtonPress()
    {
        World.Spawn(explosionEffect().Placed(player.Position)).Rotation = player.Rotation;
        audioSource.Play();
        After(FuseSeconds, Push);
    }

    private void Push()
    {
        World.Physics.OverlapSphere(player.Position, radius, caught);
        caught.ForEach(collider => collider.Body?.AddExplosionForce(force, player.Position, radius));
    }
}
