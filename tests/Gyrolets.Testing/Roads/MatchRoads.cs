using Dodozav.Account;
using Dodozav.Art;
using Dodozav.Battle;
using Dodozav.Bots;
using Dodozav.Foundation;
using Dodozav.Lobby;
using Gyrolets.Engine.Physics;

namespace Gyrolets.Testing;

/// <summary>Where a match stands, as one device's referee sees it. Health is -1 for a top that is not there.</summary>
public readonly record struct MatchState(
    bool IsRunning, bool IsFighting, bool IsOver, int RoundsWon, int RoundsLost, float Health, float OpponentHealth, int Hits);

/// <summary>Short cuts into a match, for tests and tools that are not about the menus. Gyrolets are given by index.</summary>
public static class MatchRoads
{
    /// <summary>The longest that a round can take without a tie, and the break after it.</summary>
    public const double RoundSeconds = 130;

    extension(Device player)
    {
        public MatchState Match
        {
            get
            {
                var (running, fighting, over, won, lost, health, theirs, hits) = player.Ask(world =>
                {
                    var manager = world.Find<SpinningTopsGameManager>()!;
                    var (referee, mine, other) = (manager.winnerLooker, manager.MyGyrolet, manager.OpponentBody?.Node);
                    return (referee.IsMatchRunning, referee.IsMatchRunning && !referee.roundOver, referee.IsAtResult,
                        referee.roundsIwon, referee.roundsOtherWon, mine?.currentSpinSpeed ?? -1,
                        other?.Get<BattleScript>()?.currentSpinSpeed ?? other?.Get<Offline_Battle>()?.currentSpinSpeed ?? -1,
                        mine?.hitscounterForScore ?? 0);
                });
                return new(running, fighting, over, won, lost, health, theirs, hits);
            }
        }

        /// <summary>What a friend types to join this player's room.</summary>
        public string RoomNumber => player.Services.Rooms.Room!.Name["Room".Length..];

        public RigidBody? MyTop => player.Ask(world => world.Find<SpinningTopsGameManager>()?.MyGyrolet?.rb);

        public RigidBody? OpponentTop => player.Ask(world => world.Find<SpinningTopsGameManager>()?.OpponentBody);

        /// <summary>Signs in as a guest if need be, and opens the match scene as the selection's Battle button would.</summary>
        public Device OpenArena(int gyrolet = 0, bool withFriends = false)
        {
            player.WaitUntil(() => player.Scene is not ("" or DefaultValues.SCENE_RESOURCES));
            if (player.Ask(_ => SignInScript.IS_GUEST_USER))
            {
                var signIn = player.Services.Accounts.SignInAnonymously();
                player.WaitUntil(() => signIn.IsCompleted).Do(_ => SignInScript.IS_GUEST_USER = false);
            }

            player.Open(DefaultValues.SCENE_LOADING).Do(_ =>
            {
                SignInScript.userName ??= AccountRoads.UsualName;
                DefaultValues.FIRST_SIGN_IN = false;
                UI_ManagerScript.withFriends = withFriends;
                Services.Rooms.Nickname = SignInScript.userName;
                Services.Rooms.SetProperties((PlayerProperties.ChosenGyrolet, gyrolet));
                Services.Rooms.Connect();
            });
            return player.WaitUntil(() => player.Services.Rooms.IsConnected).Open(DefaultValues.SCENE_GAMEPLAY).Play(0.1);
        }

        /// <summary>Plays until a scene has opened, and closes the ad that leaving a match may have brought.</summary>
        public Device LeaveFor(string scene)
        {
            player.WaitUntil(() => player.Scene == scene || player.Sees("Advertisement")).Play(0.5);
            return (player.Sees("Advertisement") ? player.Click("Close ad") : player).WaitForScene(scene);
        }

        /// <summary>Searches, and plays until the player sits in a room.</summary>
        public Device Search() => player.Click("Search").WaitUntil(() => player.Services.Rooms.Room is not null);

        /// <summary>Plays up to the start of round 1 against a bot, which is seated without the wait.</summary>
        public Device StartBotMatch(int gyrolet = 0, int bot = 0) => player.OpenArena(gyrolet).Search().SeatBot(bot).WaitForRound();

        public Device SeatBot(int bot = 0) => player.Do(world =>
        {
            var manager = world.Find<SpinningTopsGameManager>()!;
            manager.botSelecter.bot_Select_index = bot;
            manager.BotSpawn();
        });

        /// <summary>Plays until both have found each other at random and round 1 has started.</summary>
        public Device StartOnlineMatch(Device rival, int gyrolet = 0, int rivalGyrolet = 0)
        {
            player.OpenArena(gyrolet).Search();
            rival.OpenArena(rivalGyrolet).Search().WaitForRound();
            return player.WaitForRound();
        }

        public Device WaitForRound() => player.WaitUntil(() => player.Match.IsFighting);

        public Device WaitForRoundEnd() => player.WaitUntil(() => !player.Match.IsFighting, RoundSeconds);

        public Device WaitForResult() => player.WaitUntil(() => player.Match.IsOver, 4 * RoundSeconds);

        /// <summary>Takes all the spin of this player's top, on both devices.</summary>
        public Device LoseRound() => player.WaitForRound().Do(world =>
            world.Find<SpinningTopsGameManager>()!.MyGyrolet!.View.CallAll(nameof(BattleScript.DoDamage), 1e6f, true)).Play(0.1);

        public Device BeatBot() => player.WaitForRound().Do(world => world.Find<Offline_Battle>()!.DamageFromFlame(1e6f)).Play(0.1);

        /// <summary>Sets a top down on the level middle of the floor, where it stays until it is driven or struck.</summary>
        public Device Park(RigidBody top, float x)
        {
            top.Teleport(Bowl.FloorAt(Bowl.Centre + Vector3.UnitX * x));
            return player;
        }

        /// <summary>Flings a top over the rim: the player's own, or the bot's.</summary>
        public Device ThrowOut(RigidBody top)
        {
            // Past the rim and below it, inside the volume that knocks a top out: a bot that is chasing steers straight
            // back, and from above the rim it could climb in again before it lands.
            top.Teleport(Bowl.Centre + new Vector3(Bowl.Radius + 1, 0, 0));
            top.Velocity = new Vector3(4, -2, 0);
            return player.Play(0.1);
        }
    }
}
