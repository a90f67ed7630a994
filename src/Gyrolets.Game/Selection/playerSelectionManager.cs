/*
 * Runs the selection scene: it prices the cards, tracks which Gyrolet is current and leaves for
 * battle, menu or shop. OnCreate sets prices and ownership and starts Open, which brings the page
 * in and asks the cloud for the profile and locks. Each character button goes through Choose,
 * which moves playerSelectionNumber, refreshes the card and page, and calls FillRows for the
 * upgrade rows. Ownership comes from GyroletLock and is cached in each card's isPurchased, so a
 * change to a lock has to be carried over to the card.
 */
using static Dodozav.Foundation.RemoteConfigManager;

namespace Dodozav.Selection;

/// <summary>The selection scene's rules: the current Gyrolet, what is owned and what it costs, and the ways out.</summary>
public sealed partial class playerSelectionManager : Component
{
    /// <summary>The preference that holds <see cref="gyroSelectionIndex"/>.</summary>
    public const string GyroSelectionIndex = "GyroSelectionIndex";

    private const float KeepAliveSeconds = 60;
    private const int SignedOutVoriCost = 1000;

    /// <summary>The Gyrolet last taken into battle.</summary>
    public static int gyroSelectionIndex;

    /// <summary>The current Gyrolet.</summary>
    public int playerSelectionNumber { get; private set; }

    /// <summary>By Gyrolet index.</summary>
    public required IReadOnlyList<GyroletCard> Cards { get; init; }

    public required UpgradeRows Rows { get; init; }

    public required Label priceTextGyrolet { get; init; }

    /// <summary>The next cost of each of the current Gyrolet's rows, by <see cref="StatKind"/>.</summary>
    public int[] arr { get; } = new int[6];

    /// <summary>
    /// An index outside the range of Gyrolets falls back to 0, so a bad stored value can't index
    /// past the cards.
    /// </summary>
    public static int SavedSelection =>
        Services.Preferences.GetInt(GyroSelectionIndex) is >= 0 and < Gyrolet.Count and var i ? i : 0;

    private PlayerSelectionController PlayerSelectionController => Node.Require<PlayerSelectionController>();

    public void VavuverEzado() => Choose(GYROLET_TYPE.VAVUVER_EZADO);
    public void Solkar() => Choose(GYROLET_TYPE.SOLKAR);
    public void ZidaRevuziri() => Choose(GYROLET_TYPE.ZIDA_REVUZIRI);
    public void ZizarUdaviv() => Choose(GYROLET_TYPE.ZIZAR_UDAVIV);
    public void Voridevavora() => Choose(GYROLET_TYPE.VORIDEVAVORA);

    public void VavuverEzadoLevels() => FillRows(GYROLET_TYPE.VAVUVER_EZADO);
    public void SolkarUpgradeLevels() => FillRows(GYROLET_TYPE.SOLKAR);
    public void ZidaRevuziriLevels() => FillRows(GYROLET_TYPE.ZIDA_REVUZIRI);
    public void ZizarUdavivLevels() => FillRows(GYROLET_TYPE.ZIZAR_UDAVIV);
    public void VoridevavoraLevels() => FillRows(GYROLET_TYPE.VORIDEVAVORA);

    public void UpgradeButtonClicked() => FillRows((GYROLET_TYPE)playerSelectionNumber);

    /// <summary>
    /// Hands out the live array, not a copy: the next FillRows changes what the caller holds.
    /// </summary>
    public int[] GyroletCost() => arr;

    /// <summary>Turns an object at once, by so many degrees about each axis.</summary>
    public static Routine Rotate(Vector3 axis, Node turned, float angle)
    {
        // The turn is complete in one step, since nothing is waited for. Axis (0, 1, 0) with angle
        // 90 turns the node 90 degrees about Y and leaves X and Z alone.
        turned.Rotate(axis.X * angle, axis.Y * angle, axis.Z * angle);
        yield break;
    }

    public void onBattleButtonClicked()
    {
        // On a new device the levels may have arrived since the scene opened.
        GyroletInfo.Reload();
        // The room settings, including the chosen Gyrolet, are in place before the gameplay scene
        // is asked for.
        Services.Rooms.KeepAliveSeconds = KeepAliveSeconds;
        Services.Rooms.SetProperties((PlayerProperties.ChosenGyrolet, playerSelectionNumber));
        // An ad is optional: whatever its listeners throw is logged, and the match still loads.
        try
        {
            if (FirebaseSaveLoad.myPlayerMatchCount >= THRESHOLD_MATCH_COUNT_ADS)
            {
                AllEventsHandler.TriggerEvent(EventID.SHOW_INTERSTITIAL);
            }
        }
        catch (Exception error)
        {
            Log.LogWarning(error, "The match opens without its ad");
        }

        SceneLoader.Instance?.LoadScene(DefaultValues.SCENE_GAMEPLAY);
        // Only going to battle saves the choice. Browsing the cards moves playerSelectionNumber
        // alone, so leaving by the back button keeps the earlier preference.
        Services.Preferences.SetInt(GyroSelectionIndex, gyroSelectionIndex = playerSelectionNumber);
        AnalyticsUtils.Send(AnalyticsID.gyrolet_selection_battle_button_clicked, ("gyrolet", $"{(Gyrolets)gyroSelectionIndex}"));
    }

    public void onBackButtonClicked()
    {
        Services.Rooms.Disconnect();
        SceneLoader.Instance?.LoadScene(DefaultValues.SCENE_MAIN_MENU);
    }

    public void OnCoinsButtonClick() => OpenShop(AnalyticsID.gyrolet_selection_coin_meter_clicked);

    public void OnCoinsShopButtonClick() => OpenShop(AnalyticsID.gyrolet_selection_upgrade_shop_clicked);

    /// <summary>The cloud has said whether a Gyrolet may be played.</summary>
    public void OnLockRead(int index, bool owned)
    {
        var card = Cards[index];
        // Nothing to redraw if the mark already agrees. During a purchase the answer is dropped,
        // because Purchase reads the locks itself once the payment is through.
        if (card.isPurchased == owned || purchasing)
        {
            return;
        }

        card.isPurchased = owned;
        card.UpdatePurchase();
        // The page shows one card at a time, so a change to another card needs no page refresh.
        if (card == PlayerSelectionController.Current)
        {
            PlayerSelectionController.RefreshData();
        }
    }

    protected override void OnCreate()
    {
        // The order must follow the Gyrolet indexes, because each card picks its price by
        // PlayerIndex.
        int[] prices = [CostOfVad, CostOfSolkar, CostOfZidaRevuziri, CostOfShield, CostOfVoridevavora];
        foreach (var card in Cards)
        {
            card.Cost = prices[card.PlayerIndex];
            CheckOwnership(card);
        }

        StartRoutine(Open());
    }

    /// <summary>
    /// Sets both the current and the last battled Gyrolet from the preference, so the scene opens
    /// on the saved one.
    /// </summary>
    protected override void Start() => playerSelectionNumber = gyroSelectionIndex = SavedSelection;

    /// <summary>
    /// A null IsPlayable means that the lock gives no answer yet; the card then keeps its present
    /// mark instead of turning locked.
    /// </summary>
    private static void CheckOwnership(GyroletCard card) =>
        card.isPurchased = GyroletLock.All[card.PlayerIndex].IsPlayable ?? card.isPurchased;

    private Routine Open()
    {
        yield return Wait.Seconds(GlobalValueManager.WaitToOpenPlayerSelection);
        PlayerSelectionController.Anim();
        AnalyticsUtils.Send(AnalyticsID.gyrolet_selection_scene_open);
        yield return Wait.Seconds(0.3f);
        // The reads start here and are not waited for. RefreshAll follows 2.5 seconds later with
        // whatever has arrived; a lock answer that comes after that still reaches its card through
        // OnLockRead.
        RefreshProfile();
        yield return Wait.Seconds(2.5f);
        PlayerSelectionController.RefreshAll();
    }

    /// <summary>
    /// Both reads run side by side, and the caller goes on at once.
    /// </summary>
    private void RefreshProfile() => Run(Task.WhenAll(FirebaseSaveLoad.RetrieveDataFromFirebase(0), GyroletLock.ReadAll()));

    private void Choose(GYROLET_TYPE type)
    {
        // The selection moves before anything else. The ownership check must precede
        // UpdatePurchase and RefreshData, which would otherwise draw the old mark.
        var card = Cards[playerSelectionNumber = (int)type];
        CheckOwnership(card);
        card.UpdatePurchase();
        PlayerSelectionController.RefreshData();
        FillRows(type);
        // The price label is written only for a lock value of 0; in other cases it keeps its
        // earlier number.
        if (GyroletLock.All[card.PlayerIndex].Value == 0)
        {
            priceTextGyrolet.SetNumber(card.Cost);
        }
    }

    private void FillRows(GYROLET_TYPE type)
    {
        if (type == GYROLET_TYPE.VORIDEVAVORA)
        {
            // That level is never raised.
            arr[(int)StatKind.DefenseDamage] = CostVoridevavoraLevel2;
        }
        else
        {
            // Both rows are first marked as lacking, and the loop below overwrites them for a
            // Gyrolet that has the stat. Without this, one that lacks damage or duration would
            // show the row of the Gyrolet viewed before.
            Rows.damage.AssignData(UpgradeBarsControl.Lacking, 0);
            Rows.duration.AssignData(UpgradeBarsControl.Lacking, 0);
        }

        foreach (var stat in GyroletStat.Of((int)type))
        {
            // A null NextCost falls back on the entry that arr already holds. The guest prices
            // below change only the local cost, so arr keeps the stat's own figure.
            int cost = arr[(int)stat.Kind] = stat.NextCost ?? arr[(int)stat.Kind];
            if (SignInScript.IS_GUEST_USER)
            {
                // Guests see fixed figures: 1000 on each row of Voridevavora, 0 on those of Zizar
                // Udaviv, and for the others the cost of the first step above the lowest level.
                cost = type switch
                {
                    GYROLET_TYPE.VORIDEVAVORA => SignedOutVoriCost,
                    GYROLET_TYPE.ZIZAR_UDAVIV => 0,
                    _ => stat.CostOf(StatLevel.Lowest + 1),
                };
            }

            Rows.Assign(stat, SignInScript.IS_GUEST_USER ? StatLevel.Lowest : stat.Level.Value, cost);
        }
    }

    private void OpenShop(AnalyticsID clicked)
    {
        AnalyticsUtils.Send(clicked);
        // Names this scene as the one before the shop, and has to be set before the shop loads.
        PurchaseSceneHandler.PrvScene = DefaultValues.SCENE_PLAYER_SELECTION;
        World.Scenes.Load(DefaultValues.SCENE_SHOP);
    }
}
