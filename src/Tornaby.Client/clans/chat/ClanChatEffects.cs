/*
 * Turns incoming clan messages into changes of the player's clan. AddClanMessages hands the batch
 * to ClanMessageList.Apply, which updates the list and, for a live batch, calls Process after each
 * element it reads. Process picks the effect by message type and passes notices and donations to
 * their own methods, which change members through PlayerProfile.Clans. History is applied without
 * Process, so old joins or kicks in it do not change the clan again.
 */
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Wire;

namespace Tornaby.Client.Clans.Chat;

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
        // Messages have no list to go into without a clan, so the batch is only logged.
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
            // The index is that of the last stored message, or -1 when nothing was stored or that
            // last one removed its entry. The notice below goes out with -1 as well.
            lastIndex = ClanMessageList.Apply(clan.clanMessages, messageData, context, live ? Process : null);
        }
        catch (JsonRecordException e)
        {
            // Nothing is rolled back: elements before the malformed one keep their list changes
            // and, when live, their effects.
            Log.Warning("[PlayerProfile] AddClanMessages " + e.Message);
            return;
        }

        PlayerProfile.RaiseClanMessageUpdated(lastIndex);
    }

    private static void Process(ClanMessage message)
    {
        var clans = PlayerProfile.Clans;
        switch (message)
        {
            // Joins, role changes and settings all derive from ClanInfoMsg, so this one case
            // catches them and the inner switch tells them apart.
            case ClanInfoMsg info:
                ProcessClanInfoMessage(clans, info);
                break;
            // Only the player's own offer, while still Requested, is remembered by its id; other
            // battle messages leave friendlyBattleMsgID as it was.
            case ClanFriendlyBattleMsg battle when battle.senderHid == PlayerProfile.HID && battle.battleStatus == FriendlyBattleStatus.Requested:
                clans.MyClan!.friendlyBattleMsgID = battle.msgID;
                break;
            case UpdateRentStateMessage rent when clans.MyClan is { } clan:
                clan.borrowCount = rent.borrowCount;
                clans.RaiseDetailsUpdated();
                break;
            case UpdateClanDonationRequestMessage donation:
                ProcessUpdateDonationMessage(clans, donation);
                break;
        }
    }

    private static void ProcessClanInfoMessage(ClanState clans, ClanInfoMsg message)
    {
        // Read anew for each message, because an earlier one in the same batch, such as a kick of
        // the player, may have changed the clan.
        var clan = clans.MyClan;
        if (clan is null)
        {
            return;
        }

        // Order matters here: the narrow patterns stand before the general ones of the same type,
        // so a kick is not handled as a change of rank.
        switch (message)
        {
            case ClanJoinMsg { joinClanStatus: ClanJoinStatus.Accepted or ClanJoinStatus.Joined } join:
                // A member already listed is left alone, so a repeated join adds no second entry.
                if (clans.GetClanMemberIndexByHid(join.senderHid) < 0)
                {
                    clans.AddClanMember(new ClanMemberInfo(
                        join.senderHid, join.senderName, join.senderHasSubscribed, join.senderRole, join.senderIsOnline, join.senderXP, join.senderTrophy, 0));
                }

                break;
            // Only the player whose answer came too late is told; for others the message just
            // changes the list.
            case ClanJoinMsg { joinClanStatus: ClanJoinStatus.Unavailable } lapsed when lapsed.replierHid == PlayerProfile.HID:
                Toast("KEY_ACCEPT_JOIN_ERROR");
                break;
            case ClanChangeRoleMsg { infoType: ClanMsgInfoType.Kick } kick:
                // The member is removed while the clan is still in place; if it was the player,
                // the empty document then replaces his clan state.
                clans.RemoveClanMember(kick.targetHid);
                if (kick.targetHid == PlayerProfile.HID)
                {
                    PlayerProfile.SetMyClanInfo(JSONObject.CreateObject());
                    Toast("KEY_YOU_KICKED_OUT");
                }

                break;
            case ClanChangeRoleMsg change:
                if (clans.GetClanMemberIndexByHid(change.targetHid) is >= 0 and var index)
                {
                    if (change.targetRole == ClanRole.Leader)
                    {
                        // The old leader steps down before the new one is set. DemoteLeader is
                        // given no member, so called afterwards it could hit the one just
                        // promoted. The index found above is used again after it, so demoting must
                        // not reorder the members.
                        clans.DemoteLeader();
                    }

                    // Copies the member's current record with only the rank changed and puts it
                    // back at the same index.
                    clans.ReplaceClanMember(index, clan.members![index] with { clanRole = change.targetRole });
                    if (change.targetHid == PlayerProfile.HID)
                    {
                        clans.CalcPlayerRoleInClan();
                    }
                }

                break;
            case ClanChangeSettingsMsg settings:
                // All the settings are overwritten before the single notice, so listeners see them
                // change together.
                clan.clanBadge = settings.clanBadge;
                clan.clanDescription = settings.clanDescription;
                clan.clanLocation = settings.clanLocation;
                clan.joinType = settings.joinType;
                clan.minRequiredTrophy = settings.minRequiredTrophy;
                clans.RaiseDetailsUpdated();
                break;
            // Joins that are pending, rejected or unavailable to somebody else change no members.
            // This case keeps them out of the default branch, which goes by infoType.
            case ClanJoinMsg:
                break;
            default:
                // Plain notices carry no target; the sender is the member who left, connected,
                // disconnected or subscribed.
                switch (message.infoType)
                {
                    case ClanMsgInfoType.Leave:
                        clans.RemoveClanMember(message.senderHid);
                        break;
                    case ClanMsgInfoType.LeaderMessage:
                        Menus.MenuManager.Instance?.LoadNews(Menus.MenuManager.Instance.CheckNews);
                        break;
                    case ClanMsgInfoType.Connected or ClanMsgInfoType.Disconnected:
                        clans.ClanMembersOnlineStatusUpdate(message.senderHid, message.infoType == ClanMsgInfoType.Connected);
                        break;
                    case ClanMsgInfoType.Subscription_monthly or ClanMsgInfoType.Subscription_yearly:
                        if (clans.GetClanMemberIndexByHid(message.senderHid) is >= 0 and var member)
                        {
                            clans.ReplaceClanMember(member, clan.members![member] with { memberHasSubscribed = true });
                        }

                        break;
                }

                break;
        }
    }

    /// <summary>
    /// A donation: the listed request gains its donor and count, the donor's weekly count grows, and this device's
    /// cards move, once per donation id, whether or not the list still holds the request.
    /// </summary>
    private static void ProcessUpdateDonationMessage(ClanState clans, UpdateClanDonationRequestMessage update)
    {
        // Without a list the id is not asked about, so the donation is not counted as applied. A
        // message without a donationID gets a key from its parts, such as "m1/R1/0" for message
        // m1, donor R1 and elapsed time 0.
        if (clans.MyClan?.clanMessages is not { } list
            || !clans.FirstTimeApplied(update.donationID ?? update.msgID + "/" + update.donatorHid + "/" + update.elapsedTime))
        {
            return;
        }

        // A sender no longer among the members skips only this step. Otherwise a weekly count of
        // 10 and a donation of 4 give 14.
        if (clans.GetClanMemberIndexByHid(update.senderHid) is >= 0 and var member)
        {
            var giver = clans.MyClan.members![member];
            clans.ReplaceClanMember(member, giver with { weeklyDonations = giver.weeklyDonations + update.donatedCount });
            clans.RaiseDetailsUpdated();
        }

        // Empty when the request has left the list; the cards can still move below.
        var requests = list.OfType<ClanDonationRequestMessage>().Where(r => r.msgID == update.msgID).ToList();
        foreach (var request in requests)
        {
            request.donators.Add(new Donator { hid = update.donatorHid, donatedCount = update.donatedCount });
            request.receivedCards += update.donatedCount;
        }

        var asked = requests.FirstOrDefault();
        var asker = update.donateeHid ?? asked?.senderHid;
        // The update's own values win, then those of the listed request. Zero is a valid number,
        // so -1 stands for unknown: an update with -1 and a request for hero 3 gives 3, and with
        // no request it stays -1.
        var hero = update.heroID >= 0 ? update.heroID : asked?.heroID ?? -1;
        var type = update.cardType >= 0 ? update.cardType : asked?.cardType ?? -1;
        // Cards move only when both hero and card type are known; the asker may still be null
        // here.
        if (hero >= 0 && type >= 0)
        {
            Donations.DonationCards.Move(update, asker, (GameData.UnitName)hero, (GameData.CardType)type);
        }
    }

    /// <summary>
    /// Shows the text found under the key, and does nothing while there is no main menu.
    /// </summary>
    private static void Toast(string key) => Menus.MenuManager.Instance?.Toast(Kit.Texts.Get(key), Constants.whiteColor);
}
