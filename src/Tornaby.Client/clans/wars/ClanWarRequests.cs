using Tornaby.Client.Core;
using Tornaby.Client.Core.Connection;
using Tornaby.Client.Core.Link;
using Tornaby.Client.GameData;
using Tornaby.Client.Menus;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Engine.Rendering;
using Tornaby.Wire;

namespace Tornaby.Client.Clans.Wars;

/// <summary>
/// The clan war's requests from the main menu and their answers. One fetch is in flight at a time; a fetch whose
/// answer never comes frees the next one after <see cref="AnswerWait.Patience"/>, so the war screen does not stay
/// waiting for good. Without a link nothing is sent and no callback runs.
/// </summary>
public sealed class ClanWarRequests
{
    private readonly AnswerWait fetch = new();

    public bool hasRequestedClanWarInfo => fetch.IsWaiting;

    public void GetClanWarInfo(MenuManager menu)
    {
        if (menu.Link is not { } link)
        {
            return;
        }

        if (!fetch.Begin())
        {
            return;
        }

        link.Emit(Events.GetClanWarInfo, JSONObject.CreateObject(), answer =>
        {
            fetch.End();
            if (answer.GetBool("ok"))
            {
                var document = answer.GetField("warInfo");
                ServerLink.Post(() => PlayerProfile.SetClanWarInfo(document));
            }

            if (answer.HasField("message"))
            {
                Toast(menu, answer.GetString("message"), Color.White, 0.2f);
            }
        });
    }

    public static void SendNotificationToParticipateInCollectDay(MenuManager menu, string hid, string warID) =>
        menu.Link?.Emit(Events.NoticeToParticipateInCollectDay, WirePayload.Of(new WarNoticeRequest(hid, warID)), answer =>
        {
            if (answer.GetBool("ok"))
            {
                Toast(menu, Constants.FormatString(TC.GetUIString("KEY_ClanWar_NotificationSentToUser")), Constants.whiteColor, 1f);
            }

            if (answer.HasField("message"))
            {
                Toast(menu, answer.GetString("message"), Color.White, 0.2f);
            }
        });

    /// <summary>Confirms the end of the war: the reward opens, the war is forgotten, the next one is stored; the callback runs last.</summary>
    public static void RequestEndWarConfirmation(MenuManager menu, Action CB)
    {
        if (menu.Link is not { } link)
        {
            return;
        }

        link.Emit(Events.ConfirmEndOfWar, JSONObject.CreateObject(), answer =>
        {
            if (answer.GetBool("ok"))
            {
                if (answer.HasField("rewardCollection"))
                {
                    var held = PlayerProfile.clanWarInfo;
                    DesignEvents.Send("ClanWar:PlayerProgress:ClaimReward:" + (held?.league ?? ClanWarLeague.Bronze) + ":" + (held?.GetClanRank() ?? 5), PlayerProfile.experience);
                    ServerLink.Post(() => menu.MT_OnSetRewards(answer));
                }

                PlayerProfile.RemoveClanWar(true);
                var next = answer.GetField("warInfo");
                ServerLink.Post(() => PlayerProfile.SetClanWarInfo(next));
            }
            else if (answer.HasField("message"))
            {
                Toast(menu, answer.GetString("message"), Color.White, 1f);
            }

            CB();
        });
    }

    public static void RequestClanWarActivation(MenuManager menu, bool activate, Action<JSONObject> CB) =>
        menu.Link?.Emit(Events.SetClanWarActivation, WirePayload.Of(new WarActivationRequest(activate)), CB);

    private static void Toast(MenuManager menu, string text, Color color, float speed)
    {
        if (menu.Exists())
        {
            menu.ScreenMessage?.ShowMessage(text, color, 1f, speed);
        }
    }
}
