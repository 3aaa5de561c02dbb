/*
 * Takes a typed clan message and hands it to the menu manager for sending. Open reuses the popup
 * already in the scene or has Build make one, then Init refreshes the hint and shows it. Awake
 * ties the buttons to Send and CloseMenu, so Build has to set the frame and buttons before Awake
 * runs. Send cleans the field and either warns and stays open, or sends, empties the field and
 * closes.
 */
using System.Text.RegularExpressions;
using Tornaby.Client.Core;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus.Pages;
using Tornaby.Client.Menus.Popups;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;
using Tornaby.Engine.UI.Widgets;
using Tornaby.Rules;

namespace Tornaby.Client.Clans.Lead.Screens;

/// <summary>
/// The leadership's message to every member: typed, cleaned of characters outside the basic plane and of line
/// breaks, at least four long, and sent; the members find it among their news.
/// </summary>
public sealed partial class ClanMessageFromLeaderPopUp : PopupMenuBase
{
    public const int SortingOrder = 30;
    /// <summary>
    /// Counted on the cleaned text. Surrogates are gone by then, so each unit counted is a whole
    /// character of the basic plane.
    /// </summary>
    public const int MinLength = 4;

    public KitButton sendButton { get; set; } = null!;

    public KitButton cancelButton { get; set; } = null!;

    public InputField textMessageInputField { get; set; } = null!;

    public static ClanMessageFromLeaderPopUp Open()
    {
        // Hidden popups are searched too, so an existing one is reused instead of a second being
        // built.
        var popup = World.FindFirst<ClanMessageFromLeaderPopUp>(includeInactive: true) ?? Build();
        popup.Init();
        return popup;
    }

    public void Init()
    {
        if (textMessageInputField.Placeholder is Text hint)
        {
            hint.Value = Texts.Get("KEY_Message_From_Clan_Placeholder");
        }

        OpenMenu();
    }

    /// <summary>The text as it is sent: escaped, no characters outside the basic plane, line breaks as spaces, trimmed.</summary>
    public static string Clean(string typed) => LineBreaks().Replace(Surrogates().Replace(TypedText.Escape(typed), ""), " ").Trim();

    public void Send()
    {
        var text = Clean(textMessageInputField.Text);
        // The cleaned text goes back into the field before the length check, so a refused player
        // sees exactly what was counted: three letters padded with spaces trim to 3 and are
        // refused.
        textMessageInputField.Text = text;
        if (text.Length < MinLength)
        {
            Menus.MenuManager.Instance?.ScreenMessage?.ShowMessage(Texts.Get("KEY_Message_From_Clan_EmpryContentWarning"), Constants.whiteColor, 1f, 0.2f);
            return;
        }

        Menus.MenuManager.Instance?.SendClanLeaderMessage(text);
        // The popup object is reused, and Init leaves the field alone, so without this the sent
        // text would still stand there at the next opening.
        textMessageInputField.Text = "";
        CloseMenu();
    }

    protected override void Awake()
    {
        Frame!.CloseButton!.AddListener(CloseMenu);
        Frame.CancelArea!.AddListener(CloseMenu);
        cancelButton.AddListener(CloseMenu);
        sendButton.AddListener(Send);
    }

    protected override void OnOpened()
    {
    }

    /// <summary>
    /// Matches each half of a surrogate pair by itself, so a character outside the basic plane is
    /// removed as two matches.
    /// </summary>
    [GeneratedRegex(@"\p{Cs}")]
    private static partial Regex Surrogates();

    /// <summary>
    /// Takes "\r\n" as one break, so it becomes one space and not two.
    /// </summary>
    [GeneratedRegex("\r\n?|\n")]
    private static partial Regex LineBreaks();

    private static ClanMessageFromLeaderPopUp Build()
    {
        var body = Ui.Column(
                PageUi.Field(out var input, 900, "KEY_Message_From_Clan_Placeholder", ChatRules.MaxLineLength).Named("LeaderMessageField"),
                Ui.Row(
                        Ui.Button(Tone.Red, "KEY_CANCEL", out var cancel, 320).Named("LeaderMessageCancel"),
                        Ui.Button(Tone.Green, "KEY_SEND", out var send, 320).Named("LeaderMessageSend"))
                    .Spaced(Theme.Space.Gap * 2)
                    .Mirrored())
            .Spaced(Theme.Space.Gap);
        var root = Ui.Screen("ClanMessageFromLeaderPopUp", Ui.Popup(Texts.Get("KEY_Message_From_Clan_Title"), out var frame, body, 1100));
        root.GetComponent<Canvas>()!.SortingOrder = SortingOrder;
        var popup = frame.Object.AddComponent<ClanMessageFromLeaderPopUp>();
        popup.Frame = frame;
        popup.textMessageInputField = input;
        popup.sendButton = send;
        popup.cancelButton = cancel;
        return popup;
    }
}
