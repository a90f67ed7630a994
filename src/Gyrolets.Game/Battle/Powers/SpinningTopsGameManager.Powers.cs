namespace Dodozav.Battle;

public sealed partial class SpinningTopsGameManager
{
    /// <summary>Leaves the player's top as it was before any power, its own or those of the opponent who has gone.</summary>
    private void StopPowers()
    {
        DeactivateBasicPowerIfON();
        DeactivateUltimatePowerIfON();
        MyGyrolet?.ForgetOpponentUltimate();
        MyGyrolet?.DrainReported = 0;
        winnerLooker.DismissBeast();
    }

    private void DeactivateBasicPowerIfON() => MyGyrolet?.Node.Get<BasicPower>()?.Stop();

    private void DeactivateUltimatePowerIfON()
    {
        var ultimate = MyGyrolet?.Node.Get<GyroletUltimatePower>();
        ultimate?.StopCoroutineDragonEffect();
        ultimate?.StopCoroutineVoridevavoraEffect();
    }
}
