/*
 * Turns typed characters and key presses into edits of the field's text and selection. The
 * selection lies between mark and caret, in either order, and is empty when they are equal. Each
 * edit ends in Replace, which swaps a range of the text, and each caret move ends in Select, so
 * these two keep text, caret and blink in step. Type filters and shortens what comes in before it
 * reaches Replace.
 */
namespace Gyrolets.Engine.Ui;

public partial class InputField
{
    private int caret;
    private double pressedAt = double.NegativeInfinity;

    /// <summary>The other end of the selection.</summary>
    private int mark;

    private int SelectionStart => Math.Min(mark, caret);

    private int SelectionEnd => Math.Max(mark, caret);

    internal void Type(string typed)
    {
        string taken = string.Concat(typed.Where(c => !char.IsControl(c) && Accepts?.Invoke(c) != false));
        // The selection counts as room because it is about to be replaced.
        int room = Math.Max(MaxLength - text.Length + SelectionEnd - SelectionStart, 0);
        if (taken.Length > room)
        {
            // Never cuts a surrogate pair in half: with room for 3 and a pair at 2 and 3, only 2
            // characters are kept.
            taken = taken[..(room > 0 && char.IsLowSurrogate(taken[room]) ? room - 1 : room)];
        }

        if (taken.Length > 0)
        {
            Replace(SelectionStart, SelectionEnd, taken);
        }
    }

    internal void OnKey(Key key)
    {
        var input = World.Input;
        bool control = input.Held(Key.Control), shift = input.Held(Key.Shift), selecting = mark != caret;
        switch (key)
        {
            // Without Shift, an arrow key folds a selection to its edge on that side instead of
            // stepping from the caret.
            case Key.Left: Move(selecting && !shift ? SelectionStart : Step(-1, control)); break;
            case Key.Right: Move(selecting && !shift ? SelectionEnd : Step(1, control)); break;
            case Key.Home: Move(0); break;
            case Key.End: Move(text.Length); break;
            case Key.Backspace or Key.Delete when selecting: Replace(SelectionStart, SelectionEnd, ""); break;
            case Key.Backspace: Replace(Step(-1, control), caret, ""); break;
            case Key.Delete: Replace(caret, Step(1, control), ""); break;
            case Key.A when control: Select(0, text.Length); break;
            case Key.V when control: Type(input.ReadClipboard()); break;
            case Key.C or Key.X when control && selecting && !Secret:
                input.WriteClipboard(text[SelectionStart..SelectionEnd]);
                if (key == Key.X)
                {
                    Replace(SelectionStart, SelectionEnd, "");
                }

                break;
            case Key.Tab: World.Ui.FocusNext(shift ? -1 : 1); break;
            case Key.Escape: World.Ui.Focus(null); break;
            case Key.Enter:
                World.Ui.Focus(null);
                World.Guard(Submitted, text);
                break;
        }

        void Move(int index) => Select(shift ? mark : index, index);
    }

    // The index one character, or one word, from the caret.
    private int Step(int direction, bool byWord)
    {
        int index = caret;
        do
        {
            index = Math.Clamp(index + direction, 0, text.Length);
        }
        // A word step stops just after a space: in "ab cd", left from 5 and right from 0 both end
        // at 3. A secret field runs to the end of the text, which keeps its spaces from showing.
        while (index > 0 && index < text.Length
            && (char.IsLowSurrogate(text[index]) || (byWord && (Secret || text[index - 1] != ' '))));

        return index;
    }

    private void Select(int from, int to)
    {
        (mark, caret) = (from, to);
        // Restarts the blink, so the caret is visible right after a move.
        touchedAt = IsAlive ? World.Time.UnscaledNow : 0;
    }

    private void Replace(int start, int end, string replacement)
    {
        string before = text;
        text = string.Concat(text.AsSpan(0, start), replacement, text.AsSpan(end));
        Select(start + replacement.Length, start + replacement.Length);
        // Raised last, so handlers see the new text and caret. Backspace at index 0 replaces
        // nothing and raises nothing.
        if (text != before && IsAlive)
        {
            World.Guard(Changed, text);
        }
    }
}
