/*
 * Builds the play panel, where the player picks a private room or a public match. Create makes two
 * cards of the same shape, each with an animated picture, and hands their parts to a JoinRoom in
 * the folded state from which it opens them. The picture of two friends is drawn round one half
 * circle: the dotted line, both portraits and the globe's stops are placed from LinkRadius and
 * LinkDrop, so they stay aligned when either changes.
 */
using SkiaSharp;
using static Dodozav.Art.Widgets;

namespace Dodozav.Scenes;

/// <summary>The play panel: friends on the left, random players on the right.</summary>
internal static class PlayPage
{
    private const int GlobeStops = 8;

    /// <summary>The half circle that joins the two friends, from the middle of their picture.</summary>
    private const float LinkRadius = 140;
    /// <summary>
    /// How far below the picture's middle the circle's centre lies. Y grows downwards, so the arc's
    /// top is at 40 - 140 = -100.
    /// </summary>
    private const float LinkDrop = 40;

    /// <summary>
    /// The stroke is 4 wide and centred on its path, so half of it falls outside the bounds; the
    /// bleed leaves room for that.
    /// </summary>
    private static readonly Sprite Link = Sprite.Drawn(PaintLink, bleed: 4);

    public static Element Create(LobbyScene lobby, out JoinRoom panel)
    {
        var friends = Button("With friends", Tone.Accent, lobby.Manager.withFriendsButtonClicked, Icon.UserGroup);
        var random = Button("Random players", Tone.Primary, lobby.Manager.PublicMatchButtonClicked, Icon.Play).OnKey(Key.Enter);
        var left = Card("Private room", Icon.Key, Theme.Player, Friends(out var globe), friends, out var leftContent,
            "Open a room and share its number, or join the one your friend opened.");
        var right = Card("World arena", Icon.Globe, Theme.Gold, DottedMap.Create(out var map), random, out var rightContent,
            "Take on whoever is waiting. Three rounds, and the last top spinning takes each one.");
        var page = Page("Play", "Choose your opponent", null,
            left.Wide(536).Docked(Align.Left),
            right.Wide(656).Docked(Align.Right));

        // Closed from the start, with the page inside it faded. The left card is pivoted on its
        // right edge and the right card on its left, so both unfold outwards from the gap between
        // them.
        var root = Group(page).Closed();
        panel = new JoinRoom
        {
            ExitGameControl = lobby.Exit,
            CoinControl = lobby.Coins,
            Parent = root,
            BGCV = page.Faded(),
            BackBtn = page.Back.Scaled(0),
            LeftRT = left.Pivoted(Align.Right).Scaled(0, 1),
            RightRT = right.Pivoted(Align.Left).Scaled(0, 1),
            ContentLeftCV = leftContent.Closed(),
            ContentRightCV = rightContent.Closed(),
            PlayBtn1 = random.Scaled(0),
            PlayBtn2 = friends.Scaled(0),
            WorldAnim = map,
            PlayFriendsAnim = globe,
        };
        // Going back must also cancel the connection, because a search or room may already have
        // been started from this panel.
        page.Back.OnClick(panel.Close, lobby.Manager.CancelConnection);
        return root.With(panel);
    }

    /// <summary>
    /// The content is a separate group inside the panel, and is returned so that it can stay closed
    /// while the panel itself unfolds.
    /// </summary>
    private static Image Card(
        string title, Icon icon, Color color, Element picture, Button button, out Element content, string text) =>
        Picture(Skins.HeadedPanel(color), content = Group(
            PanelHeading(title, icon, color),
            picture.Docked(Align.Top, 0, 92),
            Message(text).Sized(440, 56).Docked(Align.Top, 0, 384),
            button.Sized(400, 72).Docked(Align.Bottom, 0, -Theme.Margin)));

    private static Element Friends(out PlayFriendsAnim animation)
    {
        // Divides by 7, not 8, so that both ends are included: -56, -40, -24 and so on up to 56,
        // in steps of 16 degrees. The f suffix keeps the division from truncating to whole
        // numbers.
        float[] angles = [.. Enumerable.Range(0, GlobeStops).Select(stop => float.Lerp(-56, 56, stop / (GlobeStops - 1f)))];
        // The link's image is 280 by 140. Raising its centre by half its height puts its bottom
        // edge at LinkDrop, level with the middles of the two portraits.
        var picture = Group(
            Picture(Skins.Card(Theme.Player)).Filled(0, FillMode.FromCentre).As(out var border),
            Picture(Link).Sized(2 * LinkRadius, LinkRadius).Moved(0, LinkDrop - LinkRadius / 2).Filled(0).As(out var line),
            Portrait(Icon.User, Theme.Player).Moved(-LinkRadius, LinkDrop).As(out var me),
            Portrait(Icon.User, Theme.Opponent).Moved(LinkRadius, LinkDrop).As(out var friend),
            Group(
                Caption("You").Moved(-LinkRadius, LinkDrop + 66),
                Figure("VS").Moved(0, LinkDrop),
                Caption("Friend").Moved(LinkRadius, LinkDrop + 66)).Faded().As(out var words),
            Portrait(Icon.Globe, Theme.Gold, 48).As(out var globe));
        animation = new PlayFriendsAnim
        {
            ParentCV = picture.Faded(),
            ExtraCV = words,
            BorderImg = border,
            LineImg = line,
            P1 = me,
            P2 = friend,
            Globe = globe,
            Points = [.. angles.Select(OnLink)],
            Rotations = angles,
        };
        return picture.Sized(472, 272).With(animation);
    }

    /// <summary>
    /// Starts at scale 0, so it stays unseen until an animation grows it. The icon is about half
    /// the disc: 42 for a size of 88, 23 for 48.
    /// </summary>
    private static Image Portrait(Icon icon, Color color, float size = 88) =>
        Picture(Skins.Ringed(Skins.Marker with { OutlineWidth = 0 }, color, 3), Glyph(icon, MathF.Round(0.48f * size), color))
            .Sized(size, size).Scaled(0);

    /// <summary>
    /// Measures the angle from the top of the circle, positive to the right. 0 degrees gives (0,
    /// -100), and 56 degrees gives about (116, -38).
    /// </summary>
    private static Vector2 OnLink(float degrees) =>
        new(LinkRadius * MathF.Sin(degrees * Maths.Radians), LinkDrop - LinkRadius * MathF.Cos(degrees * Maths.Radians));

    private static void PaintLink(SKCanvas canvas, SKRect bounds)
    {
        // Doubling the height turns the oval into a full circle whose upper half fills the bounds.
        // The arc starts at the left, 180 degrees, and sweeps 180 over the top to the right, which
        // is also the direction from "You" to "Friend".
        using var dashes = Painting.Stroke(Theme.Muted, 4);
        dashes.PathEffect = SKPathEffect.CreateDash([1, 11], 0);
        canvas.DrawArc(bounds with { Bottom = 2 * bounds.Height }, 180, 180, false, dashes);
    }
}
