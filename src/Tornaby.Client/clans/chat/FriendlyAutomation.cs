using Tornaby.Client.Clans.Chat.Screens;

namespace Tornaby.Client.Clans.Chat;

/// <summary>What the pilot reads of the chat's friendly battles.</summary>
public static class FriendlyAutomation
{
    /// <summary>Open offers of clan mates the player could take.</summary>
    public static int Offers() => Battles().Count(m => m.battleStatus == FriendlyBattleStatus.Requested && m.senderHid != PlayerProfile.HID);

    /// <summary>Friendly battles of the list by state name, "Requested", "Accepted" or "Finished".</summary>
    public static int InState(string status) => Battles().Count(m => m.battleStatus.ToString() == status);

    /// <summary>Whether the chat page holds the player's own offer open, with its id known.</summary>
    public static bool OwnOfferOpen() => ClanChatMenuScript.Current?.BattleReqSent == true && !string.IsNullOrEmpty(PlayerProfile.myClanInfo?.friendlyBattleMsgID);

    /// <summary>Whether the clan screen holds the player there for his open offer.</summary>
    public static bool Locked() => Tornaby.Client.Clans.Screens.ClanManager.Instance?.isInFriendlyBattle == true;

    /// <summary>The finished friendly battles' results as "sender-rival", one a line.</summary>
    public static string Results() => string.Join("\n", Battles().Where(m => m.battleStatus == FriendlyBattleStatus.Finished)
        .Select(m => m.senderBattleResult.ToString(System.Globalization.CultureInfo.InvariantCulture) + "-" + m.rivalBattleResult.ToString(System.Globalization.CultureInfo.InvariantCulture)));

    private static IEnumerable<ClanFriendlyBattleMsg> Battles() => PlayerProfile.myClanInfo?.clanMessages?.OfType<ClanFriendlyBattleMsg>() ?? [];
}
