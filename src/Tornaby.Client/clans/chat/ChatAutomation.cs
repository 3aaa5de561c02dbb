using System.Globalization;
using Tornaby.Client.Clans.Chat.Screens;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Clans.Chat;

/// <summary>What the pilot reads of the clan chat.</summary>
public static class ChatAutomation
{
    /// <summary>Whether the main menu has had the own-clan document the clan screen starts from.</summary>
    public static bool ClanInfoReceived() => Menus.MenuManager.Instance?.m_ClanInfoRecieved == true;

    /// <summary>Messages in the own clan's list.</summary>
    public static int Count() => PlayerProfile.myClanInfo?.clanMessages?.Count ?? 0;

    /// <summary>The newest chat message's last line, or "".</summary>
    public static string LastLine() =>
        PlayerProfile.myClanInfo?.clanMessages is { Count: > 0 } list && list[^1] is ClanChatMsg chat ? chat.content.Split('\n')[^1] : "";

    /// <summary>Chat messages by anybody but the player.</summary>
    public static int ResidentLines() =>
        PlayerProfile.myClanInfo?.clanMessages?.Count(m => m is ClanChatMsg && m.senderHid != PlayerProfile.HID) ?? 0;

    /// <summary>Every chat text of the list, one message a line.</summary>
    public static string AllText() =>
        string.Join("\n", PlayerProfile.myClanInfo?.clanMessages?.OfType<ClanChatMsg>().Select(m => m.content) ?? []);

    /// <summary>The newest chat text somebody else wrote, or "".</summary>
    public static string NewestFromOthers() =>
        PlayerProfile.myClanInfo?.clanMessages?.OfType<ClanChatMsg>().LastOrDefault(m => m.senderHid != PlayerProfile.HID)?.content ?? "";

    /// <summary>Whether the go-down button of the chat shows, and whether it is marked.</summary>
    public static bool GoDownShown() => ClanChatMenuScript.Current?.Views.List.GoDownShown ?? false;

    /// <summary>
    /// Makes the player a member of a clan with <paramref name="count"/> messages of every listed kind, lines in
    /// both scripts of one to four lines among them, as its document would bring them; for measuring the list.
    /// </summary>
    public static void StageHistory(int count)
    {
        var me = JSONObject.CreateObject().AddField("memberHid", PlayerProfile.HID).AddField("memberName", "Nava").AddField("clanRole", "Leader")
            .AddField("isOnline", true).AddField("playerXP", 400).AddField("playerTrophy", 450);
        var other = JSONObject.CreateObject().AddField("memberHid", "R1").AddField("memberName", "نیلو").AddField("clanRole", "Elder")
            .AddField("isOnline", true).AddField("playerXP", 900).AddField("playerTrophy", 1200);
        var clan = JSONObject.CreateObject().AddField("clanID", "bench").AddField("clanHid", "BENCH").AddField("clanBadge", 3)
            .AddField("clanDescription", "").AddField("clanLocation", "INT").AddField("clanName", "Bench Harbour").AddField("clanTrophy", 900)
            .AddField("clanWarTrophy", 120).AddField("joinType", "Open").AddField("maxMembersCount", 50).AddField("membersCount", 2)
            .AddField("minRequiredTrophy", 0).AddField("clanWarActivation", false).AddField("members", JSONObject.CreateArray([me, other]));
        string[] lines =
        [
            "Anyone up for a battle?",
            "کسی پایه‌ی یه نبرد هست؟",
            "The gulls stole my sandwich again, and then they came back for the chips, and then for my hat as well.",
            "امروز سه تا نبرد بردم و یه صندوق طلایی گرفتم، فردا هم دوباره میام که با هم بازی کنیم.",
        ];
        var messages = JSONObject.CreateArray();
        for (var i = 0; i < count; i++)
        {
            var mine = i % 3 == 0;
            var message = JSONObject.CreateObject().AddField("msgID", "b" + i.ToString(CultureInfo.InvariantCulture))
                .AddField("elapsedTime", (long)(count - i) * 200_000).AddField("senderHid", mine ? PlayerProfile.HID : "R1")
                .AddField("senderName", mine ? "Nava" : "نیلو").AddField("senderRole", mine ? "Leader" : "Elder");
            if (i % 10 == 9)
            {
                message.AddField("msgType", "Info").AddField("infoType", "Join").AddField("joinClanStatus", "Joined");
            }
            else
            {
                message.AddField("msgType", "Chat").AddField("content", string.Join("\n", lines.Skip(i % 4).Take(1 + (i % 2))));
            }

            messages.Add(message);
        }

        PlayerProfile.SetMyClanInfo(JSONObject.CreateObject().AddField("isClanMine", true).AddField("clanInfo", clan).AddField("clanMessages", messages));
    }

    /// <summary>Messages the chat page has laid out.</summary>
    public static int LaidOut() => ClanChatMenuScript.Current is { } page && page.Object.ActiveInHierarchy ? page.Views.List.maxCount : 0;

    /// <summary>Puts the chat list at a normalised position, 1 the oldest message, 0 the newest.</summary>
    public static void ScrollTo(float position)
    {
        if (ClanChatMenuScript.Current?.GetComponentInChildren<Engine.UI.Widgets.ScrollRect>() is { } scroll)
        {
            scroll.VerticalNormalizedPosition = position;
        }
    }
}
