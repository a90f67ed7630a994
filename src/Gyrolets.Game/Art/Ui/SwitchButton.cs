/*
 * Shows a switch's state by its track sprite and its knob's place. It keeps no field for the
 * state, so whoever holds the setting passes it to Show.
 */
namespace Dodozav.Art;

/// <summary>An on and off switch. Its sprites are <see cref="Skins.SwitchOn"/> and <see cref="Skins.SwitchOff"/>.</summary>
public sealed class SwitchButton : Button
{
    /// <summary>
    /// Measured from the middle: the 26 wide knob then ends 4 units short of the 64 wide track.
    /// </summary>
    public static readonly Vector2 OnPosition = new(15, 0);
    public static readonly Vector2 OffPosition = -OnPosition;

    public SwitchButton(bool on)
        : base(on ? Skins.SwitchOn : Skins.SwitchOff)
    {
        Knob = Widgets.Picture(Skins.Knob).Sized(26, 26);
        Knob.AnchoredPosition = on ? OnPosition : OffPosition;
        this.Sized(64, 34).Add(Knob);
    }

    public Image Knob { get; }

    public void Show(bool on)
    {
        Sprite = on ? Skins.SwitchOn : Skins.SwitchOff;
        Knob.SlideTo(on ? OnPosition : OffPosition, 0.2f).Unscaled();
    }
}
