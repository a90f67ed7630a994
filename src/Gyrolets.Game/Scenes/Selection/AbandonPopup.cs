/*
 * Builds the closed warning popup and attaches two components: a QuitWarning that shows and closes
 * it, and a PenaltyManager that holds that warning and decides on opening it. The fine's amount is
 * left empty here for the warning to fill in.
 */
using static Dodozav.Art.Widgets;

namespace Dodozav.Scenes;

/// <summary>The warning after an abandoned match, with the check that opens it.</summary>
internal static class AbandonPopup
{
    public static PopupFrame Create()
    {
        // Has QuitWarning.Last segments and starts with none lit; the Opened event below passes
        // the count to show.
        var strikes = SegmentBar(QuitWarning.Last, 0, Theme.Opponent);
        var fine = Inset(Row(Coin(32), Subheading("").As(out var amount)).Spaced(4)).Sized(440, 64);
        Element[] content =
        [
            strikes,
            Message("You left your last match before it was over. Every third match that you abandon costs you coins."),
            fine,
        ];
        var okay = Button("OK", Tone.Primary).Wide(200).OnKey(Key.Escape);
        var popup = new PopupFrame("Abandoned match", Medallion(Icon.TriangleExclamation, Theme.Opponent), content, [okay]);
        popup.Window.MinSize = new(0, 320);
        // Window and button start at scale 0, so the warning has to scale both up when it opens.
        var warning = new QuitWarning
        {
            ContainerCG = popup.Closed(),
            ContainerRT = popup.Window.Scaled(0),
            OkayBtn = okay.Scaled(0),
            Obj = fine,
            Text = amount,
            HeaderText = popup.Title,
        };
        warning.Opened += strikes.Show;
        okay.OnClick(warning.Close);
        return popup.With(warning, new PenaltyManager { quitWarning = warning });
    }
}
