namespace Dodozav.Data;

/// <summary>Health values boxed ahead of time, so that telling the versus bar of one allocates nothing.</summary>
public static class HealthPayload
{
    private const int MostHealth = 5000;

    private static readonly object[] Boxes = [.. Enumerable.Range(0, MostHealth + 1).Cast<object>()];

    public static object Of(int health) => health is >= 0 and <= MostHealth ? Boxes[health] : health;
}
