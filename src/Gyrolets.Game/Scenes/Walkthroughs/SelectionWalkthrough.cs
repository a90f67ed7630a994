/*
 * Builds a scene that explains the selection screen on a copy of it that cannot be operated. The
 * page, the card row and the small preview are filled for the saved Gyrolet, and the steps list
 * pairs parts of them with a header and a text. SpotlightControl receives those steps and the
 * labels of the StepBox, while SpotlightSceneControl holds the pages: introduction, spotlit screen
 * and ending. The buttons are connected last, because their handlers belong to controls that must
 * exist first.
 */
using Dodozav.Tutorial;
using static Dodozav.Art.Widgets;
using static Dodozav.Scenes.WalkthroughParts;

namespace Dodozav.Scenes;

/// <summary>The selection screen, explained.</summary>
internal static class SelectionWalkthrough
{
    public const string Name = "9_Walkthrough_Selection";

    public static Node Build()
    {
        // One index serves the page, the card, the clip and the pedestal, so all four show the
        // same Gyrolet. It must be a valid index into the cards.
        int shown = playerSelectionManager.SavedSelection;
        var page = new SelectionPage().Showing(shown);
        var row = SelectionCards.Create(_ => new Node(), out var cards);
        var preview = PowerPreview.Small(out var player, out _);
        player.clip = cards[shown].clip;
        cards[shown].Select();
        // Runs over the whole row, so no card shows a lock, whatever the player owns.
        Array.ForEach(cards, Unlock);
        var screen = Group(SelectionScene.Ink(), page, preview, row, Balance());
        // The screen is there to be looked at: its cards, Upgrade and Battle must not react while
        // the guide talks about them.
        screen.TakesInput = false;

        // Each grows away from the edge of the window that it stands at.
        (Element Part, string Header, string Text)[] steps =
        [
            (row.Pivoted(Align.BottomLeft), "Five Gyrolets",
                "Each fights in its own way. Click a card to see it, and buy with coins those that are locked."),
            (page.Stats.Pivoted(Align.Left), "Levels",
                "How far you have upgraded this Gyrolet. Its health is its spin: when that runs out, it falls."),
            (page.Powers.Pivoted(Align.Right), "Powers",
                "Land hits to charge the basic power. Keep landing them, and the ultimate is yours."),
            (preview.Pivoted(Align.Right), "Preview",
                "Watch the powers at work before you spend a coin. A click makes the picture larger."),
            (page.Upgrade, "Upgrade", "Spend coins on more health and on stronger, longer powers."),
            (page.Battle, "Battle", "Happy with your choice? Then take it into the arena and find an opponent."),
        ];

        var box = new StepBox().Moved(48, -40);
        // The three arrays come from the one steps list, so the same index gives a part, its
        // header and its text. Add or reorder steps there, and they stay aligned.
        var spotlight = new SpotlightControl
        {
            _bg = Group(Dim(), box).Closed(),
            spotlightTextHeader = box.Header,
            spotlightText = box.Words,
            _stuffToSpotlightInOrder = [.. steps.Select(step => step.Part)],
            _textHeaderToDisplay = [.. steps.Select(step => step.Header)],
            _textToDisplay = [.. steps.Select(step => step.Text)],
            btnPrev = box.Previous,
        };
        var intro = Group(
            Dim(),
            Banner("Choose your Gyrolet").Moved(0, -32),
            Heading("You come here before every match.").Moved(0, 64));
        var end = Group(
            Dim(),
            Confetti(Icon.Trophy).Moved(0, -160),
            Banner("Take your pick!").Moved(0, 60),
            Heading("Press Play in the lobby to choose for real.").Moved(0, 148),
            Finish().Moved(0, 240).As(out var finish));
        // The spotlight's dimming and box lie inside the second page but are closed on their own,
        // so the screen can show before they do.
        var control = new SpotlightSceneControl
        {
            cv = [intro.Closed(), Group(screen, spotlight._bg).Closed(), end.Closed()],
            ctrl = spotlight,
        };
        box.Next.OnClick(spotlight.next);
        box.Previous.OnClick(spotlight.previous);
        box.Skip.OnClick(control.GoToLobby);
        finish.OnClick(control.GoToLobby);

        // The clip was chosen above, but playing waits until the preview's stage has started.
        return new Node().With(spotlight, control).Add(
            PedestalStage.Selection(shown),
            player.Stage.WhenStarted(_ => player.Play()),
            new Canvas("Walkthrough").Add(control.cv));
    }

    /// <summary>
    /// Changes the card object alone and saves nothing. The scale is set here because AssignImage,
    /// which grows a card to 1 on the real screen, is not called in this scene.
    /// </summary>
    private static void Unlock(GyroletCard card)
    {
        card.isPurchased = true;
        card.UpdatePurchase();
        card.rt.Scaled(1);
    }
}
