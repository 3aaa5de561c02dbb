using Tornaby.Client.Core;
using Tornaby.Client.Core.Utilities;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus.Back;
using Tornaby.Client.Menus.Popups;
using Tornaby.Engine.UI.Widgets;

namespace Tornaby.Client.Menus.Pages.Settings;

/// <summary>
/// The settings: the interface language (asked to confirm, as the game reloads in it), the change-name popup,
/// the gift code and the credits. Persian is left out of the list where the edition does not offer it.
/// </summary>
public sealed class SettingsPanel : PopupMenuBase, IBackLayer
{
    /// <summary>The back key closes what opened over the settings (the language or name popup) first.</summary>
    public int BackStep => BackSteps.Settings;

    public bool IsOpenForBack => IsOpen();

    public void CloseForBack() => CloseSettings();

    private bool listening;

    public Dropdown m_LanguageDropDown { get; set; } = null!;

    public KitButton ChangeNameButtonPress { get; set; } = null!;

    public KitButton CreditsButton { get; set; } = null!;

    public RedeemCodePanel Redeem { get; set; } = null!;

    /// <summary>1 when Persian is not offered, so every position is read one further on.</summary>
    public int indexOffset { get; private set; }

    protected override void Awake()
    {
        ChangeNameButtonPress.AddListener(ChangeNameButton);
        CreditsButton.AddListener(() =>
        {
            CloseSettings();
            MenuPopups.OpenCredits();
        });
        Frame!.CloseButton!.AddListener(CloseSettings);
        Frame.CancelArea!.AddListener(CloseSettings);
    }

    public void OpenSettings()
    {
        OpenMenu("NONE");
        SelectCurrent();
    }

    public void CloseSettings() => CloseMenu();

    protected override void OnOpened()
    {
        if (listening)
        {
            return;
        }

        listening = true;
        indexOffset = Constants.IsShowPersian() ? 0 : 1;
        m_LanguageDropDown.ClearOptions();
        m_LanguageDropDown.AddOptions(TC.LanguageNames.Skip(indexOffset).Select(name => Constants.FormatInputString(name)));
        SelectCurrent();
        m_LanguageDropDown.OnValueChanged.AddListener(OnLanguageChanged);
    }

    public void ChangeNameButton()
    {
        CloseSettings();
        MenuPopups.OpenChangeName(forced: false);
    }

    /// <summary>The position of the current language in the list as shown.</summary>
    public int CurrentIndex => Math.Clamp(TC.MapLanguageToIndex(Constants.language) - indexOffset, 0, TC.LanguageNames.Count - indexOffset - 1);

    public void OnLanguageChanged(int index)
    {
        if (index == CurrentIndex)
        {
            return;
        }

        MenuPopups.MessageBox().ShowMessage(
            Texts.Get("KEY_CHANGE_LANG_TITLE"),
            Texts.Get("KEY_CHANGE_LANG_DESC"),
            Texts.Get("KEY_YES"),
            "",
            false,
            null,
            null,
            () => ChangeLang(index),
            secButtonInfo: Texts.Get("KEY_CANCEL_NO"),
            secButtonRed: true,
            secButtonCB: SelectCurrent,
            onCloseCB: SelectCurrent);
    }

    /// <summary>Makes the language at that position the interface language, keeps it, and reloads the game in it.</summary>
    public void ChangeLang(int index)
    {
        var language = TC.MapIndexToLanguage(index + indexOffset);
        Constants.language = language;
        LanguageSwitch.Apply();
        LanguageSettingStorage.SaveLanguage(language);
        Utils.ReloadGame();
    }

    private void SelectCurrent() => m_LanguageDropDown.SetValueWithoutNotify(CurrentIndex);
}
