using Tornaby.Client.Kit;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Menus.Widgets.Tabs;

/// <summary>
/// A row of buttons of which exactly one is chosen; the choice goes to the listener objects as the
/// message <see cref="ToggleFunction"/> with the button's index.
/// </summary>
public sealed class ToggleButtons : Behaviour
{
    private readonly List<KitButton> toggleButtons = [];
    private bool chosenBeforeStart;

    public List<SceneObject> Listeners { get; } = [];

    public string ToggleFunction { get; set; } = "OnToggle";

    public int DefaultToggleIndex { get; set; }

    public int LastToggleIndex { get; private set; }

    public IReadOnlyList<KitButton> Buttons => toggleButtons;

    public void OnToggleClicked(int toggleIndex)
    {
        Choose(toggleIndex);
        foreach (var listener in Listeners)
        {
            listener.SendMessage(ToggleFunction, toggleIndex);
        }
    }

    /// <summary>Back to the default button, telling nobody.</summary>
    public void ResetToggle() => Choose(DefaultToggleIndex);

    /// <summary>Adds the next button of the row; its index is its place in the order added.</summary>
    public void Add(KitButton button) => toggleButtons.Add(button);

    protected override void Start()
    {
        for (var i = 0; i < toggleButtons.Count; i++)
        {
            var index = i;
            toggleButtons[i].OnClick.AddListener(() => OnToggleClicked(index));
            toggleButtons[i].Tone = Tone.Slate;
        }

        // A choice made while the row was being built stands; otherwise the default is chosen.
        if (!chosenBeforeStart)
        {
            LastToggleIndex = DefaultToggleIndex;
        }

        Choose(LastToggleIndex);
    }

    /// <summary>Marks a button chosen, telling nobody.</summary>
    public void Choose(int index)
    {
        chosenBeforeStart = true;
        if (LastToggleIndex < toggleButtons.Count)
        {
            toggleButtons[LastToggleIndex].Interactable = true;
            toggleButtons[LastToggleIndex].Tone = Tone.Slate;
        }

        if (index < toggleButtons.Count)
        {
            toggleButtons[index].Interactable = false;
            toggleButtons[index].Tone = Tone.Gold;
        }

        LastToggleIndex = index;
    }
}
