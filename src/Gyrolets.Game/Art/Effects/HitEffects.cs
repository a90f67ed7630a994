/*
 * Builds the particle bursts that mark a collision. Each public method picks the colours and
 * supplies one style of its own, and Hit places that style in a single emitter behind five shared
 * ones. The shared looks are static templates that are copied and recoloured through
 * with-expressions, so the template itself stays as it was. The static fields read one another, so
 * the order in which they are written matters.
 */
namespace Dodozav.Art;

/// <summary>What shows where two tops meet. Each plays when it is activated, and is over within half a second.</summary>
public static class HitEffects
{
    private static readonly Color WhiteHot = Color.Hex("#FFF0C0");
    private static readonly Color Ember = Color.Hex("#FFB03A");

    /// <summary>
    /// Has to stay above Skimmers and Flash, which read it while the static fields are being set in
    /// textual order. Colors is left out because Hit supplies it for each kind of blow.
    /// </summary>
    private static readonly ParticleStyle Sparks = new()
    {
        Burst = 54,
        Spread = 70,
        Radius = 0.02f,
        Offset = new Vector3(0, 0.05f, 0),
        Speed = (1.4f, 5.6f),
        Drag = 4.5f,
        Gravity = 4,
        Life = (0.22f, 0.48f),
        Size = (0.005f, 0.0095f),
        Stretch = 0.04f,
        ColorOverLife = Curve.Of((0, Vector4.One), (0.55f, new Vector4(1, 0.8f, 0.6f, 0.9f)), (1, new Vector4(1, 0.3f, 0.1f, 0))),
    };

    /// <summary>
    /// Keeps the speed, drag and life of Sparks, but the ring shape, narrow spread and an eighth of
    /// the gravity (0.5 against 4) let these fly out flatter.
    /// </summary>
    private static readonly ParticleStyle Skimmers =
        Sparks with { Burst = 16, Shape = EmitterShape.Ring, Spread = 15, Gravity = 0.5f };

    private static readonly ParticleStyle Flash = new()
    {
        Burst = 1,
        Offset = Sparks.Offset,
        Sprite = new SpriteKind(SpriteShape.Dot, SpriteBlend.Overlay),
        Life = 0.17f,
        Size = 0.085f,
        SizeOverLife = Curve.Of((0, 0.7f), (0.25f, 1), (1, 0.5f)),
    };

    private static readonly ParticleStyle Slash = Flash with { Size = 0.016f, Aspect = 20, Angle = (60, 120), Life = 0.2f };

    private static readonly ParticleStyle Shock = new()
    {
        Burst = 1,
        Sprite = new SpriteKind(SpriteShape.Ring),
        Facing = ParticleFacing.Up,
        Life = 0.3f,
        Size = 0.42f,
        SizeOverLife = Curve.Of((0, 0.2f), (1, 1)).Eased(Ease.Out),
    };

    public static Node Ordinary() => Hit("Hit", Ember, WhiteHot, Shock with { Colors = [Ember.ToLinear(0.4f)] });

    /// <summary>A blow from Vori Devavora's spikes: violet shards among the sparks.</summary>
    public static Node Spikes() => Hit("Spikes hit", Theme.Opponent, Theme.Vori.Glow, Sparks with
    {
        Burst = 16,
        Spread = 95,
        Sprite = new SpriteKind(SpriteShape.Flame),
        Speed = (2.5f, 4.5f),
        Drag = 7,
        Gravity = 0,
        Size = (0.02f, 0.035f),
        Stretch = 0.09f,
        Colors = [Theme.Vori.Color.ToLinear(6)],
    });

    /// <summary>A blow that a shield turns: cold sparks and a ripple.</summary>
    public static Node Shield() => Hit("Shield hit", Theme.Player, Theme.Zizar.Glow, Shock with
    {
        Rate = 14,
        Duration = 0.1f,
        Offset = Sparks.Offset,
        Facing = ParticleFacing.Camera,
        Size = 0.3f,
        Colors = [Theme.Player.ToLinear(1.5f)],
    });

    private static Node Hit(string name, Color spark, Color core, ParticleStyle extra)
    {
        // Two of the three entries come from the spark colour and one from the core, so the
        // palette leans towards the spark.
        Vector4[] sparks = [spark.ToLinear(5), spark.ToLinear(9), core.ToLinear(8)];
        Vector4[] flash = [core.ToLinear(7)];
        // Flash goes in twice: small and bright (0.085 across, strength 7), then wide and faint
        // (0.4 across, strength 0.3) as a glow around it.
        return new Node(name).With(new ParticleEmitter(
            Sparks with { Colors = sparks },
            Skimmers with { Colors = sparks },
            Flash with { Colors = flash },
            Flash with { Colors = [spark.ToLinear(0.3f)], Size = 0.4f },
            Slash with { Colors = flash },
            extra)
        { PlaysOnEnable = true });
    }
}
