using Dodozav;
using Dodozav.Account;
using Dodozav.Foundation;
using Gyrolets.Engine;
using Gyrolets.Engine.Input;
using Gyrolets.Engine.Ui;
using Gyrolets.Host;
using Gyrolets.Platform;

namespace Gyrolets.Testing;

/// <summary>
/// The game as a process, with its own host and its real files but no window. It goes to the lobby and there earns one coin
/// after another, so that it is nearly always writing. It prints "ACCOUNT BALANCE" for each, and ends on an error in its log.
/// </summary>
public static class WindowlessGame
{
    private const double FrameSeconds = 0.05;
    private const int FramesBetweenGlances = 10;

    /// <summary>It is there to be killed, but must not outlive a test that failed to.</summary>
    private static readonly TimeSpan LongestLife = TimeSpan.FromMinutes(2);

    private static void Main(string[] args)
    {
        var (folder, log, end) = (args[0], new DeviceLog(), DateTime.UtcNow + LongestLife);
        using var platform = GamePlatform.Start(folder, server: null, new TestDevice { UniqueId = DeviceId.Load(folder) }, log);
        using var world = new World(log, seed: 1);
        GyroletsGame.Start(world, platform);
        var earning = Task.CompletedTask;
        for (int frame = 0; DateTime.UtcNow < end; frame++)
        {
            world.Tick(FrameSeconds);
            log.ThrowIfUnexpectedError();
            Thread.Sleep(1);
            if (world.Scenes.ActiveName == DefaultValues.SCENE_MAIN_MENU && earning.IsCompleted)
            {
                world.Invoke(() => earning = Earn());
            }
            else if (frame % FramesBetweenGlances == 0)
            {
                world.Invoke(() => MoveOn(world));
            }
        }
    }

    private static async Task Earn()
    {
        if ((await FirebaseSaveLoad.RetrieveDataFromFirebase(1)).Succeeded)
        {
            Console.WriteLine($"{CloudProfile.AccountId} {FirebaseSaveLoad.myCoins}");
        }
    }

    private static void MoveOn(World world)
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
            Errand.Home.NextButton(world)?.Click();
        }
    }
}
