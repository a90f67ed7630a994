namespace Dodozav.Battle;

/// <summary>The player's or the opponent's half of the round overlay.</summary>
public sealed class RoundSide
{
    /// <summary>The panel that opens along X.</summary>
    public required Element PanelRT { get; init; }

    /// <summary>What only the VS intro shows.</summary>
    public required Element ContentCV { get; init; }

    public required Element TextCV { get; init; }

    public required Element LogoRT { get; init; }

    public required Image LogoImg { get; init; }

    /// <summary>Fills to half while the overlay holds, so that the two meet in the middle.</summary>
    public required Image TimeBar { get; init; }
}

/// <summary>The overlay that presents both players before a match, and the score after a round.</summary>
public sealed class RoundControl : Component
{
    /// <summary>The scale from which the VS mark and the banner are stamped down.</summary>
    public const float StampScale = 3;

    public int PlayerLogoIndex { get; set; }

    public int OpponentLogoIndex { get; set; }

    /// <summary>Whether <see cref="Open"/> plays the VS intro or the round banner.</summary>
    public bool IsForVs { get; set; } = true;

    public bool IsFinalRound { get; set; }

    public bool ShowOnStart { get; init; }

    public float WaitTimeVs { get; init; } = 4;

    public float WaitTimeRound { get; init; } = 2;

    public required AudioSource VSaudioSource { get; init; }

    public required AudioClip startingAudio { get; init; }

    public required AudioClip roundAudio { get; init; }

    /// <summary>Stops clicks while it is open.</summary>
    public required Element Parent { get; init; }

    public required Element FullContentCV { get; init; }

    public required RoundSide Player { get; init; }

    public required RoundSide Opponent { get; init; }

    public required Element VsCV { get; init; }

    public required Element RoundCV { get; init; }

    /// <summary>The score under the banner.</summary>
    public required Element RoundInfoRT { get; init; }

    public required Element FinalRoundCV { get; init; }

    public required GyroletSpriteHandler Logos { get; init; }

    /// <summary>By Gyrolet: 1 for a logo that faces right as it is drawn, -1 for one that faces left.</summary>
    public required int[] ScaleFactor { get; init; }

    /// <summary>Where the player's logo stands; the opponent's mirrors it.</summary>
    public required Vector2 PositionForVs { get; init; }

    public required Vector2 PositionForRound { get; init; }

    public void Open()
    {
        (Parent.Alpha, Parent.TakesInput, FullContentCV.Alpha) = (1, true, 1);
        Logos.Dress(Player.LogoImg.Scaled(GetScaleFactor(PlayerLogoIndex, isPlayer: true), 1), PlayerLogoIndex);
        Logos.Dress(Opponent.LogoImg.Scaled(GetScaleFactor(OpponentLogoIndex, isPlayer: false), 1), OpponentLogoIndex);
        Opponent.LogoImg.AnchoredPosition = Mirrored(Opponent.LogoImg.AnchoredPosition);
        StartRoutine(IsForVs ? VsIntro() : RoundBanner());
    }

    /// <summary>Also cuts short a form that is still playing.</summary>
    public void Close()
    {
        StopAllRoutines();
        Array.ForEach([VsCV, RoundCV, RoundInfoRT, FinalRoundCV], piece => piece.KillTweens());
        Both(side => Array.ForEach([side.ContentCV, side.TextCV, side.LogoRT, side.TimeBar], piece => piece.KillTweens()));
        FullContentCV.FadeTo(0, 0.15f).Then(() =>
        {
            Rewind();
            Player.PanelRT.ScaleXTo(0, 0.2f);
            Opponent.PanelRT.ScaleXTo(0, 0.2f).Then(() => Parent.Closed());
        });
    }

    public Sprite GetSprite(int index) => Logos.getSprite(index);

    public int GetScaleFactor(int index, bool isPlayer) =>
        (ScaleFactor.ElementAtOrDefault(index) < 0 ? -1 : 1) * (isPlayer ? 1 : -1);

    protected override void OnCreate()
    {
        Rewind();
        Both(side => side.PanelRT.Scaled(0, 1));
        Parent.Closed();
    }

    protected override void Start()
    {
        if (ShowOnStart)
        {
            After(5, VSaudioSource.Play);
            After(6, Open);
        }
    }

    private static Vector2 Mirrored(Vector2 place) => place with { X = -place.X };

    private Routine VsIntro()
    {
        yield return Wait.For(Enter(PositionForVs, VsCV));
        yield return Wait.Seconds(0.15f);
        Both(side => side.ContentCV.FadeTo(1, 0.2f));
        Hold(WaitTimeVs);
    }

    private Routine RoundBanner()
    {
        RoundInfoRT.ScaleYTo(1, 0.15f).Delayed(0.35f);
        yield return Wait.For(Enter(PositionForRound, RoundCV));
        Hold(WaitTimeRound);
        yield return Wait.Seconds(WaitTimeRound / 2);
        if (IsFinalRound)
        {
            RoundCV.FadeTo(0, 0.3f);
            FinalRoundCV.FadeTo(1, 0.35f);
        }
    }

    private Routine Enter(Vector2 logoPlace, Element stamp)
    {
        (Player.LogoRT.AnchoredPosition, Opponent.LogoRT.AnchoredPosition) = (logoPlace, Mirrored(logoPlace));
        Both(side => side.PanelRT.ScaleXTo(1, 0.2f));
        yield return Wait.Seconds(0.15f);
        stamp.ScaleTo(1, 0.2f);
        stamp.FadeTo(1, 0.2f);
        yield return Wait.Seconds(0.15f);
        Both(side => side.LogoRT.ScaleTo(1, 0.2f).Eased(Ease.Overshoot));
        yield return Wait.Seconds(0.2f);
        Both(side => side.TextCV.ScaleYTo(1, 0.15f));
        Both(side => side.TextCV.FadeTo(1, 0.15f));
    }

    private void Hold(float seconds)
    {
        Player.TimeBar.FillTo(0.5f, seconds).Linear();
        Opponent.TimeBar.FillTo(0.5f, seconds).Linear().Then(Close);
    }

    private void Rewind()
    {
        VsCV.Faded().Scaled(StampScale);
        RoundCV.Faded().Scaled(StampScale);
        RoundInfoRT.Scaled(1, 0);
        FinalRoundCV.Faded();
        Both(side =>
        {
            side.ContentCV.Faded();
            side.TimeBar.Fill = 0;
            side.TextCV.Faded().Scaled(1, 0);
            side.LogoRT.Scaled(0);
        });
    }

    private void Both(Action<RoundSide> step)
    {
        step(Player);
        step(Opponent);
    }
}
