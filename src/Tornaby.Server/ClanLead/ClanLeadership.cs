using Tornaby.Rules;
using Tornaby.Server.Chat;
using Tornaby.Server.Clans;
using Tornaby.Server.Link;
using Tornaby.Wire;

namespace Tornaby.Server.ClanLead;

/// <summary>
/// What a clan's officers do, each checked on the stored roles: a co-leader or the leader promotes or demotes a
/// member below him (a plain member's demotion is a kick), and changes the clan's settings. Handing the lead on is
/// one transaction: the new leader rises and the old one steps down to co-leader together. Each change is told to
/// the clan as its "Info" message.
/// </summary>
public sealed class ClanLeadership(ClanMembership membership, ClanChat chat)
{
    public void Register()
    {
        chat.Kinds["Info:Promote"] = (request, member, payload) => Promote(request, member, payload.targetHid);
        chat.Kinds["Info:Demote"] = (request, member, payload) => Demote(request, member, payload.targetHid);
        chat.Kinds["Info:Settings"] = (request, member, payload) => ChangeSettings(request, member, payload.settings);
    }

    public void Promote(Request request, StoredMember actor, string? targetHid)
    {
        var target = Target(request, actor, targetHid);
        var role = target.Role + 1;
        if (role > actor.Role)
        {
            throw new RequestRefused("nobody rises above the one who promotes him");
        }

        if (role == ClanRole.Leader)
        {
            ClanStore.SetRole(request.Data, actor.Uid, ClanRole.Coleader);
        }

        ClanStore.SetRole(request.Data, target.Uid, role);
        Tell(request, actor with { Role = role == ClanRole.Leader ? ClanRole.Coleader : actor.Role }, "Promote", target, role);
    }

    public void Demote(Request request, StoredMember actor, string? targetHid)
    {
        var target = Target(request, actor, targetHid);
        if (target.Role == ClanRole.Member)
        {
            // Told while he is still a member, so the kicked player hears it too and his screens forget the clan.
            Tell(request, actor, "Kick", target, ClanRole.Member);
            ClanStore.RemoveMember(request.Data, target.Uid);
            return;
        }

        var role = target.Role - 1;
        ClanStore.SetRole(request.Data, target.Uid, role);
        Tell(request, actor, "Demote", target, role);
    }

    public void ChangeSettings(Request request, StoredMember actor, ClanSettingsRequest? settings)
    {
        if (!ClanRoles.CanChangeSettings(actor.Role))
        {
            throw new RequestRefused("only co-leaders and the leader change the settings");
        }

        if (settings is null)
        {
            throw new RequestRefused("no settings");
        }

        if (settings.clanBadge is < 0 or >= ClanRules.BadgeCount)
        {
            throw new RequestRefused("no such badge");
        }

        if (!Enum.TryParse<ClanJoinType>(settings.joinType, out var joinType) || !Enum.IsDefined(joinType) || settings.joinType.Any(char.IsDigit))
        {
            throw new RequestRefused("no such join type");
        }

        var config = membership.Config;
        if (!ClanRules.IsTrophyChoice(settings.minRequiredTrophy, config.MinTrophyStep, config.MinTrophyCount))
        {
            throw new RequestRefused("no such trophy requirement");
        }

        var location = settings.clanLocation is { Length: >= 2 and <= 8 } code && code.All(c => c is (>= 'A' and <= 'Z') or (>= '0' and <= '9') or '_')
            ? code
            : throw new RequestRefused("no such location");
        var clan = ClanStore.ById(request.Data, actor.Clan)! with
        {
            Description = ClanMembership.Text(settings.clanDescription, ClanRules.DescriptionMaxLength),
            Badge = settings.clanBadge,
            Location = location,
            JoinType = joinType,
            MinTrophy = settings.minRequiredTrophy,
        };
        ClanStore.SaveSettings(request.Data, clan);
        chat.Broadcast(request, actor, "Info", new SettingsNote("Settings", clan.Badge, clan.Description, clan.MinTrophy, clan.JoinType.ToString(), clan.Location));
    }

    // The one acted on: another member of the actor's clan, below him; the actor a co-leader or the leader.
    private static StoredMember Target(Request request, StoredMember actor, string? targetHid)
    {
        if (actor.Role < ClanRole.Coleader)
        {
            throw new RequestRefused("only co-leaders and the leader change ranks");
        }

        var target = ClanStore.MemberByHid(request.Data, targetHid ?? "");
        if (target is null || target.Clan != actor.Clan || target.Uid == actor.Uid)
        {
            throw new RequestRefused("no such member");
        }

        return target.Role < actor.Role ? target : throw new RequestRefused("only a higher rank acts on a member");
    }

    private void Tell(Request request, StoredMember actor, string change, StoredMember target, ClanRole role) =>
        chat.Post(request, actor, "Info", new RankNote(change, target.Hid, target.Name, role.ToString()), target.Hid);
}
