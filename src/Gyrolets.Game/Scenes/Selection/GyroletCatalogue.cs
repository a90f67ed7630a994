/*
 * Holds the selection screen's texts for the five Gyrolets and turns their stats into labels and
 * amounts. Label names a stat, and Effect gives its value at a level with a unit. In Effect the
 * case for Vori's damage must stand before the general one, or her multiplier would read as spin a
 * second. What no case catches, such as durations and Vori's ultimate, counts as seconds and is
 * rounded up, so 4.2 shows as 5.
 */
using Dodozav.AnimationInfo;

namespace Dodozav.Scenes;

/// <summary>A power as the selection screen presents it.</summary>
internal sealed record PowerBlurb(string Name, Icon Icon, string Text);

/// <summary>What the selection screen says about one Gyrolet.</summary>
/// <param name="Detail">For the upgrade page.</param>
/// <param name="Advice">For the guide.</param>
internal sealed record GyroletBlurb(GyroletType Type, PowerBlurb Basic, PowerBlurb Ultimate, string Detail, string Advice);

/// <summary>The selection screen's words, by Gyrolet index.</summary>
internal static class GyroletCatalogue
{
    /// <summary>
    /// Begins with a blank line because it is appended to the text of the basic power. Vori's entry
    /// leaves it out, as she calls a beast and has no dragon.
    /// </summary>
    private const string DragonDetail = "\n\nThe dragon drains your rival for 9 seconds, and no shield stops it.";

    /// <summary>
    /// One shared entry for the first four Gyrolets, so a change of wording here reaches all of
    /// them.
    /// </summary>
    private static readonly PowerBlurb Dragon = new("Dragon", Icon.Dragon, "Drains spin for 9 seconds,[n]through any shield.");

    /// <summary>
    /// The position is the Gyrolet's index, so the order has to match the other tables kept by
    /// index, such as the power icons: flame, shockwave, heal, orb, then Vori. Figures such as 9
    /// seconds, 4400 or 2500 are plain text and are not read from the rules; when the balance
    /// changes, they must be edited by hand.
    /// </summary>
    public static readonly GyroletBlurb[] All =
    [
        new(GyroletType.ATTACK,
            new("Flame", Icon.FireFlameCurved, "A wheel of fire that burns the spin of whoever it touches."),
            Dragon,
            "The flame burns a rival for as long as it touches them. Only a shield orb keeps it out." + DragonDetail,
            "Duv wins up close. Light the flame, then stay on your rival: every moment in the fire costs them spin."),
        new(GyroletType.ATTACK,
            new("Shockwave", Icon.Burst, "One blast that hurls your rival away and saps their spin."),
            Dragon,
            "The shockwave pushes a rival away and drains them while it lasts. Only a shield orb withstands it." + DragonDetail,
            "Solkar's blast throws your rival outwards. Set it off when they are near the rim: a knockout wins the whole match."),
        new(GyroletType.DEFENSE,
            new("Heal", Icon.HeartPulse, "Restores your spin while it drains your rival's."),
            Dragon,
            "The heal restores your spin, up to 4400, and drains your rival at any distance. A shield orb stops both."
            + DragonDetail,
            "Zida Revuziri outlasts. Take a few blows first, then heal: it drains your rival from anywhere in the arena."),
        new(GyroletType.DEFENSE,
            new("Shield Orb", Icon.ShieldHalved, "Blocks hits, flames, drains and shockwaves. Not ultimates."),
            Dragon,
            "Inside the orb, hits and basic powers cost you no spin. Ultimates still reach you." + DragonDetail,
            "Zizar Udaviv has the most spin of all. Raise the orb when your rival fires a power, and ram them without fear."),
        new(GyroletType.HYBRID,
            new("Spikes or Shield", Icon.Shield, "Hit harder with spikes, or block collisions with a shield."),
            new("Summoned Beast", Icon.Horns, "Calls a beast into the arena[n]to drain your rival's spin."),
            "Spikes multiply the damage of your hits; the shield blocks collisions.\n\n"
            + "The beast drains 100 spin a second. At level 3 it ends with a blow of 2500.",
            "Vori Devavora has two basic powers. The shield is ready first; hold on for a few more hits to bare the spikes."),
    ];

    /// <summary>
    /// The flag changes only Duration, which for Vori means her spikes, since her shield has a stat
    /// of its own in DefenseDuration. Any kind not listed is labelled as the ultimate, so a new
    /// kind needs its own case.
    /// </summary>
    public static (string Name, Icon Icon) Label(StatKind kind, bool vori) => kind switch
    {
        StatKind.Damage => ("Damage", Icon.Burst),
        StatKind.Duration => (vori ? "Spikes" : "Duration", Icon.Stopwatch),
        StatKind.DefenseDuration => ("Shield", Icon.Shield),
        StatKind.Health => ("Health", Icon.Heart),
        _ => ("Ultimate", Icon.Bolt),
    };

    /// <summary>What a level gives in a match, and in which unit. Powers count down in whole seconds.</summary>
    public static (float Amount, string Unit) Effect(GyroletStat stat, int level) => stat.Kind switch
    {
        StatKind.Health => (stat.ValueAt(level), "spin"),
        StatKind.Damage when stat.IsVoris => (stat.ValueAt(level), "times a hit"),
        StatKind.Damage => (stat.ValueAt(level), "spin a second"),
        StatKind.Ultimate when !stat.IsVoris => (stat.ValueAt(level), "spin a second"),
        _ => (MathF.Ceiling(stat.ValueAt(level)), "seconds"),
    };
}
