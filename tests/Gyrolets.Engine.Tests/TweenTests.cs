/*
 * Plays tweens on a node's scale, turn and position in fixed time steps and compares the values
 * with ones worked out by hand. The constructor spawns a fresh node for each test, Play moves the
 * world's clock, and Complete counts finished tweens in a field that the assertions read.
 */
namespace Gyrolets.Engine.Tests;

public sealed class TweenTests : WorldTest
{
    private readonly Node node;
    private int completed;

    public TweenTests() => node = World.Spawn(new Node().Inactive());

    [Fact]
    public void Each_step_of_a_sequence_reads_its_start_when_it_begins()
    {
        // The second step waits from 1 s to 2 s, then runs from 3 to 5, so 2.5 s gives 4. Had it
        // taken 1 as its start, it would give 3.
        Tween.Sequence(node.ScaleTo(3, 1), node.ScaleTo(5, 1).Linear().Delayed(1)).Then(Complete);

        Play(2.5);
        Assert.Equal(4, node.LocalScale.X, 0.001);
        Play(0.5);
        Assert.Equal((5, 1), (node.LocalScale.X, completed));
    }

    [Fact]
    public void An_overtaken_tween_completes_but_writes_only_the_axes_left_to_it()
    {
        node.ScaleTo(9, 2).Then(Complete);
        Play(0.5);
        // X is taken over at 0.5 s, while the first tween goes on to bring Y and Z to 9.
        node.ScaleXTo(0, 0.5f).Then(Complete);

        Play(2);
        Assert.Equal((new Vector3(0, 9, 9), 2), (node.LocalScale, completed));
    }

    [Fact]
    public void A_kill_a_pause_and_a_lost_target_keep_the_value_and_skip_completion()
    {
        Node[] nodes = [node, World.Spawn(new Node()), World.Spawn(new Node())];
        Array.ForEach(nodes, each => each.ScaleTo(3, 1).Linear().Then(Complete));
        ((Node?)null).ScaleTo(3, 1).Then(Complete);
        Play(0.5);

        nodes[0].KillTweens();
        nodes[1].PauseTweens();
        nodes[2].Destroy();
        Play(1);
        Assert.All(nodes, each => Assert.Equal(2, each.LocalScale.X, 0.001));
        Assert.Equal(0, completed);

        nodes[1].ResumeTweens();
        Play(0.5);
        Assert.Equal(1, completed);
    }

    [Theory]
    [InlineData(Loop.Incremental, 0.004f, 2500)]
    [InlineData(Loop.BackAndForth, 0.8f, 7.5f)]
    [InlineData(Loop.Restart, 0.8f, 2.5f)]
    public void Loops_keep_time_even_when_several_pass_in_a_frame(Loop loop, float duration, float angleAfterASecond)
    {
        // One second holds 250 loops of 0.004 s, 10 degrees each. With 0.8 s it ends a quarter
        // into the second loop: 2.5, or 7.5 on the way back.
        node.TurnBy(new Vector3(0, 0, 10), duration).Linear().Forever(loop);
        Play(1);
        Assert.Equal(angleAfterASecond, node.LocalEuler.Z, 0.01);
    }

    [Fact]
    public void A_turn_takes_the_short_way_and_a_shake_ends_where_it_began()
    {
        node.Placed(1, 2, 3).TurnTo(new Vector3(0, 0, 350), 1);
        node.Shake(Vector3.One, 1);
        Play(0.22);
        Assert.NotEqual(new Vector3(1, 2, 3), node.LocalPosition);

        Play(1);
        Assert.Equal((-10, new Vector3(1, 2, 3)), (node.LocalEuler.Z, node.LocalPosition));
    }

    private void Complete() => completed++;
}
