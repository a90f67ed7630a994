/*
 * Builds the clips of buttons, popups and prizes from short runs of notes, each placed by a
 * callback passed to Once. Notes in one string sound together as a chord unless apart spaces them
 * out in seconds.
 */
using static Dodozav.Art.Instruments;

namespace Dodozav.Art;

// Buttons, popups and prizes.
public static partial class Sounds
{
    public static readonly AudioClip Hover = Once(0.1f, -36, t => t.Play(Chime with { Decay = 0.015f, Room = 0 }, "E6", 0, 0.05f));

    public static readonly AudioClip Click = Once(0.2f, -22, t =>
    {
        t.Play(Chime with { Decay = 0.025f, Room = 0.05f }, "A5 E6", 0, 0.08f, apart: 0.03f);
        t.Play(Tom with { Decay = 0.02f, Room = 0 }, 0, 0.06f, 0.7f, 220);
        t.Play(Crack, 0, 0.02f, 0.3f);
    });

    public static readonly AudioClip Popup = Once(0.7f, -24, t =>
    {
        // The riser ends at 0.09 s, between the two chimes at 0.06 and 0.12 s.
        t.RiseTo(0.09f, 0.09f, 0.4f);
        t.Play(Chime, "E5 A5", 0.06f, 0.25f, apart: 0.06f);
    });

    public static readonly AudioClip Dismiss = Once(0.5f, -27, t => t.Play(Chime, "A5 E5", 0, 0.15f, apart: 0.05f));

    public static readonly AudioClip Error = Once(0.6f, -22, t =>
        t.Play(Pluck with { Detune = 0.015f, Cutoff = 1300, Room = 0.1f }, "F3 D3", 0, 0.12f, apart: 0.14f));

    public static readonly AudioClip Coins = Once(1.1f, -21, t =>
    {
        t.Play(Chime, "B5 E6 G6 E6 A6 G6 B6 E7", 0, 0.25f, apart: 0.06f);
        t.Scatter(Metal with { Decay = 0.025f }, 10, 0, 0.5f, 0.1f, 0.3f, 3400);
    });

    public static readonly AudioClip Reward = Once(2, -18, t =>
    {
        // Five notes 0.07 s apart put the last at 0.28 s, where the brass chord comes in.
        t.Play(Bell, "C5 E5 G5 C6 E6", 0, 0.6f, 0.6f, apart: 0.07f);
        t.Play(Brass, "C4 G4 C5 E5", 0.28f, 0.5f, 0.5f);
        t.Play(Chime, "G6 C7 E7 C7 G7", 0.4f, 0.2f, 0.2f, apart: 0.09f);
    });
}
