using Dodozav;
using Dodozav.Foundation;
using Gyrolets.Engine;
using Gyrolets.Engine.Input;
using Gyrolets.Engine.Ui;
using Gyrolets.Host;
using Gyrolets.Platform;

namespace Gyrolets.Testing;

/// <summary>
/// The game as a process, with its own host and its real files but no window, there to be killed. Once the lobby has settled
/// it says whether the device agrees with the cloud, and then goes about its errand, so that it is nearly always writing:
/// earning one coin after another, buying Gyrolets and levels, or fighting the bot. Each line that it prints begins with a
/// word in capitals, and it ends on an error in its log.
/// </summary>
public static partial class WindowlessGame
{
    public const string Earning = "earn";
    public const string Shopping = "shop";
    public const string Fighting = "fight";

    /// <summary>Only goes to the lobby and says whether the device agrees with the cloud.</summary>
    public const string Resting = "rest";

    private const double FrameSeconds = 0.05;
    private const int FramesBetweenGlances = 10;

    /// <summary>So long in the bare lobby, and its first reads have all been answered.</summary>
    private const int SettlingFrames = 200;

    private static void Main(string[] args)
    {
        var (folder, errand, log) = (args[0], args.Length > 1 ? args[1] : Earning, new DeviceLog());

        // It is there to be killed, but must not outlive the test that started it, however slowly that test goes: it ends
        // as its input does, when the test closes it or goes away.
        var orphaned = Task.Run(() => Console.In.ReadToEnd());
        var device = new TestDevice { UniqueId = DeviceId.Load(folder) };
        using var platform = GamePlatform.Start(folder, server: null, device, log, callTimeout: Timeout.InfiniteTimeSpan);
        using var world = new World(log, seed: 1);
        GyroletsGame.Start(world, platform);
        var (busy, judged, settled) = (Task.CompletedTask, false, 0);
        for (int frame = 0; !orphaned.IsCompleted; frame++)
        {
            world.Tick(FrameSeconds);
            log.ThrowIfUnexpectedError();
            Thread.Sleep(1);
            settled = IsHome(world) ? settled + 1 : 0;
            bool glance = frame % FramesBetweenGlances == 0;
            if (!busy.IsCompleted)
            {
                continue;
            }

            if (!judged)
            {
                judged = settled >= SettlingFrames;
                world.Invoke(() => busy = judged ? Judge() : glance ? MoveOn(world, Errand.Home) : busy);
                continue;
            }

            world.Invoke(() => busy = errand switch
            {
                Fighting => Fight(world, glance),
                Earning or Shopping when !IsHome(world) => glance ? MoveOn(world, Errand.Home) : busy,
                Earning => Earn(),
                Shopping => Shop(),
                _ => busy,
            });
        }
    }

    private static bool IsHome(World world) => world.Scenes.ActiveName == DefaultValues.SCENE_MAIN_MENU
        && world.Ui.Reachable<Button>() is var buttons && buttons.Exists(button => button.Name == "Help")
        && buttons.Exists(button => button.Name == "Play");

    private static Task MoveOn(World world, Errand errand)
    {
        if (world.Ui.Reachable<InputField>() is [var name])
        {
            world.Ui.Focus(name);
            world.Input.Post(new InputEvent(InputKind.Text, Text: "Spin"));
            world.Input.Post(new InputEvent(InputKind.KeyDown, Key: Key.Enter));
            world.Input.Post(new InputEvent(InputKind.KeyUp, Key: Key.Enter));
        }
        else
        {
            errand.NextButton(world)?.Click();
        }

        return Task.CompletedTask;
    }

    private static void Say(string line) => Console.WriteLine(line);
}
