using System.Text;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;

namespace Tornaby.Engine.UI.Widgets;

/// <summary>
/// One line of typed text. Focus comes from a press (it becomes <see cref="EventSystem.Selected"/>);
/// while focused it takes typed text, editing keys and the clipboard, and the platform's text entry is on.
/// What players type is shown as it is, never read as markup. Text longer than the field slides left to
/// keep the caret in view; give the field a <see cref="Mask"/> to clip what slides out.
/// </summary>
public sealed partial class InputField : Selectable, IBeginDragHandler, IDragHandler
{
    private readonly StringBuilder buffer = new();
    private Text? textComponent;
    private InputCaret? caret;
    private int caretPosition;
    private int selectionAnchor;
    private float blinkStart;
    private float slide;
    private long focusFrame = -1;

    public Text? TextComponent
    {
        get => textComponent;
        set
        {
            textComponent = value;
            if (textComponent is not null)
            {
                textComponent.Wrap = false;
                textComponent.RichText = false;
                textComponent.Value = Shown(buffer.ToString());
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
        focusFrame = Time.FrameCount;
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

        // The key that brought the focus here (tab) belongs to the field it left.
        if (focusFrame != Time.FrameCount)
        {
            HandleKeys();
        }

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
        else if (Input.WasPressed(Key.Tab))
        {
            FocusNeighbour(shift ? -1 : 1);
        }
    }

    /// <summary>Tab moves to the next field on the same canvas, in tree order; shift-tab to the previous.</summary>
    private void FocusNeighbour(int direction)
    {
        if (GetComponentInParent<Canvas>()?.RootCanvas is not { } root)
        {
            return;
        }

        var fields = root.Object.GetComponentsInChildren<InputField>();
        fields.RemoveAll(static f => !f.IsActiveAndEnabled || !f.IsInteractable());
        var index = fields.IndexOf(this);
        if (fields.Count > 1 && index >= 0)
        {
            fields[(index + direction + fields.Count) % fields.Count].ActivateInputField();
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
}
