namespace Dodozav.Art;

// Mastered low, since the music level starts at +5 dB.
public static partial class Sounds
{
    public static readonly AudioClip MenuMusic = Music(Songs.Menu(), nameof(MenuMusic));

    public static readonly AudioClip BattleMusic = Music(Songs.Battle(), nameof(BattleMusic));

    private static AudioClip Music(Song song, string name) => Looped(song.Length, -24, song.Write, name);
}
