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

    /// <summary>The newest listed request's cards so far and its total, or "-1/-1".</summary>
    public static string NewestRequest() => Progress(PlayerProfile.myClanInfo?.clanMessages?.OfType<ClanDonationRequestMessage>().LastOrDefault());

    /// <summary>The player's own newest listed request's cards so far and its total, or "-1/-1".</summary>
    public static string OwnRequest() =>
        Progress(PlayerProfile.myClanInfo?.clanMessages?.OfType<ClanDonationRequestMessage>().LastOrDefault(r => r.senderHid == PlayerProfile.HID));

    private static string Progress(ClanDonationRequestMessage? request) =>
        request is null ? "-1/-1" : request.receivedCards + "/" + request.totalCards;

    public static string Description() => PlayerProfile.myClanInfo?.clanDescription ?? "";

    /// <summary>The hid of another member of the own clan, or "".</summary>
    public static string OtherMember() => PlayerProfile.myClanInfo?.members?.FirstOrDefault(m => m.memberHid != PlayerProfile.HID && m.clanRole == Wire.ClanRole.Member).memberHid ?? "";

    /// <summary>Opens the own clan's page of the profile window.</summary>
    public static void OpenOwnClan() => MenuPopups.OpenClanInfo(ClanId());

    /// <summary>The own clan's id, or "".</summary>
    public static string ClanId() => PlayerProfile.myClanInfo?.clanID ?? "";

    /// <summary>For pictures of an officer's screens: the player's own record shows him a co-leader.</summary>
    public static void ShowAsColeader()
    {
        if (PlayerProfile.myClanInfo is { } clan && PlayerProfile.GetClanMemberIndexByHid(PlayerProfile.HID) is >= 0 and var index)
        {
            PlayerProfile.Clans.ReplaceClanMember(index, clan.members![index] with { clanRole = Wire.ClanRole.Coleader });
            PlayerProfile.CalcPlayerRoleInClan();
        }
    }
}
