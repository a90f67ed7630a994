namespace Dodozav.Foundation;

/// <summary>The start-up scene's tip panel. While there is no connection it says so in place of the tips.</summary>
public sealed class ResourceSceneController : Component
{
    private const float TextFadeSeconds = 0.15f;

    private int index;

    public required Element CV { get; init; }

    public required Element Txt_CV { get; init; }

    /// <summary>The tips. The first is shown first.</summary>
    public required string[] str { get; init; }

    public required Rotate Rotate { get; init; }

    public required Label text { get; init; }

    /// <summary>The seconds that a tip stays.</summary>
    public float WaitTime { get; init; } = 1.5f;

    public required string InternetErrorText { get; init; }

    public bool IsInternetError { get; private set; }

    /// <summary>Shows the error text, or another tip, at once.</summary>
    public void ChangeText(bool isInternetError)
    {
        IsInternetError = isInternetError;
        if (!IsInternetError && str.Length > 1)
        {
            index = (index + Random.Range(1, str.Length)) % str.Length;
        }

        ShowText();
    }

    protected override void Start() => StartRoutine(ShowTips());

    private void ShowText() => text.Text = IsInternetError ? InternetErrorText : str.ElementAtOrDefault(index) ?? "";

    private Routine ShowTips()
    {
        CV.FadeTo(1, 0.25f);
        yield return Wait.Seconds(0.2f);
        Rotate.StartAnimation();
        ShowText();
        while (true)
        {
            Txt_CV.FadeTo(1, TextFadeSeconds);
            yield return Wait.Seconds(WaitTime);
            Txt_CV.FadeTo(0, TextFadeSeconds).Then(() => ChangeText(IsInternetError));
            yield return Wait.Seconds(0.25f);
        }
    }
}
