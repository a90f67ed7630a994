namespace Dodozav.Tutorial;

/// <summary>What both tops of the tutorial share: spin that is shown and lost, but ends nothing, so nobody can lose.</summary>
public abstract class TutorialTop : BusListener
{
    protected const float SpinPerSpeed = 3600;

    // A weak top is let off lightly, so that the lesson outlasts it.
    private const float LowSpin = 1000;
    private const float GentleBlow = 50;

    /// <summary>No loss takes a top below it: a zap or the beast may outlast what spin is left.</summary>
    private const float NoSpin = 0;

    private string outOf = "";

    public required Spinner spinnerScript { get; init; }

    public required Image spinSpeed_Image { get; init; }

    public required Label spinSpeedText { get; init; }

    public float startSpinSpeed { get; private set; }

    public float currentSpinSpeed => spinnerScript.spinSpeed;

    public float Health => currentSpinSpeed / startSpinSpeed;

    public bool isDead { get; private set; }

    /// <summary>Contacts count.</summary>
    protected bool startTutorialBattle { get; private set; }

    protected bool tutorialBattleOver { get; private set; }

    protected RigidBody rb => field ??= Node.Require<RigidBody>();

    protected override (EventID Id, Callback Handler)[] Listeners =>
    [
        (EventID.TUTORIAL_MATCH_START, _ => startTutorialBattle = true),
        (EventID.TUTORIAL_GAME_OVER, _ => Set_Bool_tutorialBattleOver(true)),
    ];

    public void Set_Bool_tutorialBattleOver(bool over) => (startTutorialBattle, tutorialBattleOver) = (false, over);

    public void DoDamage(float damageAmount)
    {
        if (!isDead)
            DamageFromFlame(currentSpinSpeed < LowSpin ? GentleBlow : damageAmount);
    }

    public void DamageFromFlame(float damageFromFlame)
    {
        spinnerScript.spinSpeed = MathF.Max(spinnerScript.spinSpeed - damageFromFlame, NoSpin);
        ShowSpin();
    }

    /// <summary>Knocks it over. No loss of spin does that here.</summary>
    public virtual void Die()
    {
        isDead = true;
        spinnerScript.Topple();
    }

    protected override void OnCreate()
    {
        startSpinSpeed = currentSpinSpeed;
        outOf = $"/{startSpinSpeed}";
        ShowSpin();
    }

    /// <summary>Waits whole seconds, or until the battle is over.</summary>
    protected Routine CountDown(int seconds, Action<int>? afterEach = null)
    {
        for (; seconds > 0 && !tutorialBattleOver; seconds--)
        {
            yield return Wait.Seconds(1);
            afterEach?.Invoke(seconds);
        }
    }

    private void ShowSpin()
    {
        spinSpeed_Image.Fill = Health;
        spinSpeedText.SetNumber((long)MathF.Round(currentSpinSpeed), suffix: outOf);
    }
}
