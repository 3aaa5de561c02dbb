using System.Numerics;
using System.Text;

namespace Tornaby.Engine;

/// <summary>
/// One line of typed text. Focus comes from a press (it becomes <see cref="EventSystem.Selected"/>);
/// while focused it takes typed text, editing keys and the clipboard, and the platform's text entry is on.
/// What players type is shown as it is, never read as markup. Text longer than the field slides left to
/// keep the caret in view; give the field a <see cref="Mask"/> to clip what slides out.
/// </summary>
public sealed class InputField : Selectable, IBeginDragHandler, IDragHandler
{
    private readonly StringBuilder buffer = new();
    private Text? textComponent;
    private InputCaret? caret;
    private int caretPosition;
    private int selectionAnchor;
    private float blinkStart;
    private float slide;

    public Text? TextComponent
    {
        get => textComponent;
        set
        {
            textComponent = value;
            if (textComponent is not null)
            {
                textComponent.Wrap = false;
                textComponent.Value = buffer.ToString();
            }
        }
    }

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>Most characters kept; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public ContentType ContentType { get; set; }

    public bool ReadOnly { get; set; }

    public Color CaretColor { get; set; } = new(1, 1, 1);

    public Color SelectionColor { get; set; } = new(0.36f, 0.78f, 1f, 0.45f);

    public float CaretWidth { get; set; } = 3f;

    /// <summary>Caret blinks per second; 0 keeps it lit.</summary>
    public float CaretBlinkRate { get; set; } = 1f;

    public bool IsFocused { get; private set; }

    /// <summary>Index of the caret in the text (the moving end of a selection).</summary>
    public int CaretPosition
    {
        get => caretPosition;
        set => selectionAnchor = caretPosition = Math.Clamp(value, 0, buffer.Length);
    }

    /// <summary>The fixed end of the selection; equal to the caret when nothing is selected.</summary>
    public int SelectionAnchor
    {
        get => selectionAnchor;
        set => selectionAnchor = Math.Clamp(value, 0, buffer.Length);
    }

    public string SelectedText => buffer.ToString(SelectionStart, SelectionEnd - SelectionStart);

    public UiEvent<string> OnValueChanged { get; } = new();

    /// <summary>Editing ended: focus went elsewhere or Enter was pressed.</summary>
    public UiEvent<string> OnEndEdit { get; } = new();

    /// <summary>Enter was pressed.</summary>
    public UiEvent<string> OnSubmit { get; } = new();

    public string Text
    {
        get => buffer.ToString();
        set => SetText(value, notify: true);
    }

    internal bool CaretVisible => CaretBlinkRate <= 0 || ((Time.UnscaledElapsed - blinkStart) * CaretBlinkRate % 1f) < 0.5f;

    private int SelectionStart => Math.Min(caretPosition, selectionAnchor);

    private int SelectionEnd => Math.Max(caretPosition, selectionAnchor);

    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    /// <summary>Focuses the field as a press would.</summary>
    public void ActivateInputField() => EventSystem.SetSelected(Object);

    public void DeactivateInputField()
    {
        if (EventSystem.Selected == Object)
        {
            EventSystem.SetSelected(null);
        }
        else if (IsFocused)
        {
            EndEdit();
        }
    }

    public void SelectAll()
    {
        selectionAnchor = 0;
        caretPosition = buffer.Length;
    }

    public override void OnSelect(PointerEventData? data)
    {
        base.OnSelect(data);
        if (IsFocused || !IsInteractable())
        {
            return;
        }

        IsFocused = true;
        CaretPosition = buffer.Length;
        blinkStart = Time.UnscaledElapsed;
        EnsureCaret();
        Platform.StartTextInput(RectUtility.ScreenRect(Rect));
    }

    public override void OnDeselect(PointerEventData? data)
    {
        base.OnDeselect(data);
        if (IsFocused)
        {
            EndEdit();
        }
    }

    public override void OnPointerDown(PointerEventData data)
    {
        base.OnPointerDown(data);
        if (IsFocused)
        {
            var index = IndexAt(data.Position);
            caretPosition = index;
            if (!Input.IsHeld(Key.Shift))
            {
                selectionAnchor = index;
            }

            blinkStart = Time.UnscaledElapsed;
        }
    }

    public void OnBeginDrag(PointerEventData data)
    {
        if (!IsFocused)
        {
            EventSystem.ForwardDrag(data, Object);
        }
    }

    public void OnDrag(PointerEventData data)
    {
        if (IsFocused)
        {
            caretPosition = IndexAt(data.Position);
        }
    }

    /// <summary>The caret's x and the selection's span, in the text's local space, and the line's box.</summary>
    internal bool TryGetCaret(out float caretX, out float from, out float to, out Rect line)
    {
        caretX = from = to = 0;
        line = default;
        if (textComponent is null)
        {
            return false;
        }

        var text = textComponent.Value;
        var font = PrepareFont();
        var box = textComponent.Rect.LocalRect;
        var start = LineStart(box, font.MeasureText(text));
        caretX = start + font.MeasureText(text.AsSpan(0, Math.Min(caretPosition, text.Length)));
        from = start + font.MeasureText(text.AsSpan(0, Math.Min(SelectionStart, text.Length)));
        to = start + font.MeasureText(text.AsSpan(0, Math.Min(SelectionEnd, text.Length)));
        var height = textComponent.FontSize * textComponent.LineSpacing;
        var row = (int)textComponent.Alignment / 3;
        var bottom = row switch
        {
            0 => box.YMax - height,
            1 => box.Center.Y - (height / 2),
            _ => box.YMin,
        };
        line = new Rect(box.X, bottom, box.Width, height);
        return true;
    }

    protected override void Awake()
    {
        base.Awake();
        ShowPlaceholder();
    }

    protected internal override void Update()
    {
        base.Update();
        if (!IsFocused)
        {
            return;
        }

        if (!IsInteractable())
        {
            DeactivateInputField();
            return;
        }

        var control = Input.IsHeld(Key.Control);
        if (control && Input.WasPressed(Key.A))
        {
            SelectAll();
        }
        else if (control && Input.WasPressed(Key.C))
        {
            Copy();
        }
        else if (control && Input.WasPressed(Key.X))
        {
            Copy();
            Edit(static field => field.DeleteSelection());
        }
        else if (control && Input.WasPressed(Key.V))
        {
            var pasted = Platform.GetClipboard();
            Edit(field => field.Insert(pasted));
        }
        else if (Input.TypedText.Length > 0)
        {
            var typed = Input.TypedText;
            Edit(field => field.Insert(typed));
        }

        HandleKeys();
        if (IsFocused)
        {
            KeepCaretInView();
        }
    }

    protected override void OnDisable()
    {
        if (IsFocused)
        {
            DeactivateInputField();
        }

        base.OnDisable();
    }

    private void HandleKeys()
    {
        var shift = Input.IsHeld(Key.Shift);
        if (Input.WasPressed(Key.Backspace))
        {
            Edit(static field => field.DeleteBackward());
        }

        if (Input.WasPressed(Key.Delete))
        {
            Edit(static field => field.DeleteForward());
        }

        if (Input.WasPressed(Key.Left))
        {
            MoveCaret(SelectionStart != SelectionEnd && !shift ? SelectionStart : Step(caretPosition, -1), shift);
        }

        if (Input.WasPressed(Key.Right))
        {
            MoveCaret(SelectionStart != SelectionEnd && !shift ? SelectionEnd : Step(caretPosition, 1), shift);
        }

        if (Input.WasPressed(Key.Home))
        {
            MoveCaret(0, shift);
        }

        if (Input.WasPressed(Key.End))
        {
            MoveCaret(buffer.Length, shift);
        }

        if (Input.WasPressed(Key.Enter))
        {
            var text = Text;
            DeactivateInputField();
            OnSubmit.Invoke(text);
        }
    }

    private void MoveCaret(int index, bool extend)
    {
        caretPosition = Math.Clamp(index, 0, buffer.Length);
        if (!extend)
        {
            selectionAnchor = caretPosition;
        }

        blinkStart = Time.UnscaledElapsed;
    }

    private void Edit(Action<InputField> change)
    {
        if (ReadOnly)
        {
            return;
        }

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
        DeleteSelection();
        foreach (var ch in typed)
        {
            if (CharacterLimit > 0 && buffer.Length >= CharacterLimit)
            {
                break;
            }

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
        if (next > 0 && next < buffer.Length && char.IsLowSurrogate(buffer[next]) && char.IsHighSurrogate(buffer[next - 1]))
        {
            next += direction;
        }

        return Math.Clamp(next, 0, buffer.Length);
    }

    private void Copy()
    {
        if (SelectionStart != SelectionEnd)
        {
            Platform.SetClipboard(SelectedText);
        }
    }

    private bool Accepts(char ch, int position)
    {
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
            ShowPlaceholder();
        }
    }

    private void Changed(bool notify)
    {
        var text = buffer.ToString();
        if (textComponent is not null)
        {
            textComponent.Value = text;
        }

        ShowPlaceholder();
        if (notify)
        {
            OnValueChanged.Invoke(text);
        }
    }

    private void EndEdit()
    {
        IsFocused = false;
        SlideTo(0);
        selectionAnchor = caretPosition;
        Platform.StopTextInput();
        OnEndEdit.Invoke(Text);
    }

    private void ShowPlaceholder()
    {
        if (Placeholder is not null)
        {
            Placeholder.Enabled = buffer.Length == 0;
        }
    }

    private void EnsureCaret()
    {
        if (caret is { IsDestroyed: false } || textComponent is null)
        {
            return;
        }

        var node = new SceneObject("Caret", textComponent.Object, ui: true);
        node.Rect.Pivot = textComponent.Rect.Pivot;
        node.Rect.Stretch();
        caret = node.AddComponent<InputCaret>();
        caret.RaycastTarget = false;
        caret.Field = this;
    }

    /// <summary>Slides left-aligned text that is wider than its rect so that the caret stays inside it.</summary>
    private void KeepCaretInView()
    {
        if (textComponent is null || (int)textComponent.Alignment % 3 != 0)
        {
            return;
        }

        var font = PrepareFont();
        var text = textComponent.Value;
        var width = textComponent.Rect.LocalRect.Width;
        var caretX = font.MeasureText(text.AsSpan(0, Math.Min(caretPosition, text.Length)));
        var wanted = slide;
        if (caretX - wanted > width - CaretWidth)
        {
            wanted = caretX - width + CaretWidth;
        }
        else if (caretX - wanted < 0)
        {
            wanted = caretX;
        }

        SlideTo(Math.Clamp(wanted, 0, MathF.Max(0, font.MeasureText(text) + CaretWidth - width)));
    }

    private void SlideTo(float value)
    {
        if (textComponent is null || value == slide)
        {
            return;
        }

        var rect = textComponent.Rect;
        rect.AnchoredPosition += new Vector2(slide - value, 0);
        slide = value;
    }

    private int IndexAt(Vector2 screenPoint)
    {
        if (textComponent is null)
        {
            return buffer.Length;
        }

        var local = RectUtility.ScreenToLocal(textComponent.Rect, screenPoint);
        var font = PrepareFont();
        var text = textComponent.Value;
        var x = local.X - LineStart(textComponent.Rect.LocalRect, font.MeasureText(text));
        var best = 0;
        var bestDistance = float.MaxValue;
        for (var i = 0; i <= text.Length; i++)
        {
            var distance = MathF.Abs(font.MeasureText(text.AsSpan(0, i)) - x);
            if (distance < bestDistance)
            {
                best = i;
                bestDistance = distance;
            }
        }

        return Math.Min(best, buffer.Length);
    }

    private SkiaSharp.SKFont PrepareFont()
    {
        var font = InputCaret.MeasureFont;
        font.Typeface = Fonts.Get(textComponent!.Bold);
        font.Size = textComponent.FontSize;
        return font;
    }

    private float LineStart(Rect box, float width) => ((int)textComponent!.Alignment % 3) switch
    {
        0 => box.XMin,
        1 => box.Center.X - (width / 2),
        _ => box.XMax - width,
    };
}
