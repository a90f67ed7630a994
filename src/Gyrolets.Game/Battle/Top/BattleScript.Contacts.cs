using static Dodozav.Battle.HitEffectPool;

namespace Dodozav.Battle;

// Collisions: the faster top lands a hit, and the slower one loses spin.
public sealed partial class BattleScript : IContactListener
{
    private const float ContactCooldown = 0.25f;
    private const float SpinPerSpeed = 3600;
    private const float commonDamageCoefficient = 0.04f;
    private const int damageDueToHit = 30;

    private const float AttackerDeals = 10;
    private const float DefenderDeals = 1.1f;
    private const float AttackerTakes = 1.2f;
    private const float AttackerTakesFromBot = 0.14f;
    private const float getDamaged_Coefficient_Defender = 0.2f;

    // The values of winInt.
    private const int NeverTouched = 1;
    private const int TouchedPlayerOnce = 2;
    private const int TouchedBot = 3;
    private const int TouchedPlayerAgain = 4;

    /// <summary>The contact stage: 1 until this copy first touches its present opponent.</summary>
    public int winInt = NeverTouched;

    /// <summary>Climbs from 0 after a counted contact, step by step; at 1 the next one counts.</summary>
    private float countVarCollision = 1;
    private float doDamage_Coefficient_Attacker = AttackerDeals;
    private float doDamage_Coefficient_Deefnder = DefenderDeals;
    private float getDamaged_Coefficient_Attacker = AttackerTakes;

    void IContactListener.OnContactEnter(Contact contact)
    {
        if (spinningTopsGameManagerScript.initialStartDelay || contact.Body is not { } body)
        {
            return;
        }

        if (contact.Node.Tag == PlayerTag)
        {
            TouchPlayer(contact.Node.Require<BattleScript>(), body);
        }
        else if (contact.Node.Tag == BotTag)
        {
            TouchBot(contact.Node.Require<Offline_Battle>(), body);
        }
    }

    // Both copies on both devices come here. Only the remote copy of the faster top can deal damage, to the local one.
    private void TouchPlayer(BattleScript other, RigidBody otherBody)
    {
        var referee = winLookerScript;
        if (winInt == NeverTouched)
        {
            EvenOutSameRoles();
        }

        winInt = winInt == NeverTouched ? TouchedPlayerOnce : TouchedPlayerAgain;
        if (referee.roundOver || !TakeCooldown())
        {
            return;
        }

        if (View.IsMine)
        {
            ShowHit(other.Node, winInt == TouchedPlayerAgain ? EffectBetweenPlayers() : OrdinaryHit);
        }

        if (rb.Speed <= otherBody.Speed)
        {
            return;
        }

        if (View.IsMine)
        {
            myScore += damageDueToHit;
            CountHit(counts: winInt == TouchedPlayerOnce || !referee.OpponentIsGuarded);
            return;
        }

        float damage = BlowAtOwnSpeed(referee.otherPlayerVoridevavora_Script is { attack: true });
        if (other.View.IsMine && !referee.IAmGuarded)
        {
            other.View.CallAll(nameof(DoDamage), damage, IamVoridevavora);
        }
    }

    // The bot works out its own damage from the same contact.
    private void TouchBot(Offline_Battle bot, RigidBody botBody)
    {
        var referee = winLookerScript;
        if (winInt == NeverTouched)
        {
            doDamage_Coefficient_Deefnder = doDamage_Coefficient_Attacker;
            getDamaged_Coefficient_Attacker = AttackerTakesFromBot;
            winInt = TouchedBot;
        }

        if (referee.roundOver)
        {
            return;
        }

        ShowHit(bot.Node, EffectAgainst(bot));
        if (!TakeCooldown())
        {
            return;
        }

        // Spikes multiply what this top deals, and the bot works that out: what it takes is capped as for any other top.
        if (rb.Speed < botBody.Speed)
        {
            float damage = BlowAtOwnSpeed(withSpikes: false);
            if (!referee.IAmGuarded)
            {
                DoDamage(damage, status: false);
            }
        }
        else if (!bot.voridevavoraShieldON && !bot.zizarUdavivON)
        {
            myScore += damageDueToHit;
            CountHit(counts: true);
        }
    }

    // The coefficients suit an attacker against a defender; two of a kind would crush or never scratch each other.
    private void EvenOutSameRoles()
    {
        if (winLookerScript.checkIfBothAreDefender())
        {
            Log.LogDebug("**************Both are defenders**********");
            doDamage_Coefficient_Deefnder = doDamage_Coefficient_Attacker;
        }
        else if (winLookerScript.checkIfBothAreAttacker())
        {
            Log.LogDebug("**************Both are attackers**********");
            doDamage_Coefficient_Attacker = doDamage_Coefficient_Deefnder;
        }
    }

    private void ResetContactStage()
    {
        winInt = NeverTouched;
        (doDamage_Coefficient_Attacker, doDamage_Coefficient_Deefnder) = (AttackerDeals, DefenderDeals);
    }

    private bool TakeCooldown()
    {
        if (countVarCollision < 1)
        {
            return false;
        }

        countVarCollision = 0;
        return true;
    }

    private float BlowAtOwnSpeed(bool withSpikes)
    {
        float role = isAttacker ? doDamage_Coefficient_Attacker : isDefender ? doDamage_Coefficient_Deefnder : 1;
        float damage = rb.Speed * SpinPerSpeed * commonDamageCoefficient * role;
        if (isDefender && withSpikes)
        {
            IamVoridevavora = true;
            damage *= HellAttackDam;
        }

        return damage;
    }

    private void CountHit(bool counts)
    {
        hitscounterForScore += counts ? 1 : 0;

        var charge = powerupManagerScript;
        if (charge.disableCheckHitsAfterRound)
        {
            return;
        }

        if (counts && charge.hits < charge.hitsForUltimatePower)
        {
            charge.hits++;
            HitsDisplayCode();
        }

        charge.CheckHits();
    }
}
