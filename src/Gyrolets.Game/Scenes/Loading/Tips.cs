/*
 * Holds the waiting tips as two fixed arrays. A tip's place in OfGyrolets is also a Gyrolet's
 * number: LoadingScene looks the drawn text up there and shows the Gyrolet of that index, so the
 * tip about Zida Revuziri, at index 2, brings up type 2.
 */
namespace Dodozav.Scenes;

/// <summary>What the player reads while waiting.</summary>
internal static class Tips
{
    /// <summary>One about each Gyrolet, in the order of their numbers.</summary>
    public static readonly string[] OfGyrolets =
    [
        "Duv's flame burns only what it touches, so stay close to your opponent.",
        "Solkar's shockwave throws Gyrolets back. Use it near the rim.",
        "Zida Revuziri heals itself while it drains the opponent.",
        "Inside its orb, Zizar Udaviv takes no damage from collisions.",
        "Vori Devavora can attack with spikes or hide behind a shield.",
    ];

    /// <summary>
    /// Has to stay below OfGyrolets: static fields are initialised from top to bottom, and
    /// spreading the other array before it exists would throw.
    /// </summary>
    public static readonly string[] All =
    [
        "A Gyrolet's spin is its health. When it runs out, the round is lost.",
        "In a collision the slower Gyrolet loses spin. Take a run-up!",
        "Landing hits charges your basic power, then your ultimate.",
        "Knock your opponent out of the arena to win the match at once.",
        "When time runs out, the Gyrolet with more spin takes the round.",
        "All three rounds are played. One lost round decides nothing.",
        .. OfGyrolets,
        "A basic power spends charge. Save it up for the ultimate.",
        "Upgrades raise damage, duration, health and your ultimate.",
        "Come back seven days in a row to earn the weekly bonus.",
        "Finish what you start: every third abandoned match costs coins.",
        "Create a room and share its number to battle a friend.",
    ];
}
