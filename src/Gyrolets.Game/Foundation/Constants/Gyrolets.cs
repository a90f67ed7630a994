// In the game's root namespace, so that all game code finds it ahead of the engine's namespace of the same name.
namespace Dodozav;

/// <summary>A Gyrolet's identity on cards, in analytics and on the versus bar. The first five values are its index.</summary>
public enum Gyrolets
{
    VAD,
    SOLKAR,
    ZIDA_REVUZIRI,
    ZIZAR_UDAVIV,
    VORI_DEVAVORA,

    /// <summary>Never playable.</summary>
    ZAVEVOVERAR,
    NONE = 999,
}
