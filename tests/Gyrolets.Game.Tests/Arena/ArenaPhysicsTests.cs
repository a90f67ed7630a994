/*
 * Runs the real floor, knockout volume and top bodies in a bare world, without the game around
 * them, to pin down how tops move, collide, topple and fall out. Run advances the world in steps
 * of a sixtieth of a second and lets a test check its limits after each one. Driver steers a top
 * as a player would, but only if it has a Target; without one the body is left to the physics.
 * FallCounter sits on the knockout volume and counts what enters it.
 */
using Dodozav.Art;
using Dodozav.Scenes;
using Gyrolets.Engine;
using Gyrolets.Engine.Physics;
using Gyrolets.Engine.Scenes;
using Microsoft.Extensions.Logging.Abstractions;

namespace Gyrolets.Game.Tests.Arena;

public sealed class ArenaPhysicsTests : IDisposable
{
    private static readonly Vector3 ResetPoint = new(0.3f, -0.9f, 1.5f);

    private readonly World world = new(NullLogger.Instance, seed: 1);
    private readonly FallCounter knockout = new();

    public ArenaPhysicsTests()
    {
        world.Spawn(ArenaBodies.Floor());
        world.Spawn(ArenaBodies.KnockoutVolume().With(knockout));
    }

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(0.31f)]
    [InlineData(0.8f)]
    public void Chasing_tops_hit_often_and_neither_fall_nor_ride_over_each_other(float width)
    {
        var (a, b) = Duel();
        // Only the second top is widened, so the wide row checks an unequal pair.
        b.Node.Require<BoxCollider>().Size = new Vector3(width, 0.024f, width);

        Run(seconds: 120, () =>
        {
            // Half of both widths is the distance of touching flat boxes; 0.15 allows for lean and
            // overlap. With 0.31 the limit is 0.16, with 0.8 it is 0.405. Riding over each other
            // would bring the centres closer.
            Assert.True((a.Body.Position - b.Body.Position).Flat().Length() > (0.31f + width) / 2 - 0.15f);
            Assert.InRange(HeightOverFloor(a), -0.03f, 0.1f);
            Assert.True(a.Body.Position.Y > -1);
        });

        Assert.Equal(0, knockout.Falls);
        // Each contact is reported to both tops, so the counts must agree.
        Assert.Equal(a.Hits, b.Hits);
        Assert.InRange(a.Hits / 2, 15, 60);
    }

    [Fact]
    public void A_duel_repeats_exactly_and_its_steady_steps_allocate_nothing()
    {
        // A second instance has its own world with the same seed, so both duels start alike.
        using var other = new ArenaPhysicsTests();
        var (first, second) = (Duel().A, other.Duel().A);
        Run(seconds: 60);
        other.Run(seconds: 60);
        // Compared without tolerance: any difference in order or random numbers would grow over
        // 3600 steps and show here.
        Assert.Equal(first.Body.Position, second.Body.Position);

        // The solver's pools still grow now and then, when more faces are touched at once than ever before.
        Assert.Contains(0, Enumerable.Range(0, 5).Select(_ =>
        {
            // Counts this thread only, and Run is called without a check so that the test adds no
            // allocations to the steps.
            long before = GC.GetAllocatedBytesForCurrentThread();
            Run(seconds: 10);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }));
    }

    [Fact]
    public void A_dead_top_topples_comes_to_rest_and_can_be_stood_up()
    {
        var top = Spawn(ResetPoint);
        Run(seconds: 1);

        // With its rotation free, nothing holds the top upright any longer.
        top.Body.FreezeRotation = false;
        top.Body.Velocity = top.Body.AngularVelocity = Vector3.Zero;
        Run(seconds: 6);
        // Up.Y is the cosine of the tilt, so 0 degrees is upright and 90 is flat on its side; a
        // top at rest leans on its rim in between.
        Assert.InRange(MathF.Acos(top.Node.Up.Y) * Maths.Degrees, 35, 65);
        Assert.True(top.Body.Speed < 0.1f);

        top.Body.FreezeRotation = true;
        top.Node.Rotation = Quaternion.Identity;
        Run(seconds: 2, () => Assert.InRange(HeightOverFloor(top), -0.03f, 0.04f));
        // Exact equality holds only if the physics does not turn a body whose rotation is frozen.
        Assert.Equal(Quaternion.Identity, top.Node.Rotation);
        Assert.Equal(0, knockout.Falls);
    }

    [Theory]
    [InlineData(30, 0)]
    [InlineData(-15, 15)]
    [InlineData(0, -25)]
    public void A_fallen_top_that_is_sent_tumbling_does_not_end_on_its_head(float pitch, float roll)
    {
        var top = Spawn(ResetPoint);
        top.Body.FreezeRotation = false;
        // Lets the top fall over first, so that the toss starts from rest on its side.
        Run(seconds: 3);

        top.Body.Velocity = Vector3.UnitY * 1.2f;
        top.Body.AngularVelocity = new Vector3(pitch, 0, roll);
        Run(seconds: 6);

        // A top on its head would show a tilt well beyond 90 degrees.
        Assert.InRange(MathF.Acos(top.Node.Up.Y) * Maths.Degrees, 35, 65);
    }

    /// <summary>
    /// The limit lies between 3.5 and 5.5: the slower shove stays in the bowl. The headings show
    /// that the rim behaves alike in different directions.
    /// </summary>
    [Theory]
    [InlineData(0, 3.5f, 0)]
    [InlineData(0, 5.5f, 1)]
    [InlineData(22.5f, 5.5f, 1)]
    [InlineData(200, 9, 1)]
    public void Only_a_hard_shove_throws_a_top_out_and_it_is_caught_once(float heading, float speed, int falls)
    {
        var top = Spawn(ResetPoint);
        Run(seconds: 1);

        // An impulse of speed times mass changes the velocity by exactly that speed, whatever the
        // top weighs.
        top.Body.AddImpulse(Vector3.Transform(Vector3.UnitZ, Maths.Euler(0, heading, 0)) * speed * top.Body.Mass);
        // A top may drop below -1 only after the volume has caught it; slipping past uncounted
        // fails here.
        Run(seconds: 4, () => Assert.True(knockout.Falls > 0 || top.Body.Position.Y > -1));

        Assert.Equal(falls, knockout.Falls);
    }

    [Fact]
    public void Two_tops_dropped_on_one_point_part_gently()
    {
        // Both bodies start in the same place, the worst overlap the solver can be given.
        var (a, b) = (Spawn(Bowl.Centre with { Y = 0 }), Spawn(Bowl.Centre with { Y = 0 }));

        // Checked after each step, because a violent push apart would be over by the end.
        Run(seconds: 2, () => Assert.True(a.Body.Velocity.Flat().Length() < 0.6f));

        Assert.True(Vector3.Distance(a.Body.Position, b.Body.Position) > 0.28f);
        Assert.InRange(HeightOverFloor(a), -0.03f, 0.03f);
    }

    private static float HeightOverFloor(Driver top) => top.Body.Position.Y - Bowl.FloorAt(top.Body.Position).Y;

    private (Driver A, Driver B) Duel()
    {
        // Both tops must exist before either can be given the other as its target.
        var (a, b) = (Spawn(new Vector3(-1, -0.9f, 1.2f)), Spawn(new Vector3(1, -0.9f, 2)));
        (a.Target, b.Target) = (b.Node, a.Node);
        return (a, b);
    }

    /// <summary>
    /// Returns the driver, not the node; it stays idle until a Target is set.
    /// </summary>
    private Driver Spawn(Vector3 position) => world.Spawn(TopBody.Create("Top").Placed(position)).AddComponent(new Driver());

    private void Run(float seconds, Action? eachFrame = null)
    {
        for (int frame = 0; frame < seconds * 60; frame++)
        {
            world.Tick(1 / 60.0);
            eachFrame?.Invoke();
        }
    }

    /// <summary>The player's drive and lean, steered by someone who swings away after a hit and then charges again.</summary>
    private sealed class Driver : Component, IContactListener
    {
        /// <summary>
        /// Set in Update and used in FixedUpdate, so the steering carries over to each physics step
        /// until the next frame.
        /// </summary>
        private Vector3 wanted;
        private Vector3 swing;
        /// <summary>
        /// Starts at 0, so a top charges from its first frame and swings away only after a hit.
        /// </summary>
        private double chargesAt;

        public Node? Target { get; set; }

        public int Hits { get; private set; }

        public RigidBody Body => Node.Require<RigidBody>();

        public void OnContactEnter(Contact contact)
        {
            // Contacts without a body, such as the floor, are no hits.
            if (contact.Body is null)
                return;

            Hits++;
            // Away along the contact normal, turned by up to 60 degrees to either side so that the
            // tops do not meet on one line again and again.
            swing = Vector3.Transform(contact.Normal, Maths.Euler(0, Random.Range(-60f, 60f), 0));
            chargesAt = Time.Now + Random.Range(0.2f, 0.8f);
        }

        protected override void Update()
        {
            if (Target is null)
                return;

            var stick = Time.Now < chargesAt ? swing : (Target.Position - Node.Position).Flat().Normalized();
            // The stick is taken along the top's own axes and scaled back to length 2, so the lean
            // does not change the speed aimed for.
            wanted = (Node.Right * stick.X + Node.Forward * stick.Z).Normalized() * 2;
            Node.Rotation = Maths.Euler(stick.Z * 20, 0, -stick.X * 20);
        }

        protected override void FixedUpdate()
        {
            // The missing velocity serves as acceleration, at most 4 on each axis: a gap of 5
            // gives 4, a gap of 1 gives 1. Flat drops the height, which leaves falling to gravity.
            if (wanted != Vector3.Zero)
                Body.AddAcceleration(Vector3.Clamp(wanted - Body.Velocity, new Vector3(-4), new Vector3(4)).Flat());
        }
    }

    private sealed class FallCounter : Component, ITriggerListener
    {
        public int Falls { get; private set; }

        public void OnTriggerEnter(Collider other) => Falls++;
    }
}
