namespace Gyrolets.Engine.Audio;

/// <summary>
/// Stores a clip's samples as they are made, packing each block as soon as it is full, so that a long clip never needs its
/// plain samples all at once.
/// </summary>
public sealed class SampleWriter
{
    private const int BlockSamples = SampleCodec.BlockFrames * AudioClip.Channels;

    private readonly List<byte[]> blocks = [];
    private readonly short[] block = new short[BlockSamples];
    private readonly byte[] packing = new byte[SampleCodec.MostBytes];
    private readonly uint[] strays = new uint[SampleCodec.BlockFrames];
    private int filled;
    private int written;

    internal SampleWriter(int length) => Length = length;

    /// <summary>Of both ears together.</summary>
    public int Length { get; }

    /// <summary>Appends interleaved left and right samples.</summary>
    public void Write(ReadOnlySpan<float> samples)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(written + samples.Length, Length, nameof(samples));
        foreach (float sample in samples)
        {
            block[filled++] = (short)MathF.Round(Math.Clamp(sample, -1, 1) * AudioClip.FullScale);
            if (filled == BlockSamples)
            {
                Pack();
            }
        }

        written += samples.Length;
    }

    internal PackedSamples Finish()
    {
        // What was never written stays silent.
        Write(new float[Length - written]);
        if (filled > 0)
        {
            Pack();
        }

        return new PackedSamples([.. blocks], Length / AudioClip.Channels);
    }

    private void Pack()
    {
        int size = SampleCodec.Pack(block.AsSpan(0, filled), packing, strays);
        blocks.Add(packing[..size]);
        filled = 0;
    }
}
