namespace Dodozav.Battle;

/// <summary>A part of the beast that makes a sound and then falls back into the loop under the whole cinematic.</summary>
public abstract class BeastVoice : Component
{
    public required AudioSource audioSource { get; init; }

    protected void PlayThenLoop(AudioClip clip, AudioClip loop)
    {
        StopRoutines(nameof(Voice));
        StartRoutine(Voice(clip, loop));
    }

    private Routine Voice(AudioClip clip, AudioClip loop)
    {
        audioSource.Loop = false;
        audioSource.Play(clip);
        yield return Wait.Seconds(clip.Length);
        audioSource.Loop = true;
        audioSource.Play(loop);
    }
}
