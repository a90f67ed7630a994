namespace Dodozav.Battle;

// Spin as health: damage, death and rebirth.
public sealed partial class BattleScript
{
    /// <summary>A top that spins slower than this falls over.</summary>
    public const float LowestSpin = 100;

    private const int RespawnSeconds = 7;

    // Vori Devavora's attack mode passes the caps, though a defender softens it.
    private const float AttackerDamageCap = 400;
    private const float DefenderDamageCap = 380;
    private const float DefenderShareOfSpikes = 0.75f;

    /// <summary>The round is lost. The round timer sets it too, without the top falling.</summary>
    public bool isDead;
    public float startSpinSpeed;
    public float currentSpinSpeed;

    /// <summary>Plays whenever it is activated.</summary>
    public required Node reSpawnPrefab { get; init; }

    /// <summary>The share of its full spin that it has left.</summary>
    public float Health => startSpinSpeed > 0 ? spinnerScript.spinSpeed / startSpinSpeed : 0;

    public void DoDamage(float damageAmount, bool status)
    {
        if (isAttacker)
        {
            damageAmount *= getDamaged_Coefficient_Attacker;
            damageAmount = status ? damageAmount : MathF.Min(damageAmount, AttackerDamageCap);
        }
        else if (isDefender)
        {
            damageAmount *= getDamaged_Coefficient_Defender;
            damageAmount = status ? damageAmount * DefenderShareOfSpikes : MathF.Min(damageAmount, DefenderDamageCap);
        }

        LoseSpin(damageAmount);
    }

    /// <summary>Takes spin from this copy alone, unless it is dead already.</summary>
    public void LoseSpin(float amount)
    {
        if (isDead)
        {
            return;
        }

        currentSpinSpeed = spinnerScript.spinSpeed -= amount;
        if (currentSpinSpeed < LowestSpin)
        {
            Die();
        }
    }

    public void Die()
    {
        isDead = true;
        Drive.Enabled = false;
        spinnerScript.Topple();
        ui_3d_Gameobject.SetActive(false);
        if (View.IsMine)
        {
            winLookerScript.TellOwnFall();
        }

        if (View.IsMine && !winLookerScript.matchOver)
        {
            StartRoutine(Respawn());
        }
    }

    /// <summary>Stands this Gyrolet up at full spin on both devices.</summary>
    public void SendReBorn() => View.CallAll(nameof(ReBorn));

    /// <summary>Forgets an opponent who has left: whole, driven, and as it was before the first contact.</summary>
    public void ResetForNewOpponent()
    {
        StopRoutines(nameof(Respawn));
        ResetContactStage();
        pressedPlayAgain = false;
        Drive.Enabled = true;
        SendReBorn();
    }

    private void ReBorn()
    {
        Refill(startSpinSpeed);
        rb.FreezeRotation = true;
        Node.Rotation = Quaternion.Identity;
        ui_3d_Gameobject.SetActive(true);
        reSpawnPrefab.SetActive(false);
        reSpawnPrefab.SetActive(true);
        isDead = false;
    }

    private void Refill(float fullSpin) => spinnerScript.spinSpeed = currentSpinSpeed = startSpinSpeed = fullSpin;

    private Routine Respawn()
    {
        yield return Wait.Seconds(RespawnSeconds);
        Drive.Enabled = true;
        if (!winLookerScript.newMatchStarted)
        {
            SendReBorn();
        }
    }
}
