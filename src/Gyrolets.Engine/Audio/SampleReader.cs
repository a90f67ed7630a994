namespace Gyrolets.Engine.Audio;

/// <summary>
/// A voice's view of a packed clip: the two blocks about where it plays, unpacked, so that a frame and the one after it are
/// at hand even across a seam and at any pitch.
/// </summary>
internal sealed class SampleReader
{
    private const int BlockSamples = PackedSamples.BlockFrames * AudioClip.Channels;

    private readonly int[] held = [-1, -1];
    private short[][] slots = [];
    private PackedSamples? clip;
    private int newest;

    public void Use(PackedSamples samples)
    {
        if (samples != clip)
        {
            // Allocated once, on the first clip, so that a voice that never plays takes nothing.
            slots = slots.Length > 0 ? slots : [new short[BlockSamples], new short[BlockSamples]];
            (clip, held[0], held[1]) = (samples, -1, -1);
        }
    }

    /// <summary>The unpacked block that holds a frame, and where in it the frame's left sample lies.</summary>
    public short[] Find(int frame, out int at)
    {
        int block = frame / PackedSamples.BlockFrames;
        at = (frame - block * PackedSamples.BlockFrames) * AudioClip.Channels;
        if (held[newest] != block)
        {
            newest = 1 - newest;
            if (held[newest] != block)
            {
                clip!.Unpack(block, slots[newest]);
                held[newest] = block;
            }
        }

        return slots[newest];
    }
}
