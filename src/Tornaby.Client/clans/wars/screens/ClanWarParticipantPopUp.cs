using System.Numerics;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus;
using Tornaby.Client.Menus.Pages;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Clans.Wars.Screens;

/// <summary>
/// The small popup over a fighter's row on the war board: his profile, and for a leader on the collect day a
/// reminder to fight. A press anywhere outside it takes it away.
/// </summary>
public sealed class ClanWarParticipantPopUp : Behaviour, IPointerEnterHandler, IPointerExitHandler
{
    private bool isOver;

    public KitButton ProfileButton { get; private set; } = null!;

    public KitButton NotificationButton { get; private set; } = null!;

    /// <summary>Made over <paramref name="row"/>, where the pointer pressed it.</summary>
    public static ClanWarParticipantPopUp Build(SceneObject row)
    {
        var node = Ui.Panel(Ui.Column(
                Ui.Button(Tone.Blue, "KEY_PROFILE", out var profile, 320).Named("ClanWarParticipantProfile"),
                Ui.Button(Tone.Gold, "KEY_ClanWar_Notify", out var notify, 320, IconKind.ClanWar).Named("ClanWarParticipantNotify"))
            .Spaced(Theme.Space.Tight)).Named("ClanWarParticipantPopUp");
        node.SetParent(row, worldPositionStays: false);
        var rect = node.Rect;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.Pivot = new Vector2(0.5f, 0f);
        if (row.GetComponentInParent<Canvas>() is { } canvas && Input.HasPointer)
        {
            var local = row.Rect.InverseTransformPoint(canvas.ScreenToWorld(Input.PointerPosition));
            var half = row.Rect.Size.X / 2;
            rect.AnchoredPosition = new Vector2(Math.Clamp(local.X, -half + 180, half - 180), 0);
        }

        var popup = node.AddComponent<ClanWarParticipantPopUp>();
        (popup.ProfileButton, popup.NotificationButton) = (profile, notify);
        Engine.Animation.Animate.Popup(node, closed: null, openOnEnable: true);
        return popup;
    }

    /// <summary>Wires the two buttons for this fighter of the war <paramref name="warID"/>.</summary>
    public void Init(MemberData row, string warID)
    {
        var hid = row.memberHid;
        ProfileButton.AddListener(() =>
        {
            MenuPopups.OpenProfile(hid);
            Object.Destroy();
        });
        NotificationButton.AddListener(() =>
        {
            MenuManager.Instance?.SendNotificationToParticipateInCollectDay(hid, warID);
            row.receivedNotificationFromLeader = true;
            Object.Destroy();
        });
    }

    public void DisableNotificationButton() => NotificationButton.Interactable = false;

    public void OnPointerEnter(PointerEventData data) => isOver = true;

    public void OnPointerExit(PointerEventData data) => isOver = false;

    protected override void Update()
    {
        if (Input.PointerDown && !isOver)
        {
            Object.Destroy();
        }
    }
}
