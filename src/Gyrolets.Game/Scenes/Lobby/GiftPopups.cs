/*
 * Builds the two reward popups from one shared private layout. Each builder creates a layout,
 * hands its frame, labels and logo to a component that receives them in their hidden state, then
 * binds Collect to a second component that holds the first. Both components are attached to the
 * returned frame, so they live with the popup.
 */
using static Dodozav.Art.Widgets;

namespace Dodozav.Scenes;

/// <summary>The popups of the first-join reward and of an operator's reward.</summary>
internal static class GiftPopups
{
    public static PopupFrame FirstJoin(CoinControl coins)
    {
        var gift = new Layout("Welcome gift", Icon.Gift, Message("here are the coins for your first Gyrolet."));
        var popup = new JoinReward
        {
            ContainerCG = gift.Frame,
            PopupRT = gift.Frame.Window,
            HeaderCG = gift.Frame.Title,
            ContentCG = gift.Frame.ContentText,
            LogoCG = gift.Frame.Character,
            Logo = gift.Logo,
            Username = gift.Greeting,
            RewardAmt = gift.Amount,
        };
        var offer = new FirstJoinReward_Manager { CoinControl = coins, joinReward = popup };
        gift.Collect.OnClick(offer.Collect_Initial_3OK_Coins);
        return gift.Frame.With(popup, offer);
    }

    public static PopupFrame FromOperator(CoinControl coins)
    {
        // Starts empty. The same label goes into the message row and to the component as
        // ReasonMsg, so text set there shows up in the popup.
        var reason = Strong("").Tinted(Theme.Player);
        // Created without a handler because its target, the reward component, takes this button as
        // ShareRT and so has to be built after it.
        var share = Button("Share", Tone.Normal, null, Icon.ShareNodes);
        var gift = new Layout("You've been rewarded", Icon.Award, Row(Message("with our thanks for:"), reason).Spaced(8), share);
        var popup = new RewardSystem
        {
            ContainerCG = gift.Frame,
            PopupRT = gift.Frame.Window,
            HeaderCG = gift.Frame.Title,
            ContentCG = gift.Frame.ContentText,
            LogoCG = gift.Frame.Character,
            Logo = gift.Logo,
            Username = gift.Greeting,
            RewardAmt = gift.Amount,
            ReasonMsg = reason,
            ShareRT = share.Scaled(0),
            CoinControl = coins,
        };
        var offer = new BugBountyRewards { rewardSystem = popup };
        gift.Collect.OnClick(offer.CollectRewardAmt);
        share.OnClick(popup.Share);
        return gift.Frame.With(popup, offer);
    }

    /// <summary>What both look like, as they stand before their reveal.</summary>
    private sealed class Layout
    {
        public Layout(string title, Icon icon, Element words, Element? otherButton = null)
        {
            // Greeting and Amount can be used here because property initializers run before the
            // constructor body.
            Element[] content =
            [
                Column(Greeting, words).Spaced(4),
                Inset(Row(Coin(48), Amount)).Sized(340, 84),
                Row(otherButton, Collect).Spaced(16).Padded(0, 4),
            ];
            Frame = LobbyPopups.Stackable(new PopupFrame(title, Medallion(icon, Theme.Gold), content, [])).Branded().Closed();
            Frame.Logo.Animated(out var logo);
            Logo = logo;
            // The window starts at scale 0 and the title, character and content start hidden, so a
            // reveal must bring back each of them and not just the frame.
            Frame.Window.Scaled(0);
            Frame.Title.Faded();
            Frame.Character.Faded();
            Frame.ContentText.Closed();
        }

        public PopupFrame Frame { get; }

        public VortanLogoAnimation Logo { get; }

        public Label Greeting { get; } = Heading("").Literally();

        public Label Amount { get; } = Figure("0").Tinted(Theme.Gold);

        public TextButton Collect { get; } = Button("Collect", Tone.Primary).Wide(220).OnKey(Key.Enter);
    }
}
