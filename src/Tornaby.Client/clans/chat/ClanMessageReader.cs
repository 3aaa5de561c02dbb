/*
 * Turns one JSON element of a clan message batch into a typed message plus a Store flag for the
 * list. ReadOne resolves msgType, lets the reader for that kind fill its own fields and set the
 * flag, then has ReadCommon fill the fields the kinds share. Required, Text, Int and Name throw on
 * a missing or bad value, while OptionalText, BattleLogOf and Role settle for null or a fallback.
 * The class keeps no state: the donation switch, the player's own hid and the lookup of known ids
 * come in from the caller.
 */
using Tornaby.Client.Menus.History;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Wire;

namespace Tornaby.Client.Clans.Chat;

/// <summary>
/// Reads one element of a clan message batch into its kind's record and says whether the chat keeps it.
/// An unknown kind is skipped with a warning; a malformed element throws <see cref="JsonRecordException"/>,
/// which stops the batch there.
/// </summary>
public static class ClanMessageReader
{
    private const string Tag = "[PlayerProfile] AddClanMessages ";

    /// <summary>One read element: its record and whether the list keeps it.</summary>
    public readonly record struct Read(ClanMessage Message, bool Store);

    /// <summary>The element's record, or null for one that is skipped.</summary>
    public static Read? ReadOne(JSONObject element, string clanId, Func<bool> donationsOn, string ownHid, Func<string, bool> known)
    {
        // The match is by exact name, so "chat" or an absent msgType is skipped just like an
        // unknown kind.
        if (!TryName<ClanMsgType>(element.GetField("msgType"), out var kind))
        {
            Log.Warning(Tag + "unknown message type in clanID : " + clanId);
            return null;
        }

        // Each defined kind has its own arm, so the last one catches only a member added to
        // ClanMsgType without a reader, which would be dropped with no warning. With donations
        // off, both donation kinds shrink to a bare ClanMessage that is not stored, and their own
        // fields go unread. In a donation update, heroID and cardType fall back to -1, the value
        // the record starts with.
        Read? read = kind switch
        {
            ClanMsgType.Chat => new(new ClanChatMsg { content = Required(element, "content").AsString ?? Required(element, "content").ValueText ?? "" }, true),
            ClanMsgType.Info => ReadInfo(element, clanId),
            ClanMsgType.FriendlyBattle => new(ReadBattle(element), true),
            ClanMsgType.BattleLog => new(new BattleLogMessage { battleLog = BattleLogOf(element), shareMessage = OptionalText(element, "shareMessage") }, true),
            ClanMsgType.HeroRentAdvertise => ReadAdvert(element),
            ClanMsgType.UpdateRentState => new(new UpdateRentStateMessage { borrowCount = Int(Required(element, "borrowCount")) }, false),
            ClanMsgType.DonationRequest => donationsOn() ? ReadDonation(element, known) : new(new ClanMessage(), false),
            ClanMsgType.UpdateDonationRequest => donationsOn()
                ? new(new UpdateClanDonationRequestMessage
                {
                    donatedCount = Int(Required(element, "donatedCount")),
                    donatorHid = Text(element, "donatorHid"),
                    donationID = OptionalText(element, "donationID"),
                    donateeHid = OptionalText(element, "donateeHid"),
                    heroID = element.GetInt("heroID", -1),
                    cardType = element.GetInt("cardType", -1),
                }, false)
                : new(new ClanMessage(), false),
            ClanMsgType.BattlePass => ReadPass(element, ownHid),
            _ => null,
        };
        // ReadInfo gives null for an infoType it does not know, and has already logged it.
        if (read is not { } result)
        {
            return null;
        }

        // This runs for unstored messages too, so an UpdateRentState without msgID still throws.
        // The message is a class instance, so fields set here show through the Read made above.
        ReadCommon(result.Message, element, kind, clanId);
        return result;
    }

    private static Read? ReadInfo(JSONObject element, string clanId)
    {
        if (!TryName<ClanMsgInfoType>(element.GetField("infoType"), out var info))
        {
            Log.Warning(Tag + "unknown message info type in clanID : " + clanId);
            return null;
        }

        switch (info)
        {
            case ClanMsgInfoType.Join:
                var join = new ClanJoinMsg
                {
                    joinClanStatus = Name<ClanJoinStatus>(Required(element, "joinClanStatus")),
                    senderXP = element.GetInt("senderXP"),
                    senderTrophy = element.GetInt("senderTrophy"),
                    senderIsOnline = element.GetBool("senderIsOnline"),
                };
                // A reply is read as a whole: once replierHid is there, a missing replierName
                // throws, while an unknown replierRole only becomes Member.
                if (element.HasField("replierHid"))
                {
                    join.replierHid = Text(element, "replierHid");
                    join.replierName = Text(element, "replierName");
                    join.replierRole = Role(element.GetField("replierRole"), "unknown replierRole", clanId);
                }

                return Keep(join, info);
            // The three share one record, and the infoType set by Keep tells them apart.
            case ClanMsgInfoType.Demote or ClanMsgInfoType.Promote or ClanMsgInfoType.Kick:
                return Keep(
                    new ClanChangeRoleMsg
                    {
                        targetName = Text(element, "targetName"),
                        targetHid = Text(element, "targetHid"),
                        targetRole = Role(element.GetField("targetRole"), "unknown targetRole", clanId),
                    },
                    info);
            case ClanMsgInfoType.Settings:
                var settings = new ClanChangeSettingsMsg
                {
                    clanBadge = Int(Required(element, "clanBadge")),
                    clanDescription = Text(element, "clanDescription"),
                    minRequiredTrophy = Int(Required(element, "minRequiredTrophy")),
                    joinType = Name<ClanJoinType>(Required(element, "joinType")),
                    clanLocation = Text(element, "clanLocation"),
                    infoType = info,
                };
                // Keep would store the message, so settings bypass it and set infoType in the
                // initializer.
                return new Read(settings, false);
            case ClanMsgInfoType.LeaderMessage:
                // Not listed; live, it has the devices load their news again.
                return new Read(new ClanInfoMsg { infoType = info }, false);
            default:
                // Leave and both subscription kinds end up here and are stored. A new info kind
                // without its own case would be stored as well.
                var stored = info is not (ClanMsgInfoType.Connected or ClanMsgInfoType.Disconnected);
                return new Read(new ClanInfoMsg { infoType = info }, stored);
        }
    }

    private static Read Keep(ClanInfoMsg message, ClanMsgInfoType info)
    {
        message.infoType = info;
        return new Read(message, true);
    }

    /// <summary>
    /// Of the battle's own fields, battleStatus must be present and known. The rival's role stays
    /// plain text, so an unknown one cannot fail the element here.
    /// </summary>
    private static ClanFriendlyBattleMsg ReadBattle(JSONObject element) => new()
    {
        battleStatus = Name<FriendlyBattleStatus>(Required(element, "battleStatus")),
        rivalHid = OptionalText(element, "rivalHid"),
        rivalName = OptionalText(element, "rivalName"),
        rivalRole = OptionalText(element, "rivalRole"),
        senderBattleResult = element.GetInt("senderBattleResult"),
        rivalBattleResult = element.GetInt("rivalBattleResult"),
        battleLog = BattleLogOf(element),
        shareMessage = OptionalText(element, "shareMessage"),
    };

    private static Read ReadAdvert(JSONObject element)
    {
        var advert = new HeroRentAdvertiseMessage { removed = element.GetBool("removed") };
        // A missing list, or one that is not an array, leaves the advert empty instead of
        // throwing.
        if (element.GetField("rentAdvertisedHeroes") is { IsArray: true } heroes)
        {
            foreach (var hero in heroes)
            {
                // An entry that reads as null still adds a blank hero with heroId 0, so the count
                // matches the array's.
                advert.rentAdvertisedHeroes.Add(JsonRecords.Read<HeroRentAdvertiseMessage.Hero>(hero) ?? new());
            }
        }

        return new Read(advert, true);
    }

    private static Read ReadDonation(JSONObject element, Func<string, bool> known)
    {
        var request = new ClanDonationRequestMessage
        {
            heroID = element.GetInt("heroID"),
            cardType = element.GetInt("cardType"),
            receivedCards = element.GetInt("receivedCards"),
            totalCards = element.GetInt("totalCards"),
            remainingTimeToDonateInSec = element.GetInt("remainingTimeToDonateInSec"),
            removed = element.GetBool("removed"),
        };
        if (element.GetField("donators") is { IsArray: true } donators)
        {
            foreach (var donator in donators)
            {
                request.donators.Add(JsonRecords.Read<Donator>(donator) ?? new());
            }
        }

        // A removed request leaves the list only while it is short of cards; a complete one stays as it is.
        var store = !request.removed || (request.receivedCards < request.totalCards && known(Text(element, "msgID")));
        // An open request gives true without calling known. A removed one with 4 of 10 cards gives
        // true only if its id is known, and one with 10 of 10 gives false. The id is taken from
        // the element because request.msgID is not filled until ReadCommon.
        return new Read(request, store);
    }

    private static Read ReadPass(JSONObject element, string ownHid)
    {
        var pass = new BattlePassMessage { goldAmount = element.GetInt("goldAmount") };
        if (element.GetField("claimedHids") is { IsArray: true } claimed)
        {
            pass.claimedHids.AddRange(claimed.Items.Select(h => h.AsString ?? ""));
        }

        // ReadCommon sets the same text later, but isClaimed runs before that, so the record gets
        // its sender here first.
        pass.senderHid = Text(element, "senderHid");
        return new Read(pass, !pass.isClaimed(ownHid));
    }

    private static void ReadCommon(ClanMessage message, JSONObject element, ClanMsgType kind, string clanId)
    {
        // The cast comes before the division, so milliseconds become whole seconds with the rest
        // cut: 61,999 gives 61.
        message.elapsedTime = (long)Required(element, "elapsedTime").AsDouble / 1000;
        message.senderHid = Text(element, "senderHid");
        message.msgID = Text(element, "msgID");
        message.senderName = Text(element, "senderName");
        message.senderHasSubscribed = element.GetBool("senderHasSubscribed");
        message.senderRole = Role(element.GetField("senderRole"), "unknown message senderRole", clanId);
        message.timeReceived = Clock.UtcNow;
        message.msgType = kind;
    }

    /// <summary>
    /// Null unless the field is an object. A finished friendly battle without a log is then shown
    /// by FillBattle as a plain friendly-battle row.
    /// </summary>
    private static BattleLog? BattleLogOf(JSONObject element) =>
        element.GetField("battleLog") is { IsObject: true } log ? BattleLog.Read(log) : null;

    /// <summary>
    /// Unlike Name, this never fails the element: an absent or unknown role logs the given warning
    /// and counts as Member, the fallback for sender, replier and target alike.
    /// </summary>
    private static ClanRole Role(JSONObject? node, string warning, string clanId)
    {
        if (TryName<ClanRole>(node, out var role))
        {
            return role;
        }

        Log.Warning(Tag + warning + " in clanID : " + clanId);
        return ClanRole.Member;
    }

    /// <summary>
    /// A JSON null counts as missing, and the exception names the key.
    /// </summary>
    private static JSONObject Required(JSONObject element, string key) =>
        element.GetField(key) is { IsNull: false } value ? value : throw new JsonRecordException($"clan message without {key}");

    /// <summary>
    /// The field must exist, but need not be a string: other values come through ValueText, and ""
    /// stands in when that is null too.
    /// </summary>
    private static string Text(JSONObject element, string key)
    {
        var value = Required(element, key);
        return value.AsString ?? value.ValueText ?? "";
    }

    private static string? OptionalText(JSONObject element, string key) =>
        element.GetField(key) is { IsNull: false } value ? value.AsString ?? value.ValueText : null;

    /// <summary>
    /// The cast drops any fraction, so 2.9 gives 2.
    /// </summary>
    private static int Int(JSONObject value) =>
        value.IsNumber ? (int)value.AsFloat : throw new JsonRecordException("a clan message's number is not a number");

    private static T Name<T>(JSONObject value)
        where T : struct, Enum =>
        TryName<T>(value, out var result) ? result : throw new JsonRecordException($"unknown {typeof(T).Name} in a clan message");

    /// <summary>
    /// On false, value may still hold a parsed member, as "3" leaves Promote for an info type, so
    /// callers must use it only on true.
    /// </summary>
    private static bool TryName<T>(JSONObject? node, out T value)
        where T : struct, Enum
    {
        value = default;
        // Enum.TryParse also accepts numbers, so the digit test turns "3" away although it parses
        // to a defined member. An empty name already fails the parse, so name[0] is not reached
        // for it.
        return node?.AsString is { } name && Enum.TryParse(name, ignoreCase: false, out value) && Enum.IsDefined(value) && !char.IsDigit(name[0]);
    }
}
