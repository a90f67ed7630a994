using System.Runtime.InteropServices;

namespace Gyrolets.Engine.Effects;

/// <summary>
/// An effect made of one or more styles of particle, played and stopped as one. It draws from a random source of its own, so
/// what is shown never changes how a match goes. Disabling clears it.
/// </summary>
public sealed partial class ParticleEmitter(params ParticleStyle[] styles) : SpriteSource
{
    private readonly Plume[] plumes = [.. styles.Select(style => new Plume(style))];
    private readonly Random random = new(styles.Length);
    private readonly List<Collider> reached = [];
    private readonly List<Node> struck = [];
    private double? startedAt;
    private Vector3 lastPosition;

    public bool PlaysOnEnable { get; init; }

    /// <summary>Multiplies every particle's colour, in linear light.</summary>
    public Vector4 Tint { get; set; } = Vector4.One;

    /// <summary>The collision layers that the first style's particles strike; see <see cref="IParticleListener"/>.</summary>
    public uint Strikes { get; init; } = CollisionLayers.None;

    /// <summary>The object that the struck are told of; by default, the emitter's own.</summary>
    public Node? Sender { get; set; }

    /// <summary>Emitting, or with particles still alive.</summary>
    public bool IsPlaying => startedAt is not null || Count > 0;

    public int Count
    {
        get
        {
            int count = 0;
            foreach (var plume in plumes)
                count += plume.Particles.Count;

            return count;
        }
    }

    /// <summary>Emits from the start, from where the node is at the end of this frame. Twice in a frame is once.</summary>
    public void Play()
    {
        if (!IsRunning)
            return;

        startedAt = Time.Now;
        lastPosition = Node.DrawPosition;
        foreach (var plume in plumes)
            plume.Emitted = 0;
    }

    /// <summary>Stops emitting; what is in the air lives out its life.</summary>
    public void Stop() => startedAt = null;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlaysOnEnable)
            Play();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Stop();
        foreach (var plume in plumes)
            plume.Particles.Clear();
    }

    protected override void LateUpdate()
    {
        if (!IsPlaying)
            return;

        bool hasMore = false;
        foreach (var plume in plumes)
        {
            hasMore |= startedAt is { } start && Emit(plume, start);
            plume.Expire(Time.Now);
        }

        lastPosition = Node.DrawPosition;
        if (!hasMore)
            Stop();

        if (Strikes != CollisionLayers.None)
            Strike(plumes[0]);
    }

    /// <summary>Emits what is due, each particle at its own moment of the frame. Returns whether more will follow.</summary>
    private bool Emit(Plume plume, double start)
    {
        var style = plume.Style;
        double begins = start + style.Delay;
        double running = Time.Now - begins;
        if (running < 0)
            return true;

        int due = style.Burst + (int)Math.Ceiling(style.Rate * Math.Min(running, style.Duration));
        for (; plume.Emitted < due; plume.Emitted++)
        {
            int streamed = plume.Emitted - style.Burst;
            double birth = streamed > 0 ? begins + streamed / (double)style.Rate : begins;
            if (style.FollowsNode)
            {
                plume.Particles.Add(Particle.Born(style, random, birth, style.Offset, Quaternion.Identity));
                continue;
            }

            // A moving emitter lays its stream along the way it came, not in one clump for each frame.
            float ago = streamed > 0 && Time.Delta > 0 ? Maths.Clamp01((float)(Time.Now - birth) / Time.Delta) : 0;
            var rotation = Node.Rotation;
            var origin = Vector3.Lerp(Node.DrawPosition, lastPosition, ago) + Vector3.Transform(style.Offset, rotation);
            plume.Particles.Add(Particle.Born(style, random, birth, origin, rotation));
        }

        return style.Rate > 0 && running < style.Duration;
    }

    private void Strike(Plume plume)
    {
        var own = Node.GetInParents<RigidBody>()?.Node;
        var toWorld = ToWorld(plume.Style);
        struck.Clear();
        foreach (ref var particle in CollectionsMarshal.AsSpan(plume.Particles))
        {
            var position = particle.PositionAt((float)(Time.Now - particle.Birth), plume.Style);
            World.Physics.Overlap(Vector3.Transform(position, toWorld), particle.Size, reached, Strikes);
            foreach (var collider in reached)
            {
                if (collider.Owner != own && !struck.Contains(collider.Owner))
                    struck.Add(collider.Owner);
            }
        }

        foreach (var node in struck)
            Listeners.Tell<IParticleListener, Node>(node, Sender ?? Node, static (to, emitter) => to.OnParticleContact(emitter));
    }

    private Matrix4x4 ToWorld(ParticleStyle style) => style.FollowsNode ? Node.DrawMatrix : Matrix4x4.Identity;

    /// <summary>The living particles of one style.</summary>
    private sealed class Plume(ParticleStyle style)
    {
        public ParticleStyle Style => style;

        public List<Particle> Particles { get; } =
            new(style.Burst + (int)(style.Rate * MathF.Min(style.Life.Max + 0.1f, style.Duration)) + 1);

        public int Emitted { get; set; }

        public void Expire(double now)
        {
            var all = CollectionsMarshal.AsSpan(Particles);
            int alive = all.Length;
            for (int i = alive - 1; i >= 0; i--)
            {
                if (now - all[i].Birth >= all[i].Life)
                    all[i] = all[--alive];
            }

            CollectionsMarshal.SetCount(Particles, alive);
        }
    }
}
