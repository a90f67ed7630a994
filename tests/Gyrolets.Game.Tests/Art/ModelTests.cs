/*
 * Checks the geometry that code builds: closed solids, finite vertices, the visible turning of a
 * top, and the tops shown inside UI views. The tests that need a scene spawn nodes into one seeded
 * world and tick it by hand. xUnit makes a new instance for each case, so no case sees another's
 * nodes.
 */
using Dodozav.Art;
using Gyrolets.Engine;
using Gyrolets.Engine.Rendering;
using Gyrolets.Engine.Scenes;
using Gyrolets.Engine.Ui;
using Microsoft.Extensions.Logging.Abstractions;
using Shape = Dodozav.Art.Shape;

namespace Gyrolets.Game.Tests.Art;

public sealed class ModelTests : IDisposable
{
    private readonly World world = new(NullLogger.Instance, seed: 1);

    public void Dispose() => world.Dispose();

    // Back faces are culled, so a solid that is inside out or has a hole vanishes on screen. Either spoils its volume.
    [Fact]
    public void Solids_are_closed_and_face_outward()
    {
        // The L covers 2 + 1 = 3 units of area, so extruding it by 2 gives 6. It is also passed in
        // reverse, because the winding of the outline must not turn the solid inside out.
        Vector2[] ell = [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)];
        (Shape Solid, float Volume)[] cases =
        [
            (Shape.Box(1, 2, 3).Turned(20, 30, 40), 6),
            (Shape.Box(1, 1, 1).Moved(2).Mirrored(), 2),
            (Shape.Extrude(ell, 2), 6),
            (Shape.Extrude([.. Enumerable.Reverse(ell)], 2), 6),
            (Shape.Sphere(1, 64), 4 * MathF.PI / 3),
            (Shape.Lathe(64, (0, 0), (1, 0), (1, 2), (0, 2)), 2 * MathF.PI),
            (Shape.Torus(2, 0.5f, 64, 48), MathF.PI * MathF.PI),
            (Shape.Tube(t => Vector3.UnitY * 2 * t, float.SinPi, 48, 48), MathF.PI),
        ];
        Assert.All(cases, each =>
        {
            // Moved off the origin because a closed solid's sum does not depend on where it
            // stands, while a hole's missing share does, even when its face would pass through the
            // origin.
            var solid = each.Solid.Moved(1, 2, 3);
            float volume = 0;
            foreach (var corners in solid.Indices.Select(i => solid.Points[i]).Chunk(3))
            {
                var face = Vector3.Cross(corners[1].Position - corners[0].Position, corners[2].Position - corners[0].Position);
                // Adds the signed volume of the tetrahedron from the origin to this triangle.
                // Faces turned away from the origin add and the others subtract, so an inside-out
                // solid sums to a negative volume.
                volume += Vector3.Dot(corners[0].Position, face) / 6;
                Assert.All(corners, corner => Assert.True(Vector3.Dot(corner.Normal, face) > 0));
            }

            // The 2% allows for flat facets: a 64-sided lathe encloses about 0.16% less than the
            // true cylinder.
            Assert.Equal(each.Volume, volume, each.Volume * 0.02f);
        });
    }

    // Models are built at their first draw, which no other test reaches.
    [Fact]
    public void Every_model_builds_from_real_numbers()
    {
        world.Spawn(new Node().Add(Dodozav.Art.Arena.Whole(new Camera()), PedestalStage.Lobby(0), new ResultStage()));
        for (int type = -1; type <= 5; type++)
            world.Spawn(new Showcase(type).With(new SpinningTop(type)));

        Assert.All(world.FindAll<MeshRenderer>().SelectMany(renderer => renderer.Parts), part =>
        {
            Assert.False(part.Mesh.Data.Indices.IsEmpty);
            // One NaN or infinity in either vector makes the length of the sum non-finite, so a
            // single test covers both.
            Assert.DoesNotContain(part.Mesh.Data.Vertices.ToArray(), v => !float.IsFinite((v.Position + v.Normal).Length()));
        });
    }

    [Theory]
    [InlineData(1, 30, false)]
    [InlineData(1, 144, false)]
    [InlineData(0.05f, 60, true)]
    public void A_top_never_strobes_staggers_when_weak_and_stops_with_its_drive(float health, int framesPerSecond, bool staggers)
    {
        var top = new SpinningTop(1) { Health = health };
        var drive = world.Spawn(new Node().With(top)).AddComponent(new Motor(top.Drive));
        Play();
        // The drive turns 4400 degrees a second, about 147 in a frame at 30 frames a second, which
        // would strobe. The rotor on show must instead creep forward by 1 to 14 degrees in each
        // frame.
        for (int i = 0; i < 10; i++)
            Assert.InRange(TurnInAFrame(), 1, 14);
        // The flat part of a unit up vector is the sine of the tilt, so 0.15 is a lean of about
        // 8.6 degrees.
        Assert.Equal(staggers, top.Model.Up.Flat().Length() > 0.15f);

        drive.Enabled = false;
        Play();
        Assert.Equal(0, TurnInAFrame(), 0.01f);

        void Play()
        {
            for (int i = 0; i < 2 * framesPerSecond; i++)
                TurnInAFrame();
        }

        float TurnInAFrame()
        {
            float before = top.Model.Rotor.LocalEuler.Y;
            world.Tick(1.0 / framesPerSecond);
            return Maths.DeltaAngle(before, top.Model.Rotor.LocalEuler.Y);
        }
    }

    [Fact]
    public void Views_in_the_ui_keep_their_tops_apart_and_take_them_along_when_they_go()
    {
        var first = new TopView(0, 100, 100);
        var canvas = world.Spawn(new Canvas().Add(first, new TopView(1, 100, 100)));
        // The third view is added while the first is off, so a place chosen by counting active
        // views would clash once the first returns.
        first.SetActive(false);
        canvas.Add(new TopView(2, 100, 100));
        first.SetActive(true);
        Assert.Equal(3, world.FindAll<Camera>().Select(camera => camera.Node.Position).Distinct().Count());

        canvas.Destroy();
        // Searches from the root, since a model left behind need not sit under the canvas.
        Assert.DoesNotContain(world.Scenes.Root.Descendants(), node => node is TopModel);
    }

    private sealed class Motor(Node drive) : Component
    {
        protected override void FixedUpdate() => drive.Rotate(0, 4400 * GameTime.Step, 0);
    }
}
