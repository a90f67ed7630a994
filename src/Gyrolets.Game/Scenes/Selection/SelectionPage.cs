/*
 * Lays out the page and exposes its buttons, together with a DetailPanel through which others fill
 * it. Names, prices and texts go through Details, while colours, power headings and stat lines are
 * set by Dress, which Details can call back with a card. Showing does both jobs itself for a
 * display without a controller, and calls Dress with a bare index. Much of what Details holds
 * starts faded or inactive and is unseen until it is revealed.
 */
using static Dodozav.Art.Widgets;

namespace Dodozav.Scenes;

/// <summary>
/// What stands round the pedestal: name, levels, powers and buttons. It is bound to nothing; <see cref="Showing"/> fills it
/// for a screen that only displays it.
/// </summary>
internal sealed class SelectionPage : Element
{
    private static readonly Plate Edge = new(Color.Clear) { Corner = Theme.PanelCorner, Border = Theme.ButtonBorder };

    /// <summary>
    /// Sets the order of the rows from top to bottom. A kind that the Gyrolet lacks has its row
    /// switched off, not removed.
    /// </summary>
    private static readonly StatKind[] StatOrder =
        [StatKind.Damage, StatKind.Duration, StatKind.DefenseDuration, StatKind.Health, StatKind.Ultimate];

    private readonly StatLine[] statLines = [.. StatOrder.Select(kind => new StatLine(kind))];
    private readonly PowerEntry basic = new("Basic power");
    private readonly PowerEntry ultimate = new("Ultimate");
    private readonly Chip role = Tag("", Theme.Vori.Color).Faded();

    public SelectionPage()
        : base("Selection")
    {
        var title = Column(
            Row(role, Marker(Icon.Lock).Inactive().As(out var lockMark)).High(30), Hero("").FullWidth().As(out var name))
            .Aligned(Align.BottomLeft).Spaced(10).At(Theme.Margin, 100, 344, 172).Pinned(Align.Left);
        Stats = Panel(Wipe(Column(statLines).Spaced(0).Stretched().Padded(18, 12), out var levels))
            .At(Theme.Margin, 296, 344, 192).Pinned(Align.Left);
        Powers = Panel(
            Wipe(basic.Head.Docked(Align.TopLeft, 16, 18), out var first), basic.Text.Docked(Align.TopLeft, 16, 66),
            Wipe(ultimate.Head.Docked(Align.TopLeft, 16, 124), out var second), ultimate.Text.Docked(Align.TopLeft, 16, 172),
            Wipe(Heading("Coming soon").Faded().As(out var teaser), out var comingSoon))
            .At(984, 260, 264, 228).Pinned(Align.Right);
        // Both groups share one corner of the page, so one must be hidden while the other shows;
        // both start faded and inactive.
        var owned = Group(Upgrade.Docked(Align.Top, 9), Battle.Docked(Align.Bottom));
        var offered = Group(
            Pill(Row(Caption("Price"), Coin(28), Widgets.Title("0").Tinted(Theme.Gold).As(out var price)))
                .Sized(252, 56).Docked(Align.Top, 9),
            Buy.Docked(Align.Bottom));
        // The power labels appear twice, once as the text and once as the thing to fade, since the
        // same element plays both parts. Dress hands the card's index back to the page because the
        // stat lines and power headings are private to it.
        Details = new DetailPanel
        {
            Name = name,
            price = price,
            type = role.Label,
            power1 = basic.Text,
            power2 = ultimate.Text,
            Power_CV1 = basic.Text,
            Power_CV2 = ultimate.Text,
            LockedLogo = lockMark,
            one = owned.Faded().Inactive(),
            two = offered.Faded().Inactive(),
            GyroletDisplayComponents = [levels, first, second],
            ComingSoon = comingSoon,
            ComingSoonWarning = teaser,
            Dress = card => Dress(card.PlayerIndex),
        };
        this.Add(title, Stats, Powers, Guide, Group(owned, offered).At(976, 528, 264, 156).Pinned(Align.BottomRight));
    }

    public DetailPanel Details { get; }

    public Element Stats { get; }

    public Element Powers { get; }

    public TextButton Upgrade { get; } = Button("Upgrade", icon: Icon.AnglesUp).Sized(252, 56);

    public TextButton Battle { get; } = Button("Battle", Tone.Primary).Sized(264, 86);

    public TextButton Buy { get; } = Button("Buy", Tone.Primary).Sized(264, 86);

    public Button Guide { get; } = IconButton("Guide", Icon.Info).At(1020, Theme.Margin).Pinned(Align.TopRight);

    /// <summary>Shows an owned Gyrolet at once.</summary>
    public SelectionPage Showing(int gyrolet)
    {
        var blurb = GyroletCatalogue.All[gyrolet];
        (Details.Name.Text, Details.type.Text) = (Gyrolet.Names[gyrolet], $"{blurb.Type}");
        basic.Text.Faded(1).Text = blurb.Basic.Text;
        // The ultimate's text may hold [n] where a line should break, so a[n]b puts a and b on two
        // lines.
        ultimate.Text.Faded(1).Text = blurb.Ultimate.Text.Replace("[n]", "\n");
        Details.one.Faded(1).SetActive(true);
        // Only the content is made visible; the edge picture beside it keeps its fill of 0, as no
        // wipe is played here.
        Array.ForEach(Details.GyroletDisplayComponents, widget => widget.cv.Alpha = 1);
        Dress(gyrolet);
        return this;
    }

    private static Element Wipe(Element content, out GyroletDisplayComponent widget)
    {
        // The edge starts unfilled and the content transparent, so the block is unseen until the
        // fill of img or the alpha of cv is raised.
        widget = new() { img = Picture(Edge).Filled(0).ColorFaded(0.3f), cv = Group(content).Faded() };
        return Group(widget.img, widget.cv).With(widget);
    }

    /// <summary>
    /// Sets what depends on the livery and the stats, but not the name or the two power texts,
    /// which Showing or the user of Details has to supply.
    /// </summary>
    private void Dress(int gyrolet)
    {
        var (blurb, color) = (GyroletCatalogue.All[gyrolet], Theme.Liveries[gyrolet].Color);
        role.Faded(1).Sprite = Skins.Tag(color);
        role.Label.Color = Skins.Tag(color).Lettering;
        basic.Show(blurb.Basic, color);
        ultimate.Show(blurb.Ultimate, color);
        Array.ForEach(statLines, line => line.Show(gyrolet));
    }

    private sealed class PowerEntry
    {
        private readonly Image tile = Picture(Skins.Tile(Theme.Player)).Sized(40, 40);
        private readonly Image icon = Glyph(Icon.Bolt, 19);
        private readonly Label name = Heading("").Aligned(Align.Left).Wide(178);

        /// <summary>
        /// Head and Text are separate elements because the page puts the head inside a wipe, while
        /// the text has a fade of its own in Details.
        /// </summary>
        public PowerEntry(string kind) =>
            Head = Row(tile.Add(icon), Column(Caption(kind), name).Aligned(Align.Left).Spaced(0)).High(40);

        public Element Head { get; }

        public Label Text { get; } = Body("").Sized(236, 44).Faded();

        public void Show(PowerBlurb power, Color color)
        {
            tile.Sprite = Skins.Tile(color);
            icon.Tinted(Skins.Tile(color).Lettering).Sprite = Skins.Glyph(power.Icon);
            name.Text = power.Name;
        }
    }

    private sealed class StatLine : Element
    {
        private readonly StatKind kind;
        private readonly Label name = Strong("").Docked(Align.Left, 34);
        private GyroletStat? stat;

        public StatLine(StatKind kind)
        {
            this.kind = kind;
            var bar = SegmentBar(StatLevel.Highest, 0).Docked(Align.Right);
            // The bar asks the stat for its level every frame, so a raised level shows without
            // another call to Show. With no stat it reads 0.
            this.Add(Glyph(GyroletCatalogue.Label(kind, false).Icon, 17, Theme.Muted).Docked(Align.Left, 2), name, bar)
                .EveryFrame(_ => bar.Show(stat?.Level.Value ?? 0));
        }

        public void Show(int gyrolet)
        {
            stat = GyroletStat.Of(gyrolet, kind);
            // A missing stat fails the pattern and takes the ordinary label, which nobody sees
            // because the next line hides the row.
            name.Text = GyroletCatalogue.Label(kind, stat is { IsVoris: true }).Name;
            SetActive(stat is not null);
        }
    }
}
