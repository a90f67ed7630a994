/*
 * Shares each typeface as one static Font, built from a delegate that opens the assembly's
 * manifest resource of the given name and throws FileNotFoundException if there is none.
 */
namespace Dodozav.Art;

/// <summary>The typefaces built into the game.</summary>
public static class Fonts
{
    public static readonly Font Medium = Embedded("Exo2_500Medium");
    public static readonly Font Bold = Embedded("Exo2_700Bold");
    public static readonly Font Display = Embedded("Exo2_800ExtraBold_Italic");
    public static readonly Font Heavy = Embedded("Exo2_900Black_Italic");
    public static readonly Font Icons = Embedded("fa-solid-900");

    private static Font Embedded(string name) =>
        new(() => typeof(Fonts).Assembly.GetManifestResourceStream(name) ?? throw new FileNotFoundException(name));
}
