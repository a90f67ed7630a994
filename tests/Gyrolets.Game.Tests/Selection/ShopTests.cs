/*
 * Checks the shop's way back and its code field, by clicking through scenes on a returning
 * player's device.
 */
using Dodozav.Foundation;
using Gyrolets.Engine.Input;
using Gyrolets.Testing;

namespace Gyrolets.Game.Tests;

public sealed class ShopTests : GameTest
{
    [Fact]
    public void Back_leads_to_whichever_scene_opened_the_shop_and_to_the_lobby_if_none_did()
    {
        // Opened directly, the shop has no scene to return to, so Back must fall through to the
        // lobby.
        using var player = Device.Returning(Host).Open(DefaultValues.SCENE_SHOP).Click("Back").WaitForLobby();
        foreach (string fromLobby in new[] { "Get coins", "Shop" })
        {
            player.OpenSelection().Click("Get coins").WaitForScene(DefaultValues.SCENE_SHOP)
                .Click("Back").WaitForScene(DefaultValues.SCENE_PLAYER_SELECTION).Click("Back").WaitForLobby();
            player.Click(fromLobby).WaitForScene(DefaultValues.SCENE_SHOP).Click("Back").WaitForLobby();
        }
    }

    [Fact]
    public void Every_code_is_invalid_and_the_button_comes_back()
    {
        using var player = Device.Returning(Host).Click("Shop");
        player.Click("Redeem").WaitFor("Invalid Code!", 1.5).WaitForGone("Invalid Code!");
        // The first try left the field empty; this one sends a code with Enter, and Redeem stays
        // disabled until the refusal has been shown.
        player.Fill("Enter a code", "GOLD").Press(Key.Enter).Play(0.5);
        Assert.False(player.CanClick("Redeem"));
        player.WaitFor("Invalid Code!").WaitUntil(() => player.CanClick("Redeem"), 1.5);
    }
}
