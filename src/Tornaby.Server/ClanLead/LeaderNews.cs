using Tornaby.Rules;
using Tornaby.Server.Chat;
using Tornaby.Server.Clans;
using Tornaby.Server.Link;
using Tornaby.Server.Storage;
using Tornaby.Wire;

namespace Tornaby.Server.ClanLead;

/// <summary>
/// "sendMessageToClanMembers": a co-leader's or the leader's text to the clan, cleaned and bounded, a few an hour.
/// It is kept for a week and reaches every member among his news, marked as the leadership's; the clan hears a
/// "LeaderMessage" note that tells the devices to load their news again.
/// </summary>
public sealed class LeaderNews(ClanChat chat)
{
    public const int MinLength = 4;
    public const int PerHour = 3;
    public const long KeptSeconds = 7 * 86400;
    public const int Shown = 5;

    public void Register(EventRouter router) => router.On<LeaderMessageRequest>(Events.SendMessageToClanMembers, Send);

    /// <summary>The clan's leadership messages of the week, newest first, as news items in every language's place.</summary>
    public IEnumerable<LeaderNewsItem> News(Request request)
    {
        if (ClanStore.MemberOf(request.Data, request.Player.Uid) is not { } member || ClanStore.ById(request.Data, member.Clan) is not { } clan)
        {
            return [];
        }

        var now = request.Clock.GetUtcNow().ToUnixTimeSeconds();
        using var command = request.Data.Command(
            "SELECT sender_name, content, at FROM clan_leader_messages WHERE clan = $clan AND at > $since ORDER BY at DESC, rowid DESC LIMIT $shown",
            ("$clan", clan.Id), ("$since", now - KeptSeconds), ("$shown", Shown));
        using var reader = command.ExecuteReader();
        var items = new List<LeaderNewsItem>();
        while (reader.Read())
        {
            var day = DateTimeOffset.FromUnixTimeSeconds(reader.GetInt64(2)).ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture);
            items.Add(new LeaderNewsItem(new LeaderNewsText(clan.Name + " - " + reader.GetString(0), [reader.GetString(1)], "", day)));
        }

        return items;
    }

    private void Send(Request request, LeaderMessageRequest payload)
    {
        var member = ClanStore.MemberOf(request.Data, request.Player.Uid) ?? throw new RequestRefused("not in a clan");
        if (!ClanRoles.CanChangeSettings(member.Role))
        {
            throw new RequestRefused("only co-leaders and the leader write to the clan");
        }

        var text = ChatRules.Clean(payload.content);
        if (text.Length < MinLength)
        {
            throw new RequestRefused("too short");
        }

        var now = request.Clock.GetUtcNow().ToUnixTimeSeconds();
        var recent = (long)request.Data.Scalar(
            "SELECT COUNT(*) FROM clan_leader_messages WHERE sender = $uid AND at > $since", ("$uid", member.Uid), ("$since", now - 3600))!;
        if (recent >= PerHour)
        {
            throw new RequestRefused("too many messages to the clan");
        }

        request.Data.Execute(
            "INSERT INTO clan_leader_messages (clan, sender, sender_name, content, at) VALUES ($clan, $uid, $name, $content, $at)",
            ("$clan", member.Clan), ("$uid", member.Uid), ("$name", member.Name), ("$content", text), ("$at", now));
        chat.Broadcast(request, member, "Info", new InfoNote("LeaderMessage"));
        request.Answer(new OkAnswer(true));
    }
}
