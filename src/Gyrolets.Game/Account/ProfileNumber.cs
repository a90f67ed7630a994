using Gyrolets.Platform;

namespace Dodozav.Account;

/// <summary>A number that lives in three places: a node of the cloud profile, which wins, a preference and a static.</summary>
public class ProfileNumber(string path, string key, ProfileNumber.Field mirror, int initial = 0)
{
    /// <summary>Names the static.</summary>
    public delegate ref int Field();

    /// <summary>Called whenever the static has been set from here.</summary>
    public Action? Changed { private get; init; }

    /// <summary>What the log says when it cannot be read, if anything.</summary>
    public string? ReadWarning { private get; init; }

    /// <summary>Its node in the cloud profile.</summary>
    public string Path => path;

    /// <summary>Its preference.</summary>
    public string Key => key;

    public int Value => mirror();

    /// <summary>What the device last stored.</summary>
    public int Stored => Services.Preferences.GetInt(key, initial);

    /// <summary>What a missing node is given.</summary>
    protected virtual int CloudDefault => initial;


    /// <summary>Takes the value that the device last stored.</summary>
    public void Load() => Set(Stored);

    /// <summary>Goes back to the value of an account that has none yet, and leaves the preference and the cloud alone.</summary>
    public void Forget() => Set(initial);

    /// <summary>Sets the static and the preference, and leaves the cloud alone.</summary>
    public void Store(int value)
    {
        if (!Services.Preferences.HasKey(key) || value != Stored)
        {
            Services.Preferences.SetInt(key, value);
        }

        Set(value);
    }

    /// <summary>Takes the cloud's value. False, with nothing changed, if there was none to be had.</summary>
    public virtual async Task<bool> Read() => Adopt(await Ask());

    /// <summary>Adds to the cloud's value, whatever the device believes that to be, and takes the sum.</summary>
    public async Task<bool> Add(long amount)
    {
        var outcome = await CloudProfile.Update(new ProfileUpdate().RequireAtMost(path, int.MaxValue - amount).Add(path, amount));
        return Adopt(outcome?[path]) && outcome!.Applied;
    }

    /// <summary>
    /// Saves a value that was worked out in memory. The cloud gets the gain and not the total, so a device that is out of
    /// date cannot undo what the account has earned elsewhere.
    /// </summary>
    public Task<bool> Save(int value)
    {
        long gain = (long)value - Stored;
        Store(value);
        return gain == 0 ? Task.FromResult(true) : Add(gain);
    }

    /// <summary>Takes what the cloud answered, if that is a whole number.</summary>
    public virtual bool Adopt(NodeValue? answer)
    {
        if (answer?.AsInt is not { } value)
        {
            return false;
        }

        Store(value);
        return true;
    }

    protected Task<NodeValue?> Ask() => CloudProfile.Read(path, CloudDefault, _ => ReadWarning);

    private void Set(int value)
    {
        mirror() = value;
        Changed?.Invoke();
    }
}
