/*
 * Wires the selection screen together and returns it as a node tree. Build runs the constructor,
 * which makes the page, cards, upgrade tiles and dialogs and hands them to a manager and a
 * PlayerSelectionController, and then Assemble, which adds the profile store, binds the clicks and
 * arranges the stage and canvases. A click on a card goes to the controller's Select and to that
 * card's handler in the manager. When a card's model node is enabled, it changes the top on the
 * one shared pedestal.
 */
using static Dodozav.Art.Widgets;

namespace Dodozav.Scenes;

/// <summary>Between the lobby and the match: choose a Gyrolet, buy it, upgrade it.</summary>
internal sealed class SelectionScene
{
    private const int DialogLayer = 10;

    /// <summary>How far the header's top waits above the window: its title's height, so that it shows as soon as it slides.</summary>
    private const float HeaderRaised = 30;

    private readonly PedestalStage stage = PedestalStage.Selection(playerSelectionManager.SavedSelection);
    private readonly SelectionPage page = new();
    /// <summary>
    /// One instance goes to the controller, to GyroletInfo and to the Confirm button of the upgrade
    /// question, so that all three share its state.
    /// </summary>
    private readonly UpgradeBarController pending = new();
    private readonly TextButton back = BackButton().OnKey(Key.Escape).Closed();
    private readonly Element dimming = Veil().Closed();
    private readonly Element header;
    private readonly Element content;
    private readonly Element coins;
    private readonly Element loading;
    private readonly Element earning;
    private readonly UpgradePage upgrades;
    private readonly playerSelectionManager manager;
    private readonly PlayerSelectionController screen;

    private SelectionScene()
    {
        header = Column(
            Heading(UpgradeGyrolet.SelectionHeader).As(out var title),
            Caption(UpgradeGyrolet.SelectionSubHeader).Pivoted(Align.Left).Scaled(0, 1).As(out var subtitle))
            .Aligned(Align.Left).Spaced(0).High(44).Docked(Align.TopLeft, 184, -HeaderRaised);
        // The steps from here depend on one another: upgrades needs content and the header labels,
        // manager needs the cards and the upgrade rows, and the controller needs all of these
        // along with the manager's handlers.
        content = Group(
            page, PowerPreview.Small(out var preview, out var enlarge), SelectionCards.Create(ModelOf, out var cards)).Closed();
        upgrades = new UpgradePage(page, content, title, subtitle);
        manager = new playerSelectionManager { Cards = cards, Rows = upgrades.Rows, priceTextGyrolet = page.Details.price };
        coins = CoinWidget.Create(out _, manager.OnCoinsButtonClick).Scaled(0).Faded();
        loading = Veil().Add(LoadingRing(out var ring, 96)).Closed();
        earning = SelectionDialogs.Earning(out var earn);
        // MoveHeaderTo keeps the header's own X and replaces only Y, so the header slides straight
        // down from its raised place to Theme.Margin.
        screen = new PlayerSelectionController
        {
            infos = cards,
            Details = page.Details,
            GyroletModel = stage.Mount.Inactive(),
            VideoPlayer = preview,
            rt1 = header,
            MoveHeaderTo = header.AnchoredPosition with { Y = Theme.Margin },
            rt2 = subtitle,
            cv1 = back,
            cv2 = content,
            coin_RT = coins,
            coin_CV = coins,
            UpgradeGyrolet = upgrades.Control,
            playerSelectionManager = manager,
            UpgradeBarController = pending,
            TopBlur = dimming,
            PurchaseConfirm = Question("Buy this Gyrolet", "Make it yours for good for", manager.OnPurchaseButtonClicked),
            PurchaseShort = Shortfall("To buy this Gyrolet you need", earn),
            U_PurchaseConfirm = Question("Buy this upgrade", "Raise it by one level for", pending.ConfirmPurchase),
            U_PurchaseShort = Shortfall("To buy this upgrade you need", earn),
            VideoPlayerRT = PowerPreview.Large(Back, out var largePreview),
            LargeVideoPlayer = largePreview,
            LoadingScreen = ring,
            LoadingBG = loading,
        };
        enlarge.OnClick(screen.OpenVideoAnim);
    }

    public static Node Build() => new SelectionScene().Assemble();

    /// <summary>Darkens the stadium behind the screen's two columns and its cards.</summary>
    public static Element Ink() =>
        Group(InkEdge(Align.Left, 512, 0.85f), InkEdge(Align.Right, 410, 0.75f), InkEdge(Align.Bottom, 245, 0.96f));

    private Node Assemble()
    {
        var profile = ProfileStores.Create(out var store, out _);
        store.LockRead += manager.OnLockRead;
        var stats = new GyroletInfo
        {
            selectionManagerScript = manager,
            PlayerSelectionController = screen,
            UpgradeBarController = pending,
            Rows = upgrades.Rows,
        };
        var guidePanel = SelectionDialogs.Guide(page.Guide, out var guide);
        BindCards();
        BindRows(stats);
        back.OnClick(Back);
        page.Battle.OnClick(manager.onBattleButtonClicked);
        page.Buy.OnClick(manager.OnBuyGyroletButtonClick);
        page.Upgrade.OnClick(manager.UpgradeButtonClicked, screen.OpenUpgrade);
        // The number is read at each click, so the guide turns to the Gyrolet chosen at that
        // moment and not to the one chosen when the screen was built.
        page.Guide.OnClick(() => guide.TurnTo(manager.playerSelectionNumber), guide.OpenPanel);
        upgrades.Shop.OnClick(manager.OnCoinsShopButtonClick);

        // Ink comes first in its canvas so that the page draws over it, and dimming first among
        // the dialogs for the same reason. The dialogs have layer 10 and the abandon popup 11,
        // which keeps that popup above them.
        return new Node().Add(
            profile,
            AdPlacement.Create(),
            new Node("Selection").With(new GyroletLevelAnalytics(), stats, pending, manager, screen, upgrades.Control),
            stage.Add(screen.infos.Select(card => card.playerModel)),
            screen.VideoPlayer.Stage,
            screen.LargeVideoPlayer.Stage,
            new Canvas("Selection").Add(Ink(), content, upgrades, header, back, coins),
            new Canvas("Dialogs", DialogLayer).Add(
                dimming,
                screen.VideoPlayerRT,
                screen.PurchaseConfirm.PurchaseParent,
                screen.PurchaseShort.PurchaseParent,
                screen.U_PurchaseConfirm.PurchaseParent,
                screen.U_PurchaseShort.PurchaseParent,
                earning,
                guidePanel,
                loading),
            new Canvas("Warning", DialogLayer + 1).Add(AbandonPopup.Create()));
    }

    private void BindCards()
    {
        // Indexed by PlayerIndex, so the order must match the Gyrolets and each card needs an
        // entry: index 4 takes Voridevavora, and a sixth card would throw while the screen is
        // being built.
        Action[] handlers =
            [manager.VavuverEzado, manager.Solkar, manager.ZidaRevuziri, manager.ZizarUdaviv, manager.Voridevavora];
        foreach (var card in screen.infos)
        {
            ((Button)card.rt).OnClick(() => screen.Select(card), handlers[card.PlayerIndex]);
        }
    }

    private void BindRows(GyroletInfo stats)
    {
        // Health and ultimate use one handler for the ordinary and the hell tiles alike, while
        // damage and duration have a separate handler for each set.
        var rows = upgrades.Rows;
        Plus(stats.OnGyroletHealthUpgrade, rows.health, rows.hellHealth);
        Plus(stats.OnGyroletUltimateUpgrade, rows.ultimate, rows.hellUltimate);
        Plus(stats.OnGyroletDamageUpgrade, rows.damage);
        Plus(stats.OnGyroletDurationUpgrade, rows.duration);
        Plus(stats.OnVoridevavoraAttackDamageUpgrade, rows.hellAttackDam);
        Plus(stats.OnVoridevavoraAttackDurationUpgrade, rows.hellAttackDur);
        Plus(stats.OnVoridevavoraDefenseDurationUpgrade, rows.hellDefenseDur);

        static void Plus(Action handler, params UpgradeBarsControl[] rows) =>
            Array.ForEach(rows, row => ((Button)row.CostBtn).OnClick(handler));
    }

    // The five share the pedestal: each one's object only puts it there.
    private Node ModelOf(int gyrolet) => new Node(Gyrolet.Names[gyrolet]).Inactive().WhenEnabled(_ =>
    {
        // Enabling the node of the top already on the pedestal does nothing, so the pop from 0.7
        // to full size plays only when the top changes.
        if (stage.Top.Type != gyrolet)
        {
            stage.Show(gyrolet);
            stage.Mount.Scaled(0.7f).ScaleTo(1, 0.35f).Eased(Ease.Overshoot);
        }
    });

    /// <summary>
    /// Confirm runs just the action it is given, with no call to Back; Cancel and the Escape key do
    /// go Back.
    /// </summary>
    private CoinDialog Question(string title, string lead, Action confirm) =>
        SelectionDialogs.Coins(title, lead,
            Button("Cancel", onClick: Back).OnKey(Key.Escape), Button("Confirm", Tone.Primary, confirm));

    /// <summary>
    /// There is nothing to confirm here, so Escape belongs to OK. Both shortfall dialogs are given
    /// the same earning panel to open.
    /// </summary>
    private CoinDialog Shortfall(string lead, InsufficientFundsPanel earn) => SelectionDialogs.Coins(
        "Not enough coins", lead,
        Button("How to earn", onClick: earn.StartAnimation), Button("OK", Tone.Primary, Back).OnKey(Key.Escape));

    /// <summary>
    /// Looks screen up when called. The constructor hands this method to the dialogs while screen
    /// is still null, so a delegate taken from screen directly would not work there.
    /// </summary>
    private void Back() => screen.Back();
}
