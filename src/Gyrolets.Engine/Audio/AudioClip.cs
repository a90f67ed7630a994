namespace Gyrolets.Engine.Audio;

/// <summary>
/// A sound of known length whose samples are made only when something is going to hear them, and never on the main thread.
/// </summary>
/// <param name="render">Writes the clip's interleaved left and right samples, from its beginning.</param>
public sealed class AudioClip(string name, float length, Action<SampleWriter> render)
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    /// <summary>The stored sample that stands for 1.</summary>
    public const float FullScale = short.MaxValue;

    private Task<PackedSamples>? rendering;
    private object? gate;

    public string Name => name;

    /// <summary>In seconds.</summary>
    public float Length => length;

    /// <summary>Whether its rendering has been asked for.</summary>
    internal bool HasBegun => rendering is not null;

    /// <summary>Null until the clip has been rendered.</summary>
    internal PackedSamples? Samples => rendering is { IsCompletedSuccessfully: true } done ? done.Result : null;

    /// <summary>Renders the clip on a worker, once however often it is asked for.</summary>
    public Task<PackedSamples> Render() => rendering ?? BeginRendering();

    public override string ToString() => name;

    /// <summary>Lets go of finished samples, so that the next use renders them again. For the mixer, while no voice plays them.</summary>
    internal bool Forget()
    {
        if (rendering is not { IsCompleted: true })
        {
            return false;
        }

        rendering = null;
        return true;
    }

    private Task<PackedSamples> BeginRendering() => LazyInitializer.EnsureInitialized(ref rendering, ref gate, () => Task.Run(() =>
    {
        var writer = new SampleWriter((int)Math.Round((double)length * SampleRate) * Channels);
        render(writer);
        return writer.Finish();
    }));
}
