using Tornaby.Client.Models;

namespace Tornaby.Client.Clans.Chat;

/// <summary>What the pilot reads of the clan chat.</summary>
public static class ChatAutomation
{
    /// <summary>Messages in the own clan's list.</summary>
    public static int Count() => PlayerProfile.myClanInfo?.clanMessages?.Count ?? 0;

    /// <summary>The newest chat message's last line, or "".</summary>
    public static string LastLine() =>
        PlayerProfile.myClanInfo?.clanMessages is { Count: > 0 } list && list[^1] is ClanChatMsg chat ? chat.content.Split('\n')[^1] : "";

    /// <summary>Chat messages by anybody but the player.</summary>
    public static int ResidentLines() =>
        PlayerProfile.myClanInfo?.clanMessages?.Count(m => m is ClanChatMsg && m.senderHid != PlayerProfile.HID) ?? 0;

    /// <summary>Whether the go-down button of the chat shows, and whether it is marked.</summary>
    public static bool GoDownShown() => ClanChatMenuScript.Current?.Views.List.GoDownShown ?? false;
}
