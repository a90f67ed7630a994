using Dodozav.Battle;
using Gyrolets.Engine;
using Gyrolets.Engine.Input;
using Gyrolets.Engine.Physics;
using Gyrolets.Engine.Scenes;
using Gyrolets.Testing;

namespace Gyrolets.Game.Tests.Battle;

/// <summary>A slow device must play the same match as a fast one.</summary>
public sealed class FrameRateTests : MatchTest
{
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(150)]
    public void A_key_drives_the_top_from_the_first_step_of_the_frame_that_reads_it(int framesPerSecond)
    {
        using var player = Player(framesPerSecond: framesPerSecond).StartBotMatch();
        var top = StandAlone(player);

        player.World.Input.Post(new InputEvent(InputKind.KeyDown, Key: Key.D));
        while (!StepsPhysics(player))
        {
            Assert.Equal(0, top.Velocity.X, 0.001f);
        }

        Assert.True(top.Velocity.X > 0.02f, $"The top moves at {top.Velocity}.");
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(150)]
    public void A_counted_blow_is_followed_by_the_same_cooldown_at_any_frame_rate(int framesPerSecond)
    {
        using var player = Player(framesPerSecond: framesPerSecond).StartBotMatch();
        StandAlone(player);

        // Contacts come in physics steps: pressed on the bot in every one, it counts a blow again 13 steps, 0.26 s, after the last.
        player.Do(world => world.Find<SpinningTopsGameManager>()!.MyGyrolet!.Node.AddComponent(new PressOnBot())).Play(2);
        int[] counted = player.Ask(world => world.Find<PressOnBot>()!.CountedAt.ToArray());
        Assert.True(counted.Length > 5, $"Only {counted.Length} blows counted.");
        Assert.All(counted.Zip(counted[1..]), pair => Assert.Equal(13, pair.Second - pair.First));
    }

    [Fact]
    public void A_remote_copy_keeps_as_close_to_its_top_whatever_the_two_frame_rates()
    {
        var leads = new Dictionary<(int Owner, int Watcher), double>();
        foreach (var (owner, watcher) in (ReadOnlySpan<(int, int)>)[(60, 60), (30, 30), (30, 60), (60, 30)])
            leads[(owner, watcher)] = CopysLead(owner, watcher);

        // An accelerating top is a little ahead of where its last state said it would be.
        Assert.All(leads.Values, lead => Assert.InRange(lead, -0.03, 0.03));
        Assert.True(leads.Values.Max() - leads.Values.Min() < 0.006, string.Join(", ", leads));
    }

    [Fact]
    public void Chasers_at_30_and_60_frames_a_second_look_at_the_same_moments()
    {
        using var slow = Device.Start(Host, new() { FramesPerSecond = 30 });
        using var fast = Device.Start(Host, new() { FramesPerSecond = 60 });
        using var slowHands = new Chaser(slow);
        using var fastHands = new Chaser(fast);

        // Compared halfway between beats, since the two devices' frames at a beat need not come in the same order.
        fast.Play(0.05);
        for (int beat = 0; beat < 30; beat++)
        {
            fast.Play(0.1);
            Assert.Equal(slowHands.Looks, fastHands.Looks);
        }

        Assert.InRange(fastHands.Looks, 30, 31);
    }

    /// <summary>Sets the player's top at rest in the middle of the bowl, and the bot still, far from it.</summary>
    private static RigidBody StandAlone(Device player)
    {
        var bot = player.OpponentTop!;
        player.Do(world => world.Find<Dodozav.Bots.Offline_Battle>()!.Driver.Enabled = false);
        bot.IsKinematic = true;
        player.Place(bot, 1.5f).Park(player.MyTop!, -0.25f).Play(0.5);
        return player.MyTop!;
    }

    /// <summary>Runs one frame, and tells whether it took a physics step.</summary>
    private static bool StepsPhysics(Device player)
    {
        float before = player.World.Time.Unstepped;
        player.Step();
        return player.World.Time.Unstepped < before + 1f / player.FramesPerSecond - 0.0001f;
    }

    private static double PhysicsTime(Device player) => player.World.Time.Now - player.World.Time.Unstepped;

    /// <summary>The player's top touches the bot, faster than it, as the physics would report it. Tells whether it was a hit.</summary>
    private static bool StrikeBot(Device player) => player.Ask(StrikeBot);

    private static bool StrikeBot(World world)
    {
        var manager = world.Find<SpinningTopsGameManager>()!;
        var (mine, bot) = (manager.MyGyrolet!, manager.OpponentBody!);
        int before = mine.hitscounterForScore;
        mine.rb.Velocity = Vector3.UnitX;
        ((IContactListener)mine).OnContactEnter(new Contact(bot.Node.GetInChildren<Collider>()!, bot.Position, Vector3.UnitX));
        mine.rb.Velocity = Vector3.Zero;
        return mine.hitscounterForScore > before;
    }

    /// <summary>How far the other device's copy of a driven top is ahead of it, on average, along its way.</summary>
    private double CopysLead(int ownersRate, int watchersRate)
    {
        using var owner = Player(framesPerSecond: ownersRate, delay: 60);
        using var watcher = Player("Bo", framesPerSecond: watchersRate, delay: 60);
        owner.StartOnlineMatch(watcher);
        watcher.Pin(1.2f);
        owner.Place(owner.MyTop!, 0, -1.2f).Play(1);

        using var truth = new Track(owner, owner.MyTop!);
        using var copy = new Track(watcher, watcher.OpponentTop!);
        owner.Hold(Key.W).Play(1.2).Release(Key.W);
        return copy.LeadOver(truth);
    }

    /// <summary>Strikes the bot in every physics step, after the top's own step, and notes the steps in which a blow counted.</summary>
    private sealed class PressOnBot : Component
    {
        private int steps;

        public List<int> CountedAt { get; } = [];

        protected override void FixedUpdate()
        {
            if (StrikeBot(World))
                CountedAt.Add(steps);
            steps++;
        }
    }

    /// <summary>Where a body stood after each of a device's frames, at the host's time that its last physics step reached.</summary>
    private sealed class Track : IDisposable
    {
        private readonly Device device;
        private readonly RigidBody body;
        private readonly List<(double Time, Vector3 Position, Vector3 Velocity)> seen = [];

        public Track(Device device, RigidBody body)
        {
            (this.device, this.body) = (device, body);
            device.World.FrameEnded += Look;
        }

        public void Dispose() => device.World.FrameEnded -= Look;

        /// <summary>How far ahead of the other track this one was along its way, on average over their common moving time.</summary>
        public double LeadOver(Track truth)
        {
            List<double> leads = [];
            foreach (var (time, position, _) in seen)
            {
                int after = truth.seen.FindIndex(other => other.Time >= time);
                if (after < 1)
                    continue;

                var (a, b) = (truth.seen[after - 1], truth.seen[after]);
                float share = (float)((time - a.Time) / Math.Max(b.Time - a.Time, 1e-9));
                var (there, way) = (Vector3.Lerp(a.Position, b.Position, share), Vector3.Lerp(a.Velocity, b.Velocity, share));
                if (way.Length() > 0.5f)
                    leads.Add(Vector3.Dot(position - there, Vector3.Normalize(way)));
            }

            Assert.True(leads.Count > 20, $"Only {leads.Count} moments to compare.");
            return leads.Average();
        }

        private void Look()
        {
            double now = (device.Host.Clock.GetUtcNow() - TestHost.DefaultStart).TotalSeconds;
            seen.Add((now - device.World.Time.Unstepped, body.Position, body.Velocity));
        }
    }
}
