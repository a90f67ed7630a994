/*
 * Builds the row of cards and, with each button, the GyroletCard that other code drives. The
 * public Create makes one card per Gyrolet index, hands out the array and groups the buttons; the
 * private Create lays out a single card. State lives in the active flags of the card's parts: code
 * that switches Selected or Locked need not restyle the card, as a callback on the button reads
 * both every frame and sets size, colours and turning from them.
 */
using static Dodozav.Art.Widgets;

namespace Dodozav.Scenes;

/// <summary>The row of five cards along the bottom of the selection screen.</summary>
internal static class SelectionCards
{
    private const float Width = 172;
    private const float Height = 161;
    private const float Pitch = 184;
    private const float NameHeight = 38;

    private static readonly Vector2 Usual = new(Width, Height);
    /// <summary>
    /// The face is docked to the bottom of a button that stays 172 by 161, so the extra 15 rises
    /// above the row and the neighbours keep their places. The width grows to 176, still within the
    /// pitch of 184.
    /// </summary>
    private static readonly Vector2 Chosen = new(Width + 4, Height + 15);
    private static readonly Color Dimmed = Theme.Muted.Lighter(0.3f);

    /// <summary>Each card is a button, named "Duv card" and so on, and has no size until it is drawn.</summary>
    /// <param name="modelOf">Gives the object that is active while a card is the current one.</param>
    public static Element Create(Func<int, Node> modelOf, out GyroletCard[] cards)
    {
        cards = [.. Enumerable.Range(0, Gyrolet.Count).Select(index => Create(index, modelOf(index)))];
        return Group(cards.Select(card => card.rt)).Named("Cards")
            .At(Theme.Margin, 528, Pitch * (Gyrolet.Count - 1) + Width, Height).Pinned(Align.BottomLeft);
    }

    private static GyroletCard Create(int index, Node model)
    {
        // One index reads the livery, the catalogue entry, the name and the stats, so those tables
        // must keep the same order as the Gyrolets enum it is cast to below.
        var (livery, blurb) = (Theme.Liveries[index], GyroletCatalogue.All[index]);
        var face = Card(livery.Color,
            new TopView(index, 150, 124, turning: false).Docked(Align.Centre, 0, -18).As(out var top),
            Picture(Sprite.Solid).FullWidth(1).High(2).Docked(Align.Bottom, 0, 1 - NameHeight).As(out var line),
            Row(Glyph(livery.Emblem, 20, Color.White).As(out var emblem), Subheading(Gyrolet.Names[index]).As(out var name))
                .Spaced(4).High(NameHeight).Docked(Align.Bottom),
            Picture(Frame(Theme.Player)).Inactive().As(out var selected),
            Picture(Frame(Theme.Gold)).Inactive().As(out var special),
            Marker(Icon.Lock).Docked(Align.TopRight, -7, 7).As(out var locked),
            Tag("Free", Theme.Gold).Padded(10, 0).Docked(Align.TopLeft, 10, 9).Inactive().As(out var free));
        var button = Clickable(null, null, face.Sized(Width, Height).Docked(Align.Bottom))
            .Named($"{Gyrolet.Names[index]} card").Sized(Width, Height).Docked(Align.BottomLeft, index * Pitch).Scaled(0);
        // rt has to be the button itself: SelectionScene casts it back to Button to attach the
        // click handlers.
        var card = new GyroletCard
        {
            GyroletIdentifier = (Gyrolets)index,
            PlayerIndex = index,
            Name = Gyrolet.Names[index],
            Type = blurb.Type,
            LogoColor = Skins.Glyph(livery.Emblem, livery.Color),
            LogoGrey = Skins.Glyph(livery.Emblem, Theme.Disabled),
            Power1 = blurb.Basic.Text,
            Power2 = blurb.Ultimate.Text,
            DetailPower = blurb.Detail,
            hasDamage = GyroletStat.Of(index, StatKind.Damage) is not null,
            hasDuration = GyroletStat.Of(index, StatKind.Duration) is not null,
            clip = () => PowerPreview.Clip(index),
            rt = button,
            image = emblem,
            Selected = selected,
            Locked = locked,
            SpecialBorderGO = special,
            FreeWeekendIndiactorGO = free,
            playerModel = model,
        };
        button.With(card).EveryFrame(_ =>
        {
            face.Size = selected.ActiveSelf ? Chosen : Usual;
            top.Turning = selected.ActiveSelf;
            (top.Picture.Color, line.Color, name.Color) =
                locked.ActiveSelf ? (Dimmed, Theme.Gunmetal, Theme.Muted) : (Color.White, livery.Color, Theme.TextColor);
        });
        return card;
    }

    private static Plate Frame(Color color) => Skins.Ringed(new Plate(Color.Clear) { Corner = Theme.PanelCorner }, color, 3);
}
