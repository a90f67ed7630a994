namespace Dodozav.Tutorial;

/// <summary>The picture over the first hit's slow motion. The hit's animation switches it on and off.</summary>
public sealed class HitCinematicScript : Component
{
    public required Element hitEffectImage { get; init; }

    public required Canvas[] allCanvases { get; init; }

    public required Tutorial_BotAI_Movement botAImovementScript { get; init; }

    public required VirtualCamera thisCamera { get; init; }

    public void HitImageON() => ShowPicture(true);

    public void HitImageOFF()
    {
        ShowPicture(false);
        Time.Scale = 1;
        thisCamera.Priority = 1;
    }

    private void ShowPicture(bool shown)
    {
        hitEffectImage.SetActive(shown);
        botAImovementScript.Enabled = !shown;
        foreach (var canvas in allCanvases)
            canvas.SetActive(!shown);
    }
}
