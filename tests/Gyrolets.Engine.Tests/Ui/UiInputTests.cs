/*
 * Drives buttons, text fields, a slider, a joystick and a scrolling list with posted pointer, key
 * and text events, and checks what they report. Most of the checks go through the heard list, to
 * which the listeners add names, texts or values in the order in which they run. The helpers of
 * the base class post the events and then tick a frame, so the assertions read the outcome of a
 * finished frame.
 */
using Gyrolets.Engine.Ui;

namespace Gyrolets.Engine.Tests.Ui;

public sealed class UiInputTests : UiTest
{
    private readonly List<string> heard = [];

    [Theory]
    [InlineData("plain", true, true)]
    [InlineData("Z scale 0", true, true)]
    [InlineData("under a picture", true, true)]
    [InlineData("covered, but sorted above", true, true)]
    [InlineData("faded", true, false)]
    [InlineData("no input", false, false)]
    [InlineData("not interactable", false, false)]
    [InlineData("inactive", false, false)]
    [InlineData("X scale 0", false, false)]
    [InlineData("masked away", false, false)]
    [InlineData("covered", false, false)]
    public void A_button_answers_as_its_groups_allow(string state, bool toClick, bool toHotkey)
    {
        // The button lies wholly outside the 50 by 50 group, so a group that masks cuts it off,
        // while (140, 120) is still its middle.
        var group = new Element().At(0, 0, 50, 50).Add(NewButton("button").At(100, 100, 80, 40).OnKey(Key.J));
        Show(group);
        // This canvas sorts above the button's, but its image stops the pointer only in the
        // covered states. The group's order of 2 beats it only where OverrideSorting is on.
        World.Spawn(new Canvas(sortOrder: 1).Add(new Image(Sprite.Solid) { Blocks = state.StartsWith("covered") }));
        group.LocalScale = new Vector3(state == "X scale 0" ? 0 : 1, 1, state == "Z scale 0" ? 0 : 1);
        (group.SortOrder, group.OverrideSorting) = (2, state.EndsWith("above"));
        (group.Alpha, group.Masks) = (state == "faded" ? 0 : 1, state == "masked away");
        (group.TakesInput, group.Interactable) = (state != "no input", state != "not interactable");
        group.SetActive(state != "inactive");

        // A press and a release in one frame, as a quick tap gives, make one click and no more.
        Click(140, 120);
        // RemoveAll counts the clicks and also clears them, so the hotkey below is counted from
        // zero.
        Assert.Equal(toClick ? 1 : 0, heard.RemoveAll(name => name == "button"));
        Press(Key.J);
        Assert.Equal(toHotkey ? 1 : 0, heard.RemoveAll(name => name == "button"));
        Assert.Equal(toHotkey, Ui.Reachable<Button>().Count == 1);
    }

    [Fact]
    public void Listeners_run_in_order_past_one_that_throws_and_not_after_a_release_elsewhere()
    {
        Show(NewButton("first").OnClick(() => throw new InvalidOperationException(), () => heard.Add("last")).At(0, 0, 80, 40));
        // The press lands on the button but the release does not, so this adds nothing to the
        // list.
        Drag(10, 10, 300, 300);
        Click(10, 10);
        Assert.Equal(["first", "last"], heard);
        // Taking the error out of the queue is needed, since an error left there fails the test on
        // disposal.
        Assert.IsType<InvalidOperationException>(Errors.Dequeue());
    }

    [Fact]
    public void An_edit_ends_before_the_click_that_takes_the_focus_and_may_enable_its_button()
    {
        var (field, button) = (new InputField(Style).At(0, 0, 200, 40), NewButton("sent").At(0, 100, 80, 40).OnKey(Key.J));
        field.EditEnded += text =>
        {
            heard.Add(text);
            button.Interactable = true;
        };
        Show(field, button);

        Click(10, 10);
        // The button is enabled here, yet its hotkey must stay silent because the field has the
        // focus. Only Type puts a letter into the field.
        Press(Key.J);
        Type("j");
        button.Interactable = false;
        // The button is disabled when the click arrives; EditEnded enables it in time for the same
        // click to count.
        Click(10, 110);
        Assert.Equal(["j", "sent"], heard);
    }

    [Fact]
    public void Fields_edit_copy_paste_and_keep_secrets()
    {
        // The clipboard hands back a line break after the text, which must not end up in a field.
        string clipboard = "";
        (World.Input.ReadClipboard, World.Input.WriteClipboard) = (() => clipboard + "\n", text => clipboard = text);
        var name = new InputField(Style).At(0, 0, 200, 40);
        var password = new InputField(Style) { Secret = true, MaxLength = 5 }.At(0, 100, 200, 40);
        password.Submitted += heard.Add;
        Show(name, password);

        Click(10, 10);
        Type("one two😀");
        // Takes away the whole emoji, although it is two chars in the string.
        Press(Key.Backspace);
        Press(Key.Control, Key.Shift, Key.Left);
        Press(Key.Control, Key.X);
        Press(Key.Tab);
        Press(Key.Control, Key.V);
        // Two pastes would make "twotwo"; MaxLength cuts that to "twotw".
        Press(Key.Control, Key.V);
        Press(Key.Control, Key.A);
        // Copying from a secret field must leave the clipboard at "two", as cut from the first
        // field.
        Press(Key.Control, Key.C);
        Press(Key.Enter);

        Assert.Equal(["twotw"], heard);
        Assert.Equal("two", clipboard);
        Assert.Equal(["•••••", "one "], Ui.VisibleTexts());
        Assert.Null(Ui.Focused);
    }

    [Fact]
    public void A_slider_reports_drags_and_code_alike_but_only_changes()
    {
        var slider = new Slider(0, 10) { WholeNumbers = true }.At(100, 0, 100, 20);
        slider.Changed += value => heard.Add($"{value}");
        Show(slider);
        // The track runs from x 100 to 200 for 0 to 10, so 131 gives 3.1, rounded to 3, and 900 is
        // held at 10. Setting 12 is then held at 10 too, which is no change and goes unreported.
        Drag(131, 10, 900, 500);
        slider.Value = 12;
        slider.Value = 4;
        Assert.Equal(["3", "10", "4"], heard);
    }

    [Fact]
    public void The_joystick_follows_drags_and_keys_and_is_absent_while_inactive()
    {
        var joystick = new Joystick().At(0, 0, 200, 200);
        Show(joystick);
        Post(InputKind.PointerDown, 100, 100);
        // Screen Y grows downwards, so this pulls up, far past the rim; the direction is still
        // held to length 1.
        Post(InputKind.PointerMoved, 100, -400);
        Frame();
        Assert.Equal(Vector2.UnitY, joystick.Direction);

        Post(InputKind.PointerUp, 100, -400);
        Press(Key.A, Key.Down);
        Assert.Equal(Vector2.Normalize(-Vector2.One), joystick.Direction);
        joystick.SetActive(false);
        Assert.Equal(Vector2.Zero, joystick.Direction);
    }

    [Fact]
    public void A_drag_that_begins_on_a_row_scrolls_its_list_no_further_than_the_end()
    {
        var rows = new Stack(vertical: true).FullWidth().Add(Enumerable.Range(0, 5).Select(i => NewButton($"row {i}").High(50)));
        Show(new ScrollList(rows).At(0, 400, 100, 100));
        // Five rows of 50 in a window of 100 leave 150 to scroll, though the drag asks for 490.
        // The last row then spans 450 to 500, under the click.
        Drag(50, 490, 50, 0);
        Click(50, 490);
        Assert.Equal(["row 4"], heard);
    }

    private Button NewButton(string says) => new Button().OnClick(() => heard.Add(says));
}
