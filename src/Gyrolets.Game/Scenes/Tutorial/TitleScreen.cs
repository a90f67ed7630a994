using static Dodozav.Art.Widgets;

namespace Dodozav.Scenes;

/// <summary>A new player's first screen: the top that they are about to borrow, and one button.</summary>
internal static class TitleScreen
{
    public static Node Create(out Button play) => new Node("Title").Add(
        PedestalStage.Lobby((int)GYROLET_TYPE.VORIDEVAVORA),
        new Canvas("Title").Add(
            InkEdge(Align.Left, 717),
            Logo().At(84, 132),
            Title("Your spin is your life.").Aligned(Align.Left).At(88, 290),
            Message("Take the legendary Vori Devavora into the arena and learn to fight. It takes about two minutes.")
                .Aligned(Align.TopLeft).At(88, 340, 470, 60),
            play = Button("Play", Tone.Primary, icon: Icon.Play).OnKey(Key.Enter).At(88, 424, 480, 96),
            Row(Caption("or press"), KeyCap("Enter")).At(88, 544, 460, 28)));
}
