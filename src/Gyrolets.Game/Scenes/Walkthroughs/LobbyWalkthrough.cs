/*
 * Builds a guided tour of the lobby from a table of steps. Two copies of the menu lie on top of
 * each other with a dim layer between them; each step picks the same part from both, so that the
 * upper copy can be shown in place of the lower one. Between turns a step into the data that
 * TutorialSpotlightControl works with, and the info box supplies the words, the arrow and the
 * buttons that lead on, back or out. Welcome and end groups frame the tour.
 */
using Dodozav.Tutorial;
using static Dodozav.Art.Widgets;
using static Dodozav.Scenes.WalkthroughParts;

namespace Dodozav.Scenes;

/// <summary>The lobby, explained. Its menu is there twice: under the dim backdrop, and above it, lit in parts.</summary>
internal static class LobbyWalkthrough
{
    public const string Name = "8_Walkthrough_Lobby";

    private const float ArrowSize = 44;

    // Degrees from pointing left.
    private const float Left = 0;
    /// <summary>
    /// Angles run clockwise on the screen: a quarter turn from left gives up, and a quarter turn
    /// the other way gives down.
    /// </summary>
    private const float Up = 90;
    private const float Down = -90;

    /// <summary>
    /// The order here is the order of the tour, and the first entry is the one without a way back.
    /// Places are measured on the canvas's reference size, so they must be adjusted by hand when
    /// the menu's layout changes.
    /// </summary>
    private static readonly Step[] Steps =
    [
        new("Play", "Start here. Take on whoever is waiting, or open a room and send its number to a friend.",
            lobby => lobby.Menu.Play, Box: new(720, 254), Arrow: new(672, 372), Left),
        new("Level and XP", "Every match earns XP, and a win earns more. Fill the bar to reach the next level.",
            lobby => lobby.Menu.Header, Box: new(37, 150), Arrow: new(212, 116), Up),
        new("Coins", "Matches and challenges pay coins. Spend them on new Gyrolets and on upgrades.",
            lobby => lobby.Coins, Box: new(804, 150), Arrow: new(1164, 116), Up),
        new("Challenges", "New goals come every day and every week. Meet them, then collect the coins here.",
            lobby => lobby.Menu.Challenges, Box: new(37, 136), Arrow: new(182, 404), Down),
        new("Events", "An event runs for a short while and has rewards of its own. Look in now and then.",
            lobby => lobby.Menu.Events, Box: new(644, 358), Arrow: new(606, 476), Left),
        new("Profile", "Your name, your level and your record of matches and wins.",
            lobby => lobby.Menu.Profile, Box: new(37, 216), Arrow: new(165, 484), Down),
        new("Shop", "Short of coins? The shop shows you where more are to be had.",
            lobby => lobby.Menu.Shop, Box: new(628, 438), Arrow: new(589, 556), Left),
        SideButton("Settings", "Set the music and the graphics, and look up the keys.", menu => menu.Settings, x: 61),
        SideButton("Info", "Notices, release notes, credits and this tour.", menu => menu.Info, x: 121),
        SideButton("Tutorial", "Out of practice? Play the tutorial match again whenever you like.", menu => menu.Help, x: 181),
    ];

    public static Node Build()
    {
        var (dimmed, lit) = (new Replica(), new Replica());
        // The title and the haze belong to no step, so nothing else hides their upper copies, and
        // they would shine through the dim all the time. A new menu part that gets no step needs
        // the same treatment.
        lit.Menu.Title.Inactive();
        lit.Menu.Haze.Inactive();
        var box = new StepBox().Docked(Align.TopLeft).Faded();
        // The glyph points left, so filling it from the right lets the arrow grow from its tail to
        // its tip, also after it is turned.
        var arrow = Picture(Skins.Glyph(Icon.ArrowLeft, Theme.Player)).Sized(ArrowSize, ArrowSize).Filled(0, FillMode.FromRight);
        var info = new SpotlightInfoBox
        {
            Parent = AsInThePicture(box, arrow.Docked(Align.TopLeft)),
            InfoHeader = box.Header,
            InfoText = box.Words,
            NumText = box.Counter,
            ArrowImg = arrow,
            BoxCV = box,
            Next = box.Next.Inactive(),
            Prev = box.Previous.Inactive(),
            Skip = box.Skip.Inactive(),
        };

        var welcome = Group(
            InkPool(),
            Banner("Welcome to the lobby").As(out var greeting),
            Heading("Here is a quick look round.").Moved(0, 64).Faded().As(out var promise));
        var end = Group(
            Dim(),
            Confetti(Icon.FlagCheckered).Scaled(0).As(out var confetti),
            Group(Banner("You know your way!"), Heading("All that is left is to play.").Moved(0, 88))
                .Moved(0, 60).As(out var farewell),
            Strong("").Tinted(Theme.Muted).Moved(0, 312).As(out var counter));
        // Kept in a variable because the control needs it as the button to reveal; it joins the
        // end group below, at scale zero until then.
        var finish = Finish().Moved(0, 240).Scaled(0);
        var walkthrough = new TutorialSpotlightControl
        {
            BlurBG = Dim().Faded(),
            WelcomeCV = welcome.Faded(),
            WelcomeText_1RT = greeting,
            WelcomeMoveTo = new(0, -32),
            WelcomeText2CV = promise,
            SpotlightInfoBox = info,
            Components = [.. Steps.Select(step => step.Between(dimmed, lit))],
            EndCV = end.Add(finish).Closed(),
            EndNumText = counter,
            ConfetiRT = confetti,
            EndMoveTo = new(0, -160),
            EndTextCV = farewell.Faded(),
            ContinueBtnRT = finish,
        };
        // Connected only now, because the handlers belong to the control, which itself needed the
        // finished box. Skipping and finishing take the same way out.
        box.Next.OnClick(walkthrough.ShowNext);
        box.Previous.OnClick(walkthrough.ShowPrevious);
        box.Skip.OnClick(walkthrough.LoadLobbyScene);
        finish.OnClick(walkthrough.LoadLobbyScene);

        // The children are listed from back to front: the dimmed menu, the dim layer, the lit
        // menu, the welcome, the info box with its arrow, and the end. Moving the dim layer would
        // darken both menus or neither.
        return new Node().With(walkthrough, info).With(walkthrough.Components).Add(
            PedestalStage.Lobby(0),
            new Canvas("Walkthrough").Add(
                InkEdge(Align.Left, 717), dimmed.Root, walkthrough.BlurBG, lit.Root, welcome, info.Parent, end));
    }

    /// <summary>
    /// The three steps made here light the same column of side buttons and keep the box in one
    /// place. They differ in the button that pulses and in the arrow's x, which goes 61, 121, 181
    /// from button to button.
    /// </summary>
    private static Step SideButton(string header, string text, Func<MainMenu, Element> button, float x) =>
        new(header, text, lobby => lobby.Menu.SideButtons, Box: new(32, 340), Arrow: new(x, 606), Down)
        {
            Pulsing = lobby => button(lobby.Menu),
        };

    // In a window of another shape nothing drifts to the edges, so the arrows still point true.
    private static Element AsInThePicture(params Node[] parts) =>
        Group(parts).Sized(Canvas.ReferenceSize.X, Canvas.ReferenceSize.Y);

    /// <summary>The lobby's widgets with the player's own figures on them, deaf to clicks.</summary>
    private sealed class Replica
    {
        /// <summary>
        /// The menu and the balance are made by their initializers before this runs, so they can be
        /// grouped here. Input is turned off at the root, which covers both.
        /// </summary>
        public Replica()
        {
            Root = AsInThePicture(Menu, Coins);
            Root.TakesInput = false;
        }

        public Element Root { get; }

        public MainMenu Menu { get; } = new MainMenu().Showing(XP_Levels.mylevel, XP_Levels.xpCoins);

        public Element Coins { get; } = Balance();
    }

    /// <param name="Box">Its top left corner.</param>
    /// <param name="Arrow">Its centre.</param>
    private sealed record Step(string Header, string Text, Func<Replica, Element> Part, Vector2 Box, Vector2 Arrow, float Turn)
    {
        /// <summary>
        /// Follows Part unless a step sets it, which lets a step light a whole group while only one
        /// piece of it moves.
        /// </summary>
        public Func<Replica, Element> Pulsing { get; init; } = Part;

        /// <summary>
        /// The lit part starts hidden and the dimmed one is left showing. The arrow's centre
        /// becomes a top left corner by taking off half its size: (672, 372) turns into (650, 350).
        /// Records compare by value, so a copy of the first step with equal content would count as
        /// the first too.
        /// </summary>
        public SpotlightCompoentData Between(Replica dimmed, Replica lit) => new()
        {
            HighlightComponent = Part(lit).Inactive(),
            HideComponent = Part(dimmed),
            AnimationComponent = Pulsing(lit),
            InfoName = Header,
            InfoString = Text,
            BoxPosition = Box,
            ArrowPosition = Arrow - new Vector2(ArrowSize / 2),
            ArrowRotation = new(0, 0, Turn),
            HasPrevious = this != Steps[0],
        };
    }
}
