using Gyrolets.Engine;
using Gyrolets.Engine.Input;
using Gyrolets.Engine.Physics;
using Gyrolets.Engine.Scenes;
using Gyrolets.Engine.Ui;

namespace Gyrolets.Testing;

/// <summary>
/// A simple player at a device's keyboard, until disposed: it charges the opponent, and backs off for another run when it has
/// got stuck against them. It plays whenever time passes on the host.
/// </summary>
/// <remarks>
/// Two chasers look on the same beat of the host's clock, whatever their frame rates, each in the frame nearest to it: one that
/// looked a few milliseconds after the other would answer the other's every turn, and win most matches by that alone. Given
/// <see cref="Reactions"/>, it looks as a person does instead: each look comes a reaction drawn afresh after the last.
/// </remarks>
public sealed class Chaser : IDisposable
{
    /// <summary>A whole number of frames at 20, 30, 60 and 150 frames a second.</summary>
    private static readonly long ReactionTicks = TimeSpan.FromSeconds(0.1).Ticks;

    private static readonly long QuickestReaction = TimeSpan.FromMilliseconds(60).Ticks;
    private static readonly long SlowestReaction = TimeSpan.FromMilliseconds(140).Ticks;

    private static readonly long RunUpTicks = TimeSpan.FromSeconds(0.9).Ticks;
    private const float StuckDistance = 0.4f;
    private const float StuckSpeed = 0.45f;

    /// <summary>A direction within 22.5 degrees of an axis takes one key, any other two.</summary>
    private const float DeadZone = 0.38f;

    /// <summary>Two basic powers, then it saves up for the ultimate. A Gyrolet without an attack mode takes J for K.</summary>
    private static readonly Key[] PowerKeys = [Key.J, Key.K, Key.L];

    private readonly World world;
    private readonly TimeProvider clock;
    private readonly HashSet<Key> held = [];
    private RigidBody? mine;
    private RigidBody? theirs;
    private long nextLook;
    private long backingUntil;
    private List<Button>? buttons;
    private int powersUsed;

    public Chaser(Device player)
    {
        (world, clock) = (player.World, player.Host.Clock);
        world.FrameEnded += Act;
    }

    /// <summary>Presses the power keys in turn, each as soon as its button is lit.</summary>
    public bool UsesPowers { get; set; }

    /// <summary>
    /// Whether now is the moment for a basic power, from its own top and the opponent's; without it, it presses one as soon as
    /// its button is lit. The ultimate waits for nothing.
    /// </summary>
    public Func<RigidBody, RigidBody, bool>? BasicWhen { get; init; }

    /// <summary>Draws each reaction, 60 to 140 ms. Without it, it looks on the beat.</summary>
    public Random? Reactions { get; init; }

    /// <summary>
    /// Chooses where to steer at each look, from its own top, the opponent's and the heading that chasing would take; without
    /// it, it chases.
    /// </summary>
    public Func<RigidBody, RigidBody, Vector3, Vector3>? Plan { get; init; }

    /// <summary>How many times it has looked at the arena and chosen its keys.</summary>
    public int Looks { get; private set; }

    public void Dispose()
    {
        world.FrameEnded -= Act;
        Steer(Vector3.Zero);
    }

    private long Now => clock.GetUtcNow().UtcTicks;

    private void Act()
    {
        long now = Now;
        if (now < nextLook - TimeSpan.FromSeconds(world.Time.UnscaledDelta / 2).Ticks)
        {
            return;
        }

        nextLook = Reactions is { } draw
            ? now + draw.NextInt64(QuickestReaction, SlowestReaction + 1)
            : ((now + ReactionTicks / 2) / ReactionTicks + 1) * ReactionTicks;
        Looks++;
        Steer(FindTops() ? Choose(mine!, theirs!) : Vector3.Zero);
        if (UsesPowers && mine is not null)
        {
            PressNextPower(buttons ??= [.. mine.Node.Descendants().OfType<Button>()]);
        }
    }

    private void PressNextPower(List<Button> controls)
    {
        var key = PowerKeys[powersUsed % PowerKeys.Length];
        var next = controls.Find(button => button.Hotkey == key) ?? controls.Find(button => button.Hotkey == Key.J);
        if (next is { Interactable: true } && (next.Hotkey == Key.L || IsTimeForBasic()))
        {
            powersUsed++;
            world.Input.Post(new InputEvent(InputKind.KeyDown, Key: next.Hotkey));
            world.Input.Post(new InputEvent(InputKind.KeyUp, Key: next.Hotkey));
        }
    }

    private bool IsTimeForBasic() => BasicWhen is not { } when || (theirs is { } target && when(mine!, target));

    // Only the player's own top shows its joystick.
    private bool FindTops()
    {
        buttons = mine.Exists() ? buttons : null;
        mine = mine.IfExists() ?? world.FindTagged("Joystick")?.GetInParents<RigidBody>();
        theirs = theirs.IfExists() ?? (mine is null ? null : world.FindAll<RigidBody>().Find(IsOpponent));
        return mine is not null && theirs is not null;

        bool IsOpponent(RigidBody body) => body != mine && body.Node.Tag is "Player" or "Bot";
    }

    private Vector3 Choose(RigidBody top, RigidBody target)
    {
        var chase = Heading(top, target);
        return Plan is { } plan ? plan(top, target, chase) : chase;
    }

    private Vector3 Heading(RigidBody top, RigidBody target)
    {
        var gap = (target.Position - top.Position).Flat();
        if (gap.Length() < StuckDistance && top.Speed < StuckSpeed && Now > backingUntil)
        {
            backingUntil = Now + RunUpTicks;
        }

        // It aims where the target will be, and steers against its own drift.
        var aim = gap + (target.Velocity - top.Velocity * 0.5f).Flat() * MathF.Min(gap.Length() * 0.5f, 0.6f);
        return (Now < backingUntil ? -gap : aim).Normalized();
    }

    private void Steer(Vector3 heading)
    {
        Set(Key.D, heading.X > DeadZone);
        Set(Key.A, heading.X < -DeadZone);
        Set(Key.W, heading.Z > DeadZone);
        Set(Key.S, heading.Z < -DeadZone);
    }

    private void Set(Key key, bool down)
    {
        if (down ? held.Add(key) : held.Remove(key))
        {
            world.Input.Post(new InputEvent(down ? InputKind.KeyDown : InputKind.KeyUp, Key: key));
        }
    }
}
