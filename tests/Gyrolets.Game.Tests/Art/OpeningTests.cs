/*
 * Brings a device to a screen by the route a player would take, then hands it to AssertWhole while
 * the screen is still coming in. At 12 frames a second each frame lasts about 83 ms, so a part
 * that arrives a frame late stays visibly missing.
 */
using Dodozav.AnimationControllers;
using Dodozav.Foundation;
using Dodozav.Selection;
using Gyrolets.Testing;

namespace Gyrolets.Game.Tests.Art;

/// <summary>Screens come in whole, frame by frame, at the rate of a slow machine.</summary>
public sealed class OpeningTests : GameTest
{
    private static readonly DeviceOptions Slow = new() { FramesPerSecond = 12 };

    [Fact]
    public void The_start_screen_of_the_sign_in()
    {
        using var player = Device.AtSignIn(Host, Slow);
        player.AssertWhole(4);
    }

    [Fact]
    public void The_login_calendar()
    {
        using var player = Device.Returning(Host, options: Slow).Open(DefaultValues.SCENE_MAIN_MENU);
        // The check starts at the first sight of the calendar, because playing on first would skip
        // the frames under test.
        player.WaitUntil(() => player.Sees(LobbyRoads.LoginCalendar)).AssertWhole(2.5, over: LobbyRoads.LoginCalendar);
    }

    [Fact]
    public void The_selection_after_a_purchase()
    {
        using var player = Device.Returning(Host, new Profile { Coins = 32000 }, Slow).ChooseMode();
        // The coins in the profile pay for the purchase. Nothing is played between Confirm and the
        // check.
        player.Choose(1).Play(0.5).Click("Buy").Play(1).Click("Confirm").AssertWhole(3);
    }

    [Fact]
    public void The_selection_after_a_match()
    {
        using var player = Device.Returning(Host, options: Slow).StartBotMatch();
        player.ThrowOut(player.OpponentTop!).WaitForResult().Play(3).Click("Another match");
        // Either the selection or an advertisement may come next, so the wait accepts both and the
        // branch below closes the advertisement if it came.
        player.WaitUntil(() => player.Scene == DefaultValues.SCENE_PLAYER_SELECTION || player.Sees("Advertisement"));
        if (player.Sees("Advertisement"))
        {
            player.Play(3).Click("Close ad");
        }

        // The new scene waited under the ad, on a clock that stood still.
        player.WaitForScene(DefaultValues.SCENE_PLAYER_SELECTION).AssertWhole(
            3,
            together: [UpgradeGyrolet.SelectionHeader, "Back", .. Gyrolet.Names.Select(name => $"{name} card")],
            stage: ("Gyrolet on its pedestal", world => world.Find<PlayerSelectionController>()!.GyroletModel.IsActive));
    }
}
