using System.Buffers.Binary;

namespace Gyrolets.Engine.Audio;

/// <summary>
/// Packs a block of sixteen-bit samples without loss. Each ear's samples are told by how far they stray from the line through
/// the last few, which is mostly a small number, and small numbers are written in few bits.
/// </summary>
internal static class SampleCodec
{
    public const int BlockFrames = 4096;

    /// <summary>The most that a packed block can take, with room for the reader to look ahead.</summary>
    public const int MostBytes = (BlockFrames * AudioClip.Channels * (Escape + RawBits) + 64) / 8 + Lookahead;

    private const int OrderBits = 2;
    private const int ShiftBits = 5;
    private const int HighestOrder = 3;

    /// <summary>The lines through one, two or three samples stray from a 16-bit sample by less than 2^18, and 2^19 once signed.</summary>
    private const int RawBits = 20;

    /// <summary>A stray this many times the usual size is written in full instead.</summary>
    private const int Escape = 24;

    private const int Lookahead = sizeof(ulong);

    /// <summary>Packs interleaved samples, and tells how many bytes of <paramref name="packed"/> they took.</summary>
    public static int Pack(ReadOnlySpan<short> samples, Span<byte> packed, Span<uint> strays)
    {
        packed.Clear();
        var writer = new BitWriter(packed);
        int frames = samples.Length / AudioClip.Channels;
        for (int ear = 0; ear < AudioClip.Channels; ear++)
        {
            var (order, shift) = (0, 0);
            long fewest = long.MaxValue;
            for (int tried = 0; tried <= HighestOrder; tried++)
            {
                Strays(samples, ear, tried, strays[..frames]);
                foreach (int guess in Shifts(strays[..frames]))
                {
                    long bits = Cost(strays[..frames], guess);
                    (order, shift, fewest) = bits < fewest ? (tried, guess, bits) : (order, shift, fewest);
                }
            }

            Strays(samples, ear, order, strays[..frames]);
            writer.Write((uint)order, OrderBits);
            writer.Write((uint)shift, ShiftBits);
            foreach (uint stray in strays[..frames])
            {
                uint times = stray >> shift;
                if (times < Escape)
                {
                    writer.Write(1, (int)times + 1);
                    writer.Write(stray & ((1u << shift) - 1), shift);
                }
                else
                {
                    writer.Write(0, Escape);
                    writer.Write(stray, RawBits);
                }
            }
        }

        return writer.Finish() + Lookahead;
    }

    /// <summary>Unpacks a block into interleaved samples, as many as it holds.</summary>
    public static void Unpack(ReadOnlySpan<byte> packed, Span<short> samples)
    {
        var reader = new BitReader(packed);
        int frames = samples.Length / AudioClip.Channels;
        for (int ear = 0; ear < AudioClip.Channels; ear++)
        {
            int order = (int)reader.Read(OrderBits);
            int shift = (int)reader.Read(ShiftBits);
            var (last, before, earlier) = (0, 0, 0);
            for (int i = 0; i < frames; i++)
            {
                int times = reader.Zeros(Escape);
                uint stray = times == Escape ? reader.Read(RawBits) : ((uint)times << shift) | reader.Read(shift);
                int sample = Predict(order, last, before, earlier) + ((int)(stray >> 1) ^ -(int)(stray & 1));
                samples[i * AudioClip.Channels + ear] = (short)sample;
                (last, before, earlier) = (sample, last, before);
            }
        }
    }

    private static int Predict(int order, int last, int before, int earlier) => order switch
    {
        0 => 0,
        1 => last,
        2 => 2 * last - before,
        _ => 3 * last - 3 * before + earlier,
    };

    /// <summary>Each sample's distance from the prediction, folded so that small ones of either sign are small numbers.</summary>
    private static void Strays(ReadOnlySpan<short> samples, int ear, int order, Span<uint> strays)
    {
        var (last, before, earlier) = (0, 0, 0);
        for (int i = 0; i < strays.Length; i++)
        {
            int sample = samples[i * AudioClip.Channels + ear];
            int stray = sample - Predict(order, last, before, earlier);
            strays[i] = (uint)((stray << 1) ^ (stray >> 31));
            (last, before, earlier) = (sample, last, before);
        }
    }

    /// <summary>The best shift lies near the logarithm of the usual stray.</summary>
    private static int[] Shifts(ReadOnlySpan<uint> strays)
    {
        long sum = 0;
        foreach (uint stray in strays)
        {
            sum += stray;
        }

        int near = BitOperations.Log2((ulong)(sum / Math.Max(strays.Length, 1)) + 1);
        return [Math.Max(near - 1, 0), near, Math.Min(near + 1, RawBits - 1)];
    }

    private static long Cost(ReadOnlySpan<uint> strays, int shift)
    {
        long bits = 0;
        foreach (uint stray in strays)
        {
            uint times = stray >> shift;
            bits += times < Escape ? times + 1 + shift : Escape + RawBits;
        }

        return bits;
    }

    private ref struct BitWriter(Span<byte> bytes)
    {
        private readonly Span<byte> bytes = bytes;
        private ulong pending;
        private int count;
        private int written;

        /// <summary>Appends the low <paramref name="bits"/> of the value, highest first. At most 32 at a time.</summary>
        public void Write(uint value, int bits)
        {
            pending = (pending << bits) | value;
            for (count += bits; count >= 8; count -= 8)
            {
                bytes[written++] = (byte)(pending >> (count - 8));
            }
        }

        public int Finish()
        {
            Write(0, (8 - count) % 8);
            return written;
        }
    }

    private ref struct BitReader(ReadOnlySpan<byte> bytes)
    {
        private readonly ReadOnlySpan<byte> bytes = bytes;
        private int at;

        private readonly ulong Ahead => BinaryPrimitives.ReadUInt64BigEndian(bytes[(at >> 3)..]) << (at & 7);

        public uint Read(int bits)
        {
            uint value = bits == 0 ? 0 : (uint)(Ahead >> (64 - bits));
            at += bits;
            return value;
        }

        /// <summary>Counts the zeros up to the next one and passes that too, or passes <paramref name="most"/> zeros.</summary>
        public int Zeros(int most)
        {
            int zeros = Math.Min(BitOperations.LeadingZeroCount(Ahead), most);
            at += zeros == most ? most : zeros + 1;
            return zeros;
        }
    }
}
