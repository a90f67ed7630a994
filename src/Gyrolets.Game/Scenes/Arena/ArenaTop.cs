namespace Dodozav.Scenes;

/// <summary>What every top in the arena has, a player's or a bot's: its body, its look, its trail and its respawn effect.</summary>
internal sealed class ArenaTop
{
    public ArenaTop(string name, GYROLET_TYPE type, Color side)
    {
        Look = new SpinningTop((int)type) { Side = side };
        Respawn = ArenaEffects.Respawn(side).With(new AudioSource(Sounds.Respawn) { PlayOnEnable = true, Volume = 0.7f }).Inactive();
        Node = TopBody.Create(name).With(Look, ArenaEffects.FloorTrail(side)).Add(Respawn);
    }

    public Node Node { get; }

    /// <summary>Its <see cref="SpinningTop.Drive"/> is what a spinner turns.</summary>
    public SpinningTop Look { get; }

    public Node Respawn { get; }

    /// <summary>Lets a health from 0 to 1 be seen and heard.</summary>
    /// <param name="falls">Whether running out of health is heard as a fall; a top that stays on its feet at 0 is silent.</param>
    public Node Showing(Func<float> health, bool falls = true) => Node.With(new Vitals(Look, health, falls));

    /// <summary>The flash tells which of two tops lost their clash.</summary>
    private sealed class Vitals(SpinningTop look, Func<float> health, bool falls) : Component
    {
        /// <summary>More than any drain takes in a frame.</summary>
        private const float SmallestBlow = 0.012f;
        private const float FlashSeconds = 0.3f;

        private static readonly Color Hurt = Theme.Opponent.Lighter(0.35f);

        private float flash;

        protected override void Start() => look.Health = health();

        protected override void Update()
        {
            float now = health();
            flash = look.Health - now > SmallestBlow ? 1 : Maths.MoveTowards(flash, 0, Time.Delta / FlashSeconds);
            look.Model.Body.Flash = Hurt.WithAlpha(flash * flash);
            if (falls && now <= 0 && look.Health > 0)
            {
                World.Audio.Play(Sounds.Topple);
            }

            look.Health = now;
        }
    }
}
