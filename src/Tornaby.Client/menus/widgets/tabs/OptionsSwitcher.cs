/*
 * Holds an index into a list of texts and keeps the label and both buttons in step with it.
 * SetOptions, SetIndex and the button steps all end in ShowText, which limits the index to the
 * list. No event is raised on a change, so owners read Index.
 */
using Tornaby.Client.Kit;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Menus.Widgets.Tabs;

/// <summary>A value picker: "previous" and "next" step through a list of texts.</summary>
public sealed class OptionsSwitcher : Behaviour
{
    private string[] options = [];

    public int Index { get; private set; }

    public int MaxIndex { get; private set; }

    public Text? Text { get; set; }

    public KitButton? IncrementButton { get; set; }

    public KitButton? DecrementButton { get; set; }

    public IReadOnlyList<string> Options => options;

    public void SetOptions(IEnumerable<string> inOptions, int inIndex)
    {
        options = [.. inOptions];
        SetIndex(inIndex);
    }

    public void SetIndex(int inIndex)
    {
        Index = inIndex;
        ShowText();
    }

    public void IncrementOptions() => SetIndex(Index + 1);

    public void DecrementOptions() => SetIndex(Index - 1);

    protected override void Start()
    {
        DecrementButton?.OnClick.AddListener(DecrementOptions);
        IncrementButton?.OnClick.AddListener(IncrementOptions);
        // Brings a label and buttons assigned after SetOptions up to date.
        ShowText();
    }

    private void ShowText()
    {
        MaxIndex = Math.Max(0, options.Length - 1);
        // Callers may pass any index: with 3 options, 5 becomes 2 and -1 becomes 0. An empty list
        // also gives 0, hence the length check before options is read.
        Index = Math.Clamp(Index, 0, MaxIndex);
        if (DecrementButton is not null)
        {
            DecrementButton.Interactable = Index > 0;
        }

        if (IncrementButton is not null)
        {
            IncrementButton.Interactable = Index < MaxIndex;
        }

        if (Text is not null)
        {
            Text.Value = options.Length == 0 ? "" : Texts.Prepare(options[Index]);
        }
    }
}
