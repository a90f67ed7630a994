namespace Gyrolets.Engine.Audio;

/// <summary>
/// A rendered clip: sixteen-bit samples, packed without loss into blocks that unpack on their own. It takes about half the
/// memory of the plain samples, and small arrays are ones that the collector can move and give back.
/// </summary>
public sealed class PackedSamples
{
    public const int BlockFrames = SampleCodec.BlockFrames;

    private readonly byte[][] blocks;

    internal PackedSamples(byte[][] blocks, int frames) => (this.blocks, Frames) = (blocks, frames);

    public int Frames { get; }

    /// <summary>All the interleaved samples at once; for a look at a whole clip, since it costs the full memory.</summary>
    public short[] Unpack()
    {
        short[] samples = new short[Frames * AudioClip.Channels];
        for (int block = 0; block < blocks.Length; block++)
        {
            Unpack(block, samples.AsSpan(block * BlockFrames * AudioClip.Channels));
        }

        return samples;
    }

    /// <summary>Unpacks one block's interleaved samples, and tells how many frames it holds.</summary>
    internal int Unpack(int block, Span<short> into)
    {
        int frames = Math.Min(BlockFrames, Frames - block * BlockFrames);
        SampleCodec.Unpack(blocks[block], into[..(frames * AudioClip.Channels)]);
        return frames;
    }
}
