namespace Dodozav.Scenes;

// The staged bouts.
internal static partial class PowerPreview
{
    public static Node Clip(int gyrolet) => new Node("Bout").Add(
        Top(gyrolet, Theme.Player, -0.25f), Top((gyrolet + 4) % Gyrolet.Count, Theme.Opponent, 0.25f));

    private static Node Top(int gyrolet, Color side, float x)
    {
        var top = new SpinningTop(gyrolet) { Side = side };
        return new Node("Top").Placed(Bowl.FloorAt(Bowl.Centre + Vector3.UnitX * x)).With(top).EveryFrame(_ => top.Drive.Rotate(0, 7, 0));
    }
}
