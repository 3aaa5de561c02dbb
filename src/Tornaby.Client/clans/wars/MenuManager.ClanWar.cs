/*
 * Gives the main menu its side of the clan war: thin members pass this menu to ClanWarRequests,
 * which sends through its Link and shows the answers as screen messages. Two pushes come in the
 * other way, registered by ListenForClanWars and handed to PostToMenu before they touch the
 * profile or the screen.
 */
using Tornaby.Client.Clans.Wars;
using Tornaby.Client.Core;
using Tornaby.Engine.Json;
using Tornaby.Wire;

namespace Tornaby.Client.Menus;

/// <summary>The clan war's requests and the two war pushes of the main menu; the work is <see cref="ClanWarRequests"/>'.</summary>
public sealed partial class MenuManager
{
    public ClanWarRequests Wars { get; } = new();

    public bool hasRequestedClanWarInfo => Wars.hasRequestedClanWarInfo;

    public void GetClanWarInfo() => Wars.GetClanWarInfo(this);

    public void SendNotificationToParticipateInCollectDay(string hid, string warID) => ClanWarRequests.SendNotificationToParticipateInCollectDay(this, hid, warID);

    public void RequestEndWarConfirmation(Action CB) => ClanWarRequests.RequestEndWarConfirmation(this, CB);

    public void RequestClanWarActivation(bool activate, Action<JSONObject> CB) => ClanWarRequests.RequestClanWarActivation(this, activate, CB);

    private void ListenForClanWars()
    {
        Listen(Pushes.ClanWarnMsg, data => PostToMenu(() => MT_ClanWarnMsg(data)));
        // A push without data counts as 0 trophies; the cast drops any fraction, so 120.9 becomes
        // 120.
        Listen(Pushes.ClanWarTrophyUpdate, data => PostToMenu(() => PlayerProfile.ClanWarTrophyUpdate((int)(data?.GetDouble("clanWarTrophy") ?? 0))));
    }

    private void MT_ClanWarnMsg(JSONObject? data)
    {
        var msg = data?.GetString("msg") ?? "";
        // The push carries a key, not a text: an empty key, or one TC has no warning for, is
        // dropped silently.
        if (msg.Length > 0 && TC.HasClanWarnMsg(msg))
        {
            ScreenMessage?.ShowMessage(Constants.FormatString(TC.GetClanWarnMsg(msg)), Constants.whiteColor, 1f, 1f);
        }
    }
}
