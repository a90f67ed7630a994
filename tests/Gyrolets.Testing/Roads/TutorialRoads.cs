using Dodozav.Foundation;
using Gyrolets.Engine.Input;

namespace Gyrolets.Testing;

/// <summary>The tutorial, played by the keyboard as its task list says. Each road begins where the one before it ends.</summary>
public static class TutorialRoads
{
    /// <summary>The longest that any one lesson should take.</summary>
    private const double LessonSeconds = 90;

    extension(Device player)
    {
        /// <summary>A fresh device, at the tutorial's title.</summary>
        public static Device AtTutorial(TestHost host, DeviceOptions? options = null) =>
            Device.Start(host, options).WaitForScene(DefaultValues.SCENE_TUTORIAL).WaitFor("Your spin is your life.");

        /// <summary>From the title until the player is told to steer.</summary>
        public Device EnterPractice() => player.Press(Key.Enter).WaitFor("Steer your top");

        /// <summary>Chases the rival until something is on the screen.</summary>
        public Device FightUntil(string shown)
        {
            using var hands = new Chaser(player);
            return player.WaitFor(shown, LessonSeconds);
        }

        /// <summary>From the practice's start until the ultimate is on offer.</summary>
        public Device EarnTheBeast() => player.FightUntil("Press K for spikes").Press(Key.K).FightUntil("Press L for the beast");

        /// <summary>From the practice's start to the sign-in scene.</summary>
        public Device FinishTutorial() =>
            player.EarnTheBeast().Press(Key.L).WaitFor("Press Enter").Press(Key.Enter).WaitForScene(DefaultValues.SCENE_SIGNIN);
    }
}
