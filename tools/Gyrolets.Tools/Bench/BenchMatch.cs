using System.Numerics;
using Dodozav.Art;
using Gyrolets.Engine.Cameras;
using Gyrolets.Engine.Scenes;

namespace Gyrolets.Tools.Bench;

/// <summary>What a match puts on the screen, without its rules: two tops that loop through the bowl and meet in the middle.</summary>
internal sealed class BenchMatch : Component
{
    private const float SecondsBetweenHits = 1.5f;

    private readonly SpinningTop mine = new(0) { Side = Theme.Player };
    private readonly SpinningTop theirs = new(3) { Side = Theme.Opponent };
    private readonly Node sparks = HitEffects.Ordinary().Inactive();
    private float lap;

    public static Node Create() => new Node("Match").With(new BenchMatch());

    public static Node WithDragon()
    {
        var match = new BenchMatch();
        var dragon = new Dragon(0);
        return new Node("Match").With(match).WhenStarted(_ =>
        {
            match.mine.Node.Add(dragon);
            dragon.Effect.SetActive(true);
        });
    }

    public static Node WithBeast()
    {
        var beast = new BeastCinematic();
        return Create().Add(beast).WhenStarted(match =>
        {
            match.World.Stage.MainCamera!.Node.With(new CameraDirector());
            beast.Beast.SetActive(true);
            beast.BeastCam.Node.SetActive(true);
        });
    }

    protected override void OnCreate() => Node.Add(
        Arena.MatchCamera(out var camera),
        Arena.Whole(camera),
        BenchHud.Create(),
        new Node("Mine").Placed(PlaceOf(-1)).With(mine, ArenaEffects.FloorTrail(Theme.Player)),
        new Node("Theirs").Placed(PlaceOf(1)).With(theirs, ArenaEffects.FloorTrail(Theme.Opponent)),
        sparks.Placed((PlaceOf(-1) + PlaceOf(1)) / 2 + Vector3.UnitY * 0.1f));

    protected override void Update()
    {
        lap += Time.Delta / SecondsBetweenHits;
        if (lap >= 1)
        {
            lap -= 1;
            sparks.SetActive(false);
            sparks.SetActive(true);
        }

        Move(mine, -1);
        Move(theirs, 1);
    }

    private void Move(SpinningTop top, int side)
    {
        top.Node.LocalPosition = PlaceOf(side);
        top.Drive.Rotate(0, 10, 0);
    }

    private Vector3 PlaceOf(int side)
    {
        var (sin, cos) = MathF.SinCos(lap * MathF.Tau);
        return Bowl.FloorAt(Bowl.Centre + new Vector3(side * (SpinningTop.Size + 0.6f * (1 - cos)), 0, 0.7f * sin - 0.4f));
    }
}
