namespace Dodozav.Data;

/// <summary>Both sides of the versus bar: the payload of <see cref="EventID.VS_INIT"/>.</summary>
public sealed record VSFullData(VSData PlayerData, VSData OpponentData);

/// <summary>One side of the versus bar.</summary>
public sealed class VSData(string name, Gyrolets b, int baseHealth, int totalHealth, int healthIncrement)
{
    /// <summary>What every Gyrolet has at least.</summary>
    public const int CommonBaseHealth = 3400;

    public string Name { get; } = name;

    public Gyrolets ChosenGyrolet { get; } = b;

    /// <summary>This Gyrolet's health without upgrades.</summary>
    public int BaseHealth { get; } = baseHealth;

    public int TotalHealth { get; } = totalHealth;

    /// <summary>What one upgrade adds.</summary>
    public int HealthIncrement { get; } = healthIncrement;

    public int UpgradeAmount => (TotalHealth - BaseHealth) / HealthIncrement;

    public int ActualBaseHealth => CommonBaseHealth;

    /// <summary>What a sturdier Gyrolet has above the common base.</summary>
    public int ExtraHealth => BaseHealth - CommonBaseHealth;

    /// <summary>Never below 0. Healing can take it above the total.</summary>
    public int CurrentHealth { get; private set; } = totalHealth;

    public int HealthPercentage => (int)MathF.Round((float)CurrentHealth / TotalHealth * 100);

    public int Wins { get; set; }

    /// <summary>Takes health away, or gives it for a negative amount, and returns the new percentage.</summary>
    public int UpdateHealth(int amt)
    {
        CurrentHealth = Math.Max(0, CurrentHealth - amt);
        return HealthPercentage;
    }

    public void Reset() => (CurrentHealth, Wins) = (TotalHealth, 0);

    public int GetUpgradeAmount() => UpgradeAmount;

    public int GetBaseHealth() => ActualBaseHealth;

    public int GetExtraHealth() => ExtraHealth;

    public int GetHealthIncrement() => HealthIncrement;

    public void PrintVSdata() => Services.Log.LogDebug(
        "B Health: {Base}  Upgrade : {Upgrades}    Total Health : {Total}  ||  Extra Health : {Extra}",
        BaseHealth,
        UpgradeAmount,
        TotalHealth,
        ExtraHealth);
}
