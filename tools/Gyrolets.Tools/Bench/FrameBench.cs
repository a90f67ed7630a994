using System.CommandLine;
using Gyrolets.Desktop.Graphics;
using Gyrolets.Engine;
using Gyrolets.Engine.Input;
using Gyrolets.Engine.Rendering;
using Gyrolets.Engine.Scenes;
using Gyrolets.Testing;
using Microsoft.Extensions.Logging.Abstractions;

namespace Gyrolets.Tools.Bench;

/// <summary>
/// <c>bench frame</c>: what a frame of the game costs, from its tick to its last pixel. One player goes from the lobby through
/// a match to its result at each quality level, so the first level's lines include every first use.
/// </summary>
internal static class FrameBench
{
    private const int Duv = 0;
    private const int Zizar = 3;
    private const int Vori = 4;

    /// <summary>Long enough for a screen to finish opening.</summary>
    private const double Opening = 1.5;

    public static Command Create()
    {
        var levels = new Option<Quality[]>("--quality")
        {
            Description = "The levels to time.",
            AllowMultipleArgumentsPerToken = true,
            DefaultValueFactory = _ => Enum.GetValues<Quality>(),
        };
        var only = new Option<string[]>("--only") { Description = "Draw only these scenes.", AllowMultipleArgumentsPerToken = true };
        var pictures = new Option<string>("--pictures") { Description = "A folder for the last frame of each line." };
        var window = new Option<bool>("--window") { Description = "Draw into a real window, which needs a display." };
        var command = new Command("frame", "Time the frames of the menus and of a match.") { levels, only, pictures, window };
        command.SetAction(given =>
        {
            using var screen = given.GetValue(window) ? Screen.Open() : Screen.Hidden();
            screen.Window.VSync = false;
            var timer = new FrameTimer(screen, given.GetValue(only) ?? [], given.GetValue(pictures));
            foreach (var quality in given.GetRequiredValue(levels))
            {
                screen.Quality = quality;
                TimeEmptyFrame(timer);
                using var devices = new BenchDevice();
                TimeMenusAndBattle(timer, devices);
                TimeBeastAndResult(timer, devices);
            }
        });
        return command;
    }

    private static void TimeEmptyFrame(FrameTimer timer)
    {
        using var world = new World(NullLogger.Instance, seed: 1);
        world.Spawn(new Node().With(new Camera()));
        timer.Time("empty", world, () => world.Tick(1.0 / FrameTimer.FramesPerSecond), seconds: 2, Opening);
    }

    private static void TimeMenusAndBattle(FrameTimer timer, BenchDevice devices)
    {
        using var host = new TestHost();
        using var player = Device.Returning(host, options: devices.Options);
        timer.Firsts = devices.Watch(player);
        timer.Time("lobby", player, seconds: 2, Opening);
        timer.Time("page", player.Click("Challenges"), seconds: 2, Opening);
        timer.Time("selection", player.Press(Key.Escape).Play(1).ChooseMode(), seconds: 3, 2 * Opening);

        timer.Time("search", player.OpenArena(Duv), seconds: 1, Opening);
        timer.Time("countdown", player.Search().SeatBot(Zizar), seconds: 3, Opening);
        WarmUpChaser(player);
        using (new Chaser(player.WaitForRound()))
        {
            timer.Time("battle", player, seconds: 6);
            timer.Time("flame", Pressing(player, Key.J), seconds: 3);
            timer.Time("dragon", Pressing(player.WaitUntil(() => !player.BasicPowerIsOn).WaitForRound(), Key.L), seconds: 4);
        }
    }

    private static void TimeBeastAndResult(FrameTimer timer, BenchDevice devices)
    {
        using var host = new TestHost();
        using var summoner = Device.Returning(host, new Profile { Owned = [Vori] }, devices.Options).StartBotMatch(Vori, Duv);
        timer.Firsts = devices.Watch(summoner);
        timer.Time("arena", summoner, seconds: 1, Opening);
        using (new Chaser(summoner))
        {
            timer.Time("beast", Pressing(summoner, Key.L), seconds: 8);
        }

        while (summoner.WaitUntil(() => summoner.Match is { IsOver: true } or { IsFighting: true }).Match.IsFighting)
        {
            summoner.BeatBot();
        }

        timer.Time("result", summoner, seconds: 3, 2 * Opening);
        timer.Firsts = null;
    }

    /// <summary>
    /// Lets the bench's player make its first moves before the round, out of time, since a real one at the keyboard costs the
    /// game nothing.
    /// </summary>
    private static void WarmUpChaser(Device player)
    {
        using (new Chaser(player))
        {
            player.Step();
        }
    }

    /// <summary>Fills the charge and has a power's key pressed in the first timed frame, so that its first use is timed.</summary>
    private static Device Pressing(Device player, Key key)
    {
        player.FillCharge().World.Input.Post(new(InputKind.KeyDown, Key: key));
        player.World.Input.Post(new(InputKind.KeyUp, Key: key));
        return player;
    }
}
