/*
 * Sends one battle to the clan chat or copies a replay link to it, with a message the player may
 * type. A caller names the battle through SetBattleData and then opens the dialog; the buttons
 * read the id from _id when clicked. The clan path sends a request and finishes in OnShared when
 * the answer arrives, while the link path builds its text locally and closes at once. Battles
 * shared to the clan are remembered by the dialog, which hides the clan button for them.
 */
using Tornaby.Client.Battle;
using Tornaby.Client.Core;
using Tornaby.Client.Core.Connection;
using Tornaby.Client.Core.Link;
using Tornaby.Client.Core.Utilities;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus.Pages;
using Tornaby.Client.Menus.Popups;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI.Widgets;

namespace Tornaby.Client.Menus.History;

/// <summary>
/// Shares one logged battle: into the player's clan chat, or as a replay link. A battle shared to the clan
/// from this dialog is not offered again while its scene lives.
/// </summary>
public sealed class ShareBattleDialog : PopupMenuBase
{
    /// <summary>
    /// Higher than the 30 of the history and TV menus, so the dialog is drawn over the list it was
    /// opened from.
    /// </summary>
    public const int SortingOrder = 35;

    /// <summary>
    /// Held per dialog: the history and the TV list each build their own, so a share in one does
    /// not hide the button in the other.
    /// </summary>
    private readonly List<string> currentSceneSharedBattleIds = [];
    private SocketIOPersistentEvent? socketIOPersistentEvent;

    public InputField shareMessageField { get; set; } = null!;

    public KitButton shareButton { get; set; } = null!;

    public KitButton shareDeepLinkButton { get; set; } = null!;

    /// <summary>The TV list's dialog speaks of somebody else's battle.</summary>
    public bool InTv { get; set; }

    public string _id { get; private set; } = "";

    /// <summary>Opens the shared dialog of the arena's end screen, made on first use.</summary>
    public static void OpenInArena(JSONObject battleLog)
    {
        var dialog = World.FindFirst<ShareBattleDialog>(includeInactive: true) ?? Build(null, inTv: false);
        // The id comes before the opening, so the dialog appears with the clan button already
        // shown or hidden for this battle.
        dialog.SetBattleData(battleLog.GetString("_id"));
        dialog.OpenMenu("NONE");
    }

    public void SetBattleData(BattleLog battleData) => SetBattleData(battleData._id);

    public void SetBattleData(string battleLogId)
    {
        _id = battleLogId;
        // The row around the button is switched, and in both directions, because one dialog serves
        // many battles: after battle A is shared and hidden, choosing battle B must bring the
        // button back.
        shareButton.Object.Parent!.SetActive(!currentSceneSharedBattleIds.Contains(battleLogId));
    }

    public void OnShareButtonClicked()
    {
        // Without a clan the dialog stays open, so the player can still copy the link.
        if (PlayerProfile.myClanInfo is null)
        {
            ShowMessage(Texts.Get("ERROR_NOT_IN_CLAN"), Constants.whiteColor, 1f, 0.5f);
            return;
        }

        // The request goes through the listener that outlives the scene, so its answer is read wherever it lands.
        socketIOPersistentEvent ??= World.FindFirst<SocketIOPersistentEvent>();
        if (socketIOPersistentEvent is null)
        {
            return;
        }

        // Stays disabled until OnShared runs, so a second click cannot send the same battle twice.
        shareButton.Interactable = false;
        // The id is copied because SetBattleData may change _id before the answer comes, and
        // OnShared must record the battle that was sent.
        var id = _id;
        socketIOPersistentEvent.ShareBattleLog(id, MessageText(), answer => OnShared(id, answer));
    }

    /// <summary>Desktops have no share sheet: the link goes to the clipboard with the text in front.</summary>
    public void OnShareLinkClicked()
    {
        // A typed "gg" gives "gg : " with the link on the next line.
        var text = MessageText() + " : \n" + ShareLinks.Replay(_id, Constants.store);
        text.CopyToClipboard();
        ShowMessage(Texts.Get("SHARE_LINK_COPIED"), Constants.whiteColor, 1f, 0.5f);
        CloseMenu();
    }

    public static void ShowMessage(string inMessage, Color inColor, float scale, float animationSpeed)
    {
        // With a MenuManager present the message goes to its screen message; otherwise the level's
        // toast shows it, which covers the arena's end screen. With neither, nothing is shown.
        if (MenuManager.Instance is { } menu)
        {
            menu.ScreenMessage?.ShowMessage(inMessage, inColor, scale, animationSpeed);
        }
        else
        {
            LevelController.Instance?.Show.Toast(inMessage, inColor, scale, animationSpeed);
        }
    }

    public static ShareBattleDialog Build(SceneObject? parent, bool inTv)
    {
        var root = Ui.Screen("ShareBattleDialog",
            Ui.Popup(Texts.Get("KEY_BATTLE_SHARE"), out var frame,
                Ui.Column(
                        PageUi.Field(out var field, 900f, inTv ? "TV_SHARE_PLACEHOLDER" : "BATTLE_SHARE_PLACEHOLDER", 80),
                        Ui.Row(
                            Ui.Row(Ui.Button(Tone.Green, "KEY_SHARE_CLAN", out var clan, 380f)).Named("ClanShareRoot"),
                            Ui.Button(Tone.Blue, "KEY_SHARE_LINK", out var link, 380f)).Spaced(Theme.Space.Gap))
                    .Spaced(Theme.Space.Gap),
                1040f));
        if (parent is not null)
        {
            root.SetParent(parent, worldPositionStays: false);
        }

        root.GetComponent<Canvas>()!.SortingOrder = SortingOrder;
        var dialog = frame.Object.AddComponent<ShareBattleDialog>();
        dialog.Frame = frame;
        dialog.InTv = inTv;
        dialog.shareMessageField = field;
        dialog.shareButton = clan;
        dialog.shareDeepLinkButton = link;
        clan.AddListener(dialog.OnShareButtonClicked);
        link.AddListener(dialog.OnShareLinkClicked);
        frame.CloseButton!.AddListener(dialog.CloseMenu);
        frame.CancelArea!.AddListener(dialog.CloseMenu);
        return dialog;
    }

    /// <summary>
    /// Clears the text on opening, so words written for one battle are not sent with the next.
    /// </summary>
    protected override void OnOpened() => shareMessageField.Text = "";

    private string MessageText()
    {
        var typed = Constants.GetEscapedString(shareMessageField);
        // With nothing typed, the placeholder's text is sent. The keys match those Build gives the
        // field, so change them together or the player will send words other than those he saw.
        return typed.Length > 0 ? typed : TC.GetUIString(InTv ? "TV_SHARE_PLACEHOLDER" : "BATTLE_SHARE_PLACEHOLDER");
    }

    private void OnShared(string id, JSONObject answer)
    {
        // The listener outlives the scene, so the dialog may be gone by now; the answer is then
        // dropped without a message.
        if (!this.Exists())
        {
            return;
        }

        // Enabled again before the result is checked, so a failed share can be retried.
        shareButton.Interactable = true;
        if (!answer.GetBool("ok"))
        {
            ShowMessage(Texts.Get("ERROR"), Constants.redColor, 1f, 0.5f);
            return;
        }

        ShowMessage(Texts.Get("SHARE_SUCCESS"), Constants.whiteColor, 1f, 0.5f);
        DesignEvents.Send("BattleLog:Share");
        CloseMenu();
        // Recorded only after a successful answer; SetBattleData looks here to keep the button
        // hidden when the battle is chosen again.
        currentSceneSharedBattleIds.Add(id);
        shareButton.Object.Parent!.SetActive(false);
    }
}
