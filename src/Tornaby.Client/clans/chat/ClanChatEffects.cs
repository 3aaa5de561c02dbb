using Tornaby.Client.Models;
using Tornaby.Engine;

namespace Tornaby.Client;

/// <summary>
/// Applies clan message batches to the own clan: the list by its merge rule, then, for live pushes, what
/// each message does to the clan (members joining, leaving, changing rank, coming online; settings; the
/// borrow count; the own friendly-battle offer). One notice per batch; a malformed element stops it there
/// without a notice.
/// </summary>
internal static class ClanChatEffects
{
    public static void AddClanMessages(JSONObject? messageData, bool live)
    {
        var clan = PlayerProfile.myClanInfo;
        if (clan is null)
        {
            Log.Info("isJoinedClan is false but we have ClanMessages" + (messageData?.Print() ?? ""));
            return;
        }

        clan.clanMessages ??= [];
        var context = new ClanMessageList.Context(clan.clanID ?? "", PlayerProfile.HID, () => PlayerProfile.donationInfo?.isDonationFeatureAvailable ?? false);
        int lastIndex;
        try
        {
            lastIndex = ClanMessageList.Apply(clan.clanMessages, messageData, context, live ? Process : null);
        }
        catch (JsonRecordException e)
        {
            Log.Warning("[PlayerProfile] AddClanMessages " + e.Message);
            return;
        }

        PlayerProfile.RaiseClanMessageUpdated(lastIndex);
    }

    private static void Process(ClanMessage message)
    {
        switch (message)
        {
            case ClanInfoMsg info:
                ProcessClanInfoMessage(info);
                break;
            case ClanFriendlyBattleMsg battle when battle.senderHid == PlayerProfile.HID && battle.battleStatus == FriendlyBattleStatus.Requested:
                PlayerProfile.myClanInfo!.friendlyBattleMsgID = battle.msgID;
                break;
            case UpdateRentStateMessage rent when PlayerProfile.myClanInfo is { } clan:
                clan.borrowCount = rent.borrowCount;
                break;
        }
    }

    private static void ProcessClanInfoMessage(ClanInfoMsg message)
    {
        var clan = PlayerProfile.myClanInfo;
        if (clan is null)
        {
            return;
        }

        switch (message)
        {
            case ClanChangeSettingsMsg settings:
                clan.clanBadge = settings.clanBadge;
                clan.clanDescription = settings.clanDescription;
                clan.clanLocation = settings.clanLocation;
                clan.minRequiredTrophy = settings.minRequiredTrophy;
                break;
            case ClanChangeRoleMsg { infoType: ClanMsgInfoType.Kick } kick when kick.targetHid == PlayerProfile.HID:
                PlayerProfile.RemoveClan();
                Menus.MenuManager.Instance?.Toast(Kit.Texts.Get("KEY_YOU_KICKED_OUT"), Constants.whiteColor);
                break;
        }
    }
}
