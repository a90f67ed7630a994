namespace Dodozav.Scenes;

/// <summary>The stadium's answer to a decided round and to a top going over the rim.</summary>
internal sealed class CrowdReactions(AudioSource crowd) : BusListener
{
    protected override (EventID Id, Callback Handler)[] Listeners =>
    [
        (EventID.GAMEPLAY_ROUND_1_OVER, _ => crowd.PlayOneShot(Sounds.Cheer)),
        (EventID.GAMEPLAY_ROUND_2_OVER, _ => crowd.PlayOneShot(Sounds.Cheer)),
        (EventID.GAMEPLAY_MATCHOVER_SOLKARKNOCKOUT, _ => World.Audio.Play(Sounds.Knockout)),
    ];
}
