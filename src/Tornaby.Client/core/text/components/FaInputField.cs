using Tornaby.Engine.Core;
using Tornaby.Engine.UI;
using Tornaby.Engine.UI.Widgets;

namespace Tornaby.Client.Core.Components;

/// <summary>
/// Shows what is typed into an input field in its own direction: Persian or Arabic typing appears joined
/// and in display order on <see cref="text"/>, wrapped to its box, at the end of each frame it changed.
/// </summary>
public sealed class FaInputField : Behaviour
{
    public InputField? inputField { get; set; }

    /// <summary>The label that shows the prepared text.</summary>
    public Text? text { get; set; }

    public bool updateRequired { get; private set; }

    protected override void Start()
    {
        inputField ??= GetComponent<InputField>();
        inputField?.OnValueChanged.AddListener(_ => updateRequired = true);
        updateRequired = true;
    }

    protected override void LateUpdate()
    {
        if (!updateRequired || inputField is null || text is null)
        {
            return;
        }

        // A password keeps the field's own dots: its typed text is never shown.
        if (inputField.ContentType == ContentType.Password)
        {
            updateRequired = false;
            return;
        }

        var prepared = Constants.FormatInputString(inputField.Text, out var rtl, false, 0);
        text.RichText = false;
        text.Value = RTLTextWrapper.Wrap(text, prepared, rtl);
        updateRequired = false;
    }
}
