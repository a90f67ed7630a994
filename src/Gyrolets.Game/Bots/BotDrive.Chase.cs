namespace Dodozav.Bots;

// The charge straight at the player. It ends when the player gets away, or when its time is up.
public abstract partial class BotDrive
{
    /// <summary>Seconds for which a chase goes on after it has touched the player.</summary>
    protected const float FollowThroughSeconds = 0.5f;

    /// <summary>The growth of its squared distance from the origin that counts as having moved outward.</summary>
    private const float Outward = 0.00006f;

    private bool oneTimeBool = true;
    private float lastSqmag = float.PositiveInfinity;
    private float tempPrePos;

    public float hitSpeed { get; init; } = 1;

    /// <summary>The chase is on.</summary>
    public bool hitplayerBool { get; set; }

    protected bool chaseTimeLimitReached { get; set; }

    private Node? targetPlayer => field ??= World.FindTagged(BattleScript.PlayerTag);

    protected void EndChase() => (oneTimeBool, hitplayerBool, chaseTimeLimitReached) = (true, false, false);

    private void ChaseStep()
    {
        float fromOrigin = Node.Position.LengthSquared();
        if (oneTimeBool)
            (oneTimeBool, tempPrePos) = (false, fromOrigin);

        var toPlayer = targetPlayer is { IsAlive: true } ? targetPlayer.Position - Node.Position : Vector3.Zero;
        var dir = toPlayer.Normalized();
        rb.Velocity = dir * hitSpeed;
        Lean(-dir.X, dir.Z);

        float sqrMag = toPlayer.LengthSquared();
        bool outrun = sqrMag > lastSqmag && fromOrigin - tempPrePos > Outward;
        lastSqmag = sqrMag;
        if (outrun || chaseTimeLimitReached)
        {
            Log.LogDebug("*****Time to Hit the opponent*******");
            rb.Velocity = Vector3.Zero;
            EndChase();
        }
    }
}
