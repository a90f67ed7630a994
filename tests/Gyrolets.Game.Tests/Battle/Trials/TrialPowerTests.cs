/*
 * Exercises the throw, tornado and bomb of a networked top, and the burst of an orb, in a bare
 * "Trials" scene. The constructor brings two devices into one room and has the owner spawn the
 * top, which Top builds from the template that Enter registers. Tests then press the owner's
 * buttons and query the worlds of both devices. Playing the owner also moves the watcher on, so
 * the two are compared at the same moment.
 */
using Dodozav.Art;
using Dodozav.Battle;
using Dodozav.Battle.Trials;
using Dodozav.Networking;
using Dodozav.Scenes;
using Gyrolets.Engine.Effects;
using Gyrolets.Engine.Physics;
using Gyrolets.Engine.Scenes;
using Gyrolets.Engine.Ui;
using Gyrolets.Testing;
using static Dodozav.Art.Widgets;

namespace Gyrolets.Game.Tests.Battle.Trials;

/// <summary>One top with the networked trial powers, seen by its owner and by another device.</summary>
public sealed class TrialPowerTests : GameTest
{
    private readonly Device owner;
    private readonly Device watcher;

    public TrialPowerTests()
    {
        (owner, watcher) = (Enter(), Enter());
        // The order matters: the room needs a moment to exist before the watcher can join it by
        // name, and the watcher is given time to enter before the top spawns.
        owner.Services.Rooms.CreateRoom("Trials", 2);
        owner.Play(0.2);
        watcher.Services.Rooms.JoinRoom("Trials");
        watcher.Link.Delay = TimeSpan.FromMilliseconds(70);
        owner.Play(0.5);
        owner.Do(world => world.Find<RoomSpawner>()!.Spawn("Top", Bowl.Centre + Vector3.UnitY / 2, Quaternion.Identity));
        owner.Play(0.5);
    }

    [Fact]
    public void A_throw_lands_at_the_same_place_on_both_devices()
    {
        // The top is spawned for both devices, but its buttons must show on its owner's screen
        // only.
        Assert.False(watcher.Sees("Throw"));
        // Moves the launcher towards negative X, away from the side where the throw must land.
        owner.Do(world => world.Find<Projectile>()!.Node.Position -= Vector3.UnitX / 2);
        // The button only arms the throw: no rigid body may exist until the click in the arena
        // releases one.
        Assert.Null(owner.Click("Throw").Play(0.2).World.Find<RigidBody>());

        owner.ClickAt(new(1000, 400)).Play(2);
        var landing = LandingOn(owner);
        Assert.True(landing.X > 0.2f, $"It fell short, at {landing}.");
        // Each device's Landing recorded the contact in its own world, so this compares two
        // separate landings.
        Assert.InRange(Vector3.Distance(landing, LandingOn(watcher)), 0, 0.001f);
    }

    [Fact]
    public void The_tornado_waits_six_seconds_blows_for_five_everywhere_and_renews_in_eleven()
    {
        // The constructor has already played half a second since the spawn, so this checks at
        // about 5.5 seconds, just short of six.
        Assert.False(owner.Play(5).CanClick("Tornado"));
        owner.Click("Tornado", seconds: 1).Play(4.5);
        Assert.Equal((true, true), (Blows(owner), Blows(watcher)));
        Assert.True(owner.Sees("Tornado powerup active for 1 sec"));

        // Counted from the click, the checks fall at 4.5 seconds (blowing), 10.5 (over, not yet
        // renewed) and 11.5 (renewed).
        owner.Play(6);
        Assert.Equal((false, false, false), (Blows(owner), Blows(watcher), owner.CanClick("Tornado")));
        Assert.True(owner.Play(1).CanClick("Tornado"));
    }

    [Fact]
    public void A_double_click_on_the_bomb_does_not_lock_its_button()
    {
        owner.DoubleClick("Bomb").Play(1.2);
        Assert.Equal((true, false), (owner.Sees("Renews in 5 sec"), owner.CanClick("Bomb")));
        Assert.True(watcher.Ask(world => world.Find<BombExplosion_Script>()!.explosion.IsPlaying));
        // The countdown stood at 5 after 1.2 seconds, so another 5.5 must bring the button back,
        // despite the second press.
        Assert.True(owner.Play(5.5).CanClick("Bomb"));
    }

    [Fact]
    public void An_orb_bursts_on_a_player_and_not_on_the_floor()
    {
        owner.Do(world =>
        {
            world.Spawn(TopBody.Create("Target").Tagged(BattleScript.PlayerTag).Placed(Bowl.Centre));
            var orb = new Node().Placed(Bowl.Centre + new Vector3(-1, 0.2f, 0)).With(
                new RigidBody(), new SphereCollider { Radius = 0.06f }, Smoke(), new InstantiateBombExplosion());
            world.Spawn(orb).Require<RigidBody>().Velocity = 1.5f * Vector3.UnitX;
        });
        // At 1.5 a second the orb has covered about half of the one unit to the target by now, so
        // a burst could only come from the floor.
        Assert.False(Bursts(owner.Play(0.35)));
        owner.WaitUntil(() => Bursts(owner), seconds: 3);

        static bool Bursts(Device device) =>
            device.Ask(world => world.Find<InstantiateBombExplosion>()!.Node.Require<ParticleEmitter>().IsPlaying);
    }

    private static ParticleEmitter Smoke() => new(new ParticleStyle { Rate = 9 });

    private static bool Blows(Device device) => device.Ask(world => world.Find<TornadoPower>()!.tornadoPowerupActive);

    /// <summary>
    /// Throws if nothing has landed yet, so play long enough after a throw before calling it.
    /// </summary>
    private static Vector3 LandingOn(Device device) => device.Ask(world => world.Find<Landing>()!.Point!.Value);

    private static Node Top()
    {
        var (throwButton, line) = (Button("Throw"), new Line());
        // The projectile is a factory, so each ball it makes carries its own Landing and starts
        // with no contact recorded.
        var orb = new Projectile
        {
            projectile = () => new Node().With(new RigidBody(), new SphereCollider { Radius = 0.05f }, new Landing()),
            cursor = new Node().With(line),
            shootPoint = new Node(),
            layer = ArenaLayers.Floor,
            lineVisual = line,
            projectileThrowButton = throwButton,
        };
        var tornado = new TornadoPower
        {
            tornadoEffect = new(),
            tornadoButton = Button("Tornado"),
            countdownTextTornado = Body(""),
        };
        var bomb = new BombExplosion_Script { explosion = Smoke(), button = Button("Bomb"), countdown = Body("") };
        // The scripts and the node tree must share the same effects, buttons and texts; a second
        // instance would leave a script driving something that is not in the scene.
        return new Node().With(new NetworkView(), tornado.tornadoEffect, bomb.explosion, orb, tornado, bomb).Add(
            orb.cursor,
            orb.shootPoint,
            new Canvas().Add(Column(
                throwButton.OnClick(orb.OnOrbButtonPress),
                tornado.tornadoButton.OnClick(tornado.OnTornadoButtonPress),
                bomb.button.OnClick(bomb.OnBombButtonPress),
                tornado.countdownTextTornado,
                bomb.countdown)));
    }

    private Device Enter()
    {
        // Each step depends on the one before: the scene is registered before it is opened,
        // sign-in completes before Connect, and the device is returned only once connected, ready
        // to create or join a room.
        var device = Device.Start(Host).Do(world => world.Scenes.Register("Trials", () => new Node()
            .With(new RoomSpawner { Templates = [new("Top", Top)] })
            .Add(Dodozav.Art.Arena.MatchCamera(out _), ArenaBodies.Floor()))).Open("Trials");
        var signIn = device.Services.Accounts.SignInAnonymously();
        device.WaitUntil(() => signIn.IsCompleted).Services.Rooms.Connect();
        return device.WaitUntil(() => device.Services.Rooms.IsConnected);
    }

    private sealed class Landing : Component, IContactListener
    {
        public Vector3? Point { get; private set; }

        /// <summary>
        /// Keeps the first contact only, so later bounces or rolling do not move the landing point.
        /// </summary>
        public void OnContactEnter(Contact contact) => Point ??= contact.Point;
    }
}
