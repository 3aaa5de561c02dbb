using Tornaby.Client.Clans.Chat;
using Tornaby.Client.GameData;
using Tornaby.Client.Menus.Pages;

namespace Tornaby.Client.Clans.Lead;

/// <summary>What the pilot asks of leading a clan and of card donations.</summary>
public static class ClanLeadAutomation
{
    /// <summary>Opens a player's profile, as a press on his row does.</summary>
    public static void OpenProfile(string hid) => MenuPopups.OpenProfile(hid);

    public static string Role() => PlayerProfile.myClanInfo?.playerRole.ToString() ?? "";

    /// <summary>The player's own count of one card of a hero.</summary>
    public static int Cards(int hero, int type) => PlayerProfile.GetCardBallance((UnitName)hero, (CardType)type);

    /// <summary>Whether the player's latest request still cools down.</summary>
    public static bool Requesting() => PlayerProfile.HasActiveDonationRequest();

    /// <summary>The newest listed request's cards so far and its total, or -1 and -1.</summary>
    public static string NewestRequest() =>
        PlayerProfile.myClanInfo?.clanMessages?.OfType<ClanDonationRequestMessage>().LastOrDefault() is { } request
            ? request.receivedCards + "/" + request.totalCards
            : "-1/-1";

    public static string Description() => PlayerProfile.myClanInfo?.clanDescription ?? "";
}
