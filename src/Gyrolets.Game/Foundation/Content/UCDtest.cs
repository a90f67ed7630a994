using Gyrolets.Platform;

namespace Dodozav.Foundation;

/// <summary>Dresses the arena: spawns every piece of a label, and puts the stadium and the neon in their fixed places.</summary>
public sealed class UCDtest : ContentSpawner
{
    // The first row whose name a piece's name contains places it.
    private static readonly (string Name, Vector3 Position, float Yaw)[] Places =
    [
        ("Stadium", new(-7.597661f, -3.631601f, 10.63652f), 0),
        ("Neon", new(0, -0.5f, 1.56f), 150.952f),
    ];

    protected override void SpawnRemote(IReadOnlyList<ContentLocation> remoteNos)
    {
        foreach (var piece in remoteNos.Select(RemoteContent.Instantiate).OfType<Node>())
        {
            if (Array.Find(Places, place => piece.Name.Contains(place.Name)) is (not null, var position, var yaw))
            {
                piece.Position = position;
                piece.Rotation = Maths.Euler(0, yaw, 0);
            }
        }
    }
}
