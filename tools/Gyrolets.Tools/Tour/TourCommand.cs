/*
 * Builds the "tour" command, whose action plays the chosen chapters and saves their pictures. One
 * hidden screen serves the whole run, while each chapter gets a new Tour, and with it a fresh host
 * and a picture count from 1. The table of chapters supplies the names that --only accepts, the
 * playing order and the start of each file name, so a new chapter needs only an entry there.
 */
using System.CommandLine;
using Gyrolets.Desktop.Graphics;
using Gyrolets.Engine.Rendering;

namespace Gyrolets.Tools;

/// <summary>Plays through the game on a virtual clock and saves a picture of every screen. It needs no display.</summary>
internal static class TourCommand
{
    /// <summary>Each chapter plays on a host of its own, so any of them can be taken alone.</summary>
    private static readonly (string Name, Action<Tour> Play)[] Chapters =
    [
        ("startup", StartupChapter.Play),
        ("tutorial", TutorialChapter.Play),
        ("sign-in", SignInChapter.Play),
        ("lobby", LobbyChapter.Play),
        ("profile", ProfileChapter.Play),
        ("settings", SettingsChapter.Play),
        ("challenges", ChallengesChapter.Play),
        ("events", EventsChapter.Play),
        ("penalties", EventsChapter.Penalties),
        ("walkthroughs", WalkthroughsChapter.Play),
        ("selection", SelectionChapter.Play),
        ("shop", SelectionChapter.Shop),
        ("match", MatchChapter.Play),
        ("powers", PowersChapter.Play),
        ("ultimates", PowersChapter.PlayUltimates),
        ("ads", AdsChapter.Play),
        ("no-content", NoContentChapter.Play),
        ("gallery", GalleryChapter.Play),
    ];

    public static Command Create()
    {
        var folder = new Argument<string>("OUT") { Description = "The folder for the pictures" };
        var only = new Option<string[]>("--only") { Description = "Take only these chapters", AllowMultipleArgumentsPerToken = true };
        // A name that is not in the table is turned down while the command line is parsed, before
        // a screen is made.
        only.AcceptOnlyFromAmong([.. Chapters.Select(chapter => chapter.Name)]);
        var width = new Option<int>("--width") { DefaultValueFactory = _ => 1280 };
        var height = new Option<int>("--height") { DefaultValueFactory = _ => 720 };
        // Left out, this is null, and Tour then draws at the quality level of the device it is
        // shooting.
        var quality = new Option<Quality?>("--quality") { Description = "Draw at this level rather than the game's own" };

        var command = new Command("tour", "Save a picture of every screen and state.") { folder, only, width, height, quality };
        command.SetAction(given =>
        {
            // The size given here is also the window size of the devices, through Tour.Options.
            using var screen = Screen.Hidden(given.GetValue(width), given.GetValue(height));
            string[] wanted = given.GetValue(only) ?? [];
            // With no names given, all chapters play. Otherwise the table's order holds, not the
            // command line's: "--only match shop" plays shop first, and a name given twice plays
            // once.
            foreach (var (name, play) in Chapters.Where(chapter => wanted.Length == 0 || wanted.Contains(chapter.Name)))
            {
                // Folder and name form the prefix: for the folder "shots", the match chapter's
                // first picture is match-01-search.png inside it. The tour is disposed before the
                // next begins, and an exception in one chapter stops those after it.
                using var tour = new Tour(screen, Path.Combine(given.GetRequiredValue(folder), name), given.GetValue(quality));
                play(tour);
            }
        });
        return command;
    }
}
