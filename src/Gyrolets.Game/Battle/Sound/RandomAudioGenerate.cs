namespace Dodozav.Battle;

/// <summary>Loads one source with a winning line and another with a losing one, for someone else to play.</summary>
public sealed class RandomAudioGenerate : Component
{
    public required AudioClip[] audiosForWon { get; init; }

    public required AudioClip[] audiosForLost { get; init; }

    public required AudioSource audioSouceForWon { get; init; }

    public required AudioSource audioSourceForLost { get; init; }

    public void RandomAudio()
    {
        audioSouceForWon.Clip = Random.Pick(audiosForWon);
        audioSourceForLost.Clip = Random.Pick(audiosForLost);
    }
}
