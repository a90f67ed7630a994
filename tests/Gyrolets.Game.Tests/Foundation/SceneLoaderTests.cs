/*
 * Checks how SceneLoader passes through the loading scene and what that scene and the content
 * spawners put in place. The target scenes are the empty ones from FoundationTest, so whatever is
 * found there was placed by the code under test. LoadScene takes the way through the loading
 * scene, while the device's Open changes scene directly. Several tests play past the three seconds
 * to catch a change that comes late.
 */
using Dodozav.Foundation;
using Dodozav.Tutorial;
using Gyrolets.Engine.Scenes;

namespace Gyrolets.Game.Tests.Foundation;

public sealed class SceneLoaderTests : FoundationTest
{
    private const string Loading = DefaultValues.SCENE_LOADING;

    [Fact]
    public void The_loading_scene_stays_three_seconds_and_the_first_of_two_loads_wins()
    {
        using var player = PastStartup();
        player.Do(_ => SceneLoader.Instance!.LoadScene(Lobby)).Play(1);
        // Shop is asked for one second into the load of Lobby. At 2.9 seconds the loading scene
        // must still stand, and at 3.2 Lobby must have come.
        player.Do(_ => SceneLoader.Instance!.LoadScene(Shop)).Play(1.9);
        Assert.Equal(Loading, player.Scene);
        Assert.NotNull(player.World.Stage.MainCamera);

        Assert.Equal(Lobby, player.Play(0.3).Scene);
        // Four more seconds would be enough for a second load, so the request for Shop was dropped
        // and not queued.
        Assert.Equal(Lobby, player.Play(4).Scene);

        player.Do(_ => SceneLoader.Instance!.LoadScene(Shop)).WaitForScene(Shop);
    }

    [Fact]
    public void A_direct_change_in_the_same_frame_is_not_undone_later()
    {
        using var player = PastStartup();
        // The load is asked for and then overtaken by a direct change. Four seconds outlast the
        // loading time, so a load still pending would have led to Lobby.
        player.Do(_ => SceneLoader.Instance!.LoadScene(Lobby)).Open(Shop);

        Assert.Equal(Shop, player.Play(4).Scene);
    }

    [Fact]
    public void The_loading_scene_works_without_its_backdrop()
    {
        // Written before the device starts, so start-up already reads a catalog whose backdrop
        // does not exist.
        Host.WriteFile(
            "catalog.json", """{ "labels": { "Startup": ["Neon", "Stadium", "Menu Models"], "Backdrops": ["Unknown"] } }""");
        using var player = PastStartup().Do(_ => SceneLoader.Instance!.LoadScene(Lobby)).Play(1);

        // The camera comes with the backdrop, so there is none here, yet the tip must show and the
        // load must finish.
        Assert.Null(player.World.Stage.MainCamera);
        Assert.True(player.Sees("Tip of the day"));
        player.WaitForScene(Lobby);
    }

    [Fact]
    public void A_tip_about_a_Gyrolet_comes_with_that_Gyrolet_on_the_pedestal()
    {
        using var player = PastStartup();
        int aboutOne = 0;
        for (int visit = 0; visit < 40; visit++)
        {
            var texts = player.Open(Loading).Play(0.5).Texts;
            // This looks for a whole text equal to a name, so a tip that mentions a Gyrolet does
            // not count as a second match. The search in the tip below looks for the name inside
            // the sentence.
            var shown = Assert.Single(Gyrolet.Names, texts.Contains);
            var tip = player.Ask(world => world.Find<TipOfDayControl>()!.tipText.PlainText);
            var named = Gyrolet.Names.Where(tip.Contains).ToArray();
            Assert.True(named.Length == 0 || named.SequenceEqual([shown]), $"\"{tip}\" beside {shown}");
            aboutOne += named.Length;
        }

        // A visit adds 0 or 1, so 40 is the upper limit. At least 3 tips must name a Gyrolet, or
        // the loop would have proved next to nothing.
        Assert.InRange(aboutOne, 3, 40);
    }

    [Fact]
    public void The_spawners_place_their_content_but_never_into_a_later_scene()
    {
        using var player = PastStartup();
        // The scene changes right after the spawn, so the content arrives when its scene is gone
        // and must not land in Lobby.
        player.Do(world => world.Spawn(new Node().With(new UCDtest { number = "Arena" }))).Open(Lobby).Settle();
        Assert.DoesNotContain(player.World.Scenes.Root.Descendants(), node => node.Name == "Neon");

        player.Do(world =>
        {
            var holder = new Node("Holder");
            world.Spawn(holder.With(
                new UCDtest { number = "Arena" },
                new lobbyCCDspawn { number = "Backdrops", Parent = holder, CG = new() },
                new lobbyCCDspawn { number = "Arena", Parent = holder, CG = new() },
                new CCDShopSceneLoad()));
        }).Settle();

        // Names must be unique for the dictionary, so content placed twice directly in the scene
        // fails here as well.
        var placed = player.World.Scenes.Active.Children.ToDictionary(node => node.Name);
        Assert.Equal(new Vector3(0, -0.5f, 1.56f), placed["Neon"].Position);
        Assert.Equal(10.63652f, placed["Stadium"].Position.Z);
        // Of the two lobbyCCDspawn components that share this parent, only the one for "Backdrops"
        // may add a child.
        Assert.Equal("Lobby Backdrop", Assert.Single(placed["Holder"].Children).Name);

        player.Do(world => world.Find<CCDShopSceneLoad>()!.onShopButtonClicked()).WaitForScene(Shop);
    }

    [Fact]
    public void An_object_kept_for_the_sign_in_ends_its_copy_there_and_itself_in_the_lobby()
    {
        using var player = PastStartup().Do(world =>
        {
            static Node Kept(string name) =>
                new Node(name).Tagged("Kept").With(new DontDestroyOnSelectedScenes { instanceName = "x" });
            world.Spawn(Kept("older"));
            // Entering the sign-in scene now creates a second object with the same instanceName;
            // the node names tell the two apart.
            world.Scenes.Register(SignIn, () => Kept("newer"));
        }).Play(0.1);

        // The older object survives the change of scene and the newer one goes. In the lobby,
        // which is not a scene it is kept for, the older one must go too.
        Assert.Equal("older", Assert.Single(player.Open(SignIn).World.FindAllTagged("Kept")).Name);
        Assert.Empty(player.Open(Lobby).World.FindAllTagged("Kept"));
    }
}
