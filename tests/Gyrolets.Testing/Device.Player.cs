using Gyrolets.Engine.Input;
using Gyrolets.Engine.Ui;

namespace Gyrolets.Testing;

// The player's eyes and hands. A thing on the screen is called by its text, or by its element's name where it has no text.
public sealed partial class Device
{
    public List<string> Texts => World.Ui.VisibleTexts();

    public bool Sees(string thing) => Find(thing) is not null;

    /// <summary>Whether a click would reach it now.</summary>
    public bool CanClick(string thing) => PointOf(thing) is not null;

    public Device WaitFor(string thing, double seconds = Patience) => WaitUntil(() => Sees(thing), seconds, $"\"{thing}\"");

    public Device WaitForGone(string thing, double seconds = Patience) =>
        WaitUntil(() => !Sees(thing), seconds, $"\"{thing}\" to go");

    /// <summary>Waits until it can be clicked, then clicks it within one frame.</summary>
    public Device Click(string thing, double seconds = Patience) => ClickAt(Reach(thing, seconds));

    public Device DoubleClick(string thing)
    {
        var point = Reach(thing, Patience);
        return ClickAt(point).Play(0.08).ClickAt(point);
    }

    public Device ClickAt(Vector2 point) => Send(new(InputKind.PointerDown, point), new(InputKind.PointerUp, point));

    public Device Drag(Vector2 from, Vector2 to) =>
        Send(new InputEvent(InputKind.PointerDown, from))
            .Send(new InputEvent(InputKind.PointerMoved, to))
            .Send(new InputEvent(InputKind.PointerUp, to));

    public Device Type(string text) => Send(new InputEvent(InputKind.Text, Text: text));

    /// <summary>Clicks a field and replaces what it holds.</summary>
    public Device Fill(string field, string text) =>
        Click(field).Hold(Key.Control).Press(Key.A).Release(Key.Control).Press(Key.Backspace).Type(text);

    public Device Press(Key key) => Send(new(InputKind.KeyDown, Key: key), new(InputKind.KeyUp, Key: key));

    public Device Hold(Key key) => Send(new InputEvent(InputKind.KeyDown, Key: key));

    public Device Release(Key key) => Send(new InputEvent(InputKind.KeyUp, Key: key));

    /// <summary>Runs a frame in which these things happen.</summary>
    public Device Send(params ReadOnlySpan<InputEvent> events)
    {
        foreach (var happened in events)
        {
            World.Input.Post(happened);
        }

        Step();
        return this;
    }

    private Element? Find(string thing) => World.Ui.FindNamed(thing) ?? World.Ui.FindText(thing);

    private Vector2 Reach(string thing, double seconds) =>
        WaitUntil(() => CanClick(thing), seconds, $"\"{thing}\" to be clickable").PointOf(thing)!.Value;

    // A heading may read the same as a button, so every exact match is tried before a mere part of a text.
    private Vector2? PointOf(string thing) => World.Ui.Visible()
        .Where(element => element.Name == thing || Reads(element, thing))
        .DefaultIfEmpty(World.Ui.FindText(thing))
        .Select(element => element is null ? null : World.Ui.ClickPoint(element))
        .FirstOrDefault(point => point is not null);

    private static bool Reads(Element element, string text) =>
        element is Label label && label.PlainText.Trim().Equals(text, StringComparison.OrdinalIgnoreCase);
}
