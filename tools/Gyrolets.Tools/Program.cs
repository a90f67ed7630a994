/*
 * Gathers the developer tools under one root command, with the speed measurements nested under
 * bench. Parse picks the command from the arguments, and the result of Invoke becomes the exit
 * code.
 */
using System.CommandLine;
using Gyrolets.Tools.Bench;

namespace Gyrolets.Tools;

internal static class Program
{
    private static int Main(string[] args) => new RootCommand("Tools for people who work on Gyrolets.")
    {
        TourCommand.Create(),
        GalleryCommand.Create(),
        BalanceCommand.Create(),
        FairnessCommand.Create(),
        MonkeyCommand.Create(),
        new Command("bench", "Measure speed.")
        {
            FrameBench.Create(),
            ProgramBench.Create(),
            TrafficBench.Create(),
            RoomsBench.Create(),
            CallsBench.Create(),
        },
    }.Parse(args).Invoke();
}
