/*
 * Runs the ultimates of two tops against a bot and checks the creature's mesh, the cracked-glass
 * look and the moving camera. Each test takes its device from Summon, which has just pressed the
 * ultimate's key, so the times played afterwards count from that press.
 */
using Dodozav.Battle;
using Gyrolets.Engine.Input;
using Gyrolets.Engine.Rendering;
using Gyrolets.Testing;

namespace Gyrolets.Game.Tests.Art;

public sealed class CreatureTests : GameTest
{
    private const int Duv = 0;
    private const int Vori = 4;

    [Fact]
    public void A_dragon_keeps_its_shape_from_bursting_out_until_it_has_dived_back()
    {
        using var player = Summon(Duv);
        var body = player.MyTop!.Node.Descendants().Single(node => node.Name == "Creature");
        // The loop runs on while either the ultimate or the body is on, so a body hidden before
        // the ultimate ends fails the first assertion inside.
        for (player.Play(0.05); player.UltimateIsOn || body.IsActive; player.Play(0.1))
        {
            Assert.True(body.IsActive);
            foreach (var part in body.Require<MeshRenderer>().Parts)
                Assert.True(part.Mesh.Data.Vertices.ToArray().All(vertex => vertex.Position.Length() < 1.6f));
        }
    }

    [Fact]
    public void The_beast_strikes_at_six_seconds_and_leaves_nothing_behind_each_time_it_comes()
    {
        using var player = Summon(Vori);
        var camera = player.World.Stage.MainCamera!;
        // The second visit is started by ShowBeast rather than the key, and passes only if the
        // first left no cracks or changed timing behind.
        for (int visit = 0; visit < 2; visit++)
        {
            Assert.False(player.Play(6).Sees("Cracks"));
            Assert.True(player.Play(0.4).Sees("Cracks"));
            Assert.Equal(Camera.CrackedLook, camera.RendererIndex);

            // Sent away with the glass still broken, as the end of a round may do.
            ShowBeast(player, false).Play(2);
            Assert.False(player.Sees("Cracks"));
            Assert.Equal(Camera.NormalLook, camera.RendererIndex);
            Assert.Equal(new Atmosphere().FogEnd, camera.Atmosphere.FogEnd);
            // Single also requires the Giant node itself to remain; only the meshes under it must
            // be gone.
            Assert.Empty(player.World.Scenes.Active.Descendants().Single(node => node.Name == "Giant").GetAllInChildren<MeshRenderer>());
            ShowBeast(player.WaitUntil(() => !player.UltimateIsOn), true);
        }
    }

    [Theory]
    [InlineData(0, -1.7f)]
    [InlineData(-1.9f, -0.6f)]
    [InlineData(1.5f, -1.3f)]
    public void The_beasts_cameras_keep_the_player_in_view(float x, float z)
    {
        using var player = Summon(Vori).Pin(x, z).Play(1.5);
        for (int second = 0; second < 8; second++)
        {
            // Samples the view once a second, from 2.5 to 9.5 seconds after the key.
            var seen = player.Play(1).World.Stage.MainCamera!.WorldToScreen(player.MyTop!.Position);
            Assert.InRange(seen.X, 0, 1280);
            Assert.InRange(seen.Y, 100, 700);
        }
    }

    private static Device ShowBeast(Device player, bool shown) =>
        player.Do(world => world.Find<winnerLooker>()!.ShowBeast(world.Find<GyroletUltimatePower>()!, shown));

    /// <summary>
    /// The bot's top is made kinematic so that it stays where it is placed. The caller owns the
    /// device and must dispose it.
    /// </summary>
    private Device Summon(int gyrolet)
    {
        var player = Device.Start(Host).StartBotMatch(gyrolet, bot: 3);
        player.OpponentTop!.IsKinematic = true;
        return player.Place(player.OpponentTop!, 0.8f, 0.6f).Pin(-0.5f).Play(1).Fire(Key.L);
    }
}
