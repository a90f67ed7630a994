/*
 * Renders each catalogue clip to raw samples and checks its loudness, its balance around zero and,
 * by the ending of its name, either the seam of a loop or the silence at both ends.
 */
using Dodozav.Art;
using Gyrolets.Engine.Audio;

namespace Gyrolets.Game.Tests.Sound;

public sealed class SoundCatalogueTests
{
    [Fact]
    public async Task Every_clip_is_audible_and_none_clips_or_clicks()
    {
        await Task.WhenAll(Sounds.All.Select(clip => clip.Render()));
        await Assert.AllAsync(Sounds.All, async clip =>
        {
            float[] samples = Array.ConvertAll((await clip.Render()).Unpack(), sample => sample / AudioClip.FullScale);
            Assert.InRange(samples.Max(MathF.Abs), 0.02f, 0.9f);
            Assert.InRange(samples.Average(), -0.002f, 0.002f);

            const int Channels = AudioClip.Channels;
            if (clip.Name.EndsWith("Loop") || clip.Name.EndsWith("Music"))
            {
                // The step over the seam is no bigger than those around it.
                const int Near = 64 * Channels;
                // The end is joined to the start, as a repeat would play them.
                float[] seam = [.. samples[^Near..], .. samples[..Near]];
                float[] steps = [.. seam.Zip(seam[Channels..], (a, b) => MathF.Abs(b - a))];
                // Step i runs from sample i to the same channel one frame later. With two channels
                // Near is 128, so only steps 126 and 127 cross the seam.
                Assert.True(steps[(Near - Channels)..Near].Max() <= steps[..(Near - Channels)].Concat(steps[Near..]).Max());
            }
            else
            {
                Assert.All([.. samples[..Channels], .. samples[^(32 * Channels)..]], edge => Assert.Equal(0, edge, 0.001f));
            }
        });
    }
}
