namespace Dodozav.Foundation;

/// <summary>Reports the presses of the match's power buttons, with the Gyrolet that they belong to.</summary>
public sealed class PlayerType_Analytic_Trigger : Component
{
    /// <summary>The local player's Gyrolet, asked at each press.</summary>
    public required Func<GYROLET_TYPE> PlayerType { get; init; }

    public void onBasicPowerButtonClicked() => Report(AnalyticsID.gameplay_basic_power_clicked);

    public void onDragonUltimateButtonClicked() => Report(AnalyticsID.gameplay_ultimate_power_clicked);

    private void Report(AnalyticsID id) => AnalyticsUtils.Send(id, ("PlayerType", PlayerType().ToString()));
}
