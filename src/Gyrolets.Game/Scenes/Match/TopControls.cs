/*
 * Builds the fighting controls for one Gyrolet type and keeps the parts public, so that a match or
 * the tutorial can drive them. The constructor settles the charges, makes the buttons, then
 * derives the meter's marks from the same charges, and last puts everything on its own canvas.
 * Powerups later passes those same charges, buttons, meter and hit counter to a new
 * PowerupsManager, so the thresholds in the rules agree with the marks on the meter.
 */
using static Dodozav.Art.Widgets;

namespace Dodozav.Scenes;

/// <summary>
/// What a player fights with: joystick, power buttons, charge meter and hit counter. It brings its own canvas and no rules:
/// a match adds <see cref="Powerups"/>, the tutorial drives the parts itself.
/// </summary>
internal sealed class TopControls : Node
{
    /// <summary>By Gyrolet type.</summary>
    private static readonly (Icon Basic, Icon Ultimate)[] PowerIcons =
    [
        (Icon.FireFlameCurved, Icon.Dragon),
        (Icon.Burst, Icon.Dragon),
        (Icon.HeartPulse, Icon.Dragon),
        (Icon.ShieldHalved, Icon.Dragon),
        (Icon.Shield, Icon.Horns),
    ];

    /// <summary>
    /// Kept after construction because Powerups must hand out the same numbers that placed the
    /// marks.
    /// </summary>
    private readonly Charges charges;

    /// <summary>
    /// The type indexes PowerIcons, so it must lie between 0 and 4; any other value throws. Without
    /// charges, the record's defaults of 5, 7 and 12 hits apply.
    /// </summary>
    public TopControls(int type, Charges? charges = null)
        : base("Controls")
    {
        // Sets the parameter as well as the field, so the rest of the constructor can use it
        // without a null check.
        this.charges = charges ??= new Charges();
        var (icons, color) = (PowerIcons[type], Theme.Liveries[type].Color);
        List<(int Hits, Icon Icon, Color Color)> marks =
            [(charges.Basic, icons.Basic, color), (charges.Ultimate, icons.Ultimate, Theme.Gold)];
        Basic = Power("Basic Power", icons.Basic, color, Key.J).At(976, 572);
        Ultimate = Power("Ultimate Power", icons.Ultimate, Theme.Gold, Key.L).At(1092, 516);
        // For the other types Attack stays null, and so does the button that Powerups passes on.
        if (type == (int)Gyrolets.VORI_DEVAVORA)
        {
            Attack = Power("Attack Power", Icon.HandFist, Theme.Opponent, Key.K).At(988, 440);
            // Appended last, so Vori's marks run basic, ultimate, attack and not in rising order
            // of hits. Whatever reads the meter's arrays by index has to keep to that order.
            marks.Add((charges.Attack, Icon.HandFist, Theme.Opponent));
        }

        // Must come after the attack mark is added, since the meter copies the marks into arrays.
        // The ultimate's hits count as a full meter.
        Gauge = ChargeMeter(marks, charges.Ultimate, out var meter).Docked(Align.BottomRight, -39, -Theme.Margin);
        Meter = meter;
        // Stick and Hits come from property initializers, which run before the constructor's body,
        // so they already exist here.
        Canvas = new Canvas("Controls").Add(Stick, Basic, Attack, Ultimate, Gauge, Hits.Docked(Align.Centre, 188, -42));
        this.Add(Canvas);
    }

    public Canvas Canvas { get; }

    public Joystick Stick { get; } = Joystick().Tagged(ControlsScript.JoystickTag);

    public PowerButton Basic { get; }

    /// <summary>Only Vori Devavora has one.</summary>
    public PowerButton? Attack { get; }

    public PowerButton Ultimate { get; }

    /// <summary>The element on which <see cref="Meter"/> shows.</summary>
    public Element Gauge { get; }

    public PowerupBarControl Meter { get; }

    public HitCounter Hits { get; } = new();

    /// <summary>The component that shows a Gyrolet's charge on these controls. It belongs on the Gyrolet.</summary>
    public PowerupsManager Powerups() => new()
    {
        hitsForBasicPower = charges.Basic,
        hitsForVoridevavoraAttack = charges.Attack,
        hitsForUltimatePower = charges.Ultimate,
        basicPowerupButton = Basic,
        VoridevavoraAttackButton = Attack,
        ultimatePowerupButton = Ultimate,
        basicPowerupSpriteEnabled = MatchSkins.PowerReady,
        basicPowerupSpriteDisabled = MatchSkins.PowerIdle,
        basicPowerupSpriteActive = MatchSkins.PowerOn,
        activeUltimateSprite = MatchSkins.PowerOn,
        deactiveUltimateSprite = MatchSkins.PowerIdle,
        hitsText = Hits,
        powerupBarcontrol = Meter,
        UI2Dgameobject = this,
    };

    /// <summary>
    /// The button starts without interaction; whoever drives the controls has to enable it once the
    /// power is charged.
    /// </summary>
    private static PowerButton Power(string name, Icon icon, Color color, Key key)
    {
        var button = PowerButton(name, icon, color, key).Pinned(Align.BottomRight);
        button.Interactable = false;
        return button;
    }

    /// <summary>
    /// Turns hits into shares of a full meter and returns the bar with its control attached. The
    /// control's arrays run parallel: index i is the same power in the values, both sprite sets and
    /// the markers.
    /// </summary>
    private static Bar ChargeMeter(List<(int Hits, Icon Icon, Color Color)> marks, int full, out PowerupBarControl control)
    {
        var meter = Widgets.Meter(0).Named("Charge");
        // The cast matters, as whole-number division would give 0 for all but the ultimate. With
        // the default charges the shares are 5/12 = 0.42, 12/12 = 1 and, for Vori, 7/12 = 0.58.
        float[] shares = [.. marks.Select(mark => (float)mark.Hits / full)];
        Sprite[] unlit = [.. marks.Select(mark => MatchSkins.ChargeMark(mark.Icon))];
        // Negative offsets go up from the bottom edge, and 15 is half of a marker's height, so its
        // centre lies on its share. On a meter 240 high, a share of 5/12 gives 15 - 100 = -85.
        Image[] markers =
            [.. shares.Select((share, i) => Picture(unlit[i]).Sized(30, 30).Docked(Align.Bottom, 0, 15 - share * meter.Size.Y))];
        control = new PowerupBarControl
        {
            ActivationValues = shares,
            DefaultSprites = unlit,
            ActivatedSprites = [.. marks.Select(mark => MatchSkins.ChargeMark(mark.Icon, mark.Color))],
            MarkerIconsImg = markers,
            FillRT = meter.Level,
        };
        return meter.Add(markers).With(control);
    }

    /// <summary>The hits that each power takes.</summary>
    public sealed record Charges(int Basic = 5, int Attack = 7, int Ultimate = 12);
}
