using System.Text.Json.Nodes;
using Tornaby.Server.Clans;
using Tornaby.Server.Link;
using Tornaby.Server.Profile;
using Tornaby.Wire;

namespace Tornaby.Server.Chat;

/// <summary>
/// Posts messages into a clan's chat: stored in the request's transaction, then pushed after its commit to the
/// link of every member who has one. The sender fields are filled from the stored member, never from a payload.
/// </summary>
public sealed class ClanChat(ClanServices services)
{
    /// <summary>
    /// The kinds of "sendmsgtoclan" other features serve, by "msgType" (an "Info" by "Info:" and its "infoType"):
    /// each gets the request, the signed-in member and the payload.
    /// </summary>
    public Dictionary<string, Action<Request, StoredMember, ClanMessageRequest>> Kinds { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// A message told to the clan and not kept: what it changes is stored elsewhere (settings, a donation). It goes
    /// under <paramref name="id"/> when it speaks of a message already there, else under a new id.
    /// </summary>
    public JsonObject Broadcast(Request request, StoredMember sender, string kind, JsonObject fields, string? id = null)
    {
        var now = request.Clock.GetUtcNow();
        var body = Sender(request, sender, kind, id ?? ChatStore.NewId(), now);
        foreach (var (key, value) in fields.ToList())
        {
            fields.Remove(key);
            body[key] = value;
        }

        Tell(request, sender.Clan, body, now.ToUnixTimeMilliseconds(), except: null);
        return body;
    }

    /// <summary>As <see cref="Post(Request, StoredMember, string, JsonObject, string?, string?)"/>, the kind's own fields a record of the wire contract.</summary>
    public JsonObject Post<T>(Request request, StoredMember sender, string kind, T fields, string? about = null, string? except = null)
        where T : class => Post(request, sender, kind, WireTree.Of(fields), about, except);

    /// <summary>As <see cref="Broadcast(Request, StoredMember, string, JsonObject, string?)"/>, the fields a record of the wire contract.</summary>
    public JsonObject Broadcast<T>(Request request, StoredMember sender, string kind, T fields, string? id = null)
        where T : class => Broadcast(request, sender, kind, WireTree.Of(fields), id);

    /// <summary>A new message from <paramref name="sender"/>: its kind's own fields in <paramref name="fields"/>.</summary>
    public JsonObject Post(Request request, StoredMember sender, string kind, JsonObject fields, string? about = null, string? except = null)
    {
        var now = request.Clock.GetUtcNow();
        var body = Sender(request, sender, kind, ChatStore.NewId(), now);
        foreach (var (key, value) in fields.ToList())
        {
            fields.Remove(key);
            body[key] = value;
        }

        ChatStore.Insert(request.Data, sender.Clan, sender.Uid, about, now.ToUnixTimeMilliseconds(), body);
        Tell(request, sender.Clan, body, now.ToUnixTimeMilliseconds(), except: null);
        return body;
    }

    /// <summary>A message's new state under its id, told to the clan as the whole message again.</summary>
    public void Update(Request request, string clan, JsonObject body, string? except = null)
    {
        var now = request.Clock.GetUtcNow().ToUnixTimeMilliseconds();
        ChatStore.Replace(request.Data, body["msgID"]!.GetValue<string>(), now, body);
        Tell(request, clan, body, now, except);
    }

    /// <summary>
    /// A new message stored without a push, for a change made outside any link (a web payment): members read it
    /// when their chat loads next.
    /// </summary>
    public static JsonObject Store(Microsoft.Data.Sqlite.SqliteTransaction data, StoredMember sender, string kind, JsonObject fields, DateTimeOffset now)
    {
        var body = Sender(data, sender, kind, ChatStore.NewId(), now);
        foreach (var (key, value) in fields.ToList())
        {
            fields.Remove(key);
            body[key] = value;
        }

        ChatStore.Insert(data, sender.Clan, sender.Uid, null, now.ToUnixTimeMilliseconds(), body);
        return body;
    }

    /// <summary>The sender fields of a message from that member.</summary>
    public JsonObject Sender(Request request, StoredMember member, string kind, string id, DateTimeOffset now) => Sender(request.Data, member, kind, id, now);

    private static JsonObject Sender(Microsoft.Data.Sqlite.SqliteTransaction data, StoredMember member, string kind, string id, DateTimeOffset now)
    {
        var profile = ProfileStore.Load(data, member.Uid);
        var subscribed = profile?.Subscription?.Runs(now.ToUnixTimeMilliseconds() / 1000.0) == true;
        return WireTree.Of(new MessageSender(kind, id, member.Name, subscribed, member.Role.ToString(), member.Hid));
    }

    // A newcomer is left out of the note of his own joining: the clan document he is sent next carries it.
    private void Tell(Request request, string clan, JsonObject body, long now, string? except)
    {
        foreach (var member in ClanStore.Members(request.Data, clan))
        {
            if (member.Uid != except && services.Presence.HasLink(member.Uid))
            {
                // A push's frame takes its object in: each member's gets a copy of its own.
                var message = ChatStore.Aged(body.DeepClone().AsObject(), now, now);
                request.PushToPlayer(member.Uid, Pushes.ClanMessage, new ClanMessages([message]));
            }
        }
    }
}
