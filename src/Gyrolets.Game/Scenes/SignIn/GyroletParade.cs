/*
 * Runs an endless routine that shows one Gyrolet after another on a pedestal and sets the
 * nameplate to match. Create builds the stage and the plate, attaches the component to the stage,
 * and gives the plate back separately, so that the caller can place it on a canvas. Start then
 * sets the routine going.
 */
using static Dodozav.Art.Widgets;

namespace Dodozav.Scenes;

/// <summary>Shows a newcomer all five Gyrolets: they take turns on the pedestal, each over its name.</summary>
internal sealed class GyroletParade(PedestalStage stage, Element nameplate, Image emblem, Label name) : Component
{
    private const float SecondsEach = 6;
    private const float SwapSeconds = 0.25f;

    public static Node Create(out Element nameplate)
    {
        var stage = PedestalStage.Lobby(0);
        var plate = Pill(Row(Glyph(Icon.None).As(out var emblem), Heading("").As(out var name))).Sized(240, 44);
        nameplate = plate.At(802, 644);
        return stage.With(new GyroletParade(stage, plate, emblem, name));
    }

    protected override void Start() => StartRoutine(TakeTurns());

    private Routine TakeTurns()
    {
        // Wraps to 0 after the last type. A turn takes 6.25 seconds, as the growth runs within the
        // first 6.
        for (int type = 0; ; type = (type + 1) % Gyrolet.Count)
        {
            stage.Show(type);
            var livery = Theme.Liveries[type];
            (emblem.Sprite, emblem.Color, name.Text) = (Skins.Glyph(livery.Emblem), livery.Color, Gyrolet.Names[type]);
            stage.Mount.ScaleTo(1, 2 * SwapSeconds).Eased(Ease.Overshoot);
            nameplate.FadeTo(1, SwapSeconds);
            yield return Wait.Seconds(SecondsEach);
            stage.Mount.ScaleTo(0.05f, SwapSeconds);
            nameplate.FadeTo(0, SwapSeconds);
            // Waits out the shrinking, so the model is swapped while it is tiny and the plate
            // invisible.
            yield return Wait.Seconds(SwapSeconds);
        }
    }
}
