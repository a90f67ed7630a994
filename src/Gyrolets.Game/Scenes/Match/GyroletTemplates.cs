/*
 * Supplies the network templates from which player-controlled tops are spawned. All pairs each
 * name with a builder, and Build runs at spawn time to assemble the top, its battle and movement
 * scripts, its on-screen controls and its name tag. The isMine flag decides the colour, the name
 * tag and the hum.
 */
namespace Dodozav.Scenes;

/// <summary>The five Gyrolets as players spawn them. A template's name gives its role.</summary>
internal static class GyroletTemplates
{
    /// <summary>
    /// The position is the GYROLET_TYPE value, in both All and Build, so reordering the names would
    /// attach them to other types.
    /// </summary>
    private static readonly string[] Names = ["Attacker 1", "Attacker 2", "Defender 1", "Defender 2", "Defender 3"];

    public static NetworkTemplate[] All =>
        [.. Names.Select((name, type) => new NetworkTemplate(name, isMine => Build((GYROLET_TYPE)type, isMine)))];

    private static Node Build(GYROLET_TYPE type, bool isMine)
    {
        var top = new ArenaTop(Names[(int)type], type, isMine ? Theme.Player : Theme.Opponent);
        var controls = new TopControls((int)type);
        var nameTag = MatchScreens.NameTag(top.Node, out var name, isMine);
        int fullSpin = DefaultValues.gyroletDefaultHealthValues[(int)type];
        var spinner = new Spinner { playerGraphics = top.Look.Drive, spinSpeed = fullSpin };
        var battle = new BattleScript
        {
            GYROLET_TYPE = type,
            spinnerScript = spinner,
            ui_3d_Gameobject = nameTag,
            ui_2d_Gameobject = controls,
            reSpawnPrefab = top.Respawn,
            CollisionEffectPrefab = HitEffects.Ordinary,
            HellSpikesHitEffectPrefab = HitEffects.Spikes,
            HellShieldEffectPrefab = HitEffects.Shield,
        };
        var feedback = new HitFeedback();
        // Subscribed before the top is returned, so no hit shown after spawning goes without
        // feedback.
        battle.HitShown += feedback.Play;

        // Passed as a function so that the current health is read whenever it is needed, not fixed
        // at its value during building.
        return top.Showing(() => battle.Health)
            .Tagged(BattleScript.PlayerTag)
            .With(new NetworkView(), spinner, battle, feedback, new mySynchronization(), new RoundBell())
            .With(new Movement_Controller { joystick = controls.Stick, tiltAmount = 3 })
            .With(new playerSetup { playerNameText = name }, controls.Powerups())
            .WithPowers(type, controls)
            .Add(nameTag, controls, isMine ? MatchSound.Hum(() => battle.Health) : null);
    }
}
