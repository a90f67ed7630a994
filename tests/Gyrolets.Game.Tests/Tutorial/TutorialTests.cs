/*
 * Plays the tutorial on a simulated device and checks its course, its skip, the rules for hits and
 * damage, and the task list. Tests steer with keys and clicks, and use Do and Ask to set or read
 * the tutorial's own objects where play alone would take long or be uncertain. SentEvents lets
 * game time pass before it reads the host's analytics, so checks on time or on a passing state
 * have to come before it.
 */
using Dodozav.Art;
using Dodozav.Battle;
using Dodozav.Foundation;
using Dodozav.Tutorial;
using Gyrolets.Engine.Input;
using Gyrolets.Engine.Physics;
using Gyrolets.Testing;
using static Dodozav.Tutorial.InstructionIdentifier;

namespace Gyrolets.Game.Tests.Tutorial;

public sealed class TutorialTests : GameTest
{
    /// <summary>
    /// Compared as a whole sequence, so a repeated, missing or misplaced event fails. The last
    /// entry is expected only from a finished tutorial.
    /// </summary>
    private static readonly string[] Funnel =
    [
        "tutorial_scene_open", "tutorial_play_clicked", "tutorial_step1_joystick_clicked", "tutorial_step2_hit_opponent",
        "tutorial_step3_use_basic_power", "tutorial_step3_use_ultimate_power", "tutorial_lets_play_clicked",
    ];

    public static TheoryData<int> Seeds => [.. Enumerable.Range(1, 20)];

    // Odd seeds steer from the first moment; even ones wait until the rival has long been circling.
    [Theory]
    [MemberData(nameof(Seeds))]
    public void A_player_who_does_as_told_reaches_sign_in_within_three_minutes(int seed)
    {
        using var player = Device.AtTutorial(Host, new() { Seed = seed, FramesPerSecond = 30 });
        player.Press(Key.Enter);
        if (seed % 2 == 1)
            player.Hold(Key.A).Play(2.5).Release(Key.A);
        else
            player.Play(20);

        player.FinishTutorial();
        // Unscaled time counts slow motion at the length a player sits through: at half speed, two
        // seconds here are one second of game time. SentEvents below plays on for 15 seconds, so
        // this check comes first.
        Assert.InRange(player.World.Time.UnscaledNow, 0, 180);
        Assert.Equal(Funnel, SentEvents(player));
        Assert.Equal(1, player.Preferences.GetInt(DefaultValues.TUTORIAL_COMPLETED));
    }

    [Fact]
    public void A_skip_in_the_slow_motion_leaves_the_game_whole()
    {
        // The first strike leaves time at half speed, and the skip has to be pressed while that
        // lasts.
        using var player = Device.AtTutorial(Host).EnterPractice().FightUntil("First strike!");
        Assert.Equal(0.5f, player.World.Time.Scale);

        player.Press(Key.Escape).WaitForScene(DefaultValues.SCENE_SIGNIN);
        Assert.Equal((1, 1), (player.World.Time.Scale, player.Preferences.GetInt(DefaultValues.TUTORIAL_COMPLETED)));

        // A full bot match after the skip shows that nothing left over from the tutorial, slow
        // time included, holds back the next scenes.
        player.PlayAsGuest().StartBotMatch();
        player.WaitFor(player.Ask(world => world.Find<SpinningTopsGameManager>()!.offlineBotName));
        Assert.NotEmpty(player.Ask(world => world.Find<Dodozav.Bots.Bot_Name>()!.nameTextUI3D.Text));
        player.WaitUntil(() => player.OpponentTop!.Speed > 1.2f, 90);
    }

    [Fact]
    public void The_rival_cannot_be_hit_while_the_player_learns_to_steer()
    {
        // The wait is longer than the 14 seconds played below, so the whole chase falls within the
        // roaming lesson. It is set before practice begins.
        using var player = Device.AtTutorial(Host).Do(world => world.Find<TutorialManager>()!.WaitForRoamAround = 15);
        using var hands = new Chaser(player.EnterPractice());
        player.Play(14);

        // No hit is counted and the rival still has its full spin of 3400.
        Assert.Equal((0, 3400), player.Ask(world =>
            (world.Find<Tutorial_PlayerSideBattleHandler>()!.hitsCounter, world.Find<Tutorial_BotHandler>()!.currentSpinSpeed)));
    }

    [Fact]
    public void A_rival_that_arrives_after_the_roaming_is_over_can_be_hit()
    {
        // With no wait, the task to ram is shown before the rival exists, which the null check
        // below confirms. The rival must still become open to hits once it arrives.
        using var player = Device.AtTutorial(Host).Do(world => world.Find<TutorialManager>()!.WaitForRoamAround = 0);
        player.EnterPractice().Hold(Key.A).WaitFor("Ram your opponent").Release(Key.A);
        Assert.Null(player.World.FindTagged("Bot"));

        player.FightUntil("First strike!");
    }

    [Fact]
    public void The_beast_is_summoned_once_however_often_its_button_is_pressed()
    {
        using var player = Device.AtTutorial(Host).EnterPractice().EarnTheBeast();
        var button = player.World.Ui.FindNamed("Ultimate Power")!;
        // A double click and the key make three attempts. A second summons would repeat an event
        // and break the comparison with the funnel below.
        player.DoubleClick("Ultimate Power").Press(Key.L).WaitFor("Press Enter");

        Assert.False(button.Interactable);
        Assert.Equal(Funnel[..^1], SentEvents(player));
    }

    [Fact]
    public void The_rivals_dragon_leaves_by_itself_and_a_fallen_rival_takes_no_blows()
    {
        using var player = Device.AtTutorial(Host).EnterPractice().Play(4);
        player.Do(world => world.Find<Tutorial_BotHandler>()!.DragonUltimateToggleMethod());
        // Active after 9.5 seconds and gone after 10.5, so the dragon leaves at about ten seconds
        // without a second call.
        Assert.True(player.Play(9.5).Ask(world => world.Find<Tutorial_BotHandler>()!.dragonSpawnEffect.IsActive));
        Assert.False(player.Play(1).Ask(world => world.Find<Tutorial_BotHandler>()!.dragonSpawnEffect.IsActive));

        player.Do(world => world.Find<Tutorial_BotHandler>()!.Die()).Play(3);
        // The rival has already fallen, so this damage must not take its spin below zero.
        player.Do(world => world.Find<Tutorial_BotHandler>()!.DoDamage(100));
        Assert.Equal(0, player.Ask(world => world.Find<Tutorial_BotHandler>()!.currentSpinSpeed));
        // Up.Y is the cosine of the tilt: 0.9 is about 26 degrees and 0.3 about 73, so the top
        // leans clearly but is not flat.
        Assert.InRange(player.World.FindTagged("Bot")!.Up.Y, 0.3f, 0.9f);
    }

    [Fact]
    public void The_beast_wears_the_rival_down_to_no_spin_where_it_stands_silent_and_the_lesson_runs_its_course()
    {
        using var player = Device.AtTutorial(Host).EnterPractice().EarnTheBeast();
        var topple = player.Ask(_ => Sounds.Topple);
        bool toppleHeard = false;
        player.World.Audio.Played += clip => toppleHeard |= clip == topple;
        player.Do(world =>
        {
            var rival = world.Find<Tutorial_BotHandler>()!;
            // Deals all but 1000 of the current spin as damage, so that the beast can take the
            // rest within the time played below.
            rival.DamageFromFlame(rival.currentSpinSpeed - 1000);
        });

        player.Press(Key.L).Play(8);
        // If the rival is gone, default gives zero spin but a null text, so the comparison still
        // fails.
        Assert.Equal((0, "0/3400"), player.Ask(world =>
            world.Find<Tutorial_BotHandler>() is { } rival ? (rival.currentSpinSpeed, rival.spinSpeedText.Text) : default));
        Assert.False(toppleHeard);
        // At 0.99 the tilt is at most about 8 degrees: a rival worn down by the beast stays
        // upright, unlike one that has died.
        Assert.InRange(player.World.FindTagged("Bot")!.Up.Y, 0.99f, 1);
        // The rival reaching zero must not cut the lesson short; the prompt comes later, by
        // itself.
        Assert.DoesNotContain("Press Enter", player.Texts);

        player.WaitFor("Press Enter");
    }

    [Fact]
    public void The_rivals_zap_on_a_weak_top_leaves_it_at_no_spin()
    {
        using var player = Device.AtTutorial(Host).EnterPractice().Play(1);
        player.Do(world =>
        {
            var mine = world.Find<Tutorial_PlayerSideBattleHandler>()!;
            // Damage of all but 200 of the spin, then a further 600, is more than the top has
            // left. The result must stop at zero and not show -400.
            mine.DamageFromFlame(mine.currentSpinSpeed - 200);
            mine.DamageFromFlame(600);
        });

        Assert.Equal((0, "0/3800"), player.Ask(world =>
            world.Find<Tutorial_PlayerSideBattleHandler>() is { } mine ? (mine.currentSpinSpeed, mine.spinSpeedText.Text) : default));
    }

    [Fact]
    public void A_top_that_leaves_the_arena_is_put_back()
    {
        using var player = Device.AtTutorial(Host).EnterPractice();
        var top = player.World.FindTagged("Player")!.Require<RigidBody>();
        player.ThrowOut(top).Play(1.5);

        Assert.InRange(Vector3.Distance(top.Position, Bowl.Centre), 0, 1);
    }

    [Fact]
    public void Tasks_wait_for_a_free_row_and_one_done_early_is_never_shown()
    {
        using var player = Device.AtTutorial(Host);
        // Five tasks are asked for but only three rows exist, so HIT_OPPONENT_MORE and USE_UNIQUE
        // have to wait.
        foreach (var task in new[] { USE_JOYSTICK, ROAM_AROUND, HIT_OPPONENT, HIT_OPPONENT_MORE, USE_UNIQUE })
            Instruct(task, NULL);

        Assert.Equal(["Steer your top", "Take a lap", "Ram your opponent"], Tasks());

        // HIT_OPPONENT_MORE is retired while it waits and USE_ULTIMATE before it is even
        // requested, so neither may appear. Retiring USE_JOYSTICK and ROAM_AROUND then frees two
        // rows, and USE_UNIQUE is the one task left to fill them.
        Instruct(NULL, HIT_OPPONENT_MORE);
        Instruct(NULL, USE_ULTIMATE);
        Instruct(USE_ULTIMATE, USE_JOYSTICK);
        Instruct(NULL, ROAM_AROUND);
        Assert.Equal(["Ram your opponent", "Press K for spikes"], Tasks());

        void Instruct(InstructionIdentifier show, InstructionIdentifier retire) =>
            player.Do(world => world.Find<TutorialManager>()!.ManageInstruction(show, retire));

        // Each call plays 1.5 seconds first, giving the rows time to change before their labels
        // are read.
        IEnumerable<string> Tasks() =>
            player.Play(1.5).World.Ui.FindNamed("Tasks")!.Descendants().OfType<Engine.Ui.Label>().Select(label => label.Text);
    }

    /// <summary>
    /// Plays on and settles so that events still on their way can reach the host, then keeps the
    /// tutorial's own in the order received.
    /// </summary>
    private IEnumerable<string> SentEvents(Device player)
    {
        player.Play(15).Settle();
        return Host.Analytics.Select(sent => sent.Name).Where(name => name.StartsWith("tutorial_"));
    }
}
