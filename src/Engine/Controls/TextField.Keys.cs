/*
 * Turns the frame's key presses and typed text into edits of the field. ReadKeys hands the presses
 * to Strike, which moves the caret, ends the edit or changes the selected text, asking Destination
 * where a key leads. Typing, deleting and pasting meet in Insert, which filters and limits the
 * text before the Text setter stores it.
 */
using System.Globalization;
using System.Numerics;

namespace Orvane.Engine;

public partial class TextField
{
    private void ReadKeys()
    {
        // While an input method composes, the keys are its own.
        for (var i = 0; i < Input.KeyPresses.Count && IsEditing && Composition.Length == 0; i++)
        {
            Strike(Input.KeyPresses[i]);
        }

        // Read after the keys, so a Return or Escape that has ended the edit also drops the text
        // typed in that frame.
        if (IsEditing && Input.TypedText.Length > 0)
        {
            Insert(Input.TypedText);
        }
    }

    private void Strike(Key key)
    {
        switch (key)
        {
            // Stands before the general case, so that an arrow without Shift collapses the
            // selection to its edge instead of moving on.
            case Key.Left or Key.Right when caret != anchor && !Input.Shift:
                Caret = key == Key.Left ? SelectionStart : SelectionEnd;
                break;
            case Key.Left or Key.Right or Key.Home or Key.End or Key.Up or Key.Down:
                MoveCaret(Destination(key), Input.Shift);
                break;
            case Key.Backspace or Key.Delete:
                // With nothing selected, the anchor goes where the arrow key would lead and Insert
                // removes the stretch between; with Control that is a word.
                anchor = caret == anchor ? Destination(key == Key.Delete ? Key.Right : Key.Left) : anchor;
                Insert("");
                break;
            case Key.Return or Key.KeypadEnter when IsMultiLine:
                Insert("\n");
                break;
            case Key.Return or Key.KeypadEnter or Key.Escape:
                // Restored before the edit ends, so that EditEnded reports the old text.
                Text = key == Key.Escape ? textBeforeEdit : text;
                EndEdit();
                break;
            case Key.A when Input.Control:
                (anchor, caret) = (0, text.Length);
                break;
            case Key.C or Key.X when Input.Control && caret != anchor && !IsPassword:
                Input.Clipboard = SelectedText;
                if (key == Key.X)
                {
                    Insert("");
                }

                break;
            case Key.V when Input.Control:
                Insert(Pasted(Input.Clipboard));
                break;
        }
    }

    /// <summary>
    /// Control and Left at the end of "foo bar " trims the last space, finds the gap at 3 and gives
    /// 4.
    /// </summary>
    private int Destination(Key key) => key switch
    {
        Key.Left when Input.Control => text.AsSpan(0, caret).TrimEnd().LastIndexOfAny(' ', '\n') + 1,
        Key.Right when Input.Control => text.IndexOfAny([' ', '\n'], caret) is >= 0 and var gap ? gap + 1 : text.Length,
        Key.Left => StringInfo.ParseCombiningCharacters(text).LastOrDefault(start => start < caret),
        Key.Right => caret + StringInfo.GetNextTextElementLength(text, caret),
        Key.Up or Key.Down when IsMultiLine =>
            Display.IndexAt(Display.CaretAt(caret) + new Vector2(0, key == Key.Up ? Display.LineHeight : -Display.LineHeight)),
        Key.Home or Key.Up => 0,
        _ => text.Length,
    };

    /// <summary>Pasted text keeps its gaps: a tab, and a line break where the field has one line, become a space.</summary>
    private string Pasted(string clipboard)
    {
        // Done here because Insert drops control characters, tabs among them.
        var text = clipboard.ReplaceLineEndings("\n").Replace('\t', ' ');
        return IsMultiLine ? text : text.Replace('\n', ' ');
    }

    /// <summary>Replaces the selection by as much of the text as is allowed and fits.</summary>
    private void Insert(string typed)
    {
        var (start, rest) = (SelectionStart, text.Remove(SelectionStart, SelectionEnd - SelectionStart));
        var allowed = string.Concat(typed.Where(c => c == '\n' ? IsMultiLine : !char.IsControl(c) && Accepts?.Invoke(c) != false));
        // With "hello", 1 to 3 selected and a limit of 5, "hlo" leaves room for 2, so "abcd" gives
        // "hablo".
        allowed = Limited(allowed, CharacterLimit > 0 ? Math.Max(0, CharacterLimit - rest.Length) : int.MaxValue);
        (caret, anchor, caretMovedAt) = (start + allowed.Length, start + allowed.Length, Time.RealNow);
        Text = rest.Insert(start, allowed);
    }
}
