namespace Gyrolets.Engine.Audio;

/// <summary>
/// A sound of known length whose samples are made only when something is going to hear them, and never on the main thread.
/// </summary>
/// <param name="render">Fills a silent buffer of the clip's length with interleaved left and right samples.</param>
public sealed class AudioClip(string name, float length, Action<float[]> render)
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    /// <summary>The stored sample that stands for 1. Sixteen bits halve the memory that the music takes.</summary>
    public const float FullScale = short.MaxValue;

    private Task<short[]>? rendering;
    private object? gate;

    public string Name => name;

    /// <summary>In seconds.</summary>
    public float Length => length;

    /// <summary>Null until the clip has been rendered.</summary>
    internal short[]? Samples => rendering is { IsCompletedSuccessfully: true } done ? done.Result : null;

    /// <summary>Renders the clip on a worker, once however often it is asked for.</summary>
    public Task<short[]> Render() => rendering ?? BeginRendering();

    public override string ToString() => name;

    private Task<short[]> BeginRendering() => LazyInitializer.EnsureInitialized(ref rendering, ref gate, () => Task.Run(() =>
    {
        float[] samples = new float[(int)Math.Round((double)length * SampleRate) * Channels];
        render(samples);
        return Array.ConvertAll(samples, sample => (short)MathF.Round(Math.Clamp(sample, -1, 1) * FullScale));
    }));
}
