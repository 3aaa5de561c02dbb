/*
 * Holds the editing steps that work on the shared buffer, caret position and selection anchor.
 * Edit wraps a user's change and reports it only if the text differs afterwards, while SetText
 * replaces everything and lets its caller choose whether to notify. Both filter or limit nothing
 * themselves beyond what Insert, SetText's loop and Accepts do per character, and both end in
 * Changed, which updates the label before raising the event.
 */
using Tornaby.Engine.Core;

namespace Tornaby.Engine.UI.Widgets;

/// <summary>Changes to the text: typing, deleting, the clipboard, and what each content type accepts.</summary>
public sealed partial class InputField
{
    private void Edit(Action<InputField> change)
    {
        if (ReadOnly)
        {
            return;
        }

        // Comparing whole strings means a caret move, a copy or a refused character restarts the
        // blink but raises no change event.
        var before = buffer.ToString();
        change(this);
        blinkStart = Time.UnscaledElapsed;
        if (buffer.ToString() != before)
        {
            Changed(notify: true);
        }
    }

    private void Insert(string typed)
    {
        // The selection goes first, which frees room under the character limit and puts the caret
        // where typing starts.
        DeleteSelection();
        foreach (var ch in typed)
        {
            if (CharacterLimit > 0 && buffer.Length >= CharacterLimit)
            {
                break;
            }

            // Refused characters are skipped and the rest still go in, so pasting "12a3" into an
            // empty integer field gives "123".
            if (Accepts(ch, caretPosition))
            {
                buffer.Insert(caretPosition, ch);
                caretPosition++;
            }
        }

        selectionAnchor = caretPosition;
    }

    private void DeleteSelection()
    {
        if (SelectionStart == SelectionEnd)
        {
            return;
        }

        var start = SelectionStart;
        buffer.Remove(start, SelectionEnd - start);
        caretPosition = selectionAnchor = start;
    }

    private void DeleteBackward()
    {
        if (SelectionStart != SelectionEnd)
        {
            DeleteSelection();
            return;
        }

        // At index 0 the step stays at 0, so nothing is removed; otherwise a surrogate pair goes
        // as a whole.
        var from = Step(caretPosition, -1);
        buffer.Remove(from, caretPosition - from);
        caretPosition = selectionAnchor = from;
    }

    private void DeleteForward()
    {
        if (SelectionStart != SelectionEnd)
        {
            DeleteSelection();
            return;
        }

        var to = Step(caretPosition, 1);
        buffer.Remove(caretPosition, to - caretPosition);
    }

    /// <summary>The next caret stop, keeping surrogate pairs whole.</summary>
    private int Step(int index, int direction)
    {
        var next = Math.Clamp(index + direction, 0, buffer.Length);
        // Landing between the halves of a pair moves one further the same way: with a pair at 1
        // and 2, stepping forward from 1 gives 3 and back from 3 gives 1.
        if (next > 0 && next < buffer.Length && char.IsLowSurrogate(buffer[next]) && char.IsHighSurrogate(buffer[next - 1]))
        {
            next += direction;
        }

        return Math.Clamp(next, 0, buffer.Length);
    }

    private void Copy()
    {
        if (SelectionStart != SelectionEnd && ContentType != ContentType.Password)
        {
            Platform.SetClipboard(SelectedText);
        }
    }

    private bool Accepts(char ch, int position)
    {
        // Line breaks count as control characters, so pasted lines are joined into one.
        if (char.IsControl(ch))
        {
            return false;
        }

        var text = buffer.ToString();
        return ContentType switch
        {
            ContentType.IntegerNumber => char.IsAsciiDigit(ch) || (ch == '-' && position == 0 && !text.Contains('-')),
            ContentType.DecimalNumber => char.IsAsciiDigit(ch)
                || (ch == '-' && position == 0 && !text.Contains('-'))
                || (ch == '.' && !text.Contains('.')),
            ContentType.Alphanumeric => char.IsAsciiLetterOrDigit(ch),
            _ => true,
        };
    }

    /// <summary>
    /// Null counts as empty. The new text passes the same limit and character rules as typing, but
    /// ReadOnly does not block it.
    /// </summary>
    private void SetText(string? value, bool notify)
    {
        var before = buffer.ToString();
        buffer.Clear();
        caretPosition = 0;
        foreach (var ch in value ?? "")
        {
            if ((CharacterLimit <= 0 || buffer.Length < CharacterLimit) && Accepts(ch, buffer.Length))
            {
                buffer.Append(ch);
            }
        }

        caretPosition = selectionAnchor = buffer.Length;
        if (buffer.ToString() != before)
        {
            Changed(notify);
        }
        else
        {
            // The placeholder is refreshed even when the text is the same, since Changed is not
            // called then.
            ShowPlaceholder();
        }
    }

    private void Changed(bool notify)
    {
        var text = buffer.ToString();
        if (textComponent is not null)
        {
            textComponent.Value = Shown(text);
        }

        ShowPlaceholder();
        if (notify)
        {
            // Listeners get the real text, not the dots, and the label already shows the new value
            // by then.
            OnValueChanged.Invoke(text);
        }
    }

    // A password shows one dot per character, so the caret's places still match the typed text.
    private string Shown(string text) => ContentType == ContentType.Password ? new string('\u2022', text.Length) : text;
}
