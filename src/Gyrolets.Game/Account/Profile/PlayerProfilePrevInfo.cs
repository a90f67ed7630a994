/*
 * Keeps one snapshot of level and experience in two statics and, so that it outlives a restart, in
 * two preferences. Start loads the statics from the preferences, and StoreMyProfileInfos
 * overwrites both copies with the current XP_Levels figures, so a caller that needs the old ones
 * must read them before storing.
 */
namespace Dodozav.Account;

/// <summary>The level and experience at the last visit to the profile screen, from which it animates the gain.</summary>
public sealed class PlayerProfilePrevInfo : Component
{
    // Preference keys.
    public const string PrevPlayerProfileLevel = "PrevPlayerProfileLevel";
    public const string PrevPlayerProfileXP = "PrevPlayerProfileXP";

    public static int prevPPlevel;
    public static int prevPPxp;

    public Label? confirm_text { get; init; }

    public static void StoreMyProfileInfos()
    {
        Services.Preferences.SetInt(PrevPlayerProfileLevel, prevPPlevel = XP_Levels.mylevel);
        Services.Preferences.SetInt(PrevPlayerProfileXP, prevPPxp = XP_Levels.xpCoins);
    }

    public void CopyUniqueId()
    {
        // Without an account id, both the clipboard and the label stay as they are.
        if (CloudProfile.AccountId is { } id)
        {
            Services.Device.Clipboard = id;
            confirm_text?.Text = "Your Unique Id is successfully copied in Clipboard!";
        }
    }

    protected override void Start()
    {
        prevPPlevel = Services.Preferences.GetInt(PrevPlayerProfileLevel);
        prevPPxp = Services.Preferences.GetInt(PrevPlayerProfileXP);
    }
}
