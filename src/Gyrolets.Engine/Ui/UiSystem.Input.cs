namespace Gyrolets.Engine.Ui;

public sealed partial class UiSystem
{
    /// <summary>Units that the pointer may stray on a button before the drag scrolls its list instead.</summary>
    private const float DragThreshold = 10;

    private readonly List<Key> takenKeys = [];
    private Vector2 pressedAt;

    /// <summary>Any button was clicked, before its own listeners hear of it: the one place to attach a sound.</summary>
    public event Action<Button>? ButtonClicked;

    public event Action<Button>? ButtonHovered;

    public Control? Hovered { get; private set; }

    /// <summary>The control that the pointer went down on and still holds.</summary>
    public Control? Pressed { get; private set; }

    /// <summary>The field that has the keyboard.</summary>
    public InputField? Focused { get; private set; }

    /// <summary>The key went down in this frame, and neither a button's hotkey nor a field used it.</summary>
    public bool PassedOn(Key key) => world.Input.Pressed(key) && !takenKeys.Contains(key);

    public void Focus(InputField? field)
    {
        if (Focused is var before && before != field)
        {
            Focused = field;
            if (before.Exists())
            {
                before.OnUnfocused();
            }

            field?.OnFocused();
        }
    }

    internal void FocusNext(int direction)
    {
        var fields = Reachable<InputField>();
        fields.Reverse();
        Focus(fields.Count == 0 ? null : fields[(Math.Max(fields.IndexOf(Focused!), 0) + direction + fields.Count) % fields.Count]);
    }

    internal void Announce(Button button) => world.Guard(ButtonClicked, button);

    internal void TakeInput()
    {
        if (Focused is { CanInteract: false })
        {
            Focus(null);
        }

        Pressed = Pressed is { CanInteract: true } ? Pressed : null;
        takenKeys.Clear();
        bool moved = false;
        foreach (var happened in world.Input.Events)
        {
            moved |= happened.Kind is InputKind.PointerMoved or InputKind.PointerDown or InputKind.PointerUp;
            switch (happened.Kind)
            {
                case InputKind.PointerDown: Press(happened.Point); break;
                case InputKind.PointerMoved: Drag(happened.Point); break;
                case InputKind.PointerUp: Release(happened.Point); break;
                case InputKind.Wheel: DisplayList.Enclosing<ScrollList>(HitTest(world.Input.Pointer))?.OnWheel(happened.Wheel); break;
                case InputKind.Text: Focused?.Type(happened.Text); break;
                case InputKind.KeyDown or InputKind.KeyRepeat when Focused is not null:
                    takenKeys.Add(happened.Key);
                    Focused.OnKey(happened.Key);
                    break;
                case InputKind.KeyDown when ButtonFor(happened.Key) is { } button:
                    takenKeys.Add(happened.Key);
                    button.Click();
                    break;
            }
        }

        if (moved || painted)
        {
            Hover();
        }
    }

    // A painted frame has just been laid out, so things that move under a resting pointer cost nothing to notice.
    private void Hover()
    {
        if (!painted)
        {
            LayOut(includeUnseen: false);
        }

        painted = false;
        var before = Hovered;
        Hovered = display.HitTest(world.Input.Pointer) is Control { CanInteract: true } control && (Pressed ?? control) == control
            ? control
            : null;
        if (Hovered != before && Hovered is Button { ShowsHover: true } button)
        {
            world.Guard(ButtonHovered, button);
        }
    }

    private void Press(Vector2 point)
    {
        // Ending an edit may enable the very button that is being pressed, so look again afterwards.
        if (Focused is not null && HitTest(point) != Focused)
        {
            Focus(null);
        }

        pressedAt = point;
        var control = Pressed = HitTest(point) is Control { CanInteract: true } hit ? hit : null;
        if (control is InputField field)
        {
            Focus(field);
        }

        control?.OnPress(control.FromScreen(point));
    }

    private void Drag(Vector2 point)
    {
        if (Pressed is { KeepsDrag: false } && Math.Abs(point.Y - pressedAt.Y) > DragThreshold * Scale
            && DisplayList.Enclosing<ScrollList>(Pressed) is { } list)
        {
            Pressed = list;
            list.OnPress(list.FromScreen(pressedAt));
        }

        Pressed?.OnDrag(Pressed.FromScreen(point));
    }

    private void Release(Vector2 point)
    {
        var control = Pressed;
        Pressed = null;
        if (control is Button { CanInteract: true } button && HitTest(point) == button)
        {
            button.Click();
        }
    }

    private Button? ButtonFor(Key key)
    {
        LayOut(includeUnseen: true);
        for (int i = display.Items.Length - 1; i >= 0 && key != Key.None; i--)
        {
            if (display.Items[i].Element is Button button && button.Hotkey == key && PointOn(display.Items[i]) is not null)
            {
                return button;
            }
        }

        return null;
    }
}
