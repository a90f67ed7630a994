namespace Dodozav.Foundation;

/// <summary>What the five Gyrolets are called, by index.</summary>
public static class Gyrolet
{
    public const int Count = 5;

    public static readonly string[] Identifiers = ["vad", "solkar", "dark", "shield", "hell"];

    public static readonly string[] Names = ["Duv", "Solkar", "Zida Revuziri", "Zizar Udaviv", "Vori Devavora"];
}
