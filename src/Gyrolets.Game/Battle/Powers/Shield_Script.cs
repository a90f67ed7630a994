/*
 * Toggles the orb, its sound and the collider's shape on every copy. Heals, their drain and flame
 * burns check shieldOrbActive, while an ultimate's drain is taken before that check.
 */
namespace Dodozav.Battle;

/// <summary>Zizar Udaviv's orb. It widens the top and keeps off everything but an ultimate.</summary>
public sealed class Shield_Script : TimedPower
{
    public required Node shieldOrb { get; init; }

    public required AudioSource shieldSound { get; init; }

    public bool shieldOrbActive => IsOn;

    protected override float Duration => GyroletInfo.powerDurationShield;

    public void onShieldButtonPress() => Press();

    protected override void OnCreate() => View.Declare(nameof(ActivateandDeactivateShield), ActivateandDeactivateShield);

    protected override void SendToggle() => View.CallAll(nameof(ActivateandDeactivateShield));

    /// <summary>
    /// The closing toggle must pass through here too, or the collider would keep the orb's shape.
    /// </summary>
    protected override void Show(bool shown)
    {
        shieldOrb.SetActive(shown);
        shieldSound.SetPlaying(shown);
        (shown ? TopShape.OrbOn : TopShape.OrbOff).ApplyTo(Node.Require<BoxCollider>());
    }

    private void ActivateandDeactivateShield() => Toggle();
}
