namespace Gyrolets.Engine.Tweening;

/// <summary>The tweens that every object has. A missing object is a no-op.</summary>
public static class NodeTweens
{
    /// <summary>The local position, which for a UI element is its offset from its anchor.</summary>
    public static readonly TweenProperty Position = TweenProperty.Of<Node>(n => n.LocalPosition, (n, v) => n.LocalPosition = v);

    private static readonly TweenProperty Scale = TweenProperty.Of<Node>(n => n.LocalScale, (n, v) => n.LocalScale = v);
    private static readonly TweenProperty Euler = TweenProperty.Of<Node>(n => n.LocalEuler, (n, v) => n.LocalEuler = v);

    extension(Node? node)
    {
        public Tween MoveTo(Vector3 localPosition, float duration) => new(node, Position, localPosition.AsVector4(), duration);

        public Tween ScaleTo(float scale, float duration) => new(node, Scale, new Vector4(scale), duration);

        public Tween ScaleTo(Vector3 scale, float duration) => new(node, Scale, scale.AsVector4(), duration);

        public Tween ScaleXTo(float scale, float duration) => new(node, Scale, new Vector4(scale), duration, Axes.X);

        public Tween ScaleYTo(float scale, float duration) => new(node, Scale, new Vector4(scale), duration, Axes.Y);

        /// <summary>Turns to local Euler angles, each by the shortest way.</summary>
        public Tween TurnTo(Vector3 angles, float duration) => node.TurnLongWayTo(angles, duration).Aimed(ShortestWay);

        /// <summary>Turns to local Euler angles as they are written, so that 720 is two whole turns.</summary>
        public Tween TurnLongWayTo(Vector3 angles, float duration) => new(node, Euler, angles.AsVector4(), duration);

        public Tween TurnBy(Vector3 angles, float duration) => node.TurnLongWayTo(angles, duration).Relative();

        /// <summary>Rattles about the present position, by default ever more gently, and ends on it.</summary>
        public Tween Shake(Vector3 strength, float duration, float shakesPerSecond = 10, bool fadesOut = true) =>
            node.MoveTo(Vector3.Zero, duration).Relative().Displaced(t =>
            {
                float phase = t * duration * shakesPerSecond * MathF.Tau;
                var swing = new Vector3(MathF.Sin(phase), MathF.Sin(phase * 1.37f), MathF.Sin(phase * 0.73f));
                return (swing * strength * (fadesOut || t == 1 ? 1 - t : 1)).AsVector4();
            });

        /// <summary>Tweens any number for as long as this object lives.</summary>
        public Tween TweenValue(float from, float to, float duration, Action<float> apply) =>
            new(node, TweenProperty.Of<Node>(_ => from, (_, value) => apply(value)), new Vector4(to), duration);

        public bool IsTweening() => node is { IsAlive: true } && node.World.Tweens.Any(node);

        /// <summary>Stops this object's tweens where they are, without completing them.</summary>
        public void KillTweens() => ForEach(node, static tween => tween.Kill());

        /// <summary>Kills the tweens of this object and of everything under it.</summary>
        public void KillTweensInTree()
        {
            node.KillTweens();
            foreach (var below in node?.Descendants() ?? [])
            {
                below.KillTweens();
            }
        }

        public void PauseTweens() => ForEach(node, static tween => tween.Paused = true);

        public void ResumeTweens() => ForEach(node, static tween => tween.Paused = false);
    }

    private static Vector4 ShortestWay(Vector4 from, Vector4 to) =>
        from + new Vector4(Maths.DeltaAngle(from.X, to.X), Maths.DeltaAngle(from.Y, to.Y), Maths.DeltaAngle(from.Z, to.Z), 0);

    private static void ForEach(Node? node, Action<Tween> action)
    {
        if (node is { IsAlive: true })
        {
            node.World.Tweens.ForEach(node, action);
        }
    }
}
