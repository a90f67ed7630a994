/*
 * Plays a collected reward on a temporary canvas: a ring widens and fades while the coins scatter
 * in a spiral and then fly to the picture in the balance. From spawns the canvas, measures both
 * end points through PlaceOf and starts the tweens. The last landing removes the canvas and
 * whatever is still on it.
 */
using static Dodozav.Art.Widgets;

namespace Dodozav.Scenes;

/// <summary>A handful of coins that bursts out of a collected reward and flies into the balance.</summary>
internal static class CoinShower
{
    private const int Coins = 14;
    private const float BurstSeconds = 0.35f;
    private const float FlightSeconds = 0.4f;
    private const float SecondsApart = 0.04f;

    /// <summary>Turning by it again and again spreads the coins evenly.</summary>
    private const float GoldenAngle = 2.4f;

    public static void From(Element source, CoinControl balance)
    {
        var world = source.World;
        var layer = Group();
        var canvas = new Canvas("Coin shower", LobbyLayer.CountingCoins).Add(layer);
        world.Spawn(canvas);
        world.Audio.Play(Sounds.Reward);
        var window = world.Ui.ScreenRect(layer);
        var (from, to) = (PlaceOf(source), PlaceOf(balance.CoinRT.Children.OfType<Image>().First()));

        layer.Add(Picture(Skins.Ring(Theme.GoldLight, 5)).Sized(320, 320).Moved(from.X, from.Y).Scaled(0.3f).As(out var wave));
        wave.ScaleTo(1, 0.5f);
        wave.FadeTo(0, 0.5f).Linear();
        for (int i = 0; i < Coins; i++)
        {
            var (sin, cos) = MathF.SinCos(GoldenAngle * i);
            layer.Add(Coin(40).Moved(from.X, from.Y).Scaled(0.3f).As(out var coin));
            coin.ScaleTo(1 - 0.12f * (i % 3), BurstSeconds).Eased(Ease.Overshoot);
            // The first leg grows by 0.04 s a coin: coin 0 lands after 0.35 + 0.4 = 0.75 s, coin
            // 13 after 0.87 + 0.4 = 1.27 s. Being the latest, coin 13 can take the canvas away
            // without cutting a flight short.
            bool last = i == Coins - 1;
            var flight = Tween.Sequence(
                coin.SlideTo(from + (70 + 5 * i) * new Vector2(cos, sin), BurstSeconds + SecondsApart * i),
                coin.SlideTo(to, FlightSeconds).Eased(Ease.In));
            flight.Then(() =>
            {
                (last ? canvas : (Node)coin).Destroy();
                balance.CoinRT.Scaled(1.08f).ScaleTo(1, 0.15f);
            });
        }

        // From the middle of the window, in the units of the layer.
        Vector2 PlaceOf(Element element)
        {
            // One factor serves both axes: with a layer 1600 units wide in a window of 800, a
            // middle 100 right of centre becomes 200.
            var rect = world.Ui.ScreenRect(element);
            return new Vector2(rect.MidX - window.MidX, rect.MidY - window.MidY) * (layer.Bounds.X / window.Width);
        }
    }
}
