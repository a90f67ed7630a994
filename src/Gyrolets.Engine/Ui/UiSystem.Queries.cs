using SkiaSharp;

namespace Gyrolets.Engine.Ui;

// What a player would see and could click now. Lists run from front to back.
public sealed partial class UiSystem
{
    private static readonly Vector2[] PlacesToTry =
        [Align.Centre, new(0.15f, 0.5f), new(0.85f, 0.5f), new(0.5f, 0.05f), new(0.5f, 0.95f)];

    /// <summary>The control that a click at a point would go to, or the element that would stop it.</summary>
    public Element? HitTest(Vector2 point)
    {
        LayOut(includeUnseen: true);
        return display.HitTest(point);
    }

    /// <summary>Everything in the window that is neither faded out nor masked away. It may lie behind something else.</summary>
    public List<Element> Visible()
    {
        LayOut(includeUnseen: false);
        return Collect<Element>(static placed => placed.IsVisible);
    }

    /// <summary>What the visible labels and fields read, without tags.</summary>
    public List<string> VisibleTexts() =>
        [.. Visible().Select(element => element.ShownText).OfType<string>().Where(text => text != "")];

    /// <summary>The front label or field that reads so, whatever the case; failing that, the front one that contains it.</summary>
    public Element? FindText(string text)
    {
        var visible = Visible();
        return visible.Find(element => text.Equals(element.ShownText?.Trim(), StringComparison.OrdinalIgnoreCase))
            ?? visible.Find(element => element.ShownText?.Contains(text, StringComparison.OrdinalIgnoreCase) == true);
    }

    public Element? FindNamed(string name) => Visible().Find(element => element.Name == name);

    /// <summary>The visible controls of a kind that would answer a click.</summary>
    public List<T> Reachable<T>() where T : Control
    {
        LayOut(includeUnseen: true);
        return Collect<T>(placed => PointOn(placed) is not null);
    }

    /// <summary>A point at which a click reaches a control, or the control that an element is part of; null if there is none.</summary>
    public Vector2? ClickPoint(Element element)
    {
        LayOut(includeUnseen: true);
        var control = DisplayList.Enclosing<Control>(element);
        foreach (var placed in display.Items)
        {
            if (placed.Element == control)
            {
                return PointOn(placed);
            }
        }

        return null;
    }

    /// <summary>The upright rectangle of the window around an element; empty while it is inactive or scaled to nothing.</summary>
    public SKRect ScreenRect(Element element)
    {
        LayOut(includeUnseen: true);
        return Collect<Element>(placed => placed.Element == element).Count > 0 ? DisplayList.BoxOf(element) : SKRect.Empty;
    }

    /// <summary>The upright rectangle of the window round the letters of a label; empty while it is inactive or has no text.</summary>
    public SKRect TextRect(Label label) =>
        ScreenRect(label) is { IsEmpty: false } && label.TextArea is { IsEmpty: false } area
            ? DisplayList.BoxOf(area, label.ToScreen)
            : SKRect.Empty;

    private Vector2? PointOn(in Placed placed)
    {
        if (placed.IsVisible && placed.Element.CanInteract)
        {
            var area = placed.Area;
            foreach (var place in PlacesToTry)
            {
                var point = new Vector2(area.Left, area.Top) + place * new Vector2(area.Width, area.Height);
                if (display.HitTest(point) == placed.Element)
                {
                    return point;
                }
            }
        }

        return null;
    }

    private List<T> Collect<T>(Func<Placed, bool> wanted) where T : Element
    {
        List<T> found = [];
        for (int i = display.Items.Length - 1; i >= 0; i--)
        {
            if (display.Items[i].Element is T element && wanted(display.Items[i]))
            {
                found.Add(element);
            }
        }

        return found;
    }
}
