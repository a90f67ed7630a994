using Dodozav.Foundation;
using Gyrolets.Engine;
using Gyrolets.Engine.Input;
using Gyrolets.Engine.Ui;

namespace Gyrolets.Testing;

/// <summary>
/// Getting somewhere from anywhere, as a player who knows nothing of the game would: by clicking, again and again, whichever
/// button on the screen comes first in a list of likely ones.
/// </summary>
public sealed record Errand(string Name, Func<Device, bool> IsDone, string[] Buttons)
{
    private const double GlanceSeconds = 0.7;

    private static readonly string[] Dismissals = ["Close ad", "Shrink", "Got it", "OK", "Let's go", "Maybe later", "Later", "Not now"];
    private static readonly string[] WayIn = ["Try again", "Skip", "Let's play", "Continue as guest", "Play as guest", "Guest", "Continue"];
    private static readonly string[] WayBack = ["Stay", "Cancel", "Close", "Back", "Back to login", "Go to login", "Collect"];

    /// <summary>To the bare main menu.</summary>
    public static Errand Home { get; } = new(
        "go home",
        player => player.Scene == DefaultValues.SCENE_MAIN_MENU && player.CanClick("Help") && player.CanClick("Play"),
        [.. Dismissals, "Leave", "To the lobby", .. WayIn, .. WayBack, "Quit", "Another match"]);

    /// <summary>From the main menu into the arena, to meet a stranger or a bot.</summary>
    public static Errand Arena { get; } = ToArena("Random players");

    public static Errand FriendsArena { get; } = ToArena("With friends");

    /// <summary>False if the player is still not there when the time is up.</summary>
    public bool TryRun(Device player, double seconds, Action<string>? tell = null)
    {
        for (; seconds > 0 && !IsDone(player); seconds -= GlanceSeconds)
        {
            if (player.CanClick("User name"))
            {
                player.Fill("User name", AccountRoads.UsualName).Press(Key.Enter);
            }
            else if (NextButton(player.World) is { } next)
            {
                tell?.Invoke($"{Name}: {next.Name}");
                player.ClickAt(player.World.Ui.ClickPoint(next)!.Value);
            }

            player.Play(GlanceSeconds);
        }

        return IsDone(player);
    }

    public void Run(Device player, double seconds = 45, Action<string>? tell = null)
    {
        if (!TryRun(player, seconds, tell))
        {
            var buttons = player.World.Ui.Reachable<Button>().Select(button => button.Name);
            throw new PlayException($"Could not {Name} in {seconds} s. {player.Scene} shows: {string.Join(" | ", player.Texts)}"
                + $"{Environment.NewLine}It offers: {string.Join(" | ", buttons)}");
        }
    }

    internal Button? NextButton(World world)
    {
        var reachable = world.Ui.Reachable<Button>();
        return Buttons.Select(name => reachable.Find(button => button.Name == name)).OfType<Button>().FirstOrDefault();
    }

    private static Errand ToArena(string mode) => new(
        "go to the arena",
        player => player.Scene == DefaultValues.SCENE_GAMEPLAY && !player.Sees("Advertisement"),
        [.. Dismissals, "Collect", mode, "Play", "Confirm", "Battle", "Buy", "Close"]);
}
