/*
 * Builds the panels that lead a player into a room, along with the status lines, the join box and
 * the public/private switch that they use. Properties with initialisers are ready before a
 * constructor's body runs, and the constructors then arrange them into groups. MatchWiring passes
 * those groups on to the manager's view objects and binds buttons to the manager. RoomScreens
 * itself decides two things: each frame whether the friends' headline shows, and once at the start
 * whether the attack key is listed.
 */
using static Dodozav.Art.Widgets;

namespace Dodozav.Scenes;

/// <summary>Everything between entering the arena and meeting an opponent. Each part starts switched off.</summary>
internal sealed class RoomScreens : Element
{
    public RoomScreens()
        : base("Room Screens")
    {
        // This group and the friends' group below each get a key row of their own, and both rows
        // record their attack hint in attackKeys.
        Search = Group(
            Title("Quick match", "Three rounds. Hit faster than your rival to drain their spin."),
            SearchButton.Sized(360, 84).Moved(0, 56),
            Keys(attackKeys));
        // BigButton returns the element to place and gives its animation through the out variable.
        // The animation is kept because it also leads to the button, by way of RT.
        CreateRoom = BigButton("Create room", Icon.Plus, Tone.Primary, null, out var create).Moved(0, 40);
        JoinRoom = BigButton("Join room", Icon.RightToBracket, Tone.Normal, null, out var join, fromRight: true).Moved(0, 140);
        (CreateAnimation, JoinAnimation) = (create, join);
        var friends = Group(Title("Play a friend", "One of you creates a room, the other joins it by its number."), Keys(attackKeys));
        Share = Row(Pill(ShareText).Sized(0, 44).Padded(20, 0), ShareButton.Sized(132, 44));
        Waiting = Pill(Row(
            Spinner(30),
            Column(Caption("Finding an opponent"), AverageWait).Spaced(2).Aligned(Align.Left),
            Seconds.Wide(48)).Spaced(16));
        PlayAgainWait = Panel(Row(Spinner(30), Heading("Waiting for your opponent to play again")).Spaced(16));

        this.Add(
            Search.Inactive(),
            friends.Inactive(),
            CreateRoom.Inactive(),
            JoinRoom.Inactive(),
            JoinBox.Inactive(),
            Waiting.Sized(380, 64).Docked(Align.Top, 0, 24).Inactive(),
            Share.Docked(Align.TopRight, -37, 34).Inactive(),
            Switch.Inactive(),
            PlayAgainWait.Sized(0, 76).Padded(32, 0).Moved(0, -60).Inactive(),
            Inform.Inactive());
        // No property exposes this group, so it follows the others: it shows while the create
        // button is up, and gives way when the join box opens over it.
        this.EveryFrame(_ => friends.SetActive(CreateRoom.ActiveSelf && !JoinBox.ActiveSelf));

        // The Gyrolet is chosen before the match scene opens, and stays for all of it.
        this.WhenStarted(_ =>
        {
            // The choice is read when the node starts and not in the constructor, and it is read
            // once. It applies to both key rows, because attackKeys holds the hint of each.
            bool attacks = PlayerProperties.ChoiceOf(Services.Rooms.Me) == (int)Gyrolets.VORI_DEVAVORA;
            foreach (var keys in attackKeys)
            {
                keys.SetActive(attacks);
            }
        });
    }

    /// <summary>The key of Vori Devavora's attack, which no other Gyrolet has.</summary>
    private readonly List<Element> attackKeys = [];

    public StatusLines Inform { get; } = new();

    /// <summary>The whole screen around <see cref="SearchButton"/>.</summary>
    public Element Search { get; }

    public Button SearchButton { get; } = Button("Search", Tone.Primary, icon: Icon.MagnifyingGlass).OnKey(Key.Enter);

    public Element CreateRoom { get; }

    public BigButtonAnimation CreateAnimation { get; }

    /// <summary>
    /// The cast relies on BigButton having set RT to a Button; any other kind of node there would
    /// throw an InvalidCastException. JoinButton relies on the same.
    /// </summary>
    public Button CreateButton => (Button)CreateAnimation.RT;

    public Element JoinRoom { get; }

    public BigButtonAnimation JoinAnimation { get; }

    public Button JoinButton => (Button)JoinAnimation.RT;

    public JoinBox JoinBox { get; } = new();

    /// <summary>Holds <see cref="Seconds"/> and <see cref="AverageWait"/>.</summary>
    public Element Waiting { get; }

    /// <summary>
    /// The class name is needed here: this class has a Title of its own with two parameters, which
    /// hides the imported one.
    /// </summary>
    public Label Seconds { get; } = Widgets.Title("0").Named("Seconds Waited").Tinted(Theme.Player);

    public Label AverageWait { get; } = Detail("").Tinted(Theme.BodyColor);

    /// <summary>Holds <see cref="ShareText"/> and <see cref="ShareButton"/>.</summary>
    public Element Share { get; }

    public Label ShareText { get; } = Subheading("").Literally();

    public Button ShareButton { get; } = Button("Share", Tone.Accent, icon: Icon.ShareNodes);

    public RoomSwitch Switch { get; } = new();

    /// <summary>Shown while only this player has asked for a rematch.</summary>
    public Element PlayAgainWait { get; }

    private static Element Title(string headline, string line) => Group(
        InkPool(1).Sized(1500, 760).Moved(0, -30),
        Text(headline, MatchSkins.Banner).Moved(0, -100),
        Message(line).Moved(0, -42));

    /// <summary>
    /// Each call makes a new attack hint and adds it to the list it is given, so that the hint can
    /// be switched off later without rebuilding the row. The call with a string inside picks the
    /// other overload, which draws a single action.
    /// </summary>
    private static Image Keys(List<Element> attackKeys)
    {
        var attack = Keys("Vori's attack", "K");
        attackKeys.Add(attack);
        return Pill(Row(Keys("Steer", "W", "A", "S", "D"), Keys("Power", "J"), attack, Keys("Ultimate", "L")).Spaced(32))
            .Sized(0, 56).Padded(30, 0).Docked(Align.Bottom, 0, -Theme.Margin);
    }

    private static Stack Keys(string action, params string[] keys) =>
        Row([.. keys.Select(KeyCap), Caption(action).Moved(4, 0)]).Spaced(7);
}

/// <summary>The status of a room or a match. It is as large as its lines, and unseen without any.</summary>
internal sealed class StatusLines : Image
{
    /// <summary>
    /// With a size of 0 the pill takes its extent from its lines and the padding, so it grows and
    /// shrinks with the text.
    /// </summary>
    public StatusLines()
        : base(Skins.Pill) =>
        this.Named("Inform").Sized(0, 0).Padded(26, 10).Docked(Align.Top, 0, 104).Add(Column(Line1, Line2).Spaced(2));

    public Label Line1 { get; } = Strong("").Literally();

    public Label Line2 { get; } = Subheading("").Tinted(Theme.GoldLight);

    /// <summary>
    /// An empty line is switched off before the layout so that it takes no room: with only Line1
    /// filled, the pill is one line high. The pill hides itself through Alpha and leaves its own
    /// active state to whoever shows the screen.
    /// </summary>
    protected override void BeforeLayout()
    {
        Line1.SetActive(Line1.Text != "");
        Line2.SetActive(Line2.Text != "");
        Alpha = Line1.ActiveSelf || Line2.ActiveSelf ? 1 : 0;
    }
}

/// <summary>Where a friend's room number is typed. Enter does what <see cref="Confirm"/> does.</summary>
internal sealed class JoinBox : Element
{
    public static readonly Sprite Usual = Skins.HeadedPanel(Theme.Player);
    public static readonly Sprite Wrong = Skins.HeadedPanel(Theme.Opponent);

    private const int LongestNumber = 6;

    public JoinBox()
        : base("Join Box")
    {
        Number.MaxLength = LongestNumber;
        // Enter clicks the button instead of calling a handler, so whatever is bound to Confirm
        // runs for both.
        Number.Submitted += _ => Confirm.Click();
        // Header is the whole panel, not just its top strip, so changing its sprite recolours the
        // panel around the field. The field takes the focus whenever it is enabled, so the player
        // can type as soon as the box opens.
        Header = Picture(
            Usual,
            HeaderText.High(60).Docked(Align.Top, 0, 4),
            Column(
                Message("Type the number that your friend sees on their screen."),
                Number.Wide(452).WhenEnabled(field => field.Focus()),
                Row(CreateInstead.Wide(236), Confirm.Wide(190)).Spaced(16)).Spaced(20).Docked(Align.Top, 0, 86));
        this.Add(InkPool().Sized(1200, 640), Header.Sized(560, 296));
    }

    /// <summary>Its sprite is <see cref="Usual"/> or <see cref="Wrong"/>.</summary>
    public Image Header { get; }

    public Label HeaderText { get; } = Text("Joining a Room", MatchSkins.CardName);

    public InputField Number { get; } = Field("Room number", Icon.DoorOpen);

    public Button Confirm { get; } = Button("Join", Tone.Primary, icon: Icon.RightToBracket);

    public Button CreateInstead { get; } = Button("Create room", icon: Icon.Plus);
}

/// <summary>Chooses between a public and a private room. It slides in from the right.</summary>
internal sealed class RoomSwitch : Button
{
    /// <summary>
    /// Both positions are offsets from the top right corner. At 300 the switch, 244 wide, lies
    /// wholly outside with 56 to spare; at -37 its right edge lines up with the share row above it.
    /// The height stays at 90, so the slide is purely sideways.
    /// </summary>
    public static readonly Vector2 Hidden = new(300, 90);
    public static readonly Vector2 Shown = new(-37, 90);

    /// <summary>Of the knob: public, then private.</summary>
    public static readonly Vector2[] Places = [new(-59, 0), new(59, 0)];

    public static readonly Color Chosen = Skins.Bright(Theme.Player).Lettering;

    public RoomSwitch()
        : base(Skins.Pill)
    {
        // The knob is 118 wide and its places are 59 either side of the middle, so it covers
        // exactly one half at a time: -118 to 0, or 0 to 118.
        Knob = Picture(Skins.Bright(Theme.Player)).Sized(118, 36).Moved(Places[0].X, 0);
        // The captions keep the order of Places, public first. The knob and the Chosen tint both
        // start on public, and these two must agree. The captions are added after the knob so that
        // it does not cover them.
        Captions = [Subheading("PUBLIC").Tinted(Chosen).Moved(Places[0].X, 0), Subheading("PRIVATE").Moved(Places[1].X, 0)];
        this.Named("Room Switch").Sized(244, 44).Docked(Align.TopRight, Hidden.X, Hidden.Y).Add([Knob, .. Captions]);
    }

    public Image Knob { get; }

    public Label[] Captions { get; }
}
