/*
 * Plays the game's way from launch to its first real scene and checks where it stops, what it says
 * there and what lets it go on. A test starts a device through the base class, spoils something on
 * the host or on the device's link, and reads the outcome from the scene, the texts or the
 * analytics. It then mends the cause and presses the retry button, in that order, since start-up
 * does not resume by itself.
 */
using Dodozav.Art;
using Dodozav.Foundation;
using Gyrolets.Engine.Scenes;

namespace Gyrolets.Game.Tests.Foundation;

public sealed class StartupTests : FoundationTest
{
    private const string Retry = "Try again";

    [Fact]
    public void A_new_player_gets_the_tutorial_and_one_who_has_had_it_the_sign_in()
    {
        using var first = PastStartup();
        // The fallback of -1 tells a stored 0 from a key that was never written.
        Assert.Equal(0, first.Preferences.GetInt(DefaultValues.TUTORIAL_COMPLETED, -1));
        Assert.True(first.Machine is { KeepAwake: true, RunInBackground: true });

        first.Preferences.SetInt(DefaultValues.TUTORIAL_COMPLETED, 1);
        using var second = Emptied(first.Restart()).WaitForScene(SignIn);
    }

    [Fact]
    public void Without_a_host_only_a_retry_that_succeeds_goes_on_and_it_brings_the_remote_values()
    {
        Host.Stop();
        using var player = Start().Click(Retry).Settle();
        Assert.Equal(Startup, player.Scene);
        Assert.DoesNotContain(player.Texts, text => text.Contains("Download percent"));

        // The host's return alone must not move the game on; it stays at start-up until the button
        // is pressed.
        Host.Start();
        player.Settle();
        Assert.Equal(Startup, player.Scene);

        player.DoubleClick(Retry).WaitForScene(Tutorial);
        Assert.Equal(player.Machine.ApplicationVersion, player.Ask(_ => RemoteConfigManager.appVersionANDROID));
    }

    [Fact]
    public void A_host_that_does_not_go_by_the_name_in_the_address_is_named_and_otherwise_the_connection_is_blamed()
    {
        var address = Platform.ServerAddress.Parse("https://friend.example:7460/");
        using var player = Start();
        // The host keeps running here, so the refusal over its name is the sole cause the message
        // can have.
        player.Link.RefuseGets = _ => address.NotItsNameFailure;
        player.WaitFor("does not go by the name friend.example");
        Assert.False(player.Sees(allAssetsDownload.NoConnection));

        player.Link.RefuseGets = null;
        Host.Stop();
        player.Click(Retry).WaitFor(allAssetsDownload.NoConnection);
        Assert.False(player.Sees("friend.example"));
    }

    [Fact]
    public void A_failed_content_request_shows_the_error_panel_and_can_be_retried()
    {
        using var player = Start();
        player.Link.FailCalls = call => call.Contains("catalog");
        player.WaitFor(Retry).Settle();

        player.Link.FailCalls = null;
        player.Click(Retry).WaitForScene(Tutorial).Settle();

        Assert.Single(Host.Analytics, sent => sent.Name == "resources_download_failed");
        Assert.Single(Host.Analytics, sent => sent.Name == "try_again_clicked");
    }

    [Fact]
    public void Too_little_start_up_content_holds_the_game_until_the_operator_mends_the_catalog()
    {
        // Two entries under the label are too few to start with; the three written below are
        // enough.
        Host.WriteFile("catalog.json", """{ "labels": { "Startup": ["Gyrolet Models", "Arena Models"] } }""");
        using var player = Start().WaitFor(Retry).Settle();

        Host.WriteFile("catalog.json", """{ "labels": { "Startup": ["Gyrolet Models", "Arena Models", "Menu Models"] } }""");
        player.Click(Retry).WaitForScene(Tutorial);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_tip_changes_whenever_there_is_another(int count)
    {
        using var player = PastStartup();

        string[] shown = player.Ask(world =>
        {
            var label = Widgets.Body("");
            var tips = new ResourceSceneController
            {
                CV = label,
                Txt_CV = label,
                text = label,
                Rotate = null!,
                str = [.. new[] { "a", "b" }.Take(count)],
                InternetErrorText = "",
                Enabled = false,
            };
            world.Spawn(label.With(tips));
            // Select is lazy, so ToArray has to run inside Ask for the four changes to happen
            // there, one after the other.
            return Enumerable.Range(0, 4).Select(_ =>
            {
                tips.ChangeText(isInternetError: false);
                return label.Text;
            }).ToArray();
        });

        // The count picks the expected text: no tips leave the label empty, one is repeated four
        // times, and two alternate from the second, giving b, a, b, a.
        Assert.Equal(new[] { "", "aaaa", "baba" }[count], string.Concat(shown));
    }
}
