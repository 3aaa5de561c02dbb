using System.Numerics;
using Tornaby.Client.Clans.Chat;
using Tornaby.Client.Clans.Chat.Screens;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus.Pages;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Clans.Lead.Screens;

/// <summary>
/// The small popup over a tapped chat message: the sender's profile, and a report of the message (not for a join
/// request). It stands with its lower corner at the pointer and goes at the next press outside it.
/// </summary>
public sealed class ChatPopup : Behaviour, IPointerEnterHandler, IPointerExitHandler
{
    private Action? destroyAction;
    private bool m_PointerOverMe;

    public KitButton ProfileButton { get; set; } = null!;

    public KitButton ReportButton { get; set; } = null!;

    public SceneObject ReportGroup { get; set; } = null!;

    public SceneObject ProfileGroup { get; set; } = null!;

    public string senderHid { get; private set; } = "";

    public string msgId { get; private set; } = "";

    public ClanReportPanel? m_chatReportPanel { get; private set; }

    /// <summary>The popup open now, if any.</summary>
    public static ChatPopup? Current { get; private set; }

    /// <summary>The row it was opened on, which the list may move to another message.</summary>
    public ClanChatMessageBody? Row { get; private set; }

    // The tapped bubble or band, and where the popup stands from it: it moves with its row as the list scrolls.
    private SceneObject? anchor;
    private Vector2 fromAnchor;

    /// <summary>Opens over a tapped message; a tap on a message while one is open closes it instead.</summary>
    public static void Toggle(SceneObject tapped, ClanMessage message, bool isJoin)
    {
        if (Current.Exists())
        {
            Current!.Object.Destroy();
            return;
        }

        // It stands on the screen's canvas itself, above the list, outside any layout.
        var canvas = tapped.GetComponentInParent<Canvas>();
        var popup = Build();
        popup.Object.SetParent(canvas?.Object ?? tapped, worldPositionStays: false);
        var pointer = Engine.Input.PointerPosition;
        popup.Object.Transform.Position = canvas is not null ? canvas.ScreenToWorld(pointer) : pointer;
        var rect = popup.Object.Rect;
        rect.AnchoredPosition += new Vector2(rect.SizeDelta.X / 2f, rect.SizeDelta.Y / 2f);
        popup.SetData(message.senderHid, message.msgID, ClanReportPanel.Find(), message.senderName, PlayerProfile.myClanInfo?.clanName ?? "", null);
        if (isJoin)
        {
            popup.DisableReport();
        }

        popup.Row = tapped.GetComponentInParent<ClanChatMessageBody>();
        popup.anchor = tapped;
        popup.fromAnchor = popup.Object.Transform.Position - tapped.Transform.Position;
        Current = popup;
    }

    /// <summary>A row is filled afresh: a popup open on it belonged to the message it showed, and goes.</summary>
    public static void CloseOn(ClanChatMessageBody row)
    {
        if (Current.Exists() && Current!.Row == row)
        {
            Current.Object.Destroy();
        }
    }

    public void SetData(string senderHid, string msgId, ClanReportPanel chatReportPanel, string username, string clanName, Action? destroyAction)
    {
        this.senderHid = senderHid;
        this.msgId = msgId;
        m_chatReportPanel = chatReportPanel;
        this.destroyAction = destroyAction;
        chatReportPanel.SetNames(username, clanName);
    }

    public void DisableReport()
    {
        ReportGroup.SetActive(false);
        ProfileGroup.Pin(Spot.Center);
    }

    public void OnPointerEnter(PointerEventData data) => m_PointerOverMe = true;

    public void OnPointerExit(PointerEventData data) => m_PointerOverMe = false;

    // Wired once its pieces are set, after it is built.
    private void Wire()
    {
        ProfileButton.AddListener(() =>
        {
            MenuPopups.OpenProfile(senderHid);
            Object.Destroy();
        });
        ReportButton.AddListener(() =>
        {
            if (m_chatReportPanel is { } report)
            {
                report.SetAdditionalData([new("clanMsgId", msgId), new("opponentHid", senderHid)]);
                report.OpenMenu("NONE");
            }

            Object.Destroy();
        });
    }

    // A press anywhere else closes it; its own buttons act first.
    protected override void LateUpdate()
    {
        if (Engine.Input.PointerDown && !m_PointerOverMe && !Object.Rect.WorldRect.Contains(PointerWorld()))
        {
            Object.Destroy();
            return;
        }

        if (anchor.Exists())
        {
            Object.Transform.Position = anchor!.Transform.Position + fromAnchor;
        }
    }

    protected override void OnDestroy()
    {
        if (Current == this)
        {
            Current = null;
        }

        destroyAction?.Invoke();
    }

    private Vector2 PointerWorld() =>
        GetComponentInParent<Canvas>() is { } canvas ? canvas.ScreenToWorld(Engine.Input.PointerPosition) : Engine.Input.PointerPosition;

    private static ChatPopup Build()
    {
        var profile = Ui.Button(Tone.Blue, "KEY_PROFILE", out var profileButton, 280).Named("ChatPopupProfile");
        var report = Ui.Button(Tone.Red, "KEY_REPORT", out var reportButton, 280).Named("ChatPopupReport");
        var row = Ui.Row(profile, report).Spaced(Theme.Space.Gap).Mirrored();
        var panel = Ui.Panel(row).Named("ChatPopup");
        var popup = panel.AddComponent<ChatPopup>();
        popup.ProfileButton = profileButton;
        popup.ReportButton = reportButton;
        popup.ProfileGroup = profile;
        popup.ReportGroup = report;
        popup.Wire();
        Engine.Animation.Animate.Toggle(panel).SetTrigger("open");
        return popup;
    }
}
