namespace Dodozav.LiveOps;

/// <summary>The panel that tells a player of a suspension or a ban, and offers two ways to get in touch.</summary>
public sealed class SuspendControl : Component
{
    public required StoryReveal Popup { get; init; }

    /// <summary>The greeting.</summary>
    public required Label txt { get; init; }

    public void Start_Anim()
    {
        txt.Text = StoryReveal.Greeting;
        Popup.Open();
    }

    public void Close_Anim() => Popup.Close();

    public void SendEmail() => Services.Device.OpenLink(Services.Settings.Links.SupportMail);

    public void JoinDiscord() => Services.Device.OpenLink(Services.Settings.Links.Community);
}

/// <summary>The lobby's two such panels.</summary>
public sealed class SuspendedOrBannedControl : Component
{
    public static SuspendedOrBannedControl? instance;

    public required SuspendControl SuspendControl { get; init; }

    public required SuspendControl BannedControl { get; init; }

    public void ShowSuspended() => SuspendControl.Start_Anim();

    public void ShowBanned() => BannedControl.Start_Anim();

    public void CloseSuspend() => SuspendControl.Close_Anim();

    public void CloseBanned() => BannedControl.Close_Anim();

    protected override void OnCreate()
    {
        if (instance.Exists())
        {
            Node.Destroy();
            return;
        }

        instance = this;
    }
}
