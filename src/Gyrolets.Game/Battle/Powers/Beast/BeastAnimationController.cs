namespace Dodozav.Battle;

/// <summary>What the beast's timeline calls on: the cuts, the cracking screen, the blows and the failing lights.</summary>
public sealed class BeastAnimationController : BeastVoice
{
    private const int LiveCamera = 100;

    public required VirtualCamera cmVCAM7 { get; init; }

    public required VirtualCamera beastCam { get; init; }

    public required Timeline masterTimeline { get; init; }

    public required Image crackIMG { get; init; }

    /// <summary>For the first blow and the second, as is <see cref="explosionEffect"/>.</summary>
    public required Sprite[] crackSprite { get; init; }

    public required Node[] explosionEffect { get; init; }

    /// <summary>The first blow, the second, the roar, and the loop that follows each.</summary>
    public required AudioClip[] audios { get; init; }

    public required Node[] lights { get; init; }

    public bool flickering { get; set; } = true;

    private Camera? additionalCameraData { get; set; }

    public void startMasterTimeline() => masterTimeline.Play();

    public void beastCamShift() => Cut(LiveCamera);

    public void cmVCAM7_shift() => Cut(0);

    public void cameraBreak() => Crack(0);

    public void secondCamBreak() => Crack(1);

    public void cameraRestore()
    {
        crackIMG.SetActive(false);
        additionalCameraData?.RendererIndex = Camera.NormalLook;
    }

    public void firstHIT() => PlayThenLoop(audios[0], audios[3]);

    public void secondHIT() => PlayThenLoop(audios[1], audios[3]);

    public void fnalsound() => PlayThenLoop(audios[2], audios[3]);

    protected override void Start()
    {
        Cut(1);
        additionalCameraData = World.Stage.MainCamera;
        StartRoutine(Flicker());
    }

    protected override void OnDisable()
    {
        foreach (var light in lights)
            light.SetActive(true);

        // Each plays when it is shown, so one left showing would go off as the next beast appears.
        foreach (var explosion in explosionEffect)
            explosion.SetActive(false);

        beastCam.Priority = 1;
        cmVCAM7.Priority = 2;
        cameraRestore();
    }

    private void Cut(int beastCamPriority)
    {
        crackIMG.SetActive(false);
        beastCam.Priority = beastCamPriority;
    }

    private void Crack(int blow)
    {
        crackIMG.Sprite = crackSprite[blow];
        crackIMG.SetActive(true);
        additionalCameraData?.RendererIndex = Camera.CrackedLook;
        explosionEffect[blow].SetActive(true);
    }

    private Routine Flicker()
    {
        while (flickering && Enabled)
        {
            foreach (var light in lights)
                light.SetActive(Random.Value > 0.5f);

            yield return Wait.Frame;
        }
    }
}
