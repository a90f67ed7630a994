using Dodozav.Battle;
using Dodozav.Foundation;
using Gyrolets.Desktop;
using Gyrolets.Engine;
using Gyrolets.Testing;
using Microsoft.Extensions.Logging.Abstractions;
using static SDL.SDL3;

namespace Gyrolets.Tools.Bench;

/// <summary>
/// Runs a device's game as the window does: with a sound device pulling the mix, silent here, and memory given back at each
/// change of scene. It notices the first hit, the first powers and the first time that each sound is heard.
/// </summary>
internal sealed class BenchDevice : IDisposable
{
    private readonly List<SoundOutput> outputs = [];
    private readonly Queue<string> firsts = [];
    private readonly HashSet<string> seen = [];

    public BenchDevice() => SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "dummy");

    public DeviceOptions Options => new() { Starting = Attach };

    /// <summary>Watches this player from now on.</summary>
    public Func<string?> Watch(Device player) => () =>
    {
        if (player.Scene == DefaultValues.SCENE_GAMEPLAY)
        {
            var (hit, basic, ultimate) = player.Ask(world =>
            {
                var mine = world.Find<SpinningTopsGameManager>()?.MyGyrolet;
                return (mine?.hitscounterForScore > 0, mine?.Node.Get<BasicPower>()?.IsOn == true,
                    mine?.Node.Get<GyroletUltimatePower>()?.IsOn == true);
            });
            Notice(hit, "first hit");
            Notice(basic, "first power");
            Notice(ultimate, "first ultimate");
        }

        string? happened = firsts.Count > 0 ? string.Join(", ", firsts) : null;
        firsts.Clear();
        return happened;
    };

    public void Dispose() => outputs.ForEach(output => output.Dispose());

    private void Attach(World world)
    {
        outputs.Add(new SoundOutput(world.Audio, NullLogger.Instance));
        if (!world.Audio.HasOutput && seen.Add("no sound"))
        {
            Console.WriteLine($"Timing without sound: {SDL_GetError()}");
        }

        world.Scenes.Loaded += Memory.Release;

        // The player at the keyboard stands for one at a real one, whose code costs the game nothing.
        world.Stage.Precompile(typeof(Chaser).Assembly);
        world.Audio.Played += clip => Notice(true, $"first {clip.Name}");
    }

    private void Notice(bool happened, string what)
    {
        if (happened && seen.Add(what))
        {
            firsts.Enqueue(what);
        }
    }
}
