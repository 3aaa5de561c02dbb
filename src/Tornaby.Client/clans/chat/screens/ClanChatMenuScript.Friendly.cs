using Tornaby.Client.Clans.Screens;
using Tornaby.Client.Core;
using Tornaby.Client.Deck;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus;
using Tornaby.Engine;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Clans.Chat.Screens;

/// <summary>
/// The chat's friendly battle: the button that offers one or withdraws the open offer, and Accept on a clan mate's
/// offer. The battle itself starts with the server's "joinroom".
/// </summary>
public sealed partial class ClanChatMenuScript
{
    /// <summary>Width of the friendly-battle button.</summary>
    public const float FriendlyButtonWidth = 340f;

    private bool battleReqSent;

    /// <summary>The friendly-battle button and its glow, once placed.</summary>
    public FriendlyViews? FriendlyBattle { get; private set; }

    /// <summary>The player's offer is open, as this page knows it.</summary>
    public bool BattleReqSent => battleReqSent;

    /// <summary>The button of the chat page, its label and the glow that stands around it while the offer is open.</summary>
    public sealed record FriendlyViews(SceneObject Root, KitButton Button, Animator Panel);

    /// <summary>Builds the friendly-battle button with its glow, wired to this page; the caller places it.</summary>
    public SceneObject BuildFriendlyBattleButton()
    {
        var root = Ui.Box(FriendlyButtonWidth + 24f, Theme.Size.ButtonHeight + 24f).Named("FriendlyBattle");
        var glow = Ui.Node("FriendlyBattlePanel");
        glow.SetParent(root, worldPositionStays: false);
        glow.Rect.Stretch(0, 0, 0, 0);
        var body = glow.AddComponent<PanelBody>();
        body.Kind = PanelKind.Toned;
        body.Tone = Tone.Gold;
        body.CornerRadius = Theme.Radius.Button * 1.3f;
        body.RaycastTarget = false;
        var button = Ui.Button(Tone.Green, "KEY_FRIENDLY_BATTLE", out var kit, FriendlyButtonWidth, IconKind.Battle).Named("FriendlyBattleButton");
        button.SetParent(root, worldPositionStays: false);
        button.Pin(Spot.Center);
        kit.AddListener(OnFriendlyBattleButtonClicked);
        FriendlyBattle = new FriendlyViews(root, kit, Glow(glow));
        SetFriendlyBattleButton();
        return root;
    }

    /// <summary>Offers a battle, or withdraws the open offer once its id is known.</summary>
    public void OnFriendlyBattleButtonClicked()
    {
        if (PlayerProfile.myClanInfo is not { } clan || FriendlyBattle is not { } views)
        {
            return;
        }

        // A request under way holds the button: its answer decides what the next press does.
        var button = views.Button;
        if (!button.Interactable)
        {
            return;
        }

        if (!battleReqSent)
        {
            if (!DeckRules.IsFull(PlayerProfile.GetDeck()))
            {
                MenuManager.Instance?.Toast(Texts.Get("KEY_TUT2_SM_3"), Constants.whiteColor);
                return;
            }

            button.Interactable = false;
            SendBattle(FriendlyBattleAction.Req, null, accepted =>
            {
                button.Interactable = true;
                if (accepted)
                {
                    battleReqSent = true;
                    SetFriendlyBattleButton();
                }
            });
            return;
        }

        // The server's own message of the offer brings the id to withdraw it by.
        if (string.IsNullOrEmpty(clan.friendlyBattleMsgID))
        {
            return;
        }

        button.Interactable = false;
        SendBattle(FriendlyBattleAction.Cancel, clan.friendlyBattleMsgID, accepted =>
        {
            button.Interactable = true;
            if (accepted)
            {
                battleReqSent = false;
                SetFriendlyBattleButton();
                clan.friendlyBattleMsgID = "";
            }
        });
    }

    /// <summary>The button's look: red to withdraw an open offer, with the glow; green to offer one.</summary>
    public void SetFriendlyBattleButton()
    {
        if (FriendlyBattle is not { } views)
        {
            return;
        }

        var button = views.Button;
        button.Tone = battleReqSent ? Tone.Red : Tone.Green;
        if (button.Label is { } label)
        {
            // The label wraps at sixteen letters, so the longer text stands on two lines.
            label.Value = Constants.FormatString(TC.GetUIString(battleReqSent ? "KEY_CANCEL_FRIENDLY_BATTLE" : "KEY_FRIENDLY_BATTLE"), fontWrap: 16);
        }

        views.Panel.SetTrigger(battleReqSent ? "open" : "close");
    }

    /// <summary>Accept on a clan mate's offer; a second click within a second of the last answer click is dropped.</summary>
    public void AcceptFriendlyBattle(string msgID, string senderHid)
    {
        if (Time.UnscaledElapsed - lastAcceptTime <= 1f)
        {
            return;
        }

        lastAcceptTime = Time.UnscaledElapsed;
        if (senderHid == PlayerProfile.HID)
        {
            MenuManager.Instance?.Toast(Texts.Get("KEY_CANT_CHALLENGE_SELF"), Constants.whiteColor);
            return;
        }

        if (!DeckRules.IsFull(PlayerProfile.GetDeck()))
        {
            MenuManager.Instance?.Toast(Texts.Get("KEY_TUT2_SM_3"), Constants.whiteColor);
            return;
        }

        MenuManager.Instance?.SendClanBattleMessage(FriendlyBattleAction.Accept, null, msgID);
    }

    // An offer and its withdrawal go through the clan screen, which holds the player there meanwhile.
    private static void SendBattle(FriendlyBattleAction action, string? id, Action<bool> response)
    {
        if (ClanManager.Instance is { } manager)
        {
            manager.SendClanBattleMessage(action, response, id);
        }
        else if (MenuManager.Instance is { } menu)
        {
            menu.SendClanBattleMessage(action, response, id);
        }
        else
        {
            response(false);
        }
    }

    // The glow pops in on "open" and breathes while the offer waits; "close" takes it away.
    private static Animator Glow(SceneObject glow)
    {
        var controller = new AnimatorController("friendly_panel").Trigger("open", "close");
        controller.State("Closed", new ClipBuilder("friendly_panel_closed", 0f).Scale("", (0f, 0f))).To("Opening").If("open");
        var opening = controller.State("Opening", new ClipBuilder("friendly_panel_opening", 0.2f).Scale("", (0f, 0.6f), (0.2f, 1f)));
        opening.To("Open").AfterExit();
        opening.To("Closing").If("close");
        controller.State("Open", new ClipBuilder("friendly_panel_open", 1.2f, loop: true).Scale("", (0f, 1f), (0.6f, 1.05f), (1.2f, 1f))).To("Closing").If("close");
        var closing = controller.State("Closing", new ClipBuilder("friendly_panel_closing", 0.15f).Scale("", (0f, 1f), (0.15f, 0f)));
        closing.To("Closed").AfterExit();
        closing.To("Opening").If("open");
        return Animate.Use(glow, controller);
    }
}
