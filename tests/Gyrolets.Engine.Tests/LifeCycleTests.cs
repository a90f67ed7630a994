/*
 * Pins down the order in which components are created, enabled, started, disabled and destroyed,
 * and how scene loads and node transforms behave. Recorder components write their callbacks to one
 * shared list, and the tests compare that list with the expected sequence. Frame matters here: a
 * scene load and a component's Start wait for it, while spawning creates active components at
 * once.
 */
namespace Gyrolets.Engine.Tests;

public sealed class LifeCycleTests : WorldTest
{
    private readonly List<string> calls = [];

    [Fact]
    public void A_scene_creates_and_enables_all_then_announces_itself_then_starts_all()
    {
        World.Scenes.Register("one", () => new Node().With(Probe("a")).Add(new Node().With(Probe("b"))));
        World.Scenes.Register("two", () => new Node());
        World.Scenes.Loaded += () => calls.Add("loaded");

        World.Scenes.Load("one");
        // Load only asks for the scene; nothing is created until the next frame.
        Assert.Empty(calls);
        Frame();
        World.Scenes.Load("two");
        Frame();

        // Create and enable come in pairs, parent before child, while Start waits until the scene
        // has been announced. On the change of scene both are disabled before either is destroyed.
        // The second scene has no recorders, so it adds just its announcement.
        Assert.Equal(
            "a create, a enable, b create, b enable, loaded, a start, b start, a disable, b disable, a destroy, b destroy, loaded",
            string.Join(", ", calls));
    }

    [Fact]
    public void Start_runs_once_and_waits_while_inactive_or_disabled()
    {
        var probe = Probe("a");
        probe.Enabled = false;
        var node = World.Spawn(new Node().Inactive().With(probe));
        Frame();
        Assert.Empty(calls);

        node.SetActive(true);
        Frame();
        // Activating the node creates the component even though it is disabled; enabling and
        // starting wait for its own switch.
        Assert.Equal(["a create"], calls);

        probe.Enabled = true;
        Frame();
        node.SetActive(false);
        node.SetActive(true);
        Frame();
        // The second activation enables it again but brings no second start.
        Assert.Equal(["a create", "a enable", "a start", "a disable", "a enable"], calls);
    }

    [Fact]
    public void A_copy_that_destroys_itself_at_creation_is_never_enabled_and_counts_as_absent()
    {
        // Destroys its node from within its own creation, so the component b beside it must not
        // even be created.
        var copy = Probe("a", self => self.Node.Destroy());
        World.Spawn(new Node().With(copy, Probe("b")));
        Frame();

        Assert.Equal(["a create", "a destroy"], calls);
        Assert.False(copy.Exists());
    }

    [Fact]
    public void Creation_finds_later_objects_by_tag_but_not_inactive_ones_and_an_exception_stops_nothing_else()
    {
        Node? found = null;
        // The node marked b is created before the tagged ones that follow it, yet its search must
        // reach them, so the whole tree has to be in the world before the first creation. The
        // first tagged node is inactive and is passed over. The exception from a is queued in
        // Errors and does not keep b from being created.
        World.Spawn(new Node().Add(
            new Node().With(Probe("a", _ => throw new InvalidOperationException())),
            new Node().With(Probe("b", _ => found = World.FindTagged("Player"))),
            new Node().Tagged("Player").Inactive(),
            new Node().Tagged("Player").As(out var player)));

        Assert.Same(player, found);
        Assert.IsType<InvalidOperationException>(Errors.Dequeue());
    }

    [Fact]
    public void A_held_load_waits_for_its_release_and_survivors_live_through_it()
    {
        World.Scenes.Register("next", () => new Node());
        var (survivor, mortal) = (World.Spawn(new Node()), World.Spawn(new Node()));
        survivor.SurviveSceneChanges();

        var load = World.Scenes.LoadHeld("next");
        Play(1);
        // A held load stops at 0.9 and leaves the present objects alive, however long it waits.
        Assert.Equal((0.9f, true), (load.Progress, mortal.IsAlive));

        load.Release();
        Frame();
        Assert.Equal((true, "next", true, false), (load.IsDone, World.Scenes.ActiveName, survivor.IsActive, mortal.IsAlive));
    }

    [Fact]
    public void Angles_apply_about_Z_then_X_then_Y_and_a_child_follows_its_parent()
    {
        var child = new Node().Placed(0, 0, 1);
        var parent = new Node().Placed(1, 0, 0).Turned(30, 90, 45).Scaled(2).Add(child);

        // The child's (0, 0, 1) is unchanged by the turn about Z, becomes (0, -0.5, 0.866) by 30
        // degrees about X and (0.866, -0.5, 0) by 90 about Y. Scaled by 2 and moved by the
        // parent's 1, that is (1 + √3, -1, 0). Another order of turns would give another point.
        Assert.True(Vector3.Distance(new Vector3(1 + MathF.Sqrt(3), -1, 0), child.Position) < 1e-4);
        Assert.True(Vector3.Distance(child.Position, child.DrawPosition) < 1e-4);
        Assert.True(Vector3.Distance(new Vector3(30, 90, 45), parent.Rotation.ToEuler()) < 1e-2);
        // Sets the position in the world, which has to be turned back through the parent's scale
        // and rotation to read the same again.
        child.Position = Vector3.One;
        Assert.True(Vector3.Distance(Vector3.One, child.Position) < 1e-4);
    }

    private Recorder Probe(string name, Action<Component>? created = null) => new(name, calls, created);

    private sealed class Recorder(string name, List<string> calls, Action<Component>? created) : Component
    {
        protected override void OnCreate()
        {
            // Noted before the callback, so that a creation which throws or destroys its node is
            // on the list all the same.
            calls.Add($"{name} create");
            created?.Invoke(this);
        }

        protected override void OnEnable() => calls.Add($"{name} enable");

        protected override void Start() => calls.Add($"{name} start");

        protected override void OnDisable() => calls.Add($"{name} disable");

        protected override void OnDestroy() => calls.Add($"{name} destroy");
    }
}
