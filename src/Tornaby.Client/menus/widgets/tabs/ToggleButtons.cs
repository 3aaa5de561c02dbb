using Tornaby.Client.Kit;
using Tornaby.Engine;

namespace Tornaby.Client.Menus.Widgets;

/// <summary>
/// A row of buttons of which exactly one is chosen; the choice goes to the listener objects as the
/// message <see cref="ToggleFunction"/> with the button's index.
/// </summary>
public sealed class ToggleButtons : Behaviour
{
    private readonly List<KitButton> toggleButtons = [];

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

    protected override void Start()
    {
        toggleButtons.AddRange(Object.GetComponentsInChildren<KitButton>(includeInactive: true));
        for (var i = 0; i < toggleButtons.Count; i++)
        {
            var index = i;
            toggleButtons[i].OnClick.AddListener(() => OnToggleClicked(index));
            toggleButtons[i].Tone = Tone.Slate;
        }

        LastToggleIndex = DefaultToggleIndex;
        Choose(DefaultToggleIndex);
    }

    private void Choose(int index)
    {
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
