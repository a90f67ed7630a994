namespace Gyrolets.Engine.Audio;

/// <summary>
/// Plays one clip at a time, and any number of one-shots over it, in real time whatever the time scale.
/// It is silent while it is disabled or its object inactive.
/// </summary>
public sealed class AudioSource(AudioClip? clip = null) : Component
{
    private AudioClip? playing;
    private double position;
    private double oneShotsEnd;

    /// <summary>What the next <see cref="Play()"/> plays.</summary>
    public AudioClip? Clip { get; set; } = clip;

    public bool Loop { get; set; }

    public bool PlayOnEnable { get; set; }

    public float Volume { get; set; } = 1;

    /// <summary>The speed: 2 is an octave up and half as long.</summary>
    public float Pitch { get; set; } = 1;

    /// <summary>The name of the mixer group that sets its level.</summary>
    public string Group { get; init; } = AudioMixer.Effects;

    /// <summary>Seconds over which the clip swells when it is played.</summary>
    public float FadeIn { get; init; }

    /// <summary>Seconds over which a sound dies away when it is stopped or replaced.</summary>
    public float FadeOut { get; init; } = 0.08f;

    /// <summary>Goes by the world's clock, so it is the same with and without a sound device.</summary>
    public bool IsPlaying => IsRunning && (playing is not null || Time.UnscaledNow < oneShotsEnd);

    /// <summary>Plays <see cref="Clip"/> from its beginning, in place of what was playing.</summary>
    public void Play()
    {
        if (IsRunning && Clip is not null)
        {
            (playing, position) = (Clip, 0);
            World.Audio.Release(this, oneShotsToo: false);
            World.Audio.Start(Clip, this, oneShot: false, volume: 1, pitch: 1);
        }
    }

    /// <summary>Takes the clip and plays it.</summary>
    public void Play(AudioClip newClip)
    {
        Clip = newClip;
        Play();
    }

    /// <summary>Plays a clip once, over whatever else is playing.</summary>
    public void PlayOneShot(AudioClip shot, float volume = 1, float pitch = 1)
    {
        if (IsRunning)
        {
            oneShotsEnd = Math.Max(oneShotsEnd, Time.UnscaledNow + shot.Length / (pitch * Pitch));
            World.Audio.Start(shot, this, oneShot: true, volume, pitch);
        }
    }

    public void Stop()
    {
        if (IsRunning)
        {
            Silence();
        }
    }

    /// <summary>For a sound that lasts as long as some state does.</summary>
    public void SetPlaying(bool play)
    {
        if (play)
        {
            Play();
        }
        else
        {
            Stop();
        }
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void Update()
    {
        if (playing is null)
        {
            return;
        }

        position += Time.UnscaledDelta * Pitch;
        if (position >= playing.Length)
        {
            position %= playing.Length;
            playing = Loop ? playing : null;
        }
    }

    protected override void OnDisable() => Silence();

    private void Silence()
    {
        (playing, oneShotsEnd) = (null, 0);
        World.Audio.Release(this, oneShotsToo: true);
    }
}
