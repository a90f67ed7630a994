using Gyrolets.Platform;

namespace Dodozav.Foundation;

/// <summary>
/// The start-up scene's controller: checks the connection, brings the content up to date and opens the tutorial or the sign-in.
/// Whatever fails on the way ends on the error panel, whose retry button begins again.
/// </summary>
public sealed class allAssetsDownload : Component
{
    public const string NoConnection = "The game's server cannot be reached. Check your connection and try again.";

    private const int RequiredLocations = 3;

    private readonly HashSet<ContentLocation> instantiated = [];
    private bool isChecking;
    private bool initialDownloadCheckDone;
    private bool checkForUpdateDone;

    /// <summary>The label of the start-up content.</summary>
    public required string number { get; init; }

    public required Label SizeText { get; init; }

    /// <summary>A status line for developers.</summary>
    public required Label percentText { get; init; }

    /// <summary>The state of the connection.</summary>
    public required Label updateText { get; init; }

    /// <summary>The state of the catalog.</summary>
    public required Label updateText1 { get; init; }

    public required Element InternetErrorRT { get; init; }

    public required Element InternetErrorCV { get; init; }

    /// <summary>Why the error panel is shown.</summary>
    public required Label InternetErrorText { get; init; }

    public required ResourceSceneController ResourceSceneController { get; init; }

    public required RemoteConfigManager RemoteConfigManager { get; init; }

    public void OnRetryButtonClicked()
    {
        AnalyticsUtils.Send(AnalyticsID.try_again_clicked);
        if (!isChecking)
        {
            // The panel steps aside meanwhile, so that a second failure is seen to be a new one.
            HideError();
            Run(Prepare());
        }
    }

    protected override void Start()
    {
        if (!Services.Preferences.HasKey(DefaultValues.TUTORIAL_COMPLETED))
        {
            Services.Preferences.SetInt(DefaultValues.TUTORIAL_COMPLETED, 0);
        }

        Run(Prepare());
    }

    protected override void Update() => percentText.Text =
        $"Download percent: {(initialDownloadCheckDone ? 1 : 0)} initialDownloadCheckDone ={initialDownloadCheckDone}" +
        $" checkForUpdateDone ={checkForUpdateDone} i = {instantiated.Count}";

    private async Task Prepare()
    {
        isChecking = true;
        if (await CheckConnection() && await UpdateCatalog() && await InstantiateContent())
        {
            StartRoutine(OpenNextScene());
            return;
        }

        isChecking = false;
        ShowError();
    }

    private async Task<bool> CheckConnection()
    {
        var probe = await Services.Web.Get(Services.Settings.Endpoints.Probe);
        InternetErrorText.Text = probe.Failure is { } failure && ServerAddress.IsNotItsName(failure) ? failure.Message : NoConnection;
        if (probe.Failed)
        {
            return false;
        }

        Log.LogDebug("connected to internet");
        updateText.Text = "connected to internet";
        ResourceSceneController.ChangeText(isInternetError: false);
        RemoteConfigManager.FetchUnlessFresh();
        return true;
    }

    private async Task<bool> UpdateCatalog()
    {
        var size = await Services.Content.DownloadSize(ContentLabels.Remote);
        var updates = await Services.Content.CheckForCatalogUpdates();
        if (size.Failed || updates.Failed)
        {
            return false;
        }

        SizeText.Text = $"Download Size{size.Value}";
        Log.LogDebug("Check Completed with Status: Succeeded, Results: {Count}", updates.Value);
        if (updates.Value == 0)
        {
            updateText1.Text = "Update NOT Found";
        }
        else if ((await Services.Content.UpdateCatalogs()).Succeeded)
        {
            Log.LogDebug("Update downloaded!");
            updateText1.Text = "Update Found and Downloaded";
        }
        else
        {
            return false;
        }

        return checkForUpdateDone = true;
    }

    // After the update, so that a retry sees a catalog that the operator has mended.
    private async Task<bool> InstantiateContent()
    {
        var remoteNos = await Services.Content.Locations(number);
        if (remoteNos.Failed)
        {
            return false;
        }

        foreach (var location in remoteNos.Value.Where(instantiated.Add))
        {
            RemoteContent.Instantiate(location);
            await World.Delay(0);
        }

        initialDownloadCheckDone = true;
        return remoteNos.Value.Count >= RequiredLocations;
    }

    private Routine OpenNextScene()
    {
        // The sign-in scene compares versions by the operator's values, so their answer has to be in.
        yield return Wait.Until(() => !RemoteConfigManager.IsFetching);

        bool tutored = Services.Preferences.GetInt(DefaultValues.TUTORIAL_COMPLETED) == 1;
        World.Scenes.Load(tutored ? DefaultValues.SCENE_SIGNIN : DefaultValues.SCENE_TUTORIAL);
    }

    private void ShowError()
    {
        Log.LogDebug("Check your internet connection");
        updateText.Text = "internet connection error";
        InternetErrorRT.ScaleTo(1, 0.3f);
        InternetErrorCV.FadeIn(0.3f);
        ResourceSceneController.ChangeText(isInternetError: true);
        AnalyticsUtils.Send(AnalyticsID.resources_download_failed);
    }

    private void HideError()
    {
        InternetErrorRT.ScaleTo(0, 0.25f);
        InternetErrorCV.FadeOut(0.25f);
    }
}
