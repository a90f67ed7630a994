using Dodozav.Art;
using Dodozav.Battle;
using Dodozav.Bots;
using Gyrolets.Engine.Input;
using Gyrolets.Engine.Physics;

namespace Gyrolets.Testing;

/// <summary>Short cuts to the powers, for a player who is in a match.</summary>
public static class PowerRoads
{
    extension(Device player)
    {
        public bool BasicPowerIsOn =>
            player.Ask(world => world.Find<SpinningTopsGameManager>()!.MyGyrolet!.Node.Require<BasicPower>().IsOn);

        public bool UltimateIsOn =>
            player.Ask(world => world.Find<SpinningTopsGameManager>()!.MyGyrolet!.Node.Require<GyroletUltimatePower>().IsOn);

        /// <summary>Fills the charge, as landed hits would.</summary>
        public Device FillCharge() => player.Do(world =>
        {
            var charge = world.Find<SpinningTopsGameManager>()!.MyGyrolet!.Node.Require<PowerupsManager>();
            charge.hits = charge.hitsForUltimatePower;
            charge.CheckHits();
        });

        /// <summary>Fills the charge and presses a power's key: J, K or L.</summary>
        public Device Fire(Key key) => player.FillCharge().Press(key);

        /// <summary>
        /// Has the bot earn a power by ramming the player, then holds both still, so far apart. The blow costs nothing, since a
        /// top at rest takes no harm from a bot.
        /// </summary>
        public Device ProvokeBot(float gap, bool ultimate = false)
        {
            var bot = player.OpponentTop!;
            player.Pin(-gap / 2).Place(bot, 0.45f - gap / 2).Do(world =>
            {
                var battle = world.Find<Offline_Battle>()!;
                battle.Driver.Enabled = false;
                battle.botHits = 100;
                battle.whichPowertoUse = ultimate ? Offline_Battle.Power.Ultimate : Offline_Battle.Power.Basic;
            });
            bot.Velocity = -Vector3.UnitX;
            player.WaitUntil(() => player.Ask(world => world.Find<Offline_Battle>()!.botHits == 0));
            bot.IsKinematic = true;
            return player.Place(bot, gap / 2);
        }

        /// <summary>Sets a top down at rest, so far across and along from the middle of the bowl.</summary>
        public Device Place(RigidBody top, float x, float z = 0)
        {
            top.Teleport(Bowl.FloorAt(Bowl.Centre + new Vector3(x, 0, z)) + Vector3.UnitY * 0.005f);
            return player;
        }

        /// <summary>Holds the player's top still at a point, so that no collision muddles what a power does.</summary>
        public Device Pin(float x, float z = 0)
        {
            var top = player.MyTop!;
            top.IsKinematic = true;
            return player.Place(top, x, z);
        }
    }
}
