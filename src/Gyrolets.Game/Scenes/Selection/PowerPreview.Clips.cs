namespace Dodozav.Scenes;

// The staged bouts: two tops bounce off each other to a beat.
// The hero shows its basic power, and then its dragon or its other ring.
internal static partial class PowerPreview
{
    private const int UsualRival = (int)GYROLET_TYPE.ZIZAR_UDAVIV;
    private const float Beat = 1.2f;
    private const int Beats = 8;
    private const float LoopSeconds = Beats * Beat;
    private const float FirstOn = 0.9f;
    private const float FirstOff = 4.5f;
    private const float SecondOn = 4.8f;
    private const float SecondOff = 8.7f;

    /// <summary>How far each top recoils between two blows.</summary>
    private const float Recoil = 0.17f;

    private const float PullBackPerRoom = 0.6f;

    /// <summary>From 0, close on the tops, to 1, far enough for a dragon.</summary>
    private static readonly Curve<float> PullBack = Curve.Of((FirstOff, 0), (5.5f, 1), (SecondOff, 1), (LoopSeconds, 0)).Eased();

    private static readonly Curve<float> Drained = Curve.Of((FirstOn, 1), (SecondOff, 0.2f), (LoopSeconds, 1));

    /// <summary>By Gyrolet index.</summary>
    private static readonly Func<Node, Staging>[] Stagings =
    [
        top => new(Emitting(top, PowerEffects.Flame(out var flame), flame), HitEffects.Ordinary, Room: 0.03f),
        top => new(Emitting(top, PowerEffects.Shockwave(out var blast), blast), Hit: null, Room: 0.55f) { Again = 3 },
        top => new(Showing(top, PowerEffects.Heal()), Hit: null, Room: 0.35f),
        top => new(Showing(top, PowerEffects.Orb()), HitEffects.Shield, Room: 0.25f),
        top =>
        {
            top.Add(PowerEffects.Rings(out var rings));
            return new(on => (on ? rings.AttackMode_Start : (Action)rings.AttackMode_Finish)(), HitEffects.Spikes, Room: 0.1f)
            {
                Second = on => (on ? rings.DefenseMode_Start : (Action)rings.DefenseMode_Finish)(),
            };
        },
    ];

    /// <summary>A bout that loops for as long as it lies on a player's stage.</summary>
    public static Node Clip(int gyrolet)
    {
        var hero = Top(gyrolet, Theme.Player, out _);
        var rival = Top(gyrolet == UsualRival ? 0 : UsualRival, Theme.Opponent, out var look);
        var bout = new Node("Bout").Add(hero, rival);
        var staging = Stagings[gyrolet](hero);
        bool dragon = staging.Second is null;
        var second = staging.Second ?? Showing(new Dragon((GYROLET_TYPE)gyrolet), hero);
        var room = RoomOver(staging, dragon);
        Camera? camera = null;
        var clip = new AnimationClip(LoopSeconds) { Loops = true }
            .Track(Pose).Track(Drained, health => look.Health = health)
            .Signal(FirstOn, () => staging.First(true)).Signal(FirstOff, () => staging.First(false))
            .Signal(SecondOn, () => second(true)).Signal(SecondOff, () => second(false));
        if (staging.Again is { } again)
        {
            clip.Signal(again, () => staging.First(true));
        }

        for (float time = Beat / 2; time < LoopSeconds; time += Beat)
        {
            var hit = time switch
            {
                < FirstOn => HitEffects.Ordinary,
                < FirstOff => staging.Hit,
                < SecondOff when !dragon => HitEffects.Shield,
                _ => null,
            };
            if (hit?.Invoke().Inactive() is { } sparks)
            {
                bout.Add(sparks);
                clip.Signal(time, () => Strike(sparks));
            }
        }

        Pose(0);
        return bout.WhenEnabled(_ => camera = bout.Parent!.GetInChildren<Camera>())
            .With(new Timeline(clip) { PlaysOnEnable = true });

        void Pose(float time)
        {
            var line = Maths.Euler(0, 24 * MathF.Sin(2 * MathF.Tau * time / LoopSeconds), 0);
            var reach = Vector3.Transform(Vector3.UnitX, line)
                * (SpinningTop.Size + room.At(time) / 2 + Recoil * MathF.Abs(float.CosPi(time / Beat)));
            hero.Placed(Bowl.FloorAt(Bowl.Centre - reach));
            rival.Placed(Bowl.FloorAt(Bowl.Centre + reach));
            if (camera is not null)
            {
                Aim(camera.Node, MathF.Max(dragon ? PullBack.At(time) : 0, PullBackPerRoom * room.At(time)));
            }
        }

        void Strike(Node sparks)
        {
            sparks.Inactive().Placed(Maths.MoveTowards(rival.Position, hero.Position, SpinningTop.Size) + Vector3.UnitY * 0.06f);
            sparks.SetActive(true);
        }
    }

    /// <summary>What lies between the two at their nearest, over the loop.</summary>
    private static Curve<float> RoomOver(Staging staging, bool dragon)
    {
        var (first, second) = (staging.Room, dragon ? 0.55f : staging.Room);
        return Curve.Of(
            (FirstOn, 0), (FirstOn + 0.3f, first), (FirstOff, first),
            (SecondOn + 0.4f, second), (SecondOff, second), (LoopSeconds, 0));
    }

    private static Node Top(int gyrolet, Color side, out SpinningTop look)
    {
        var drive = (look = new SpinningTop(gyrolet) { Side = side }).Drive;
        return new Node("Top").With(look, ArenaEffects.FloorTrail(side)).EveryFrame(_ => drive.Rotate(0, 7, 0));
    }

    private static Action<bool> Emitting(Node top, Node effect, ParticleEmitter emitter)
    {
        top.Add(effect);
        return on => (on ? emitter.Play : (Action)emitter.Stop)();
    }

    private static Action<bool> Showing(Node top, Node effect)
    {
        top.Add(effect);
        return effect.SetActive;
    }

    private static Action<bool> Showing(Dragon dragon, Node top)
    {
        top.Add(dragon);
        return dragon.Effect.SetActive;
    }

    /// <param name="First">Switches the basic power.</param>
    /// <param name="Hit">What a blow looks like while it is on; null where none lands.</param>
    /// <param name="Room">What the power keeps between the tops.</param>
    private sealed record Staging(Action<bool> First, Func<Node>? Hit, float Room = 0)
    {
        /// <summary>When a power that is soon over fires a second time.</summary>
        public float? Again { get; init; }

        /// <summary>Shown in place of a dragon.</summary>
        public Action<bool>? Second { get; init; }
    }
}
