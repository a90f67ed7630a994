namespace Dodozav.Art;

/// <summary>Repeatable disorder for scenery, which must never draw on the game's own random source.</summary>
public static class Scatter
{
    /// <summary>A number in a range that is always the same for one trait of one item.</summary>
    public static float Of(int item, int trait, float from = 0, float to = 1)
    {
        uint bits = (uint)item * 0x9E3779B1 + (uint)trait * 0x85EBCA77 + 0x27D4EB2F;
        bits = (bits ^ (bits >> 16)) * 0x7FEB352D;
        bits = (bits ^ (bits >> 15)) * 0x846CA68B;
        return float.Lerp(from, to, (bits >> 8) / (float)(1 << 24));
    }
}
