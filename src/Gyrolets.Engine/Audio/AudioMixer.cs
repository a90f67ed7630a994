namespace Gyrolets.Engine.Audio;

/// <summary>
/// Adds up what a world plays. <see cref="Mix"/> is for the sound device's thread, all else for the main thread.
/// Until a device sets <see cref="HasOutput"/>, nothing is rendered or mixed.
/// </summary>
public sealed class AudioMixer
{
    /// <summary>The group of every sound that names no other.</summary>
    public const string Effects = "EffectsVolume";

    private const int MostVoices = 48;

    private readonly World world;
    private readonly Lock gate = new();
    private readonly Dictionary<string, MixerGroup> groups = [];
    private readonly Voice[] voices = [.. Enumerable.Range(0, MostVoices).Select(_ => new Voice())];
    private readonly Limiter limiter = new();
    private readonly Lock turns = new();
    private Task lastTurn = Task.CompletedTask;

    internal AudioMixer(World world) => this.world = world;

    /// <summary>Raised for every sound that starts, whether or not there is a device to hear it.</summary>
    public event Action<AudioClip>? Played;

    public bool HasOutput { get; set; }

    public MixerGroup Group(string name) => groups.TryGetValue(name, out var group) ? group : groups[name] = new MixerGroup();

    /// <summary>Plays a sound that belongs to no object, so that it rings on through a scene change.</summary>
    public void Play(AudioClip clip, float volume = 1, float pitch = 1) => Start(clip, null, oneShot: true, volume, pitch);

    /// <summary>Renders clips ahead of their first use, one after another so that the game keeps its cores.</summary>
    public void Preload(params IEnumerable<AudioClip> clips)
    {
        if (HasOutput)
        {
            world.Run(Task.Run(async () =>
            {
                foreach (var clip in clips)
                {
                    await Render(clip);
                }

                // Working copies of a long clip are tens of megabytes, and a game that allocates nothing would keep them for good.
                GiveBack();
            }));
        }
    }

    /// <summary>
    /// Gives a rendered clip's samples back once no voice plays it, and tells whether it did. A song is some ten megabytes: keep
    /// only those that may soon be heard, since the next play of a forgotten one waits for it to be rendered again.
    /// </summary>
    public bool Forget(AudioClip clip)
    {
        lock (gate)
        {
            if (Array.Exists(voices, voice => voice.Plays(clip)) || !clip.Forget())
            {
                return false;
            }
        }

        // A steady game allocates nothing, so nothing else would collect them.
        world.Run(Task.Run(GiveBack));
        return true;
    }

    /// <summary>
    /// Collects what rendering left behind while the game goes on. A blocking collection would stop the frame for ten to twenty
    /// milliseconds; one in the background stops it twice for a fraction of one.
    /// </summary>
    private static void GiveBack()
    {
        RenderBuffers.Clear();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
    }

    /// <summary>Fills the buffer with the next interleaved left and right samples, all within -1 to 1.</summary>
    public void Mix(Span<float> buffer)
    {
        buffer.Clear();
        lock (gate)
        {
            foreach (var voice in voices)
            {
                if (!voice.IsFree)
                {
                    voice.AddTo(buffer);
                }
            }
        }

        limiter.Apply(buffer);
    }

    // With every voice busy one more sound would not be made out, whereas cutting another short would.
    internal void Start(AudioClip clip, AudioSource? source, bool oneShot, float volume, float pitch)
    {
        Played?.Invoke(clip);
        if (!HasOutput)
        {
            return;
        }

        _ = Render(clip);
        var group = Group(source?.Group ?? Effects);
        lock (gate)
        {
            Array.Find(voices, static voice => voice.IsFree)?.Start(clip, group, source, oneShot, volume, pitch);
        }
    }

    /// <summary>
    /// Renders one clip at a time, in the order in which they are asked for: a clip that is played goes ahead of those that are
    /// only preloaded, and two songs never hold their working copies at once.
    /// </summary>
    private Task Render(AudioClip clip)
    {
        if (clip.HasBegun)
        {
            return clip.Render();
        }

        lock (turns)
        {
            return lastTurn = lastTurn.ContinueWith(_ => clip.Render(), TaskScheduler.Default).Unwrap();
        }
    }

    internal void Release(AudioSource source, bool oneShotsToo)
    {
        lock (gate)
        {
            foreach (var voice in voices)
            {
                if (voice.Source == source && (oneShotsToo || !voice.IsOneShot))
                {
                    voice.Release(source.FadeOut);
                }
            }
        }
    }
}
