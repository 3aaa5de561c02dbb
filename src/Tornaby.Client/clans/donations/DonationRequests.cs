using Tornaby.Client.Analytics;
using Tornaby.Client.Clans.Chat;
using Tornaby.Client.Core;
using Tornaby.Client.Core.Connection;
using Tornaby.Client.Core.Link;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Rules;
using Tornaby.Wire;

namespace Tornaby.Client.Clans.Donations;

/// <summary>
/// Asking the clan for cards and giving cards to a clan mate's request. The limits are checked here before
/// anything is sent and again by the server, whose answer sets the donation state; cards move only when the
/// clan hears of the donation, once per donation.
/// </summary>
public static class DonationRequests
{
    /// <summary>Asks for cards of one ability of one hero; the callback runs when the server took the request.</summary>
    public static void SendClanDonationRequestMessage(IServerLink? link, UnitName heroID, CardType type, Action? callback)
    {
        link?.Emit(
            Events.SendMsgToClan,
            WirePayload.Of(new ClanMessageRequest(ClanMsgType.DonationRequest.ToString(), heroID: (int)heroID, type: (int)type)),
            answer => Post(() => OnRequestAnswer(answer, heroID, type, callback)));
    }

    /// <summary>Gives cards to a request, after the player's own check; a reason not to shows instead.</summary>
    public static void DonateToDonationRequest(IServerLink? link, int count, ClanDonationRequestMessage message, Action? callback)
    {
        var error = GetDonatingError(message);
        if (error.Length > 0)
        {
            Toast(error, Constants.whiteColor, 1.1f);
            return;
        }

        link?.Emit(
            Events.DonateCards,
            WirePayload.Of(new DonateCardsRequest(count, message.msgID, message.senderHid)),
            answer => Post(() => OnDonateAnswer(answer, callback)));
    }

    /// <summary>Why the player may not give a card to this request, shown as it reads; empty when he may.</summary>
    public static string GetDonatingError(ClanDonationRequestMessage message)
    {
        var refusal = Refusal(message);
        return refusal == DonationRefusal.None ? "" : Constants.FormatString(TC.GetUIString(DonationLimits.Key(refusal)));
    }

    public static DonationRefusal Refusal(ClanDonationRequestMessage message)
    {
        var info = PlayerProfile.donationInfo;
        var hid = PlayerProfile.HID;
        var given = message.donators.Where(d => d.hid == hid).Sum(d => d.donatedCount);
        return DonationLimits.Check(
            DonationConfig.Current.At(PlayerProfile.arena), message.senderHid == hid, message.cardType,
            info?.dailyBasicAbDonatedCount ?? 0, info?.dailySpecialAbDonatedCount ?? 0, given, message.receivedCards, message.totalCards,
            PlayerProfile.GetCardBallance((UnitName)message.heroID, (CardType)message.cardType));
    }

    private static void OnRequestAnswer(JSONObject answer, UnitName hero, CardType type, Action? callback)
    {
        if (answer.GetBool("ok"))
        {
            DesignEvents.Send("CardDonate:RequestCard:" + hero + "." + type);
            var gems = answer.GetInt("gemCost");
            if (gems > 0)
            {
                PlayerProfile.gem -= gems;
                AnalyticsReporter.NewResourceEvent(
                    FlowType.Sink, "Gem", gems, "Clan", "SkiptimeDonate", source: "Skip_Time_Donate", sourceGeneral: "Donation", hero: hero.ToString());
                GameAnalytics.NewBusinessEvent("Gem", gems, "speed_up_donate_time", "speed_up_donate_time", "");
            }

            if (answer.GetField("donationInfo") is { IsObject: true } info)
            {
                PlayerProfile.SetDonationInfo(info);
                callback?.Invoke();
            }
        }

        Refused(answer);
    }

    private static void OnDonateAnswer(JSONObject answer, Action? callback)
    {
        if (answer.GetBool("ok"))
        {
            var gold = answer.GetInt("gainedGold");
            if (gold > 0)
            {
                PlayerProfile.gold += gold;
                AnalyticsReporter.NewResourceEvent(FlowType.Source, "Gold", gold, "Clan", "CardDonate", source: "Clan_Donation", sourceGeneral: "Free");
            }

            if (answer.GetField("donationInfo") is { IsObject: true } info)
            {
                PlayerProfile.SetDonationInfo(info);
            }

            callback?.Invoke();
        }

        Refused(answer);
    }

    // The server's reason, in red: a text key of ours reads in the player's language, any other text as it came.
    private static void Refused(JSONObject answer)
    {
        if (answer.GetString("message") is { Length: > 0 } message)
        {
            Toast(TC.HasUIString(message) ? Constants.FormatString(TC.GetUIString(message)) : Constants.FormatInputString(message), Constants.redColor, 0.2f);
        }
    }

    private static void Toast(string text, Engine.Rendering.Color color, float speed) =>
        Menus.MenuManager.Instance?.ScreenMessage?.ShowMessage(text, color, 1f, speed);

    private static void Post(Action action) => ServerLink.Post(() =>
    {
        if (Menus.MenuManager.Instance.Exists())
        {
            action();
        }
    });
}
