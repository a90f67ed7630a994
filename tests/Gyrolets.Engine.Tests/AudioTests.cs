using Gyrolets.Engine.Audio;

namespace Gyrolets.Engine.Tests;

public sealed class AudioTests : WorldTest
{
    [Fact]
    public void Without_a_device_nothing_is_rendered_yet_a_source_plays_by_the_real_clock()
    {
        bool rendered = false;
        var clip = new AudioClip("Bell", 1, _ => rendered = true);
        var once = new AudioSource(clip) { PlayOnEnable = true, Pitch = 2 };
        var looped = new AudioSource(clip) { PlayOnEnable = true, Loop = true };
        var node = World.Spawn(new Node().With(once, looped));
        World.Audio.Preload(clip);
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
    public async Task Starts_stops_and_level_changes_slide_and_a_crowded_mix_stays_in_range()
    {
        var steady = new AudioClip("Steady", 0.03f, samples => Array.Fill(samples, 0.5f));
        await steady.Render();
        World.Audio.HasOutput = true;
        var source = new AudioSource(steady) { Loop = true, Group = "Music" };
        World.Spawn(new Node().With(source));
        List<float> heard = [0];

        Assert.Equal(0.5f, Hear(source.Play), 0.001f);
        Assert.Equal(0.25f, Hear(() => World.Audio.Group("Music").Decibels = -6.02f), 0.001f);
        Assert.Equal(0.25f, Hear(source.Play), 0.001f);
        Assert.Equal(0, Hear(() => World.Audio.Group("Music").Decibels = MixerGroup.Silent), 0.001f);
        Assert.InRange(Hear(() => World.Audio.Group("Music").Decibels = 20), 0.7f, 0.98f);
        Assert.Equal(0, Hear(source.Stop));
        Assert.InRange(heard.Max(), 0.7f, 0.98f);
        Assert.InRange(heard.Zip(heard.Skip(1), (a, b) => MathF.Abs(b - a)).Max(), 0, 0.02f);

        float Hear(Action change)
        {
            change();
            float[] buffer = new float[AudioClip.SampleRate / 2];
            World.Audio.Mix(buffer);
            heard.AddRange(buffer);
            return buffer[^1];
        }
    }
}
