using System.Reflection;
using System.Runtime.CompilerServices;

namespace Dodozav.Art;

/// <summary>
/// Every sound of the game, one file to a family. Each is balanced against the others, so sources play them at volume 1.
/// Those whose names end in Loop or Music are for a looping source.
/// </summary>
public static partial class Sounds
{
    /// <summary>The whole catalogue, shortest first.</summary>
    public static IReadOnlyList<AudioClip> All => field ??=
    [
        .. typeof(Sounds).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(member => member.GetValue(null))
            .SelectMany(value => value as AudioClip[] ?? [(AudioClip)value!])
            .OrderBy(clip => clip.Length),
    ];

    private static AudioClip Once(float length, float loudness, Action<Track> write, [CallerMemberName] string name = "") =>
        Track.Once(name, length, loudness, write);

    private static AudioClip Looped(float length, float loudness, Action<Track> write, [CallerMemberName] string name = "") =>
        Track.Loop(name, length, loudness, write);
}
