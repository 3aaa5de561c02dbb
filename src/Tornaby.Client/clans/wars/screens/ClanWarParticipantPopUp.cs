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
public sealed class ClanWarParticipantPopUp : Behaviour
{
    public KitButton ProfileButton { get; private set; } = null!;

    public KitButton NotificationButton { get; private set; } = null!;

    /// <summary>
    /// Made where the pointer pressed, over <paramref name="host"/> (the board's popup, so that the list's clipping
    /// does not cut it): above the pointer, or below it near the top.
    /// </summary>
    public static ClanWarParticipantPopUp Build(SceneObject host)
    {
        var node = Ui.Panel(Ui.Column(
                Ui.Button(Tone.Blue, "KEY_PROFILE", out var profile, 320).Named("ClanWarParticipantProfile"),
                Ui.Button(Tone.Gold, "KEY_ClanWar_Notify", out var notify, 320, IconKind.ClanWar).Named("ClanWarParticipantNotify"))
            .Spaced(Theme.Space.Tight)).Named("ClanWarParticipantPopUp");
        node.SetParent(host, worldPositionStays: false);
        var rect = node.Rect;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        if (host.GetComponentInParent<Canvas>() is { } canvas)
        {
            var local = host.Rect.InverseTransformPoint(canvas.ScreenToWorld(Input.PointerPosition));
            var half = host.Rect.Size / 2;
            var above = local.Y < half.Y - 320;
            rect.Pivot = new Vector2(0.5f, above ? 0f : 1f);
            rect.AnchoredPosition = new Vector2(Math.Clamp(local.X, -half.X + 200, half.X - 200), local.Y + (above ? 20 : -20));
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

    /// <summary>Whether the pointer stands over the popup (its buttons take the pointer's own events).</summary>
    public bool IsPointerOver()
    {
        if (Object.GetComponentInParent<Canvas>() is not { } canvas)
        {
            return false;
        }

        var corners = Object.Rect.GetWorldCorners();
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            var screen = canvas.WorldToScreen(corner);
            (min, max) = (Vector2.Min(min, screen), Vector2.Max(max, screen));
        }

        var pointer = Input.PointerPosition;
        return pointer.X >= min.X && pointer.X <= max.X && pointer.Y >= min.Y && pointer.Y <= max.Y;
    }

    protected override void Update()
    {
        if (Input.PointerDown && !IsPointerOver())
        {
            Object.Destroy();
        }
    }
}
