namespace Gyrolets.Engine.Ui;

/// <summary>A colour at a share of the way along a gradient.</summary>
public readonly record struct Stop(float At, Color Color);

/// <summary>A copy of the letters behind them: dropped, thickened by a spread and softened by a blur, all in ems.</summary>
public sealed record TextShadow(Color Color, float Drop = 0, float Spread = 0, float Blur = 0)
{
    /// <summary>Is multiplied by the text's colour, so that it suits any.</summary>
    public bool Tinted { get; init; }
}

/// <summary>How text is set.</summary>
public sealed record TextStyle(Font Font, float Size, Color Color)
{
    /// <summary>In ems.</summary>
    public float LetterSpacing { get; init; }

    /// <summary>In ems.</summary>
    public float LineHeight { get; init; } = 1.2f;

    /// <summary>Shows capitals whatever the text holds.</summary>
    public bool Capitals { get; init; }

    /// <summary>Laid over the text's colour, from the top of a capital to the baseline.</summary>
    public IReadOnlyList<Stop>? Gradient { get; init; }

    public TextShadow? Shadow { get; init; }

    /// <summary>Lies behind the shadow.</summary>
    public TextShadow? Glow { get; init; }
}
