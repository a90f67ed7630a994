/*
 * Makes the nodes that carry an arena's sounds: the announcer, the crowd and the hum of a top.
 * Each call builds a new node, which is heard only once the caller adds it to a scene; the
 * announcer and the crowd also hand out the component that other code may steer.
 */
namespace Dodozav.Scenes;

/// <summary>The sounding objects of an arena.</summary>
internal static class MatchSound
{
    public static Node Announcer(out AudioClipsScript announcer) => new Node("Announcer").With(
        new AudioSource().As(out var lines),
        new AudioSource().As(out var greeting),
        new WinAudioGet { winClips = Sounds.WinLines }.As(out var wins),
        new LossAudioGet { lossClips = Sounds.LossLines }.As(out var losses),
        announcer = new AudioClipsScript
        {
            audioSource = lines,
            welcomeDodozav = greeting,
            audioClips = [Sounds.Welcome, Sounds.Round1Over, Sounds.Round2Over],
            winAudioGet = wins,
            lossAudioGet = losses,
        });

    /// <summary>
    /// Starts by itself when enabled, so a scene that never steers the crowd can discard the out
    /// value.
    /// </summary>
    public static Node Crowd(out AudioSource crowd) => new Node("Crowd").With(
        crowd = new AudioSource(Sounds.CrowdLoop) { Loop = true, PlayOnEnable = true, FadeIn = 1, FadeOut = 1.5f });

    /// <summary>For the player's own top; two hums would beat against each other.</summary>
    public static Node Hum(Func<float> health) => new Node("Hum").With(
        new AudioSource(Sounds.SpinLoop) { Loop = true, PlayOnEnable = true, FadeOut = 0.4f }.As(out var source),
        new SpinHum { Source = source, Health = health });
}
