using System.Numerics;
using Dodozav.Art;
using Dodozav.Battle;
using Gyrolets.Engine;
using Gyrolets.Engine.Physics;
using Gyrolets.Testing;

namespace Gyrolets.Tools;

/// <summary>How a test player fights a round, drawn for each player from the seed.</summary>
internal enum Temper
{
    /// <summary>Charges the opponent all round.</summary>
    Chase,

    /// <summary>Keeps away and waits for the bell, unless it spins slower than the opponent.</summary>
    Keep,

    /// <summary>
    /// Comes at the opponent from the middle of the bowl, to drive it over the rim. Solkar keeps its shockwave for when the
    /// opponent stands near the rim beside it.
    /// </summary>
    Shove,
}

/// <summary>
/// Steers a chaser by its temper. Whatever its temper, a player that spins faster in the round's last seconds keeps away to
/// win on time, and both fight once a tie has put the clock back.
/// </summary>
internal sealed class Tactics(Device player, Temper temper)
{
    private const int HoldBackSeconds = 15;
    private const float InsideGap = 0.7f;
    private const float RunThrough = 0.6f;

    /// <summary>A top this far out, as a share of the bowl's radius, stands near the rim.</summary>
    private const float NearRim = 0.75f;

    private const float BlastReach = 1.2f;

    /// <summary>How far ahead it reckons where the opponent is heading.</summary>
    private const float LookAhead = 0.5f;

    private int? secondsLeft;
    private bool extended;

    public static Temper Draw(int seed) => (Temper)new Random(seed).Next(Enum.GetValues<Temper>().Length);

    public Vector3 Steer(RigidBody mine, RigidBody theirs, Vector3 chase)
    {
        var (seconds, ahead) = player.Ask(world =>
        {
            var referee = world.Find<winnerLooker>();
            return (referee?.SecondsLeft, referee?.myPlayerBattleScript is { } me && referee.otherPlayerBattleScript is { } other
                ? me.currentSpinSpeed - other.currentSpinSpeed
                : 0);
        });
        if (seconds is not { } left)
        {
            return chase;
        }

        // The clock put back to an extension's length, rather than a new round's, says that the bell found a tie.
        extended = secondsLeft is { } before && left > before ? left <= 30 : extended;
        secondsLeft = left;
        if (extended)
        {
            return chase;
        }

        return left <= HoldBackSeconds ? KeepAway(mine, theirs)
            : temper switch
            {
                Temper.Keep when ahead >= 0 => KeepAway(mine, theirs),
                Temper.Shove => Shove(mine, theirs),
                _ => chase,
            };
    }

    /// <summary>
    /// Whether a shockwave now would drive the opponent towards the rim: it stands near it, or is heading there, and this top
    /// is close by on the inside.
    /// </summary>
    public static bool CanBlastOut(RigidBody mine, RigidBody theirs)
    {
        var outward = FromCentre(theirs);
        float reach = outward.Length() + Vector3.Dot(theirs.Velocity.Flat(), outward.Normalized()) * LookAhead;
        return reach > NearRim * Bowl.Radius && FromCentre(mine).Length() < outward.Length()
            && (theirs.Position - mine.Position).Flat().Length() < BlastReach;
    }

    private static Vector3 FromCentre(RigidBody top) => (top.Position - Bowl.Centre).Flat();

    // Away from the opponent, and back towards the middle the nearer it comes to the rim.
    private static Vector3 KeepAway(RigidBody mine, RigidBody theirs)
    {
        var fromCentre = FromCentre(mine);
        float nearRim = fromCentre.Length() / Bowl.Radius;
        return ((mine.Position - theirs.Position).Flat().Normalized() - fromCentre.Normalized() * (2 * nearRim * nearRim)).Normalized();
    }

    // From between the opponent and the middle, it runs through the opponent towards the rim.
    private static Vector3 Shove(RigidBody mine, RigidBody theirs)
    {
        var outward = FromCentre(theirs).Normalized();
        bool inside = FromCentre(mine).Length() < FromCentre(theirs).Length() - InsideGap / 2;
        var target = inside ? theirs.Position + outward * RunThrough : theirs.Position - outward * InsideGap;
        return (target - mine.Position).Flat().Normalized();
    }
}
