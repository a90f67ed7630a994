/*
 * Defines the gallery subcommand, whose action starts the game through Launcher.Play and passes
 * Gallery.Open to set up the scenes.
 */
using System.CommandLine;
using Gyrolets.Desktop;
using Gyrolets.Platform;

namespace Gyrolets.Tools;

/// <summary>Opens the game's window on the gallery, with a data folder of its own.</summary>
internal static class GalleryCommand
{
    public static Command Create()
    {
        var data = new Option<string>("--data")
        {
            Description = "The folder for preferences and logs",
            HelpName = "DIR",
            DefaultValueFactory = _ => Path.Combine(DataFolders.Default, "gallery"),
        };
        var command = new Command("gallery", "Try the widgets, drivers and powers that no screen holds.") { data };
        // The value is present even when the option is left out, since its default factory then
        // supplies the gallery folder.
        command.SetAction(given => Launcher.Play(given.GetRequiredValue(data), serverText: null, verbose: true, Gallery.Open));
        return command;
    }
}
