/*
 * Starts a device, registers an empty scene, opens it and spawns the match's screens there under a
 * tag. Derived tests feed the screens with Raise and reach them through Screens, which looks the
 * tag up again in whichever world it is given.
 */
using Dodozav.EventSystem;
using Dodozav.Scenes;
using Gyrolets.Engine;
using Gyrolets.Engine.Scenes;
using Gyrolets.Testing;

namespace Gyrolets.Game.Tests.Battle.Hud;

/// <summary>A test of the match's screens alone, with no arena or referee behind them.</summary>
public abstract class ScreensTest : GameTest
{
    private const string Tag = "Screens";

    protected ScreensTest()
    {
        Player = Device.Start(Host);
        Player.World.Scenes.Register("Screens", () => new Node());
        Player.Open("Screens").Do(world => world.Spawn(new MatchScreens().Tagged(Tag))).Step();
    }

    protected Device Player { get; }

    protected Device Raise(EventID id, object? payload = null) => Player.Do(_ => AllEventsHandler.TriggerEvent(id, payload));

    private protected static MatchScreens Screens(World world) => (MatchScreens)world.FindTagged(Tag)!;
}
