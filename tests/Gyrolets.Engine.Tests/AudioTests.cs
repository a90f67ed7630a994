/*
 * Exercises audio sources, clips, mixer groups and render buffers without a sound device. Most
 * tests set World.Audio.HasOutput and call Mix themselves, so the mixed samples can be inspected
 * directly. Clips are rendered and awaited before a mix, as their samples would otherwise not be
 * sure to be ready. Where HasOutput is left alone, sources still start and end by elapsed time but
 * no clip is rendered.
 */
using Gyrolets.Engine.Audio;

namespace Gyrolets.Engine.Tests;

public sealed class AudioTests : WorldTest
{
    [Fact]
    public void Without_a_device_nothing_is_rendered_yet_a_source_plays_by_the_real_clock()
    {
        bool rendered = false;
        var clip = new AudioClip("Bell", 1, _ => rendered = true);
        // A clip of 1 s at pitch 2 lasts 0.5 s, so it still plays after 0.4 s and has ended after
        // 0.6 s.
        var once = new AudioSource(clip) { PlayOnEnable = true, Pitch = 2 };
        var looped = new AudioSource(clip) { PlayOnEnable = true, Loop = true };
        var node = World.Spawn(new Node().With(once, looped));
        World.Audio.Preload(clip);
        // Stops the game's scaled time, so a source that ends all the same must be counting real
        // time.
        World.Time.Scale = 0;

        Play(0.4f);
        Assert.True(once.IsPlaying);
        Play(0.2f);
        Assert.False(once.IsPlaying);
        Play(3);
        Assert.True(looped.IsPlaying);
        node.SetActive(false);
        Assert.False(looped.IsPlaying);
        Assert.False(rendered);
    }

    [Fact]
    public void A_render_buffer_given_back_is_lent_again_for_a_note_of_about_its_length_and_comes_back_silent()
    {
        // Longer than any note, so that no clip rendered meanwhile takes it.
        const int Length = 3_000_001;
        var first = RenderBuffers.Rent(Length);
        Assert.Equal(Length, first.Count);
        // Leaves the array dirty, so that the zeros found after the next rental must come from
        // clearing it.
        first.AsSpan().Fill(0.5f);
        RenderBuffers.Return(first.Array!);

        // Slightly shorter than the returned array, which must be reused while the segment still
        // has the requested count.
        var second = RenderBuffers.Rent(Length - 100);
        Assert.Same(first.Array, second.Array);
        Assert.Equal(Length - 100, second.Count);
        Assert.All(second, sample => Assert.Equal(0, sample));
        RenderBuffers.Return(second.Array!);
    }

    [Fact]
    public async Task Starts_stops_and_level_changes_slide_and_a_crowded_mix_stays_in_range()
    {
        var steady = new AudioClip("Steady", 0.03f, tape => tape.Write([.. Enumerable.Repeat(0.5f, tape.Length)]));
        await steady.Render();
        World.Audio.HasOutput = true;
        var source = new AudioSource(steady) { Loop = true, Group = "Music" };
        World.Spawn(new Node().With(source));
        // Starts from silence, so that the step into the first mixed sample is measured too.
        List<float> heard = [0];

        Assert.Equal(0.5f, Hear(source.Play), 0.001f);
        // -6.02 dB is a factor of 10^(-6.02 / 20), about 0.5, so 0.5 becomes 0.25.
        Assert.Equal(0.25f, Hear(() => World.Audio.Group("Music").Decibels = -6.02f), 0.001f);
        // Playing a source that already plays must end at the same level, not add a second voice
        // to it.
        Assert.Equal(0.25f, Hear(source.Play), 0.001f);
        Assert.Equal(0, Hear(() => World.Audio.Group("Music").Decibels = MixerGroup.Silent), 0.001f);
        // 20 dB is a factor of 10 and would bring 0.5 to 5, so the mix has to hold the sum below
        // full scale.
        Assert.InRange(Hear(() => World.Audio.Group("Music").Decibels = 20), 0.7f, 0.98f);
        Assert.Equal(0, Hear(source.Stop));
        Assert.InRange(heard.Max(), 0.7f, 0.98f);
        // The largest jump between neighbouring values over the whole run; a start, stop or level
        // change made at once would jump by 0.25 or more. Both channels carry the same signal, so
        // interleaving adds no jumps of its own.
        Assert.InRange(heard.Zip(heard.Skip(1), (a, b) => MathF.Abs(b - a)).Max(), 0, 0.02f);

        // Makes the change, mixes long enough for the slide to finish and returns the last value,
        // which is the settled level. The buffers are joined in heard, so jumps at their borders
        // count as well.
        float Hear(Action change)
        {
            change();
            float[] buffer = new float[AudioClip.SampleRate / 2];
            World.Audio.Mix(buffer);
            heard.AddRange(buffer);
            return buffer[^1];
        }
    }
    [Fact]
    public async Task A_clip_is_forgotten_only_while_no_voice_plays_it_and_renders_again_when_played()
    {
        int renders = 0;
        var song = new AudioClip("Song", 0.05f, tape =>
        {
            renders++;
            tape.Write([.. Enumerable.Repeat(0.25f, tape.Length)]);
        });
        await song.Render();
        World.Audio.HasOutput = true;
        var source = new AudioSource(song) { Loop = true };
        World.Spawn(new Node().With(source));

        source.Play();
        Assert.False(World.Audio.Forget(song));
        source.Stop();
        // A stopped voice still fades out, and does so while mixing; before this mix it could
        // still hold the clip.
        World.Audio.Mix(new float[AudioClip.SampleRate / 2]);
        Assert.True(World.Audio.Forget(song));
        // Nothing is left to forget the second time, hence false.
        Assert.False(World.Audio.Forget(song));

        source.Play();
        // Makes sure the samples are there before the mix. The count of 2 below shows that Play
        // and this call together cost one new rendering, not two.
        await song.Render();
        float[] heard = new float[AudioClip.SampleRate / 2];
        World.Audio.Mix(heard);
        Assert.Equal(2, renders);
        Assert.Equal(0.25f, heard[^1], 0.001f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0.37f)]
    public async Task A_looping_clip_plays_on_smoothly_over_its_blocks_and_its_seam(float pitch)
    {
        // Longer than a block by 1500 frames, so the clip crosses a block border.
        const int Frames = PackedSamples.BlockFrames + 1500;
        // Eight whole waves fit the clip, so its end meets its start and a jump at the seam can
        // come only from playback.
        static float Left(double frame) => (float)(0.2 * Math.Sin(frame * Math.Tau * 8 / Frames));
        var ramp = new AudioClip("Ramp", (float)Frames / AudioClip.SampleRate, tape =>
            tape.Write([.. Enumerable.Range(0, Frames).SelectMany(frame => new[] { Left(frame), -Left(frame) })]));
        await ramp.Render();
        World.Audio.HasOutput = true;
        World.Spawn(new Node().With(new AudioSource(ramp) { Loop = true, Pitch = pitch, PlayOnEnable = true }));

        // Two and a half passes of the clip at this pitch, which crosses the seam twice.
        float[] heard = new float[(int)(2.5 * Frames / pitch) * AudioClip.Channels];
        World.Audio.Mix(heard);

        // Past the attack, every frame lies on the wave wherever it falls between stored ones.
        for (int frame = 100; frame < heard.Length / AudioClip.Channels; frame++)
        {
            // At pitch 0.37, output frame 100 lies at clip frame 37 and frame 101 at 37.37,
            // between two stored frames.
            Assert.Equal(Left(frame * (double)pitch % Frames), heard[frame * 2], 0.0002f);
            Assert.Equal(-heard[frame * 2], heard[frame * 2 + 1], 0.0002f);
        }
    }
}
