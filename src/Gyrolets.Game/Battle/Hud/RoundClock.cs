namespace Dodozav.Battle;

/// <summary>Shows the time that a round has left, and tells when a round begins.</summary>
public sealed class RoundClock : Component
{
    private const int HurrySeconds = 15;

    private int? shown;

    public event Action? RoundBegan;

    /// <summary>Null while no round runs.</summary>
    public Func<int?>? SecondsLeft { get; set; }

    public required Label Face { get; init; }

    /// <summary>What the face shows between rounds.</summary>
    public required string IdleText { get; init; }

    public required Color CalmColor { get; init; }

    public required Color HurryColor { get; init; }

    protected override void Update()
    {
        int? left = SecondsLeft?.Invoke();
        if (left == shown)
        {
            return;
        }

        if (shown is null)
        {
            RoundBegan?.Invoke();
        }

        shown = left;
        Span<char> buffer = stackalloc char[16];
        int length = 0;
        bool running = left is { } seconds && buffer.TryWrite($"{seconds / 60}:{seconds % 60:00}", out length);
        Face.SetText(running ? buffer[..length] : IdleText);
        Face.Color = left <= HurrySeconds ? HurryColor : CalmColor;
    }
}
