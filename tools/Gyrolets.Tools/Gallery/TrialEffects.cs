/*
 * Makes the visuals of the trial powers as ready nodes and emitters, configured in code. Spark is
 * the bare glowing ball with its trail, and Orb builds on it with a body, a collider, a blast and
 * a limited life. Tornado and Blast return emitters for a caller to attach, and Cursor gives back
 * its line as well, for the caller to shape.
 */
using System.Numerics;
using Dodozav.Art;
using Dodozav.Battle.Trials;
using Gyrolets.Engine;
using Gyrolets.Engine.Effects;
using Gyrolets.Engine.Physics;
using Gyrolets.Engine.Rendering;
using Gyrolets.Engine.Scenes;
using Gyrolets.Engine.Tweening;

namespace Gyrolets.Tools;

/// <summary>What the trial powers look like.</summary>
internal static class TrialEffects
{
    /// <summary>
    /// Shared by the drawn ball, the collider and the body's inertia, so that what is seen and what
    /// is struck keep the same size.
    /// </summary>
    private const float OrbRadius = 0.06f;

    /// <summary>
    /// One model serves each spark. It is white so that the tint set on a renderer decides the
    /// colour.
    /// </summary>
    private static readonly Model Ball = new(Material.Glowing(Color.White, 2.5f), () => Shape.Sphere(OrbRadius));

    public static ParticleEmitter Tornado() => new(new ParticleStyle
    {
        Rate = 420,
        FollowsNode = true,
        Spread = 20,
        Radius = 0.08f,
        Speed = (0.7f, 1.1f),
        Swirl = (600, 900),
        Life = (0.7f, 1.1f),
        Size = (0.006f, 0.012f),
        Stretch = 0.05f,
        Colors = [Theme.Player.ToLinear(3), Theme.Steel.ToLinear(2)],
    });

    public static ParticleEmitter Blast(Color color)
    {
        var sparks = new ParticleStyle
        {
            Burst = 120,
            Offset = Vector3.UnitY * 0.1f,
            Spread = 85,
            Speed = (1, 4.5f),
            Drag = 3,
            Gravity = 2,
            Life = (0.5f, 1.1f),
            Size = (0.007f, 0.014f),
            Stretch = 0.04f,
            Colors = [color.ToLinear(7), Theme.GoldLight.ToLinear(5)],
        };
        // Copies the sparks and changes only what is listed, so offset, spread, drag and life
        // remain common to both: editing those above alters the fire too. Gravity has the opposite
        // sign here, so the fire drifts up while the sparks fall.
        var fire = sparks with
        {
            Burst = 24,
            Speed = (0.4f, 1.6f),
            Gravity = -1,
            Size = (0.1f, 0.2f),
            Stretch = 0,
            Colors = [color.ToLinear(1.2f)],
        };
        return new ParticleEmitter(sparks, fire);
    }

    /// <summary>A ball of light with a tail.</summary>
    public static Node Spark(Color color)
    {
        var ball = Ball.Renderer();
        ball.Tint = color;
        return new Node("Orb").With(ball, new Trail { Color = color.ToLinear(3), Width = 0.08f, Lifetime = 0.4f });
    }

    /// <summary>A body that bursts on a player.</summary>
    public static Node Orb(Color color) => Spark(color).Lasting(6).With(
        new RigidBody { InertiaRadius = OrbRadius },
        new SphereCollider { Radius = OrbRadius },
        Blast(color),
        new InstantiateBombExplosion());

    /// <summary>
    /// The line is created inside the argument list and handed out through arc, so the caller holds
    /// the same one that the node draws.
    /// </summary>
    public static Node Cursor(Color color, out Line arc) => new Node("Cursor").With(
        arc = new Line { Color = color.ToLinear(3) },
        new GlowSprite { Sprite = new SpriteKind(SpriteShape.Ring), Radii = new(0.14f, 0.08f), Color = color, Strength = 4 });

    /// <summary>
    /// The tween changes nothing and serves as a timer whose end destroys the node. It begins when
    /// the node starts, not when it is built, so time spent waiting to enter a scene does not
    /// shorten its life.
    /// </summary>
    public static Node Lasting(this Node node, float seconds) =>
        node.WhenStarted(_ => node.TweenValue(0, 1, seconds, _ => { }).Then(node.Destroy));
}
