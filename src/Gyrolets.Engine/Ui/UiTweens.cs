namespace Gyrolets.Engine.Ui;

/// <summary>The tweens of elements, beside the scale, turn and shake that every object has. A missing one is a no-op.</summary>
public static class UiTweens
{
    private static readonly TweenProperty Alpha = TweenProperty.Of<Element>(e => e.Alpha, (e, v) => e.Alpha = v);
    private static readonly TweenProperty Size = TweenProperty.Of<Element>(e => e.Size, (e, v) => e.Size = v);
    private static readonly TweenProperty Fill = TweenProperty.Of<Image>(i => i.Fill, (i, v) => i.Fill = v);
    private static readonly TweenProperty Tint =
        TweenProperty.Of<Graphic>(g => g.Color.AsVector4(), (g, v) => g.Color = Color.From(v));

    // Carries nothing itself: it is how a newer typing or count on a label overtakes an older one.
    private static readonly TweenProperty Script = TweenProperty.Of<Label>(_ => 0f, (label, share) => label.Script?.Invoke(share));

    extension(Element? element)
    {
        /// <summary>Fades the whole group.</summary>
        public Tween FadeTo(float alpha, float duration) => new(element, Alpha, new Vector4(alpha), duration);

        /// <summary>Takes input at once, and fades in.</summary>
        public Tween FadeIn(float duration)
        {
            element?.TakesInput = true;
            return element.FadeTo(1, duration);
        }

        /// <summary>Stops taking input at once, and fades out.</summary>
        public Tween FadeOut(float duration)
        {
            element?.TakesInput = false;
            return element.FadeTo(0, duration);
        }

        public Tween SlideTo(Vector2 anchoredPosition, float duration) => element.MoveTo(new Vector3(anchoredPosition, 0), duration);

        public Tween SlideXTo(float x, float duration) => new(element, NodeTweens.Position, new Vector4(x), duration, Axes.X);

        public Tween SlideYTo(float y, float duration) => new(element, NodeTweens.Position, new Vector4(y), duration, Axes.Y);

        /// <summary>Repaints a sprite at every size on the way; a fill or a scale is cheaper.</summary>
        public Tween SizeTo(Vector2 size, float duration) => new(element, Size, size.AsVector4(), duration);
    }

    extension(Graphic? graphic)
    {
        public Tween ColorTo(Color color, float duration) => new(graphic, Tint, color.AsVector4(), duration);

        /// <summary>Fades the image or label alone, by the alpha of its colour.</summary>
        public Tween FadeColorTo(float alpha, float duration) => new(graphic, Tint, new Vector4(alpha), duration, Axes.W);
    }

    extension(Label? label)
    {
        /// <summary>Replaces the text with another, letter by letter.</summary>
        public Tween TypeTo(string text, float duration) =>
            label.Play(duration, share => label!.Text = Beginning(text, (int)MathF.Round(share * text.Length))).Linear();

        public Tween CountTo(long from, long to, float duration, string prefix = "", string suffix = "") =>
            label.Play(duration, share => label!.SetNumber(from + (long)Math.Round((to - from) * (double)share), prefix, suffix));

        private Tween Play(float duration, Action<float> script) =>
            new Tween(label, Script, Vector4.One, duration).Aimed((_, goal) =>
            {
                label!.Script = script;
                return goal;
            });
    }

    public static Tween FillTo(this Image? image, float fill, float duration) => new(image, Fill, new Vector4(fill), duration);

    // Never stops inside a tag or a surrogate pair.
    private static string Beginning(string text, int length)
    {
        var shown = text.AsSpan(0, length);
        if (shown.LastIndexOf('<') > shown.LastIndexOf('>') && text.IndexOf('>', length) is >= 0 and var close)
        {
            return text[..(close + 1)];
        }

        return text[..(length < text.Length && char.IsLowSurrogate(text[length]) ? length + 1 : length)];
    }
}
