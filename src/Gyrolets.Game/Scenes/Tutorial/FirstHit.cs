/*
 * Prepares the close-up of the first hit: a camera, a picture of speed lines and an animation clip
 * that runs both by timed signals. Create takes the animator and the camera from the player's
 * battle handler, so both must be set there first, stores the clip under the handler's
 * HitCinematic key and returns the node that holds it all. Playing the clip is left to others.
 */
using Dodozav.Tutorial;
using SkiaSharp;
using static Dodozav.Art.Widgets;

namespace Dodozav.Scenes;

/// <summary>The first hit's close-up in slow motion, framed by speed lines.</summary>
internal static class FirstHit
{
    // Game seconds: twice as long to watch.
    private const float PictureAt = 0.1f;
    /// <summary>
    /// The camera is let go 0.07 before the picture disappears, so its way back begins behind the
    /// speed lines. The picture stands from 0.1 to 0.85, which is 0.75 game seconds or 1.5 to the
    /// viewer.
    /// </summary>
    private const float ReleaseAt = 0.78f;
    private const float Length = 0.85f;

    private static readonly Sprite SpeedLines = Sprite.Drawn((canvas, bounds) =>
    {
        const int Lines = 90;
        // Grows the oval by 22 % on each side, to 1.44 times the bounds. An oval needs 1.42 times
        // to cover a rectangle's corners; a smaller one would leave them bare.
        var area = SKRect.Inflate(bounds, bounds.Width * 0.22f, bounds.Height * 0.22f);
        using var brush = new SKPaint { IsAntialias = true };
        for (int i = 0; i < Lines; i++)
        {
            var color = (i % 3) switch { 0 => Theme.Ink, 1 => Theme.TextColor, _ => Theme.Gold };
            // Each line is clear up to 0.3 to 0.6 of the way out and has its full colour at 0.9,
            // which keeps the middle open for the tops. Start and colour differ from line to line,
            // so each needs its own shader.
            using var fading = Shaders.Radial(area, new(Scatter.Of(i, 0, 0.3f, 0.6f), color.WithAlpha(0)), new(0.9f, color));
            brush.Shader = fading;
            canvas.DrawArc(area, 360f * (i + Scatter.Of(i, 1)) / Lines, Scatter.Of(i, 2, 0.3f, 1.3f), true, brush);
        }
    });

    public static VirtualCamera Camera(Node player) => new()
    {
        Priority = 1,
        BlendSeconds = 0.14f,
        FieldOfView = 40,
        Follow = player,
        FollowOffset = new Vector3(0.25f, 0.62f, -0.95f),
        LookAt = player,
        LookOffset = new Vector3(0, 0.1f, 0),
        Damping = 0.05f,
    };

    public static Node Create(Tutorial_PlayerSideBattleHandler player, Tutorial_BotAI_Movement bot, params Canvas[] hidden)
    {
        var (animator, camera) = (player.hitAnimator, player.CMvCam4_AnimationCam);
        var picture = new Canvas("First hit", TutorialLayers.FirstHit).Inactive().Add(
            Picture(SpeedLines),
            Text("First strike!", TextStyles.GoldHeadline).Docked(Align.Bottom, 0, -70).Turned(0, 0, -5).Scaled(2.4f)
                .WhenEnabled(words => words.ScaleTo(1, 0.08f)));
        var script = new HitCinematicScript
        {
            hitEffectImage = picture,
            allCanvases = hidden,
            botAImovementScript = bot,
            thisCamera = camera,
        };
        var release = new cinematicCameraOff { cineMaticCam = camera };
        animator[Tutorial_PlayerSideBattleHandler.HitCinematic] = new AnimationClip(Length)
            .Signal(PictureAt, script.HitImageON)
            .Signal(PictureAt, () => Services.World.Audio.Play(Sounds.Cheer))
            .Signal(ReleaseAt, release.cinematicOff)
            .Signal(Length, script.HitImageOFF);
        return new Node("First hit").With(camera, script, release, animator).Add(picture);
    }
}
