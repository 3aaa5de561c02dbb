/*
 * Assembles the settings popup and connects it to the three components that run it: SettingsPanel
 * for the language, name and credits, RedeemCodePanel for the gift code, and MusicAndSFXButton for
 * the sound switches. Build creates the nodes first, then adds the components and assigns their
 * references. SettingsPanel and RedeemCodePanel use those references in Awake, so they must be set
 * before it runs.
 */
using Tornaby.Client.Core.Audio;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Links;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;
using Tornaby.Engine.UI.Widgets;

namespace Tornaby.Client.Menus.Pages.Settings;

/// <summary>The settings popup: the language drop-down, the way to a new name, a gift code, and the credits.</summary>
public static class SettingsLayout
{
    /// <summary>
    /// Lower than the credits popup at 25 and the change-name popup at 26, or 35 when forced.
    /// </summary>
    public const int SortingOrder = 20;
    public const float RowWidth = 820f;

    public static SettingsPanel Build()
    {
        // The drop-down has no options yet; SettingsPanel.OnOpened adds the language names at the
        // first opening.
        var dropdownNode = Ui.Well(Ui.Text(out var caption, Theme.Type.Body).Fitted(380)).Named("LanguageDropDown").Size(420, PageUi.FieldHeight);
        // The well has to receive pointer hits, or a press on it would not reach the drop-down.
        dropdownNode.GetComponent<PanelBody>()!.RaycastTarget = true;
        var dropdown = dropdownNode.AddComponent<Dropdown>();
        dropdown.CaptionText = caption;
        // At 70 an item, a list 560 high has room for eight languages.
        dropdown.Style = DropdownStyle.Default with { FontSize = 34, ItemHeight = 70, MaxListHeight = 560 };

        // Kept in a variable because RedeemCodePanel goes on this row: where gift codes are not
        // allowed its Awake switches the row off, and field and button go with it.
        var redeem = Ui.Row(
                PageUi.Field(out var code, 480, "KEY_REDEEM_HINT", 20),
                Ui.Button(Tone.Green, "SUBMIT", out var submit, 280).Named("RedeemSubmit"))
            .Spaced(Theme.Space.Gap)
            .Named("RedeemCode")
            .Mirrored();
        var root = Ui.Screen("SettingsPanel",
            Ui.Popup(Texts.Get("KEY_SETTINGS"), out var frame,
                Ui.Column(
                        Ui.Row(Ui.Text(out _, Theme.Type.Body, Texts.Get("KEY_LANGUAGE")).Fitted(340), dropdownNode).Spaced(Theme.Space.Gap).Named("LanguageRow").Mirrored(),
                        Ui.Row(
                                Switch("KEY_MUSIC", out var music),
                                Switch("KEY_SOUNDS", out var sounds),
                                Switch("KEY_VOICES", out var voices))
                            .Spaced(Theme.Space.Gap)
                            .Named("SoundSwitches")
                            .Mirrored(),
                        Ui.Button(Tone.Blue, "KEY_CHANGE_NAME", out var changeName, 420),
                        Ui.Row(Linking.LinkButtons.Build(), OutboundButtons.Build()).Spaced(Theme.Space.Wide).Named("PlatformRow"),
                        Ui.Label("KEY_REDEEM_TITLE", Theme.Type.Small.WithColor(Theme.TextMuted)),
                        redeem,
                        Ui.Button(Tone.Violet, "KEY_CREDITS", out var credits, 420))
                    .Spaced(Theme.Space.Gap)));
        root.GetComponent<Canvas>()!.SortingOrder = SortingOrder;

        var redeemPanel = redeem.AddComponent<RedeemCodePanel>();
        redeemPanel.m_InputField = code;
        redeemPanel.m_SubmitButton = submit;

        var switches = frame.Object.AddComponent<MusicAndSFXButton>();
        switches.MusicButton = music;
        switches.SFXButton = sounds;
        switches.VoiceButton = voices;
        switches.OnImage = Art.Get("menu/sound-on");
        switches.OffImage = Art.Get("menu/sound-off");

        var settings = frame.Object.AddComponent<SettingsPanel>();
        settings.Frame = frame;
        settings.m_LanguageDropDown = dropdown;
        settings.ChangeNameButtonPress = changeName;
        settings.CreditsButton = credits;
        settings.Redeem = redeemPanel;
        return settings;
    }

    // A sound switch: its name, and a speaker that shows whether it is on.
    private static SceneObject Switch(string key, out KitButton button)
    {
        // The coin is never shown. Asking for an icon gives the button an icon node, whose parent
        // is where the speaker belongs.
        var node = Ui.Button(Tone.Slate, key, out button, 260, icon: IconKind.Coin).Named("Switch " + key);
        var state = Ui.Picture("menu/sound-on", Theme.Size.Icon, Theme.Size.Icon).Named("SwitchState");
        state.SetParent(button.Icon!.Object.Parent!, worldPositionStays: false);
        // As first sibling the speaker comes ahead of whatever else that parent holds.
        state.SetAsFirstSibling();
        button.Icon.Object.SetActive(false);
        button.TargetGraphic = state.GetComponent<Image>();
        return node;
    }
}
