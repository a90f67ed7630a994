/*
 * Checks that opening sound output through ALSA on a Linux machine without a sound device leaves
 * nothing on the terminal. Native code writes to file descriptor 2 itself, past Console.Error, so
 * the test points that descriptor at a temporary file while the output is opened and disposed,
 * then reads the file. The descriptor belongs to the whole process, so other tests must not run
 * meanwhile.
 */
using System.Runtime.InteropServices;
using Gyrolets.Engine;
using Microsoft.Extensions.Logging.Abstractions;
using static SDL.SDL3;

namespace Gyrolets.Desktop.Tests;

/// <summary>Takes the process's standard error for a while, so it runs alone.</summary>
[CollectionDefinition(nameof(StandardError), DisableParallelization = true)]
public sealed class StandardError;

[Collection(nameof(StandardError))]
public sealed class SoundOutputTests
{
    private const int StandardErrorFile = 2;

    [Fact]
    public void Without_a_sound_device_the_terminal_hears_nothing_of_it()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out _))
            Assert.Skip("This system has no ALSA to try.");

        using var world = new World(NullLogger.Instance, seed: 1);
        bool played = false;
        var said = Printed(() =>
        {
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "alsa");
            using (new SoundOutput(world.Audio, NullLogger.Instance))
                played = world.Audio.HasOutput;
            SDL_ResetHint(SDL_HINT_AUDIO_DRIVER);
        });

        // Known only after the attempt: where a device did open, the silence would say nothing
        // about the failing case.
        if (played)
            Assert.Skip("This system has a sound device.");
        Assert.Equal("", said);
    }

    /// <summary>What the native code wrote to standard error meanwhile.</summary>
    private static string Printed(Action action)
    {
        var path = Path.GetTempFileName();
        int saved = Dup(StandardErrorFile);
        try
        {
            // The copy that dup2 makes stays open after the using closes the file's own handle, so
            // the redirection lasts through the action.
            using (var file = File.OpenWrite(path))
                Dup2((int)file.SafeFileHandle.DangerousGetHandle(), StandardErrorFile);
            action();
        }
        finally
        {
            // Done even when the action throws, or the rest of the process would go on writing its
            // errors to the temporary file.
            Dup2(saved, StandardErrorFile);
            Close(saved);
        }

        var text = File.ReadAllText(path);
        File.Delete(path);
        return text;
    }

    [DllImport("libc", EntryPoint = "dup")]
    private static extern int Dup(int file);

    [DllImport("libc", EntryPoint = "dup2")]
    private static extern int Dup2(int file, int into);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int file);
}
