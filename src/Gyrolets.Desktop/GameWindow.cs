/*
 * Builds the screen, device, platform, world and sound, each from those before it, then runs one
 * loop until the device is told to quit. Each pass polls the window's events, advances the world
 * by the time since the previous pass began, draws it, and waits out the rest of the frame. The
 * using declarations undo the setup in reverse, so the screen outlives the platform, the world and
 * the sound.
 */
using System.Diagnostics;
using Dodozav;
using Gyrolets.Desktop.Graphics;
using Gyrolets.Engine;
using Gyrolets.Host;
using Gyrolets.Platform;
using Microsoft.Extensions.Logging;
using static SDL.SDL3;

namespace Gyrolets.Desktop;

/// <summary>Puts the game together in a window and runs it until the player leaves.</summary>
internal static class GameWindow
{
    /// <summary>The pace while there is nothing to show: enough to keep a match and its room going.</summary>
    private const int UnseenFrameRate = 60;

    public static void Run(string dataFolder, ServerAddress? server, ILoggerFactory logs, Action<World>? started)
    {
        var log = logs.CreateLogger("Game");
        Memory.TuneAllocator();
        var placeFile = Path.Combine(dataFolder, "window.txt");
        using var screen = Screen.Open(last: WindowPlace.Load(placeFile));
        var device = new DesktopDevice(screen, DeviceId.Load(dataFolder), GyroletsGame.ShowNotice);
        log.LogInformation("Gyrolets {Version} on {Driver}", device.ApplicationVersion, screen.Driver);

        using var platform = GamePlatform.Start(dataFolder, server, device, logs);
        using var world = new World(log, Random.Shared.Next());
        using var sound = new SoundOutput(world.Audio, log);
        var events = new WindowEvents(screen.Window, world.Input, device.Quit);
        // The handlers are attached before the game starts, so that a scene loaded during the
        // start reaches them too.
        world.Scenes.Loaded += () => log.LogInformation("Opened {Scene}", world.Scenes.ActiveName);
        world.Scenes.Loaded += Memory.Release;
        world.Ui.ButtonClicked += button => log.LogDebug("Clicked {Button}.", button.Name);
        GyroletsGame.Start(world, platform);
        started?.Invoke(world);

        long previous = Stopwatch.GetTimestamp();
        for (long frame = 0; !device.IsQuitting; frame++)
        {
            long began = Stopwatch.GetTimestamp();
            events.TakesText = world.Ui.Focused is not null;
            events.Poll();
            if (events.HasFocus || device.RunInBackground)
            {
                world.Tick(Stopwatch.GetElapsedTime(previous, began).TotalSeconds);
            }

            if (!events.IsMinimized)
            {
                screen.Draw(world);
                screen.Present();
            }

            if (frame == 0)
            {
                var waited = DateTime.Now - Process.GetCurrentProcess().StartTime;
                log.LogInformation("First frame after {Seconds:0.00} s", waited.TotalSeconds);
            }

            // Counting from the start of this pass puts drawing and waiting into the next step. It
            // moves on even when the tick was skipped, so the world does not leap ahead when focus
            // returns.
            previous = began;
            KeepPace(began, events.IsMinimized ? UnseenFrameRate : device.TargetFrameRate);
        }

        // The place is null for a full-screen, maximized or minimized window, and the file then
        // keeps its earlier one.
        screen.Window.Place?.Save(placeFile);
    }

    private static void KeepPace(long frameBegan, int framesPerSecond)
    {
        // At 60 frames a second a frame has about 16.7 million nanoseconds, so 10 ms of work
        // leaves some 6.7 million to wait. A rate of zero or less sets no limit.
        double spare = framesPerSecond > 0 ? 1e9 / framesPerSecond - Stopwatch.GetElapsedTime(frameBegan).TotalNanoseconds : 0;
        if (spare > 0)
        {
            SDL_DelayPrecise((ulong)spare);
        }
    }
}
