/*
 * Holds the fixed data and drawn art of the events in one table, which is built when the class is
 * first used. For turns a Gyrolet index, an identifier and two texts into an event, taking name
 * and colours from the tables of the same index and its challenges from Goal. Art, Lettering and
 * Tile supply the pictures as drawing callbacks that fit themselves to the bounds they are given,
 * so they carry no pixel sizes for the picture.
 */
using SkiaSharp;
using static Dodozav.Events.Properties.EventGlobals;

namespace Dodozav.Scenes;

/// <summary>The five live events, by the index of their free Gyrolet.</summary>
internal static class EventAssets
{
    /// <summary>Where the light of an event's art comes from, in shares of the picture. Its Gyrolet stands there.</summary>
    public static readonly Vector2 Spotlight = new(0.76f, 0.5f);

    /// <summary>
    /// The index here is the challenge slot that is passed on to getIndentifier, so reordering the
    /// rows pairs goals with other identifiers. It must stay above All, whose initialiser reads it
    /// through For; static fields are set in textual order, and it would still be null.
    /// </summary>
    private static readonly (string Title, Icon Icon, int Coins)[] Goals =
    [
        ($"Play {DefaultValues.EVENTS_TARGET_MATCH_COUNT} matches", Icon.Gamepad, 1000),
        ($"Win {DefaultValues.EVENTS_TARGET_WIN_COUNT} matches", Icon.Trophy, 1500),
        ($"Use {DefaultValues.EVENTS_TARGET_ULTIMATE_COUNT} ultimates", Icon.Bolt, 750),
    ];

    /// <summary>
    /// The position in the array must equal the first argument of For. The events page takes an
    /// event's index as the type of its top, and the banner pairs these icons with Gyrolet.Names by
    /// index.
    /// </summary>
    public static readonly DodozavEvent[] All =
    [
        For(0, EventIdentifiers.none, "Trial by Fire", "Get in close and let the flame do the rest."),
        For(1, EventIdentifiers.solkar_free_weekend, "Solar Storm", "One shockwave at the rim can end it all."),
        For(2, EventIdentifiers.zida_revuziri_free_weekend, "Full Bloom", "Heal yourself as your opponent's spin withers."),
        For(3, EventIdentifiers.shield_free_weekend, "Iron Wall", "Raise the orb and ram without fear."),
        For(4, EventIdentifiers.hell_free_weekend, "Beast Night", "Bare the spikes and call the beast."),
    ];

    private static DodozavEvent For(int gyrolet, EventIdentifiers identifier, string title, string tip)
    {
        var (color, _, emblem) = Theme.Liveries[gyrolet];

        // Duv has no identifiers, and a card without one could never be collected.
        Challenge[] challenges = identifier == EventIdentifiers.none
            ? []
            : [.. Goals.Select((_, slot) => Goal(gyrolet, slot, color))];
        return new DodozavEvent
        {
            EventIdentifier = identifier,
            EventName = Lettering(title.ToUpperInvariant()),
            ActiveIcon = Skins.Medallion(emblem, color),
            InactiveIcon = Skins.Medallion(emblem, Theme.Disabled),
            LongTitle = title,
            Instruction = $"{Gyrolet.Names[gyrolet]} is free to play while the event is live. {tip}",
            EventActiveBG = Art(color),
            EventInactiveBG = Art(Theme.Gunmetal),
            Rewards = [EventRewards.XP, EventRewards.COINS],
            ChallangesList = challenges,
        };
    }

    private static Challenge Goal(int gyrolet, int slot, Color color) => new()
    {
        ChallengeIdentifier = Events_Challenge_Manager.getIndentifier(gyrolet, slot),
        Title = Goals[slot].Title,
        DefaultIcon = Tile(Goals[slot].Icon, color),
        CompletedIcon = Tile(Icon.Check, Theme.Success),
        CoinAmount = Goals[slot].Coins,
        ChallengeType = ChallengeType.EVENT,
        ChallengeSize = ChallengeSize.EVENT_SMALL,
    };

    /// <summary>
    /// A negative inflation shrinks the bounds from both sides: 0.2 of the width leaves the glyph
    /// 60% of it, and 0.26 of the height leaves 48%.
    /// </summary>
    private static Plate Tile(Icon icon, Color color) => Skins.Tile(color) with
    {
        Inlay = Sprite.Drawn((canvas, bounds) => Skins.Glyph(icon, Skins.Tile(color).Lettering)
            .Paint(canvas, SKRect.Inflate(bounds, -0.2f * bounds.Width, -0.26f * bounds.Height))),
    };

    private static Sprite Lettering(string words) => Sprite.Drawn((canvas, bounds) =>
    {
        float size = TextStyles.Heading.Size;
        using var path = TextStyles.Heading.Font.Outline(words);
        // Scales the outline to the heading size and moves its middle to the middle of the bounds.
        // With a size of 30, an outline centred on x = 2 and bounds centred on 100, the shift is
        // 40, and 30 * 2 + 40 is 100 again. The bounds are read before the transform changes the
        // path.
        path.Transform(SKMatrix.CreateScaleTranslation(
            size, size, bounds.MidX - size * path.Bounds.MidX, bounds.MidY - size * path.Bounds.MidY));
        canvas.Fill(path, Theme.TextColor);
    });

    /// <summary>A burst of rays in the event's colour, dying away towards the words.</summary>
    private static Plate Art(Color color) => Skins.Panel with
    {
        Border = color.WithAlpha(0.7f),
        Inlay = Sprite.Drawn((canvas, bounds) =>
        {
            const int Rays = 18;
            var centre = new SKPoint(bounds.Left + Spotlight.X * bounds.Width, bounds.Top + Spotlight.Y * bounds.Height);
            // An empty rectangle at the light's centre, grown by 0.62 of the width to each side,
            // gives a square 1.24 widths across. Both amounts use the width, so the rays stay
            // circular in a picture of other proportions.
            var burst = SKRect.Inflate(SKRect.Create(centre, SKSize.Empty), 0.62f * bounds.Width, 0.62f * bounds.Width);
            Skins.Glow(color.WithAlpha(0.5f)).Paint(canvas, SKRect.Inflate(burst, -0.12f * burst.Width, -0.2f * burst.Height));
            using var fading = Shaders.Radial(burst, new(0.1f, color.WithAlpha(0.3f)), new(0.85f, color.WithAlpha(0)));
            using var light = new SKPaint { IsAntialias = true, Shader = fading };
            for (int ray = 0; ray < Rays; ray++)
            {
                // Eighteen rays stand 20 degrees apart, starting at 4, and each is about 8.3
                // degrees wide. Ray 1 runs from 24 to about 32.3 degrees.
                canvas.DrawArc(burst, 360f * ray / Rays + 4, 150f / Rays, true, light);
            }

            // Painted last, over the rays, so that the left 65% of the picture is darkened where
            // the words go.
            Skins.InkFrom(Align.Left, 0.75f).Paint(canvas, bounds with { Right = bounds.Left + 0.65f * bounds.Width });
        }),
    };
}
