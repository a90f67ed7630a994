/*
 * Fills in the update notice once, at Start, taking the store's logo and name from the settings.
 */
namespace Dodozav.Lobby;

/// <summary>Names the store in the update notice.</summary>
public sealed class UpdateAppPopup : Component
{
    public required Image StoreImg { get; init; }

    public required Label UpdateText { get; init; }

    protected override void Start()
    {
        StoreImg.Sprite = Skins.Glyph((Icon)Services.Settings.StoreLogo);
        UpdateText.Text = $"There's a new update available on {Services.Settings.StoreName}.";
    }
}
