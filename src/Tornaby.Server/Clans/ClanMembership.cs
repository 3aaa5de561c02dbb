using System.Text;
using Tornaby.Rules;
using Tornaby.Server.Accounts;
using Tornaby.Server.GameData;
using Tornaby.Server.Link;
using Tornaby.Server.Profile;
using Tornaby.Wire;

namespace Tornaby.Server.Clans;

/// <summary>
/// Creating, joining, letting in and leaving clans, each checked against what is stored: membership, join type,
/// trophies, capacity and gold. Every change is told to <see cref="ClanServices.Changed"/> and pushed after commit
/// to the members it concerns.
/// </summary>
public sealed class ClanMembership(GameDataCatalogue gameData, Economy economy, ClanServices services, ClanDocuments documents)
{
    public ClanConfig Config => ClanConfig.From(gameData);

    /// <summary>Creates the clan with the player as its leader, for the creation cost in gold (gems for gold that is short).</summary>
    public StoredClan Create(Request request, CreateClanRequest payload)
    {
        var uid = request.Player.Uid;
        var config = Config;
        var profile = ProfileRequests.Load(request);
        if (ClanStore.MemberOf(request.Data, uid) is not null)
        {
            throw new RequestRefused("already in a clan");
        }

        if (profile.Experience < config.MinRequiredXp)
        {
            throw new RequestRefused("not enough experience for clans");
        }

        var name = (payload.clanName ?? "").Trim();
        if (!ClanRules.IsNameAllowed(name) || name.Any(NameRules.IsUnsafe))
        {
            throw new RequestRefused("that clan name is not allowed");
        }

        if (!Enum.TryParse<ClanJoinType>(payload.joinType, out var joinType) || !Enum.IsDefined(joinType) || payload.joinType.Any(char.IsDigit))
        {
            throw new RequestRefused("no such join type");
        }

        if (payload.clanBadge is < 0 or >= ClanRules.BadgeCount)
        {
            throw new RequestRefused("no such badge");
        }

        if (!ClanRules.IsTrophyChoice(payload.minRequiredTrophy, config.MinTrophyStep, config.MinTrophyCount))
        {
            throw new RequestRefused("no such trophy requirement");
        }

        if (profile.Trophy < payload.minRequiredTrophy)
        {
            throw new RequestRefused("fewer trophies than the clan asks for");
        }

        var paid = Pay(profile, config.CreationCost);
        ProfileRequests.Save(request, paid);
        var now = request.Clock.GetUtcNow().ToUnixTimeSeconds();
        var clan = ClanStore.Insert(request.Data, new StoredClan(
            "", "", name, Text(payload.clanDescription, ClanRules.DescriptionMaxLength), payload.clanBadge,
            Location(payload.clanLocation), joinType, payload.minRequiredTrophy, config.MaxMembers, 0, 0, false, false, now));
        ClanStore.AddMember(request.Data, uid, clan.Id, ClanRole.Leader, now);
        documents.PushOwnClan(request, uid);
        return clan;
    }

    /// <summary>
    /// Joins an open clan at once, or asks a clan that takes newcomers by request; a closed, full or too demanding
    /// clan refuses. True when the player is now a member.
    /// </summary>
    public bool Join(Request request, string clanId)
    {
        var uid = request.Player.Uid;
        var profile = ProfileRequests.Load(request);
        if (ClanStore.MemberOf(request.Data, uid) is not null)
        {
            throw new RequestRefused("already in a clan");
        }

        var clan = ClanStore.ById(request.Data, clanId) ?? throw new RequestRefused("no such clan");
        if (profile.Experience < Config.MinRequiredXp)
        {
            throw new RequestRefused("not enough experience for clans");
        }

        CheckRoom(request, clan, profile);
        var now = request.Clock.GetUtcNow().ToUnixTimeSeconds();
        switch (clan.JoinType)
        {
            case ClanJoinType.Open:
                Admit(request, clan, uid, replier: null, now);
                return true;
            case ClanJoinType.Request:
                if (!ClanStore.AskToJoin(request.Data, uid, clan.Id, now))
                {
                    throw new RequestRefused("already asked");
                }

                services.Tell(request, new ClanNotice(ClanNoticeKind.Asked, clan, Self(request, clan)));
                return false;
            default:
                throw new RequestRefused("the clan takes nobody");
        }
    }

    /// <summary>
    /// A member of the clan lets in, or turns down, a player who asked to join; the answerer must be an elder or
    /// above. A player who is in a clan by now, or a clan that filled up or asks more trophies, makes the request lapse.
    /// </summary>
    public void Answer(Request request, string playerHid, bool accept)
    {
        var replier = ClanStore.MemberOf(request.Data, request.Player.Uid) ?? throw new RequestRefused("not in a clan");
        if (!ClanRoles.CanAnswerJoin(replier.Role))
        {
            throw new RequestRefused("only elders and above answer join requests");
        }

        var clan = ClanStore.ById(request.Data, replier.Clan)!;
        var account = AccountStore.ByHid(request.Data, playerHid) ?? throw new RequestRefused("no such player");
        if (!ClanStore.DropJoinRequest(request.Data, account.Uid, clan.Id))
        {
            throw new RequestRefused("no such join request");
        }

        var asker = new StoredMember(account.Uid, account.Hid, account.Name, clan.Id, ClanRole.Member, 0, 0);
        if (!accept)
        {
            services.Tell(request, new ClanNotice(ClanNoticeKind.Rejected, clan, asker, replier));
            return;
        }

        if (ClanStore.MemberOf(request.Data, account.Uid) is not null)
        {
            throw new RequestRefused("the player is in a clan already");
        }

        CheckRoom(request, clan, ProfileStore.Load(request.Data, account.Uid) ?? throw new RequestRefused("no profile"));
        Admit(request, clan, account.Uid, replier, request.Clock.GetUtcNow().ToUnixTimeSeconds());
    }

    /// <summary>
    /// The player leaves his clan. A leaving leader hands the clan to the member who ranks next (co-leader, then
    /// elder, then the longest in); the last one out takes the clan with him.
    /// </summary>
    public void Leave(Request request)
    {
        var uid = request.Player.Uid;
        var member = ClanStore.MemberOf(request.Data, uid) ?? throw new RequestRefused("not in a clan");
        var clan = ClanStore.ById(request.Data, member.Clan)!;
        ClanStore.RemoveMember(request.Data, uid);
        var rest = ClanStore.Members(request.Data, clan.Id);
        if (rest.Count == 0)
        {
            if (!clan.Resident)
            {
                ClanStore.Delete(request.Data, clan.Id);
            }
        }
        else if (member.Role == ClanRole.Leader && !rest.Exists(m => m.Role == ClanRole.Leader))
        {
            var heir = rest.OrderByDescending(m => m.Role).ThenBy(m => m.Joined).First();
            ClanStore.SetRole(request.Data, heir.Uid, ClanRole.Leader);
        }

        services.Tell(request, new ClanNotice(ClanNoticeKind.Left, clan, member));
        request.Push(Wire.Pushes.ClanInfo, new Wire.NoOwnClan(true));
    }

    private void Admit(Request request, StoredClan clan, string uid, StoredMember? replier, long now)
    {
        ClanStore.AddMember(request.Data, uid, clan.Id, ClanRole.Member, now);
        var member = ClanStore.MemberOf(request.Data, uid)!;
        services.Tell(request, new ClanNotice(ClanNoticeKind.Joined, clan, member, replier));
        documents.PushOwnClan(request, uid);
    }

    private static void CheckRoom(Request request, StoredClan clan, ProfileState profile)
    {
        if (profile.Trophy < clan.MinTrophy)
        {
            throw new RequestRefused("fewer trophies than the clan asks for");
        }

        if (ClanStore.MemberCount(request.Data, clan.Id) >= clan.MaxMembers)
        {
            throw new RequestRefused("the clan is full");
        }
    }

    private static StoredMember Self(Request request, StoredClan clan) =>
        new(request.Player.Uid, request.Player.Hid, request.Player.Name, clan.Id, ClanRole.Member, 0, 0);

    private ProfileState Pay(ProfileState profile, int cost)
    {
        if (profile.Gold >= cost)
        {
            return profile with { Gold = profile.Gold - cost };
        }

        var gems = economy.GemsForGold(cost - profile.Gold);
        if (profile.Gem < gems)
        {
            throw new RequestRefused("not enough gold");
        }

        return profile with { Gold = 0, Gem = profile.Gem - gems };
    }

    private static string Location(string? code) =>
        code is { Length: >= 2 and <= 8 } && code.All(c => c is (>= 'A' and <= 'Z') or (>= '0' and <= '9') or '_')
            ? code
            : ClanRules.DefaultLocation;

    /// <summary>Typed text as stored: controls and layout-changing characters dropped, cut to its limit, trimmed.</summary>
    public static string Text(string? text, int limit)
    {
        var kept = new StringBuilder(Math.Min(text?.Length ?? 0, limit));
        foreach (var c in text ?? "")
        {
            if (kept.Length >= limit)
            {
                break;
            }

            if (c == '\n' || !NameRules.IsUnsafe(c))
            {
                kept.Append(c);
            }
        }

        var cut = kept.ToString().Trim();
        return cut.Length > 0 && char.IsHighSurrogate(cut[^1]) ? cut[..^1] : cut;
    }
}
