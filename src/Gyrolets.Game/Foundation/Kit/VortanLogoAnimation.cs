using SkiaSharp;

namespace Dodozav.AnimationComponents;

/// <summary>A popup's title: a flame rises, and two words drop onto it.</summary>
public sealed class VortanLogoAnimation : Component
{
    /// <summary>The scale from which the words drop.</summary>
    public const float RaisedScale = 3;

    private const float CloseSeconds = 0.25f;

    /// <summary>How finely the height from which a word drops is fitted to its room.</summary>
    private const float RoomStep = 0.05f;

    public required Image Fire { get; init; }

    public required Element Txt1 { get; init; }

    public required Element Txt2 { get; init; }

    public float FireTime { get; init; } = 0.5f;

    public float TextTime { get; init; } = 0.5f;

    public float InBetweenTime { get; init; } = 0.2f;

    public void StartLogoAnimation() => StartRoutine(PlayAnimation());

    // The words drop from either side of the seam between them, so that neither is ever drawn over the other.
    protected override void OnCreate() => (Txt1.Pivot, Txt2.Pivot) = (Align.Right, Align.Left);

    public void CloseLogoAnimation()
    {
        StopRoutines(nameof(PlayAnimation));
        Fire.FillTo(0, CloseSeconds);
        Withdraw(Txt1);
        Withdraw(Txt2);
    }

    private static void Withdraw(Element word)
    {
        word.KillTweens();
        word.FadeTo(0, CloseSeconds).Then(() => word.Scaled(RaisedScale));
    }

    private Routine PlayAnimation()
    {
        Fire.FillTo(1, FireTime);
        yield return Wait.Seconds(InBetweenTime);
        Drop(Txt1);
        Drop(Txt2);
    }

    private void Drop(Element word)
    {
        float raised = Math.Min(word.LocalScale.X, Room(word));
        word.Scaled(raised, raised, word.LocalScale.Z).ScaleTo(1, TextTime);
        word.FadeTo(1, TextTime);
    }

    /// <summary>
    /// The largest scale up to <see cref="RaisedScale"/> at which a word stays inside the window and off the flame when the flame
    /// stands beside it in its line, as a motto's does. A flame under the words, as a logo's stroke, is where they drop to.
    /// </summary>
    private float Room(Element word)
    {
        var ui = World.Ui;
        var (area, fire) = (ui.ScreenRect(word), ui.ScreenRect(Fire));
        float now = Math.Max(word.LocalScale.X, word.LocalScale.Y);
        if (area.IsEmpty || now <= 1)
        {
            return 1;
        }

        var pivot = new Vector2(area.Left + word.Pivot.X * area.Width, area.Top + word.Pivot.Y * area.Height);
        var window = SKRect.Create(World.Input.ScreenSize.X, World.Input.ScreenSize.Y);
        var level = Around(area, pivot, 1 / now);
        bool beside = !fire.IsEmpty && fire.Top < level.Bottom && level.Top < fire.Bottom;
        float scale = RaisedScale;
        while (scale > 1)
        {
            var drawn = Around(level, pivot, scale);
            if (window.Contains(drawn) && !(beside && drawn.IntersectsWith(fire)))
            {
                break;
            }

            scale = Math.Max(1, scale - RoomStep);
        }

        return scale;
    }

    private static SKRect Around(SKRect area, Vector2 pivot, float scale) => new(
        pivot.X + (area.Left - pivot.X) * scale,
        pivot.Y + (area.Top - pivot.Y) * scale,
        pivot.X + (area.Right - pivot.X) * scale,
        pivot.Y + (area.Bottom - pivot.Y) * scale);
}
