/*
 * Drives particle emitters, camera blending, timelines and animators through simulated time and
 * checks their state at chosen moments. Objects are spawned into the world of the base class, then
 * Frame, Play or World.Tick moves it on. For cameras, a CameraDirector beside the real camera
 * moves that node according to the virtual cameras, so the tests read the view's own position and
 * rotation.
 */
namespace Gyrolets.Engine.Tests;

/// <summary>Effects, virtual cameras and clips.</summary>
public sealed class CinematicTests : WorldTest
{
    [Theory]
    [InlineData(30)]
    [InlineData(300)]
    public void An_emitter_plays_until_its_last_particle_dies_and_leaves_the_worlds_dice_alone(int framesPerSecond)
    {
        var style = new ParticleStyle { Burst = 10, Rate = 100, Duration = 0.5f, Life = 1 };
        var emitter = new ParticleEmitter(style) { PlaysOnEnable = true };
        World.Spawn(new Node().With(emitter));
        // Called on an emitter that plays on being enabled; a second burst must not be added to
        // the count below.
        emitter.Play();

        Play(0.9, framesPerSecond);
        // The burst of 10 and 100 a second for 0.5 s make 60, and with a life of 1 s none has died
        // after 0.9 s. The last is born near 0.5 s and dies near 1.5 s, so the emitter plays at
        // 1.4 s and has ended at 1.6 s.
        Assert.Equal(60, emitter.Count);
        Play(0.5, framesPerSecond);
        Assert.True(emitter.IsPlaying);
        Play(0.2, framesPerSecond);
        Assert.False(emitter.IsPlaying);
        // The world's generator still gives the first value of a fresh one with seed 1, so the
        // particles drew nothing from it.
        Assert.Equal(new GameRandom(1).Value, World.Random.Value);
    }

    [Fact]
    public void The_view_blends_to_the_highest_priority_and_back_without_a_jump()
    {
        var view = World.Spawn(new Node().With(new Camera(), new CameraDirector()));
        var (near, far) = (new VirtualCamera { Priority = 10 }, new VirtualCamera { Priority = 5, FieldOfView = 30 });
        World.Spawn(new Node().Add(new Node().Placed(1, 0, 0).With(near), new Node().Placed(11, 0, 0).With(far)));
        Frame();
        Assert.Equal(1, view.Position.X);

        far.Priority = 30;
        Play(0.5);
        // Halfway through the blend, between x 1 and x 11.
        Assert.Equal(6, view.Position.X, 0.1f);
        Assert.Equal(42, view.Require<Camera>().FieldOfView, 0.2f);

        // Switched off in the middle of the blend: the way back must start from the present 6, not
        // jump to the 11 it was heading for.
        far.Node.SetActive(false);
        Frame();
        Assert.Equal(6, view.Position.X, 0.1f);
        Play(1);
        Assert.Equal(1, view.Position.X);
    }

    [Fact]
    public void A_camera_trails_its_target_and_a_shake_dies_away()
    {
        var view = World.Spawn(new Node().With(new Camera(), new CameraDirector()));
        var target = World.Spawn(new Node());
        World.Spawn(new Node().With(new VirtualCamera { Follow = target, LookAt = target, FollowOffset = -Vector3.UnitZ }));
        Frame();

        target.Position = Vector3.UnitX;
        World.Cameras.Shake(5);
        Play(0.05);
        // The target jumped by 1, yet after 0.05 s the view has covered only part of the way.
        Assert.InRange(view.Position.X, 0.05f, 0.3f);
        Assert.InRange(Maths.Angle(view.Rotation, Quaternion.Identity), 1, 9);

        Play(3);
        Assert.Equal(1, view.Position.X, 0.001f);
        // A forward Z of 1 means the view looks straight along the axis again, with nothing left
        // of the shake.
        Assert.Equal(1, view.Forward.Z, 1e-5f);
    }

    [Fact]
    public void A_ray_through_a_pixel_meets_what_is_shown_there()
    {
        var camera = World.Spawn(new Node().Placed(0, 2, -3).Turned(20, 10, 0)).AddComponent(new Camera());
        var point = new Vector3(1, 0, 2);

        // Goes from a point to its pixel and back to a ray. The camera is both tilted and turned,
        // so a mistake in either axis would show.
        var direction = camera.DirectionThrough(camera.WorldToScreen(point).AsVector2());

        Assert.Equal(0, Vector3.Distance(direction, (point - camera.Node.Position).Normalized()), 1e-3f);
    }

    [Fact]
    public void A_timeline_sends_every_signal_in_order_until_it_is_stopped()
    {
        List<float> heard = [];
        float height = -1;
        // The height is 100 times the clip's time, so the value heard tells at what moment of the
        // clip a signal came.
        var clip = new AnimationClip(0.1f) { Loops = true }.Track(Curve.Of((0, 0), (0.1f, 10)), value => height = value);
        var timeline = World.Spawn(new Node()).AddComponent(new Timeline(clip) { PlaysOnEnable = true });
        // Added out of order on purpose; they must still be sent by their time.
        clip.Signal(0.1f, Hear).Signal(0, Hear).Signal(0.05f, Hear);

        // A single tick covers two and a half passes of the 0.1 s clip. The heights show that the
        // track is brought to a signal's own time before the signal is sent. Stopping at the fifth
        // one, 0.15 s in, must hold back those still due at 0.2 and 0.25 s.
        World.Tick(0.25);

        Assert.Equal([0, 5, 10, 0, 5], heard);
        Assert.False(timeline.IsPlaying);

        void Hear()
        {
            heard.Add(MathF.Round(height));
            if (heard.Count == 5)
                timeline.Stop();
        }
    }

    [Fact]
    public void An_animator_holds_at_speed_zero_and_goes_on_to_the_next_state()
    {
        int strikes = 0;
        var animator = World.Spawn(new Node()).AddComponent(new Animator
        {
            ["Idle"] = new AnimationClip(1) { Loops = true },
            ["Strike"] = new AnimationClip(1) { Next = "Idle" }.Signal(0.5f, () => strikes++),
            DefaultState = "Idle",
            Speed = 0,
        });

        animator.Play("Strike");
        Play(2);
        Assert.Equal((0, "Strike"), (strikes, animator.State));

        animator.Speed = 2;
        // 0.6 s at speed 2 is 1.2 s of clip: past the signal at 0.5 and past the end at 1, where
        // Next leads to Idle.
        Play(0.6);
        Assert.Equal((1, "Idle"), (strikes, animator.State));
    }
}
