using Dodozav.Art;
using Gyrolets.Engine;
using Gyrolets.Engine.Input;
using Gyrolets.Engine.Scenes;
using Gyrolets.Engine.Ui;
using static Dodozav.Art.Widgets;

namespace Gyrolets.Tools.Bench;

/// <summary>As much interface as a match shows, its bars and figures changing in every frame.</summary>
internal static class BenchHud
{
    private const int FullSpin = 3400;

    public static Canvas Create() => new Canvas("HUD").Add(
        InkEdge(Align.Top, 116),
        Side("VORTAN", Theme.Player, Icon.FireFlameCurved, mirrored: false),
        Side("OPPONENT", Theme.Opponent, Icon.ShieldHalved, mirrored: true),
        Pill(Column(Subheading("Round 1"), Title("0 : 0")).Spaced(0)).At(550, 24, 180, 64),
        Column(IconButton("Camera", Icon.Video), IconButton("Settings", Icon.Gear), IconButton("Leave", Icon.RightFromBracket))
            .At(37, 120),
        Callout("5 HITS").At(768, 300).Turned(0, 0, -6),
        Joystick().At(32, 512),
        PowerButton("Power", Icon.FireFlameCurved, Theme.Duv.Color, Key.J).At(976, 572).EveryFrame(power =>
        {
            power.Lit = true;
            power.Timer.Filled(Left(power));
        }),
        PowerButton("Ultimate", Icon.Dragon, Theme.Duv.Color, Key.L).At(1092, 516),
        Meter(0.25f).At(1225, 488));

    private static Element Side(string name, Color color, Icon emblem, bool mirrored) => Group(
        Picture(Skins.EmblemFrame(color, mirrored), Glyph(emblem, 34, color)).At(mirrored ? 1174 : 38, 24, 68, 64),
        Heading(name).At(mirrored ? 1036 : 124, 26),
        Heading("").Tinted(color).At(mirrored ? 748 : 470, 26, 60, 26)
            .EveryFrame(spin => spin.SetNumber((int)(Left(spin) * FullSpin))),
        Bar(1, color, mirrored).At(mirrored ? 753 : 117, 58, 410, 24).EveryFrame(bar => bar.Level.Filled(Left(bar))));

    private static float Left(Node node) => 1 - (float)(node.World.Time.Now / 20 % 1);
}
