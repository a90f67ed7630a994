/*
 * Tests contacts, triggers, queries, forces, drawing between steps and particle strikes in a world
 * without gravity. Most scenes are balls on the X axis, made by Ball, whose Probe component
 * records what the physics reports to it. A test sets positions or velocities, lets time pass and
 * compares the records and the bodies with values worked out by hand.
 */
namespace Gyrolets.Engine.Tests;

public sealed class PhysicsTests : WorldTest
{
    /// <summary>
    /// Without gravity a body keeps the velocity it is given, so the balls stay on the axis until
    /// something touches them.
    /// </summary>
    public PhysicsTests() => World.Physics.Gravity = Vector3.Zero;

    [Fact]
    public void Both_partners_hear_of_a_contact_once_and_see_the_speeds_from_before_it()
    {
        var (striker, struck) = (Ball(0), Ball(2));
        striker.Body.Velocity = new Vector3(2, 0, 0);

        Play(2);

        // Each side sees itself first. The speeds are those from before the impact, although the
        // callback reads them from the live bodies.
        Assert.Equal([(2f, 0f)], striker.Contacts);
        Assert.Equal([(0f, 2f)], struck.Contacts);
        // For equal masses and a bounce of 0.5, a striker at 2 keeps 2 * (1 - 0.5) / 2 = 0.5 and
        // passes on 2 * (1 + 0.5) / 2 = 1.5.
        Assert.Equal(0.5f, striker.Body.Velocity.X, 0.05f);
        Assert.Equal(1.5f, struck.Body.Velocity.X, 0.05f);
    }

    [Fact]
    public void A_listener_may_stop_its_body_or_destroy_its_object()
    {
        var (striker, struck) = (Ball(0), Ball(2));
        striker.Body.Velocity = new Vector3(2, 0, 0);
        // What the listener sets must stand: the outcome of the collision may not be written over
        // it afterwards.
        striker.Touched = () => striker.Body.Velocity = Vector3.Zero;
        struck.Touched = struck.Node.Destroy;

        Play(2);

        Assert.Equal(Vector3.Zero, striker.Body.Velocity);
        Assert.True(struck.IsDestroyed);
    }

    [Fact]
    public void A_teleport_enters_a_trigger_each_time_and_the_trigger_stops_nothing()
    {
        var gate = World.Spawn(new Node().Placed(10, 0, 0).With(new BoxCollider { IsTrigger = true })).AddComponent(new Probe());
        var ball = Ball(0);

        // Starts outside, goes in, out and in again, which makes two entries for both sides.
        foreach (float x in (float[])[0, 10, 0, 10])
        {
            ball.Node.Position = new Vector3(x, 0, 0);
            Play(0.1);
        }

        Assert.Equal((2, 2), (gate.Entries, ball.Entries));
        // Exactly where it was put, so the trigger did not push it out.
        Assert.Equal(new Vector3(10, 0, 0), ball.Node.Position);
    }

    [Fact]
    public void Queries_respect_layers_switches_and_new_sizes_and_name_each_object_once()
    {
        var ball = Ball(3);
        // A second collider on the same node: the box reaches from x 2 to 4, the sphere from 2.5
        // to 3.5.
        var box = ball.Node.AddComponent(new BoxCollider { Layer = 2, Size = new Vector3(2) });
        List<Collider> found = [];

        World.Physics.OverlapSphere(Vector3.Zero, 20, found);
        // Both colliders lie within the radius, but their node may be named once.
        Assert.Same(ball.Node, Assert.Single(found).Owner);
        // Ends at 1.9, just short of the box at 2. The same list is passed again and must come
        // back empty, so a query replaces the earlier contents.
        World.Physics.OverlapSphere(Vector3.Zero, 1.9f, found);
        Assert.Empty(found);

        Assert.Equal(2, Distance(CollisionLayers.All), 0.01f);
        Assert.Equal(2.5f, Distance(CollisionLayers.Default), 0.01f);
        // Half of 4 before the centre at 3 puts the near face at 1, and the ray must find it there
        // without a step in between.
        box.Size = new Vector3(4);
        Assert.Equal(1, Distance(CollisionLayers.All), 0.01f);
        // The mask 2 leaves the sphere out, so with the box off the ray meets nothing and Distance
        // gives -1.
        box.Enabled = false;
        Assert.Equal(-1, Distance(2));

        float Distance(uint layers) =>
            World.Physics.Raycast(Vector3.Zero, Vector3.UnitX, out var hit, 100, layers) ? hit.Distance : -1;
    }

    [Fact]
    public void An_explosion_weakens_with_distance_and_acts_in_the_very_next_step()
    {
        var (near, far) = (Ball(2), Ball(-30));
        near.Body.AddExplosionForce(100, Vector3.Zero, 10);
        far.Body.AddExplosionForce(100, Vector3.Zero, 10);

        // A little more than one step, so that rounding cannot keep the step from running.
        World.Tick(GameTime.Step + 1e-4);

        // At distance 2 of a radius of 10, a share of 1 - 2 / 10 = 0.8 of the force is left, 80,
        // which acts for one step. The other ball is 30 away, outside the radius.
        Assert.Equal(80 * GameTime.Step, near.Body.Velocity.X, 1e-4f);
        Assert.Equal(0, far.Body.Speed);
    }

    [Fact]
    public void A_body_is_drawn_moving_evenly_between_steps()
    {
        var ball = Ball(0);
        ball.Body.Velocity = Vector3.UnitX;
        Play(0.1, framesPerSecond: 200);

        for (int frame = 0; frame < 20; frame++)
        {
            float before = ball.Node.DrawPosition.X;
            // At speed 1 a frame of 0.005 s must move the drawn ball by 0.005, whether or not a
            // physics step falls into it.
            World.Tick(0.005);
            Assert.Equal(0.005f, ball.Node.DrawPosition.X - before, 1e-4f);
        }
    }

    [Fact]
    public void Particles_strike_once_a_frame_in_the_senders_name_and_spare_their_own_body()
    {
        var (own, target, aside) = (Ball(0), Ball(2), Ball(-2));
        var flame = new ParticleStyle { Rate = 200, Speed = 4, Spread = 5, Direction = Vector3.UnitX };
        var emitter = new ParticleEmitter(flame) { Strikes = CollisionLayers.All, Sender = own.Node, PlaysOnEnable = true };
        own.Node.Add(new Node().With(emitter));
        Play(1);

        // The first second lets the stream reach the target and become steady; the strikes are
        // counted from here.
        target.Emitters.Clear();
        Play(0.5);

        // 30 frames in half a second give 30 strikes, though about 100 particles are sent out
        // meanwhile. The strikes name the sender, not the child node that carries the emitter.
        Assert.Equal(Enumerable.Repeat(own.Node, 30), target.Emitters);
        Assert.Empty(own.Emitters.Concat(aside.Emitters));
    }

    private Probe Ball(float x) =>
        World.Spawn(new Node().Placed(x, 0, 0).With(new SphereCollider(), new RigidBody { Bounce = 0.5f }))
            .AddComponent(new Probe());

    /// <summary>
    /// Listens for contacts, triggers and particles on the node it sits on and keeps what it hears.
    /// Body is looked up on that node, so the node needs a RigidBody before Body is read; the
    /// trigger box has none, and there only Entries is used.
    /// </summary>
    private sealed class Probe : Component, IContactListener, ITriggerListener, IParticleListener
    {
        public RigidBody Body => Node.Require<RigidBody>();

        public List<(float Own, float Other)> Contacts { get; } = [];

        public List<Node> Emitters { get; } = [];

        public int Entries { get; private set; }

        public Action? Touched { get; set; }

        public void OnContactEnter(Contact contact)
        {
            // Reads the speeds before Touched runs, as Touched may change the body or destroy the
            // node. The other party must have a body, which holds between balls.
            Contacts.Add((Body.Speed, contact.Body!.Speed));
            Touched?.Invoke();
        }

        public void OnTriggerEnter(Collider other) => Entries++;

        public void OnParticleContact(Node emitter) => Emitters.Add(emitter);
    }
}
