using Gyrolets.Platform;

namespace Dodozav.Foundation;

/// <summary>Opens the shop scene that the content catalog names.</summary>
public sealed class CCDShopSceneLoad : Component
{
    /// <summary>The content label whose first location is the scene.</summary>
    public string scene { get; init; } = ContentLabels.Shop;

    public void onShopButtonClicked()
    {
        PurchaseSceneHandler.PrvScene = World.Scenes.ActiveName;
        StopRoutines(nameof(Open));
        StartRoutine(Open());
    }

    private Routine Open()
    {
        var request = Services.Content.Locations(scene);
        yield return Wait.For(request);

        // The button must lead somewhere, so a catalog that fails or names no scene of this game gives the built-in shop.
        World.Scenes.Load(request.Result is { Succeeded: true, Value: [var first, ..] } && World.Scenes.Has(first.Template)
            ? first.Template
            : DefaultValues.SCENE_SHOP);
    }
}
