namespace Dodozav.Art;

/// <summary>A Gyrolet's own colour, the lighter one that it glows in, and its emblem.</summary>
public sealed record Livery(Color Color, Color Glow, Icon Emblem);

/// <summary>A night stadium in navy ink. Gold marks a screen's one primary action, cyan the player, red the opponent.</summary>
public static partial class Theme
{
    public const float Margin = 32;
    public const float Gap = 12;
    public const float WideGap = 24;

    /// <summary>Degrees by which buttons and bars lean.</summary>
    public const float Slant = 12;

    public const float BorderWidth = 1.5f;
    public const float BarCorner = 3;
    public const float ButtonCorner = 8;
    public const float PanelCorner = 12;

    public static readonly Color Ink = Color.Hex("#060A1C");
    public static readonly Color Well = Color.Hex("#080E28");
    public static readonly Color ButtonTop = Color.Hex("#22346E");
    public static readonly Color ButtonBottom = Color.Hex("#101A40");
    public static readonly Color ButtonBorder = Color.Hex("#4560B0");
    public static readonly Color PanelTop = Color.Hex("#182554");
    public static readonly Color PanelBottom = Color.Hex("#0C1434");
    public static readonly Color PanelBorder = Color.Hex("#2C3E7C");

    public static readonly Color TextColor = Color.Hex("#F2F6FF");
    public static readonly Color BodyColor = Color.Hex("#C3CFF0");
    public static readonly Color Muted = Color.Hex("#9FB0DC");
    public static readonly Color Disabled = Color.Hex("#7C88B0");

    public static readonly Color GoldLight = Color.Hex("#FFE066");
    public static readonly Color Gold = Color.Hex("#FFC42E");
    public static readonly Color GoldDeep = Color.Hex("#FF9F14");
    public static readonly Color GoldLip = Color.Hex("#A85A00");
    public static readonly Color GoldLettering = Color.Hex("#2A1600");

    public static readonly Color Player = Color.Hex("#22D8FF");
    public static readonly Color Opponent = Color.Hex("#FF3355");

    /// <summary>The opponent's red, lifted so that it reads as text; also the colour of errors.</summary>
    public static readonly Color OpponentText = Color.Hex("#FF5C78");

    public static readonly Color Success = Color.Hex("#2FD66B");

    public static readonly Color Steel = Color.Hex("#B4C0D6");
    public static readonly Color Gunmetal = Color.Hex("#4A5678");
    public static readonly Color FloorEdge = Color.Hex("#101A40");

    public static readonly Livery Duv = new(Color.Hex("#FF6A14"), Color.Hex("#FFB03A"), Icon.FireFlameCurved);
    public static readonly Livery Solkar = new(Color.Hex("#FFD91F"), Color.Hex("#FFF08A"), Icon.Sun);
    public static readonly Livery Zida = new(Color.Hex("#2FD66B"), Color.Hex("#9DFFB8"), Icon.Spa);
    public static readonly Livery Zizar = new(Color.Hex("#2F74FF"), Color.Hex("#8CC4FF"), Icon.ShieldHalved);
    public static readonly Livery Vori = new(Color.Hex("#9A45FF"), Color.Hex("#E58CFF"), Icon.Horns);

    /// <summary>By Gyrolet type, 0 to 4.</summary>
    public static readonly IReadOnlyList<Livery> Liveries = [Duv, Solkar, Zida, Zizar, Vori];
}
