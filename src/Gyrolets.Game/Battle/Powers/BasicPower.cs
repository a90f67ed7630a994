namespace Dodozav.Battle;

/// <summary>The power that a few landed hits pay for. Every top has exactly one.</summary>
public abstract class BasicPower : TopPower
{
    protected void SpendCharge()
    {
        Charge.hits -= Charge.hitsForBasicPower;
        Charge.CheckHits();
    }
}
