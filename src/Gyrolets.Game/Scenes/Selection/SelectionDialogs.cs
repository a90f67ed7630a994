/*
 * Builds the coin, earning and guide popups for SelectionScene and pairs each with the component
 * that runs it. They start closed, with their windows or buttons at scale 0, and wait for that
 * component to animate them. In the coin dialog the fill of the border sets the fading of the
 * rest; in the guide the pager's index sets the title and the top on view. Both links are
 * callbacks that run every frame.
 */
using static Dodozav.Art.Widgets;

namespace Dodozav.Scenes;

/// <summary>The dialogs of the selection screen, each closed.</summary>
internal static class SelectionDialogs
{
    /// <summary>Asks about, or reports, an amount of coins. The screen dims itself behind it.</summary>
    public static CoinDialog Coins(string title, string lead, params TextButton[] buttons)
    {
        var heading = Title(title.ToUpperInvariant());
        var words = Column(heading, Space(0), Message(lead), Row(Coin(44), Figure("").As(out var amount))).Spaced(8).FullWidth();
        var popup = Popup("", words.Faded(), Row(buttons).Spaced(16).Scaled(0).As(out var choices)).Named(title).Closed();
        popup.BlackBG.SetActive(false);
        var dialog = new CoinDialog
        {
            PurchaseParent = popup,
            PurchaseBorder = popup.Border.Filled(0),
            PurchaseText = words,
            PurchaseAmount = amount,
            PurchaseBtn = choices,
        };
        // The border's fill is the master value: at 0.5 the popup and its blur stand at half
        // alpha, and the golden and blue fills at half. A value set on those four from elsewhere
        // is overwritten by the next run of this callback.
        popup.With(dialog)
            .EveryFrame(_ => popup.Alpha = popup.BlurBG.Alpha = popup.Golden.Fill = popup.Blue.Fill = popup.Border.Fill);
        return dialog;
    }

    public static PopupFrame Earning(out InsufficientFundsPanel panel)
    {
        var close = Button("Got it", Tone.Primary).OnKey(Key.Escape);
        var popup = Popup("How to earn coins", CoinSources.Cards(), close);
        panel = new() { rt = popup.WindowSized(1000).Window.Scaled(0), cv = [popup.Closed(), close.Closed()] };
        close.OnClick(panel.CloseAnimation);
        return popup.With(panel);
    }

    /// <param name="opener">Makes way while the guide is open.</param>
    public static PopupFrame Guide(Element opener, out InfoPanelContainer guide)
    {
        var hits = new TopControls.Charges();
        var buttons = Row(
            IconButton("Previous", Icon.ChevronLeft).OnKey(Key.Left).As(out var previous),
            Button("Close", Tone.Primary).OnKey(Key.Escape).As(out var close),
            IconButton("Next", Icon.ChevronRight).OnKey(Key.Right).As(out var next)).Spaced(16);
        var popup = Popup("Guide",
            Row(new TopView(0, 220, 180).As(out var top), Message("").Aligned(Align.Left).Sized(420, 150).As(out var advice))
                .Spaced(20),
            Row(Statistic("Hits to charge the basic power", out var basic), Divider(upright: true).High(48),
                Statistic("Hits to charge the ultimate", out var ultimate)).Spaced(Theme.Margin),
            buttons.Scaled(0).Closed());
        // pager is a second name for the out parameter, which a lambda may not capture. The arrays
        // are indexed by Gyrolet, so the last entry of hitsUnique belongs to the last one alone.
        // position is read after rt has sized and moved the window, since initializers run in
        // written order.
        var pager = guide = new InfoPanelContainer
        {
            str = [.. GyroletCatalogue.All.Select(blurb => blurb.Advice)],
            hitsUnique = [.. Enumerable.Repeat($"{hits.Basic}", Gyrolet.Count - 1), $"{hits.Basic} or {hits.Attack}"],
            hitsUltimate = [.. Enumerable.Repeat($"{hits.Ultimate}", Gyrolet.Count)],
            infotext = advice,
            hitsUniqueText = basic,
            hitsUltimateText = ultimate,
            rt = [popup.WindowSized(760).Window.Scaled(0).Moved(400, -300), buttons],
            cg = [popup.Closed(), buttons, opener],
            position = [popup.Window.AnchoredPosition, Vector2.Zero],
        };
        previous.OnClick(guide.Prev);
        next.OnClick(guide.Next);
        close.OnClick(guide.ClosePanel);
        return popup.With(guide).EveryFrame(_ =>
        {
            // The title doubles as the record of the page last drawn, so title and top are set
            // only when the pager's index has changed.
            if (popup.Title.Text != Gyrolet.Names[pager.i])
            {
                (popup.Title.Text, top.Type) = (Gyrolet.Names[pager.i], pager.i);
            }
        });
    }
}
