/*
 * Follows one new player through the practice match on a single device. Waiting for the text of
 * each lesson, or fighting until it appears, keeps the pictures in step with the match, so the
 * awaited texts must match the game's wording and come in its order.
 */
using Gyrolets.Engine.Input;
using Gyrolets.Testing;

namespace Gyrolets.Tools;

/// <summary>A new player's practice match, lesson by lesson.</summary>
internal static class TutorialChapter
{
    public static void Play(Tour tour)
    {
        using var player = Device.AtTutorial(tour.Host, tour.Options);
        tour.Shoot(player.Play(1), "title");
        tour.Shoot(player.Press(Key.Enter).Play(0.5), "opening");
        tour.Shoot(player.WaitFor("Steer your top").Play(4), "steer");
        tour.Shoot(player.Hold(Key.D).Play(0.7).Release(Key.D), "roam");
        tour.Shoot(player.WaitFor("Ram your opponent").Play(1.2), "ram");
        tour.Shoot(player.FightUntil("First strike!").Play(0.25), "first-hit");
        // Shot the moment the text is reached, with no further play, so that the hit count is
        // still on screen.
        tour.Shoot(player.FightUntil("3 HITS"), "charge");
        tour.Shoot(player.FightUntil("Press K for spikes").Play(1.2), "spikes-ready");
        tour.Shoot(player.Press(Key.K).FightUntil("7 HITS"), "spikes");
        tour.Shoot(player.FightUntil("Dodge the flames").Play(1.5), "flames");
        tour.Shoot(player.FightUntil("Press L for the beast").Play(1.2), "ultimate-ready");
        tour.Shoot(player.Press(Key.L).Play(5), "beast");
        // Comes 7.5 seconds after L was pressed.
        tour.Shoot(player.Play(2.5), "beast-strikes");
        tour.Shoot(player.WaitFor("Press Enter").Play(2), "end");
    }
}
