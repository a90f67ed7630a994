namespace Dodozav.Battle;

/// <summary>The announcer. The greeting has a source of its own; every other line cuts off the one before it.</summary>
public sealed class AudioClipsScript : Component
{
    public required AudioSource audioSource { get; init; }

    public required AudioSource welcomeDodozav { get; init; }

    /// <summary>The greeting, the end of round 1 and the end of round 2.</summary>
    public required AudioClip[] audioClips { get; init; }

    public required WinAudioGet winAudioGet { get; init; }

    public required LossAudioGet lossAudioGet { get; init; }

    public void PlayRound1OverAudio() => audioSource.Play(audioClips[1]);

    public void PlayRound2OverAudio() => audioSource.Play(audioClips[2]);

    public void PlayWinAudio() => audioSource.Play(winAudioGet.GetRandomWinAudio());

    public void PlayLossAudio() => audioSource.Play(lossAudioGet.GetRandomLossAudio());

    protected override void Start() => welcomeDodozav.Play(audioClips[0]);
}

/// <summary>The announcer's lines for a win.</summary>
public sealed class WinAudioGet : Component
{
    public required AudioClip[] winClips { get; init; }

    public AudioClip GetRandomWinAudio() => Random.Pick(winClips);
}

/// <summary>The announcer's lines for a loss.</summary>
public sealed class LossAudioGet : Component
{
    public required AudioClip[] lossClips { get; init; }

    public AudioClip GetRandomLossAudio() => Random.Pick(lossClips);
}
