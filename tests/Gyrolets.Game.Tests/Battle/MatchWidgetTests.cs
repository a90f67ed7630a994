/*
 * Tests the countdown, the blinking warning and the result banner by themselves, in a bare world
 * without device, scene or match. Each test builds the elements a widget works on, attaches the
 * widget and ticks the world at 60 frames a second. RisesTo counts blinks while time passes and
 * Play just lets it pass, so the order of these calls sets the moment of each check.
 */
using Dodozav.Art;
using Dodozav.Battle;
using Gyrolets.Engine;
using Gyrolets.Engine.Scenes;
using Gyrolets.Engine.Ui;
using Microsoft.Extensions.Logging.Abstractions;

namespace Gyrolets.Game.Tests.Battle;

public sealed class MatchWidgetTests : IDisposable
{
    private readonly World world = new(NullLogger.Instance, seed: 1);

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_countdown_blinks_six_times_and_shrinks_away()
    {
        var sign = new Element { Alpha = 0 };
        var whole = new Element().Scaled(0).Add(sign);
        world.Spawn(whole.With(new Countdown { t = sign, rotationVector = new(0, 0, 30), cg = sign }));

        // Six rises in 5.7 seconds make about one blink a second. The sign is still at full size
        // then and has shrunk to nothing 0.7 seconds later.
        Assert.Equal(6, RisesTo(0.99f, sign, seconds: 5.7));
        Assert.Equal(1, whole.LocalScale.X);
        Play(0.7);
        Assert.Equal(0, whole.LocalScale.X);
    }

    [Fact]
    public void A_warning_waits_a_second_blinks_and_stays()
    {
        var sign = new Element { Alpha = 0 };
        world.Spawn(sign.With(new WarningAnimation { cv = sign }));

        // The low threshold of 0.01 catches even a faint start, so the first 0.95 seconds must be
        // dark.
        Assert.Equal(0, RisesTo(0.01f, sign, seconds: 0.95));
        Assert.Equal(4, RisesTo(0.9f, sign, seconds: 3));
        Assert.Equal(1, sign.Alpha);
    }

    /// <summary>
    /// A wait of -1 keeps the banner open, moved to x 100 and filled. With a wait of 2 it is still
    /// whole after 2 seconds, and by 3 it has faded, slid back to 0 and dropped its fill to 0.4.
    /// </summary>
    [Theory]
    [InlineData(-1, 1, 1, 100)]
    [InlineData(2, 0, 0.4f, 0)]
    public void The_result_banner_closes_after_its_wait_unless_told_to_stay(int wait, float alpha, float fill, float x)
    {
        var banner = new MatchOverAnimation
        {
            CV = new Element { Alpha = 0 },
            CV2 = new Element { Alpha = 0 },
            CV3 = new Element { Alpha = 0 },
            txt = new Label("", new TextStyle(Fonts.Bold, 20, Color.White)),
            RT1 = new Element(),
            Init = Vector2.Zero,
            MoveTo = new(100, 0),
            img = new Image(),
        };
        world.Spawn(banner.CV.Add(banner.CV2, banner.CV3, banner.txt, banner.RT1, banner.img).With(banner));

        banner.StartAnimation(3, 1, wait);
        Play(2);
        Assert.Equal(("You : 3\tOpponent : 1", 1), (banner.txt.Text, banner.CV.Alpha));
        Play(1);
        Assert.Equal(
            (alpha, alpha, fill, x),
            (banner.CV.Alpha, banner.CV3.Alpha, banner.img.Fill, banner.RT1.AnchoredPosition.X));
    }

    private int RisesTo(float alpha, Element element, double seconds)
    {
        int rises = 0;
        for (int frame = 0; frame < seconds * 60; frame++)
        {
            // Counts a crossing from below and not the time spent above: going from 0.2 to 0.95
            // passes 0.9 once, and staying at 1 adds nothing.
            bool below = element.Alpha < alpha;
            world.Tick(1 / 60.0);
            rises += below && element.Alpha >= alpha ? 1 : 0;
        }

        return rises;
    }

    private void Play(double seconds)
    {
        for (int frame = 0; frame < seconds * 60; frame++)
        {
            world.Tick(1 / 60.0);
        }
    }
}
