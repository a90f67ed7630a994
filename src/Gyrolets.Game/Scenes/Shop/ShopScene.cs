/*
 * Builds the shop's node tree and hands its widgets to ShopAnimation, which gets the code field,
 * the button and the places for the answer. Build makes the parts in their hidden state, then the
 * controller, then the tree that holds both. Bind turns the field's events into calls on that
 * controller, so a typed code and a click on the button end in the same StartRedeem.
 */
using static Dodozav.Art.Widgets;

namespace Dodozav.Scenes;

/// <summary>The shop. It sells nothing: it says so, shows where coins come from, and takes codes.</summary>
internal static class ShopScene
{
    private const int LongestCode = 24;

    public static Node Build()
    {
        // Made first because the page takes its handler for the back button. It is attached to the
        // canvas at the end.
        var exit = new PurchaseSceneHandler();
        var coins = CoinWidget.Create(out _).Scaled(0);
        // Button, spinner and result share one place of 212 by 56. Spinner and result start hidden
        // by scale or alpha, so only the button shows at first.
        var answer = Group(
            Button("Redeem", Tone.Primary, icon: Icon.Gift).Sized(212, 56).As(out var redeem),
            Picture(Skins.Arc(Theme.Player, 4, 270)).Sized(36, 36).Scaled(0).As(out var spinner),
            Row(Glyph(Icon.Xmark, 24, Color.White).Scaled(0).As(out var mark), Heading("").As(out var verdict))
                .Spaced(6).Faded().As(out var result));
        var codeBox = Panel(Row(
            IconTile(Icon.Ticket, Theme.ButtonBorder, 56),
            Column(Heading("REDEEM A CODE"), Body("There are no active codes at the moment."))
                .Aligned(Align.Left).Spaced(4).FullWidth(),
            Field("Enter a code", Icon.Key).As(out var field),
            answer.Sized(212, 56)).Spaced(Theme.WideGap).FullWidth());
        var page = Page("Shop", "Coins and codes", exit.OnBackButtonClicked,
            Column(
                Figure("COINS ARE WON, NOT SOLD"),
                Message("Nothing here costs money. Every Gyrolet and upgrade is earned by playing."))
                .Spaced(2).FullWidth().Docked(Align.Top, 0, 8),
            CoinSources.Cards().Docked(Align.Top, 0, 136),
            codeBox.Padded(Theme.Margin, 0).High(128).Docked(Align.Bottom).Closed());
        // MenuStage's backdrop stands behind the canvas instead.
        page.Background.SetActive(false);

        // These are the same objects that the page and the canvas hold, not copies, so what the
        // controller changes shows on screen. Several begin at scale 0 or faded and stay unseen
        // until something raises them.
        var shop = new ShopAnimation
        {
            HeaderCV = page.Faded(),
            CodeCV = codeBox,
            SubHeaderRT = page.SubHeader.Scaled(1, 0),
            BackBtnRT = page.Back.Scaled(0),
            CoinRT = coins,
            InputField = field,
            Selected = Skins.FieldSelected,
            Error = Skins.FieldError,
            Default = Skins.Field,
            RewardBtn = redeem,
            Loading = spinner,
            rot1 = new(0, 0, 180),
            duration1 = 0.3f,
            ResultCV = result,
            ResultLogo = mark,
            ResultLogoImg = mark,
            ResultTxt = verdict,
            ResultOk = Skins.Glyph(Icon.CircleCheck, Theme.Success),
            ResultError = Skins.Glyph(Icon.Ban, Theme.OpponentText),
            ResultOkColor = Theme.Success,
            ResultErrorColor = Theme.OpponentText,
        };
        redeem.OnClick(shop.StartRedeem);
        Bind(field, shop);
        return new Node().Add(
            MenuStage.Backdrop(),
            new Canvas("Shop").With(exit, shop).Add(InkEdge(Align.Top, 420), InkPool().At(40, 50, 1200, 220), page, coins));
    }

    /// <summary>
    /// Call it once per field, as a second call would add each handler again and start two
    /// redemptions for one Enter.
    /// </summary>
    private static void Bind(InputField field, ShopAnimation shop)
    {
        field.MaxLength = LongestCode;
        field.Selected += shop.OnSelectInput;
        field.EditEnded += _ => shop.OnDeSelectInput();
        field.Submitted += _ => shop.StartRedeem();
        // Runs at each change and picks the field's look. "GYRO-24" passes, while "GYRO 24" fails
        // on its space and "É1" on a letter outside ASCII. An empty field passes, since All is
        // true when there is nothing to test.
        field.Changed += code =>
            (code.All(c => char.IsAsciiLetterOrDigit(c) || c == '-') ? shop.OnSelectInput : (Action)shop.OnError)();
    }
}
