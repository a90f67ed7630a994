/*
 * Carries out the longer plans of a monkey, which Act draws by weight: going home, restarting,
 * entering a match, visiting a deep corner, fighting. GoToBattle and Explore start from GoHome,
 * which mends the host and links and throws if the lobby stays out of reach; a button that does
 * not show merely cuts them short. GoToBattle also sets resolve, which Act counts down and which
 * makes leaving the arena unlikely.
 */
using Dodozav.Foundation;
using Gyrolets.Engine.Input;

namespace Gyrolets.Testing;

// What the monkey does on purpose: chance alone would seldom get through a match, and never prove that there is a way home.
internal sealed partial class Monkey
{
    private const double ErrandSeconds = 20;
    private const int ClicksInACorner = 14;
    private const int LongestResolve = 80;
    private const int TutorialSeconds = 120;

    /// <summary>
    /// Twenty is a ceiling, not the length of a tour: Explore stops at the first button that does
    /// not turn up.
    /// </summary>
    private static readonly string[] ToTheEnd = [.. Enumerable.Repeat("Next", 20)];

    /// <summary>The clicks from the main menu to the places that lie too deep for chance.</summary>
    private static readonly string[][] Corners =
    [
        ["Challenges"], ["Challenges", "Weekly"], ["Challenges", "One-time"], ["Events"], ["Settings"], ["Profile"], ["Info"], ["Help"],
        ["Events", "Play Event", "Random players", "Search"],
        ["Events", "Collect"], ["Info", "Lobby tour", .. ToTheEnd], ["Info", "Selection tour", .. ToTheEnd],
        ["Play", "Random players", "Upgrade"],
        ["Play", "Random players", "Vori Devavora card", "Upgrade"],
        ["Info", "Log out", "Log out", "Sign in with e-mail"],
        ["Info", "Log out", "Log out", "Sign in with e-mail", "Other form"],
        ["Info", "Log out", "Log out", "Sign in with e-mail", "Other form", "Forgot password?"],
    ];

    /// <summary>Throws unless the main menu can be reached, and the device then agrees with the cloud.</summary>
    public void GoHome()
    {
        // Mending comes first, so that a cut link or a stopped host is not what keeps the player
        // from the lobby.
        run.Mend();
        Errand.Home.Run(Device, tell: Tell);
        // A difference here is not yet a failure. The lobby is opened once more, and only a
        // difference that outlasts that throws.
        if (Device.Settle().Scene == DefaultValues.SCENE_MAIN_MENU && Auditor.Differences(Device) != "")
        {
            Tell("open the lobby again");
            Device.CheckAgreesWithCloud();
        }
    }

    public void Restart()
    {
        Tell("restart");
        // The new device has a new world, so coverage must be hooked up again.
        Device = run.Follow(Device.Restart());
    }

    private void GoToBattle()
    {
        bool withFriends = Dice.OneIn(3);
        foreach (var monkey in Dice.OneIn(4) ? [this] : run.Monkeys)
        {
            monkey.GoHome();
            if (!(withFriends ? Errand.FriendsArena : Errand.Arena).TryRun(monkey.Device, ErrandSeconds, monkey.Tell))
            {
                return;
            }
        }

        // The order of the list matters: the first monkey creates the room before the second asks
        // for its number in FillInForm.
        foreach (var monkey in run.Monkeys.Where(monkey => monkey.IsInArena))
        {
            monkey.resolve = Dice.Next(LongestResolve);
            monkey.Device.Play(1.5);
            if (monkey.TryClick(!withFriends ? "Search" : monkey == run.Monkeys[0] ? "Create room" : "Join room"))
            {
                monkey.FillInForm();
                monkey.TryClick("Join");
            }
        }
    }

    private void Explore()
    {
        GoHome();
        foreach (string button in Dice.Pick(Corners))
        {
            if (!TryClick(button, seconds: 6))
            {
                break;
            }
        }

        for (int click = 0; click < ClicksInACorner && !Device.Machine.HasQuit; click++)
        {
            FillInForm();
            ClickSomething();
            Device.Play(1);
        }
    }

    private bool TryClick(string button, double seconds = 0)
    {
        // With seconds at 0 the button is tried once, without waiting; with 6 there are up to
        // twelve waits of half a second.
        for (; seconds > 0 && !Device.CanClick(button); seconds -= 0.5)
        {
            Device.Play(0.5);
        }

        if (!Device.CanClick(button))
        {
            return false;
        }

        Tell($"click {button}");
        Device.Click(button).Play(1);
        return true;
    }

    private void Fight()
    {
        if (!IsInArena && !IsIn(DefaultValues.SCENE_TUTORIAL))
        {
            return;
        }

        int seconds = Dice.Next(2, IsInArena ? 25 : TutorialSeconds);
        Tell($"fight for {seconds} s");
        using (new Chaser(Device) { UsesPowers = true })
        {
            // Leaving the scene in which the fight began ends it early, as does the end of the
            // match.
            for (string scene = Device.Scene; seconds > 0 && IsIn(scene) && !(IsInArena && Device.Match.IsOver); seconds--)
            {
                Device.Play(1).Press(Dice.Pick([Key.None, Key.J, Key.K, Key.L, IsInArena ? Key.None : Key.Enter]));
            }
        }

        if (IsInArena && Device.Match.IsFighting && Dice.OneIn(2))
        {
            EndRoundEarly();
        }
    }

    private void EndRoundEarly()
    {
        Tell("end the round early");
        // Against a bot, with a top of its own, each ending has a chance of 1/3: 1/3 for the
        // throw, then half of the remaining 2/3 for either of the others.
        if (Dice.OneIn(3) && Device.MyTop is { } top)
        {
            Device.ThrowOut(top);
        }
        else if (Device.OpponentTop?.Node.Tag == "Bot" && Dice.OneIn(2))
        {
            Device.BeatBot();
        }
        else
        {
            Device.LoseRound();
        }
    }
}
