using Tornaby.Client.Core;
using Tornaby.Client.Core.Connection;
using Tornaby.Client.GameData;
using Tornaby.Client.Menus.Pages.Notifications;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Clans.Wars;

/// <summary>
/// The player's picture of his clan's war: the held document, the war he is bound to until he confirms its end
/// (kept across leaving the clan) and the result of his last war battle, handed out once. Made at each sign-in,
/// reached through <see cref="PlayerProfile.Wars"/>; the server's documents and messages are the only source.
/// </summary>
public sealed class ClanWarState
{
    public ClanWarInfo? Info { get; private set; }

    public string WarId { get; set; } = "";

    public ClanWarBattleResultCache? BattleResult { get; set; }

    /// <summary>A document from an answer: stored, and the binding taken when the player fought in it.</summary>
    public void SetClanWarInfo(JSONObject? document)
    {
        if (document is not { IsObject: true })
        {
            return;
        }

        Store(ClanWarInfo.FromJson(document));
    }

    /// <summary>A document from a war message: dropped when it is another war than the bound one, or the held one is expiring.</summary>
    public bool SetClanWarInfoFromMessage(ClanWarInfo info)
    {
        if (WarId.Length > 0 && WarId != info.warID)
        {
            return false;
        }

        if (Info is { } held && held.IsInExpirationPeriod())
        {
            return false;
        }

        Store(info);
        return true;
    }

    /// <summary>Binds the player to the war once he is among its collect-day fighters, even after leaving.</summary>
    public void SetWarIDFromInfo(ClanWarInfo info)
    {
        if (WarId.Length == 0 && info.warStatus != WarStatus.Deactivated && info.warID.Length > 0
            && info.FindInCollectDayParticipants(PlayerProfile.HID, false) is not null)
        {
            WarId = info.warID;
        }
    }

    public void RemoveClanWar(bool removeWarID)
    {
        Info = null;
        if (removeWarID)
        {
            WarId = "";
        }
    }

    /// <summary>The waiting battle result, once.</summary>
    public ClanWarBattleResultCache? TakeBattleResult()
    {
        var result = BattleResult;
        BattleResult = null;
        return result;
    }

    /// <summary>One "clanWarMessage": a document, a leader's notice to the player, or a member marked as asked.</summary>
    public void OnClanWarMessage(JSONObject data)
    {
        Log.Info("On ClanWar Message Update : " + data.Print());
        var type = data.GetInt("messageType", -1);
        if (type is < 0 or > (int)WarMessageType.Participant_Notification)
        {
            return;
        }

        switch ((WarMessageType)type)
        {
            case WarMessageType.Leader_Notification:
                Notify(data);
                break;
            case WarMessageType.Participant_Notification:
                if (Info?.FindInCollectDayParticipants(data.GetString("participantHID"), false) is { } participant)
                {
                    participant.recievedNotificationFromLeader = true;
                    PlayerProfile.RaiseWarParticipantNotified();
                }

                break;
            default:
                if (data.GetField("warInfo") is { IsObject: true } document)
                {
                    SetClanWarInfoFromMessage(ClanWarInfo.FromJson(document));
                }

                break;
        }
    }

    private void Store(ClanWarInfo info)
    {
        Info = info;
        SetWarIDFromInfo(info);
        PlayerProfile.RaiseWarInfoUpdated();
    }

    private static void Notify(JSONObject data)
    {
        var receivers = data.GetField("receiverHIDs");
        var mine = false;
        for (var i = 0; receivers is { IsArray: true } && i < receivers.Count; i++)
        {
            mine |= receivers[i].AsString == PlayerProfile.HID;
        }

        if (!mine)
        {
            return;
        }

        var config = InformationAsset.Instance.clanWarConfig;
        var notification = new InGameNotification
        {
            category = InGameNotification.InGameNotificationCategory.clanWar,
            title = TC.GetUIString("KEY_ClanWar_NotificationTitle"),
            message = data.GetString("message"),
            duration = config?.notificationDuration ?? 3,
            timeout = config?.notificationTimeout ?? 0,
            receivedTime = Clock.Now,
        };
        DesignEvents.Send("InGameNotif:" + notification.category + ":" + notification.type + ":Receive:" + (InGameNotificationManager.MenuState() ?? ""));
        InGameNotificationManager.Instance.OnInGameNotification(notification);
    }
}
