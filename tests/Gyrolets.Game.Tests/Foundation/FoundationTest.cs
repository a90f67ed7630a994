/*
 * Gives the foundation tests a device that goes through the real start-up but arrives in scenes
 * with nothing in them. Start returns it at once, and PastStartup plays on until the tutorial
 * scene, where a new device ends up.
 */
using Dodozav.Foundation;
using Gyrolets.Engine.Scenes;
using Gyrolets.Testing;

namespace Gyrolets.Game.Tests.Foundation;

/// <summary>Plays the start-up and loading scenes, with empty scenes in the place of those that follow.</summary>
public abstract class FoundationTest : GameTest
{
    protected const string Startup = DefaultValues.SCENE_RESOURCES;
    protected const string Tutorial = DefaultValues.SCENE_TUTORIAL;
    protected const string SignIn = DefaultValues.SCENE_SIGNIN;
    protected const string Lobby = DefaultValues.SCENE_MAIN_MENU;
    protected const string Shop = DefaultValues.SCENE_SHOP;

    /// <summary>
    /// Changes the given device and returns it. The registrations belong to its World, so a
    /// restarted device has to come through here again before it enters these scenes.
    /// </summary>
    protected static Device Emptied(Device player)
    {
        foreach (string scene in new[] { Tutorial, SignIn, Lobby, Shop })
        {
            player.World.Scenes.Register(scene, () => new Node());
        }

        return player;
    }

    protected Device Start(DeviceOptions? options = null) => Emptied(Device.Start(Host, options));

    protected Device PastStartup() => Start().WaitForScene(Tutorial);
}
