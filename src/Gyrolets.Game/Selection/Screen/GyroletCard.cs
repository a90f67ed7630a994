namespace Dodozav.AnimationInfo;

/// <summary>A Gyrolet's role, shown and reported by name.</summary>
public enum GyroletType
{
    ATTACK,
    DEFENSE,
    HYBRID,
}

/// <summary>A card of the selection screen: what is said of its Gyrolet, and how it looks. Its alias is GyroletCard.</summary>
public sealed class GyroletInfo : Component
{
    public required Gyrolets GyroletIdentifier { get; init; }
    public required int PlayerIndex { get; init; }
    public required string Name { get; init; }
    public required GyroletType Type { get; init; }
    public required Sprite LogoColor { get; init; }
    public required Sprite LogoGrey { get; init; }

    // Of the large logo on the upgrade page.
    public Vector2 Scale { get; init; } = Vector2.One;
    public Vector2 position { get; init; }

    public required string Power1 { get; init; }

    /// <summary>Each "[n]" in it is a line break.</summary>
    public required string Power2 { get; init; }

    /// <summary>For the upgrade page.</summary>
    public required string DetailPower { get; init; }

    public required bool hasDamage { get; init; }
    public required bool hasDuration { get; init; }
    public bool isNew { get; init; }

    /// <summary>A teaser: it can be neither bought nor played.</summary>
    public bool isComingSoon { get; init; }

    /// <summary>Builds the scene that the preview shows.</summary>
    public required Func<Node> clip { get; init; }

    public required Element rt { get; init; }
    public required Image image { get; init; }
    public required Element Selected { get; init; }
    public required Element Locked { get; init; }
    public Element? New { get; init; }
    public Element? ComingSoon { get; init; }
    public required Element SpecialBorderGO { get; init; }
    public required Element FreeWeekendIndiactorGO { get; init; }

    /// <summary>Active while this is the current card.</summary>
    public required Node playerModel { get; init; }

    /// <summary>Owned, or lent by the live event.</summary>
    public bool isPurchased { get; set; }

    public int Cost { get; set; }

    /// <summary>This is the live event's free Gyrolet.</summary>
    public bool SpecialBorderState { get; private set; }

    public void AssignImage()
    {
        New?.SetActive(isNew);
        ComingSoon?.SetActive(isComingSoon);
        ShowLock(isComingSoon || !isPurchased);
        rt.ScaleTo(1, 0.35f);
        ShowRelevantIndicators();
    }

    public void ShowRelevantIndicators()
    {
        if (RemoteConfigManager.EVENT_CURRENTLY_ACTIVE)
        {
            SpecialBorderState = (int)GyroletIdentifier == RemoteConfigManager.gyroletIndexUnlockFreeWeekend;
            FreeWeekendIndiactorGO.SetActive(SpecialBorderState);
            Frame(Selected.ActiveSelf);
        }
    }

    public void UpdatePurchase() => ShowLock(!isPurchased);

    public void Select() => Frame(true);

    public void DeSelect() => Frame(false);

    public void ShowSpecialBorder() => SpecialBorderGO.SetActive(true);

    public void HideSpecialBorder() => SpecialBorderGO.SetActive(false);

    private void Frame(bool selected)
    {
        Selected.SetActive(selected);
        SpecialBorderGO.SetActive(selected && SpecialBorderState);
    }

    private void ShowLock(bool locked)
    {
        image.Sprite = locked ? LogoGrey : LogoColor;
        Locked.SetActive(locked);
    }
}
