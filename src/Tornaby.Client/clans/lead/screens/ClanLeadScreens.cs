/*
 * Attaches controls to the chat and clan pages through those pages' static events. Install
 * subscribes the handlers, and the pages then drive them: a row is bound as it is filled, buttons
 * are built while a page is laid out, and MayLead decides what the player sees of them. The class
 * keeps no fields; a button is reached again through a closure or by its node name.
 */
using Tornaby.Client.Clans.Chat;
using Tornaby.Client.Clans.Chat.Screens;
using Tornaby.Client.Clans.Screens;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus.Pages;
using Tornaby.Client.Menus.Pages.Profile;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;
using Tornaby.Engine.UI.Widgets;
using Tornaby.Wire;

namespace Tornaby.Client.Clans.Lead.Screens;

/// <summary>
/// Hangs leading a clan on its screens: a tap on a chat message opens its popup, the chat's line gets the message
/// to all members for co-leaders and the leader, and a clan's page gets the settings (own clan, from co-leader up)
/// or the report (another clan).
/// </summary>
public static class ClanLeadScreens
{
    public static void Install()
    {
        // Removing before adding keeps each handler subscribed once even if Install runs again;
        // removing an absent handler does nothing.
        ClanChatMenuScript.RowFilled -= BindTap;
        ClanChatMenuScript.RowFilled += BindTap;
        ClanChatMenuScript.RowRefilling -= ChatPopup.CloseOn;
        ClanChatMenuScript.RowRefilling += ChatPopup.CloseOn;
        ClanChatMenuScript.FillInputRow -= AddLeaderButton;
        ClanChatMenuScript.FillInputRow += AddLeaderButton;
        MenuClanInfoLayout.FillPage -= AddPageButtons;
        MenuClanInfoLayout.FillPage += AddPageButtons;
        MenuClanInfo.Filled -= ShowPageButtons;
        MenuClanInfo.Filled += ShowPageButtons;
    }

    /// <summary>Whether the own rank lets the player lead: settings and the message to all.</summary>
    public static bool MayLead() => PlayerProfile.myClanInfo is { playerRole: >= ClanRole.Coleader };

    // A chat line's bubble, and a waiting join request's band, open the message's popup when tapped.
    private static void BindTap(ClanChatMessageBody row, ClanMessage message)
    {
        var join = message is ClanJoinMsg { joinClanStatus: ClanJoinStatus.Pending };
        if (message is not ClanChatMsg && !join)
        {
            // The band may still carry the listener of a message shown here earlier, and a tap
            // would open that one's popup.
            Unbind(row.infoMessageContent.bgObject);
            return;
        }

        var target = message is ClanChatMsg ? row.chatMessageContent.bgObject : row.infoMessageContent.bgObject;
        var button = target.GetComponent<Button>() ?? Tappable(target);
        // A refilled row keeps its Button, so old listeners must go first. With two left, one tap
        // would call Toggle twice: the first opens the popup, the second closes it.
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(() => ChatPopup.Toggle(target, message, join));
    }

    private static void Unbind(SceneObject band) => band.GetComponent<Button>()?.OnClick.RemoveAllListeners();

    private static Button Tappable(SceneObject target)
    {
        var button = target.AddComponent<Button>();
        button.Transition = Transition.None;
        return button;
    }

    private static void AddLeaderButton(ClanChatMenuScript page, SceneObject row)
    {
        var node = Ui.Box(Theme.Size.IconButton, Theme.Size.IconButton).Named("LeaderMessageButton");
        node.AddComponent<Kit.Draw.ButtonBody>().Tone = Tone.Gold;
        var button = node.AddComponent<KitButton>();
        var icon = Ui.Picture("clans/lead/megaphone", Theme.Size.IconButton * 0.78f, Theme.Size.IconButton * 0.78f);
        icon.SetParent(node, worldPositionStays: false);
        icon.Pin(Spot.Center, 0, Theme.Space.Lip / 2f);
        button.Content = icon.Rect;
        button.AddListener(() => ClanMessageFromLeaderPopUp.Open());
        node.SetParent(row, worldPositionStays: false);
        // SetParent leaves the button last in the row, which is kept for right-to-left; otherwise
        // it moves to the front.
        if (!Texts.RightToLeft)
        {
            node.SetAsFirstSibling();
        }

        // Built for every rank and only hidden, so that a promotion can show it while the chat is
        // open.
        node.SetActive(MayLead());
        PlayerProfile.OnMyClanDetailsUpdated += Refresh;
        // The event is static and outlives the page; without this, each closed page's handler
        // would stay subscribed and hold its node.
        page.Object.AddComponent<Unsubscribe>().Action = () => PlayerProfile.OnMyClanDetailsUpdated -= Refresh;

        void Refresh()
        {
            if (node.Exists())
            {
                node.SetActive(MayLead());
            }
        }
    }

    /// <summary>
    /// Builds both buttons before any clan is known; ShowPageButtons later picks by the names given
    /// here, so the names must match in both methods.
    /// </summary>
    private static void AddPageButtons(MenuClanInfo page, SceneObject column)
    {
        var settings = Ui.Button(Tone.Blue, "KEY_CLAN_SETTINGS", out var settingsButton, 360).Named("ClanInfoSettings");
        var report = Ui.Button(Tone.Red, "KEY_REPORT", out var reportButton, 260).Named("ClanInfoReport");
        Ui.Row(settings, report).Spaced(Theme.Space.Gap).Mirrored().Named("ClanInfoActions").SetParent(column, worldPositionStays: false);
        settingsButton.AddListener(() =>
        {
            ClanSettingsManager.Open();
            page.GetComponentInParent<ProfileWindow>()?.CloseMenu();
        });
        reportButton.AddListener(() =>
        {
            // Read at the press, not when the button is built, so the report concerns the clan
            // shown at that time; with none, nothing opens.
            if (page.currentClanData is { } clan)
            {
                ClanReportPanel.Open(clan);
            }
        });
    }

    /// <summary>
    /// At most one button shows. For the own clan, a rank below co-leader gives own true and
    /// MayLead false, so both are hidden; for another clan only the report shows, whatever the
    /// rank.
    /// </summary>
    private static void ShowPageButtons(MenuClanInfo page, ClanInfo clan, bool own)
    {
        if (page.Object.FindDeep("ClanInfoActions") is { } actions)
        {
            actions.FindDeep("ClanInfoSettings")?.SetActive(own && MayLead());
            actions.FindDeep("ClanInfoReport")?.SetActive(!own);
        }
    }

    /// <summary>Runs its action when the page it sits on goes.</summary>
    private sealed class Unsubscribe : Behaviour
    {
        public Action? Action { get; set; }

        protected override void OnDestroy() => Action?.Invoke();
    }
}
