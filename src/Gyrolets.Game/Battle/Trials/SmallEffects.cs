/*
 * Three independent components: one moves its node, one plays an animation, and one turns a
 * gradient position into a colour. In the last, the setters only store values; Update reads them
 * in the next frame and does the painting.
 */
namespace Dodozav.Battle.Trials;

#pragma warning disable CS8981 // The language might one day want a name that is all in lower case.

/// <summary>Moves its object backwards by a fixed step in every frame.</summary>
public sealed class fly : Component
{
    private const float Step = 0.4f;

    protected override void Update() => Node.Position -= Node.Forward * Step;
}

#pragma warning restore CS8981

/// <summary>Plays the camera's shake.</summary>
public sealed class CameraShake : Component
{
    public const string Trigger = "CameraShakeTrigger";

    public required Animator CamerShakeAnimator { get; init; }

    public void ShakeCamera() => CamerShakeAnimator.Play(Trigger);
}

/// <summary>Picks a colour from a gradient, shows it on a swatch, and can dye an object's models and particles with it.</summary>
public sealed class ChangeColor1 : Component
{
    private const float Brightening = 1.75f;

    public required Curve<Color> color { get; init; }

    public float color_Value { get; private set; }

    public Color m_changeColor { get; private set; }

    public required Image m_ColorHandler { get; init; }

    public Node? m_obj { get; init; }

    public bool isChangeColor { get; private set; }

    public void ChangeEffectColor(float value) => color_Value = value;

    public void CheckIsColorChange(bool value) => isChangeColor = value;

    /// <summary>
    /// Flips the dyeing, where CheckIsColorChange sets it to a given state.
    /// </summary>
    public void CheckColorState() => isChangeColor = !isChangeColor;

    protected override void Update()
    {
        // The swatch follows the gradient even while dyeing is off, so a colour can be seen before
        // it is applied.
        m_ColorHandler.Color = m_changeColor = color.At(color_Value);
        // The object is optional and may be destroyed while this component lives on. Turning
        // dyeing off leaves the last tint in place.
        if (isChangeColor && m_obj is { IsAlive: true })
        {
            var (r, g, b, a) = m_changeColor;
            // Alpha is scaled too, and nothing is capped: 0.4 becomes 0.7, but 0.8 becomes 1.4.
            var dye = new Color(r * Brightening, g * Brightening, b * Brightening, a * Brightening);
            m_obj.GetAllInChildren<MeshRenderer>(includeInactive: true).ForEach(model => model.Tint = dye);
            m_obj.GetAllInChildren<ParticleEmitter>(includeInactive: true).ForEach(emitter => emitter.Tint = dye.ToLinear());
        }
    }
}
