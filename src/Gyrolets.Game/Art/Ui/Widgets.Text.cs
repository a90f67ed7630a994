namespace Dodozav.Art;

// From large to small. Colour one with Tinted; mark what a player wrote with Literally.
public static partial class Widgets
{
    public static Label Text(string text, TextStyle style) => new(text, style);

    public static Label Headline(string text) => Text(text, TextStyles.Headline);

    public static Label Hero(string text) => Text(text, TextStyles.Hero).Aligned(Align.Left).Wrapped();

    public static Label Figure(string text) => Text(text, TextStyles.Figure);

    public static Label Callout(string text) => Text(text, TextStyles.Callout);

    public static Label Title(string text) => Text(text, TextStyles.Title);

    public static Label Heading(string text) => Text(text, TextStyles.Heading);

    /// <summary>Centred and wrapped.</summary>
    public static Label Message(string text) => Text(text, TextStyles.Message).Wrapped();

    public static Label Subheading(string text) => Text(text, TextStyles.Subheading);

    public static Label Strong(string text) => Text(text, TextStyles.Strong);

    /// <summary>Set from the top left and wrapped.</summary>
    public static Label Body(string text) => Text(text, TextStyles.Body).Aligned(Align.TopLeft).Wrapped();

    public static Label Detail(string text) => Text(text, TextStyles.Detail);

    public static Label Caption(string text) => Text(text, TextStyles.Caption);

    /// <summary>A figure over what it counts.</summary>
    public static Stack Statistic(string caption, out Label value) => Column(value = Title("0"), Caption(caption)).Spaced(2);
}
