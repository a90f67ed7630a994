/*
 * Checks that a clip, once rendered and packed, unpacks to the 16-bit values of the samples
 * written to it. The lengths in the table fall on, just past and well short of a block's end, so
 * full and partial blocks are both covered.
 */
using Gyrolets.Engine.Audio;

namespace Gyrolets.Engine.Tests;

public sealed class SamplePackingTests
{
    public static TheoryData<string, int> Signals => new()
    {
        { "silence", 10 },
        { "sine", PackedSamples.BlockFrames * 3 + 17 },
        { "noise", PackedSamples.BlockFrames + 1 },
        { "extremes", PackedSamples.BlockFrames },
        { "short", 1 },
        { "unfinished", 5000 },
    };

    [Theory]
    [MemberData(nameof(Signals))]
    public async Task A_clip_unpacks_to_exactly_the_samples_that_were_written(string signal, int frames)
    {
        // Seeded with the length, so the noise is the same on every run.
        var random = new Random(frames);
        float[] written = [.. Enumerable.Range(0, frames * AudioClip.Channels).Select(i => signal switch
        {
            "sine" => 0.3f * MathF.Sin(i * 0.01f) + (i % 2) * 0.1f,
            "noise" => random.NextSingle() * 2.4f - 1.2f,
            "extremes" => (i / 2 + i / 3) % 2 == 0 ? 1 : -1,
            "unfinished" => i < frames ? 0.5f : 0,
            _ => 0,
        })];
        // Writes 5000 values, half of the 5000 stereo frames; the unwritten rest must come back as
        // silence.
        float[] given = signal == "unfinished" ? written[..frames] : written;
        var clip = new AudioClip(signal, (float)frames / AudioClip.SampleRate, tape => tape.Write(given));

        var packed = await clip.Render();

        Assert.Equal(frames, packed.Frames);
        // Noise reaches 1.2 either way, so values beyond 1 are expected to be clamped to full
        // scale instead of wrapping round.
        Assert.Equal(Array.ConvertAll(written, sample => (short)MathF.Round(Math.Clamp(sample, -1, 1) * AudioClip.FullScale)), packed.Unpack());
    }
}
