using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;
using Tornaby.Engine.UI.Widgets;

namespace Tornaby.Client.Core.Menu;

/// <summary>One language of the language menu: its name on a face that turns green, with a tick, while chosen.</summary>
public sealed class LanguageChoiceUI : Behaviour
{
    public Text m_LanguageNameText { get; internal set; } = null!;

    public Toggle m_Toggle { get; internal set; } = null!;

    public ButtonBody Face { get; internal set; } = null!;

    public bool IsSelected => m_Toggle.IsOn;

    public string LanguageName { get; private set; } = "";

    public void Init(string languageName, bool isSelected, ToggleGroup toggleGroup)
    {
        LanguageName = languageName;

        // The names are written in their own scripts, whatever the interface language.
        m_LanguageNameText.RightToLeft = false;
        m_LanguageNameText.Value = Constants.FormatInputString(languageName);
        m_Toggle.OnValueChanged.Replace(Show);
        m_Toggle.SetIsOnWithoutNotify(isSelected);
        m_Toggle.Group = toggleGroup;
        Show(isSelected);
    }

    private void Show(bool on) => Face.Tone = on ? Tone.Green : Tone.Slate;
}
