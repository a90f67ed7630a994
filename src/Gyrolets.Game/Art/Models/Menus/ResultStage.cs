namespace Dodozav.Art;

/// <summary>Both Gyrolets hovering over their players' cards after a match, the player's on the left.</summary>
public sealed class ResultStage : MenuStage
{
    private static readonly Floodlights Corners = new(3.1f, 1.13f, 0.85f, -52, 52);

    private readonly Node confetti = new Node("Confetti").Add(Shower(-1.4f, 0), Shower(1.4f, 1));

    public ResultStage(int playerType = 0, int opponentType = 0)
        : base(Venue.Aftermath, Corners, new(0, 1.25f, -3.1f), 0.68f, 36)
    {
        Player = new Showcase(playerType, 29, 6).Placed(-0.965f, 0.755f, -0.5f);
        Opponent = new Showcase(opponentType, 28, -3).Placed(0.955f, 0.755f, -0.5f);
        Camera.Atmosphere = new() { FogStart = 2.6f, FogEnd = 11 };
        Scenery.Add(
            Aura(new(-1.15f, 0.92f, -0.1f), 0.8f, Color.Hex("#1F8CFF"), 0.3f),
            Aura(new(1.2f, 0.88f, -0.1f), 0.7f, Theme.Opponent, 0.18f));
        this.Add(
            Player,
            Opponent,
            confetti,
            Light(new(-1.6f, 1.4f, -1.2f), Color.Hex("#FFD0A0"), 0.3f),
            Light(new(1.4f, 0.7f, -1), Theme.Opponent, 0.2f));
        Crown(playerWon: true);
    }

    public Showcase Player { get; }

    public Showcase Opponent { get; }

    /// <summary>The winner is larger and spins on in its arcs of light; confetti falls only for the player.</summary>
    public void Crown(bool playerWon)
    {
        confetti.SetActive(playerWon);
        Present(Player, playerWon);
        Present(Opponent, !playerWon);
    }

    private static void Present(Showcase top, bool won)
    {
        top.Scaled(won ? 0.255f : 0.235f).Swooshes.SetActive(won);
        top.DegreesPerSecond = won ? 110 : 20;
    }

    // Motes of one count fall alike, so each side has its own.
    private static Node Shower(float x, int extra) => new Node().Placed(x, 1.15f, 0.2f).With(
        new Motes { Count = 32 + extra, Reach = new(0.6f, 0.6f, 0.4f), Color = Theme.Gold, Speed = -0.16f, Stretch = 1.9f },
        new Motes { Count = 11 + extra, Reach = new(0.6f, 0.6f, 0.4f), Color = Theme.Player, Speed = -0.16f, Stretch = 1.9f });
}
