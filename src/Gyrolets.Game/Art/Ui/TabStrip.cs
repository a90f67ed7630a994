namespace Dodozav.Art;

/// <summary>A row of buttons of which one is chosen; at first, the first.</summary>
public sealed class TabStrip : Stack
{
    public TabStrip(IEnumerable<(string Caption, Action? OnChosen)> tabs)
        : base(vertical: false)
    {
        Buttons = [.. tabs.Select((tab, i) => Widgets.Button(tab.Caption).High(44).OnClick(() => Show(i), tab.OnChosen))];
        foreach (var button in Buttons)
        {
            button.MinSize = Vector2.Zero;
        }

        Spaced(8).Add(Buttons);
        Show(0);
    }

    public IReadOnlyList<TextButton> Buttons { get; }

    /// <summary>Marks a tab as the chosen one without calling back.</summary>
    public void Show(int chosen)
    {
        for (int i = 0; i < Buttons.Count; i++)
        {
            Buttons[i].Sprite = i == chosen ? Skins.Button(Tone.Accent) : Skins.Pill;
        }
    }
}
