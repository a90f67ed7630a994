namespace Dodozav.AnimationControllers;

/// <summary>The what's-new and update popup: what it says, and whether it opens by itself.</summary>
public class WhatsNewController : Component
{
    public required StoryReveal Popup { get; init; }

    public required Label txt { get; init; }

    public string str { get; set; } = "";

    public float StartWaitTime { get; init; }

    public bool ShowOnStart { get; init; }

    /// <summary>Shows <see cref="str"/>. With neither this nor <see cref="ShowUsername"/>, the scene's own text stays.</summary>
    public bool UseString { get; init; } = true;

    public bool ShowUsername { get; init; }

    public void Start_WhatsNew()
    {
        if (UseString || ShowUsername)
        {
            txt.Literal = !UseString;
            txt.Text = UseString ? str : StoryReveal.Greeting;
        }

        Popup.Open();
    }

    public void Close_WhatsNew() => Popup.Close();

    protected override void Start()
    {
        if (ShowOnStart)
        {
            After(StartWaitTime, Start_WhatsNew);
        }
    }
}
