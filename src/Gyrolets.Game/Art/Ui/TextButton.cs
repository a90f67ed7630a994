/*
 * Dresses a captioned button to suit its plate and height. The constructor builds the row of glyph
 * and caption, and BeforeLayout sets font, colours, icon size and spacing from the current sprite
 * and size. SetTone therefore only has to swap the sprite.
 */
namespace Dodozav.Art;

/// <summary>The game's button. Its lettering suits its height and whichever plate it is given as its sprite.</summary>
public sealed class TextButton : Button
{
    private const float UsualHeight = 56;

    private readonly Stack face;
    private (Sprite? Sprite, Vector2 Size)? dressedFor;

    public TextButton(string caption, Tone tone, Icon icon)
    {
        Name = caption;
        Sprite = Skins.Button(tone);
        MinSize = new Vector2(160, 0);
        Glyph = Widgets.Glyph(icon);
        Glyph.SetActive(icon != Icon.None);
        Caption = Widgets.Heading(caption);
        this.Sized(0, UsualHeight).Add(face = Widgets.Row(Glyph, Caption));
    }

    public Label Caption { get; }

    public Image Glyph { get; }

    public bool IsMenuItem { get; init; }

    public void SetTone(Tone tone) => Sprite = Skins.Button(tone);

    /// <summary>Adds something after the caption: a coin and a price.</summary>
    public TextButton Followed(params IEnumerable<Node?> extras)
    {
        face.Add(extras);
        return this;
    }

    protected override void BeforeLayout()
    {
        // Skips the work while sprite and size are unchanged. IsMenuItem needs no check, as it
        // cannot change after initialisation.
        if (dressedFor is { } known && ReferenceEquals(known.Sprite, Sprite) && known.Size == Size)
        {
            return;
        }

        dressedFor = (Sprite, Size);
        bool gold = Sprite == Skins.Button(Tone.Primary);
        float size = LetterSize(Size.Y > 0 ? Size.Y : UsualHeight, gold);
        var lettering = (Sprite as Plate)?.Lettering ?? Theme.TextColor;
        Caption.Style = TextStyles.Heading with { Font = gold ? Fonts.Heavy : Fonts.Display, Size = size, Capitals = true };
        Caption.Color = lettering;

        float icon = IsMenuItem ? 22 : MathF.Round(6 + 0.54f * size);
        Glyph.Sized(MathF.Round(1.15f * icon), icon).Tinted(lettering == Theme.TextColor ? Theme.Player : lettering);
        face.Spaced(IsMenuItem ? 15 : size / 3).Docked(IsMenuItem ? Align.Left : Align.Centre);
        // A width of 0 means none was set, and the wider padding then applies.
        Padding = new Vector2(IsMenuItem ? 17 : Size.X > 0 ? 14 : 28, 0);
    }

    /// <summary>
    /// The order of the cases matters, as the first match wins. Gold at 56 gives 23.52, so 24; gold
    /// at 82 gives 39, and growth stops at 52. A plain button gets 18 at 40, 22 at 56 and 30 from
    /// 72.
    /// </summary>
    private float LetterSize(float height, bool gold) => MathF.Round(height switch
    {
        < 44 => 0.44f * height,
        > 72 when gold => Math.Min(30 + 0.9f * (height - 72), 52),
        >= UsualHeight when gold => 0.42f * height,
        >= 72 when !IsMenuItem => 30,
        _ => height < 52 || IsMenuItem ? 20 : 22,
    });
}
