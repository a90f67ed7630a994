namespace Dodozav.Lobby;

/// <summary>
/// The play panel: one card for random players and one for friends. Its buttons lead to <see cref="UI_ManagerScript"/>.
/// </summary>
public sealed class JoinRoom : TwoCardPanel
{
    public required WorldAnim WorldAnim { get; init; }

    public required PlayFriendsAnim PlayFriendsAnim { get; init; }

    public void Open()
    {
        AnalyticsUtils.Send(AnalyticsID.menu_play_clicked);
        if (FlagManager.flag == 0)
        {
            Unfold();
        }
        else
        {
            GyroletsGame.ShowNotice("This account cannot start matches at the moment.");
        }
    }

    public override void Close()
    {
        // Backing out of a live event's play must not turn the next ordinary match into one.
        DefaultValues.playEvents = false;
        base.Close();
    }

    protected override void OnRevealed()
    {
        WorldAnim.InitWorld();
        PlayFriendsAnim.Open();
    }

    protected override void OnClosed()
    {
        WorldAnim.Close();
        PlayFriendsAnim.Close();
    }
}
