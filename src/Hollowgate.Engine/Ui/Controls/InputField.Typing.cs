/*
 * Turns a keystroke into an edit, a caret move or a change of focus. Apply sends typed text to
 * Insert and picks an action for other keys. Erase and Insert work out the whole new text and the
 * caret's place, then hand both to Change. Caret and anchor bound the selection; when they are
 * equal there is none.
 */
using Hollowgate.Engine.Device;

namespace Hollowgate.Engine.Ui;

public partial class InputField
{
    private void Apply(Keystroke stroke)
    {
        if (stroke.Text is not null)
        {
            Insert(stroke.Text);
            return;
        }

        bool shift = stroke.Modifiers.HasFlag(KeyModifiers.Shift);
        // With Alt it is no shortcut: many keyboards type letters that way.
        bool shortcut = (stroke.Modifiers & ~KeyModifiers.Shift) == KeyModifiers.Control;
        // Without Shift, an arrow leaves a selection at its edge instead of stepping: with 2 to 5
        // selected and the caret at 5, Left goes to 2, not 4.
        bool collapses = caret != anchor && !shift;
        switch (stroke.Key)
        {
            case Key.Left: MoveCaret(collapses ? SelectionStart : Before(caret), shift); break;
            case Key.Right: MoveCaret(collapses ? SelectionEnd : After(caret), shift); break;
            case Key.Home or Key.Up: MoveCaret(0, shift); break;
            case Key.End or Key.Down: MoveCaret(value.Length, shift); break;
            case Key.Backspace: Erase(Before(caret)); break;
            case Key.Delete: Erase(After(caret)); break;
            case Key.A when shortcut: SelectAll(); break;
            case Key.C when shortcut: Copy(cut: false); break;
            case Key.X when shortcut: Copy(cut: true); break;
            case Key.V when shortcut: Insert(Clipboard.Text); break;
            case Key.Insert when shift: Insert(Clipboard.Text); break;
            case Key.Tab: FocusNeighbour(shift ? -1 : 1); break;
            case Key.Enter or Key.Escape: EventSystem.Select(null); break;
        }
    }

    /// <summary>Erases the selection or, without one, from the caret to a place.</summary>
    private void Erase(int otherEnd)
    {
        // Makes the stretch to erase the selection, so both cases share one removal. In "abcd"
        // with the caret at 2, Backspace puts the anchor at 1, which removes "b" and leaves the
        // caret at 1.
        anchor = caret == anchor ? otherEnd : anchor;
        Change(value.Remove(SelectionStart, SelectionEnd - SelectionStart), SelectionStart);
    }

    private void Copy(bool cut)
    {
        if (caret != anchor && kind != InputKind.Password)
        {
            Clipboard.Text = value[SelectionStart..SelectionEnd];
            if (cut)
            {
                Erase(caret);
            }
        }
    }

    private void Insert(string entered)
    {
        // Bounds the work when the clipboard holds a whole document.
        const int LongestText = 4096;
        int limit = CharacterLimit > 0 ? CharacterLimit : LongestText;
        int place = SelectionStart;
        // Works on a copy without the selection, so the characters being replaced free room under
        // the limit.
        string text = value.Remove(place, SelectionEnd - place);
        foreach (char letter in entered)
        {
            // A high surrogate needs room for its pair: at length 4 with a limit of 5 it ends the
            // loop, rather than leave half a character.
            if (text.Length + (char.IsHighSurrogate(letter) ? 2 : 1) > limit)
            {
                break;
            }

            char accepted = Accepts(text, place, letter) ? letter : '\0';
            for (int i = 0; i < Validators.Count && accepted != '\0'; i++)
            {
                // Each validator gets the result of the one before and may replace the character,
                // or refuse it with '\0'.
                accepted = Validators[i](text, place, accepted);
            }

            if (accepted != '\0')
            {
                text = text.Insert(place++, accepted.ToString());
            }
        }

        // A refused character leaves the selection alone.
        if (place > SelectionStart)
        {
            Change(text, place);
        }
    }

    /// <summary>
    /// The text comes without the selection. In number fields nothing goes in front of a leading
    /// minus: "-5" refuses a 3 at place 0.
    /// </summary>
    private bool Accepts(string text, int place, char letter) => kind switch
    {
        InputKind.Integer or InputKind.Decimal => !(place == 0 && text.StartsWith('-')) && letter switch
        {
            '-' => place == 0,
            '.' => kind == InputKind.Decimal && !text.Contains('.'),
            _ => char.IsAsciiDigit(letter),
        },
        InputKind.Alphanumeric => char.IsAsciiLetterOrDigit(letter),
        _ => !char.IsControl(letter),
    };

    private void FocusNeighbour(int step)
    {
        List<InputField> fields = Transform.Root.GetComponentsInChildren<InputField>();
        // This field stays whatever its state, as its index is needed below.
        fields.RemoveAll(field => field != this && !field.TakesInput);
        // Adding the count keeps the index from going negative: of three fields, stepping back
        // from the first gives (0 - 1 + 3) % 3 = 2, the last.
        fields[(fields.IndexOf(this) + step + fields.Count) % fields.Count].Focus();
    }
}
