using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Tornaby.Server.Link;

/// <summary>
/// One client request inside its transaction. Answers and pushes are sent only after the transaction
/// commits, so a client never hears of a change the server could still lose.
/// </summary>
public sealed class Request
{
    private readonly Outbox outbox;
    private readonly SqliteTransaction? data;
    private readonly RequestMoment moment;

    internal Request(LinkSession link, string name, int ackId, SqliteTransaction? data, Outbox outbox)
        : this(link, name, ackId, data, outbox, new RequestMoment(link.Server.Clock))
    {
    }

    private Request(LinkSession link, string name, int ackId, SqliteTransaction? data, Outbox outbox, RequestMoment moment)
    {
        Link = link;
        Name = name;
        AckId = ackId;
        this.data = data;
        this.outbox = outbox;
        this.moment = moment;
    }

    public LinkSession Link { get; }

    public string Name { get; }

    /// <summary>The acknowledgement id the client asked for, or -1.</summary>
    public int AckId { get; }

    /// <summary>The request's transaction; an event served without the store has none.</summary>
    public SqliteTransaction Data => data ?? throw new InvalidOperationException($"{Name} is served without the store");

    /// <summary>The game's clock, read once: the whole request, and its reads after the commit, happen at one moment.</summary>
    public TimeProvider Clock => moment;

    /// <summary>The signed-in player; handlers that run before sign-in see none.</summary>
    public Player Player => Link.Player ?? throw new RequestRefused("sign in first");

    /// <summary>Answers through the acknowledgement the client asked for; without one the answer is dropped.</summary>
    public void Answer(JsonObject answer)
    {
        if (AckId >= 0 && !outbox.Answered)
        {
            outbox.Frames.Add(new Outbox.Outgoing(AckId, null, answer));
            outbox.Answered = true;
        }
    }

    /// <summary>Answers with a record of the wire contract.</summary>
    public void Answer<T>(T answer)
        where T : class => Answer(WireTree.Of(answer));

    /// <summary>
    /// Answers as <see cref="Answer(JsonObject)"/> does with what <paramref name="build"/> makes, built once the request has
    /// committed and outside the writer: for a large answer made from values the handler holds, none of them changed
    /// after.
    /// </summary>
    public void AnswerAfterCommit(Func<JsonObject> build)
    {
        if (AckId >= 0 && !outbox.Answered)
        {
            outbox.Frames.Add(new Outbox.Outgoing(AckId, null, null, build));
            outbox.Answered = true;
        }
    }

    /// <summary>Pushes an event with one object, or none, to this link.</summary>
    public void Push(string name, JsonObject? data) => outbox.Frames.Add(new Outbox.Outgoing(-1, name, data));

    /// <summary>Pushes an event with a record of the wire contract to this link.</summary>
    public void Push<T>(string name, T data)
        where T : class => Push(name, WireTree.Of(data));

    /// <summary>
    /// Pushes a record of the wire contract written out only when the frame goes out, never made a tree first: for a
    /// large record made for this push alone, none of whose members change after.
    /// </summary>
    public void PushWhole<T>(string name, T data)
        where T : class => outbox.Frames.Add(new Outbox.Outgoing(-1, name, null, Record: data));

    /// <summary>
    /// Runs <paramref name="read"/> once the request has committed, beside the writer, on a read-only transaction
    /// that sees the commit: for building a large answer from what the request stored, so that other players'
    /// requests need not wait on it. It sees the request's moment, and what it pushes or answers goes out after
    /// what the request sent before.
    /// </summary>
    public void ReadAfterCommit(Action<Request> read) =>
        outbox.Reads.Add(reader => read(new Request(Link, Name, AckId, reader, outbox, moment)));

    /// <summary>
    /// Pushes an event to another player's open link, by account id, once this request has committed and its own
    /// answer and pushes are on their way; a refusal or a failure drops it with the rest. A player offline then
    /// hears nothing; his next sign-in reads the stored state instead. Pushes to one link arrive in the order
    /// they were made, and never hold up this request's link.
    /// </summary>
    public void PushToPlayer(string uid, string name, JsonObject? data)
    {
        var frame = FrameCodec.Event(name, data);
        var hub = Link.Server.Links;
        outbox.AfterSent.Add(() => hub.Of(uid)?.SendFromElsewhere(frame));
    }

    /// <summary>As <see cref="PushToPlayer(string, string, JsonObject?)"/>, with a record of the wire contract.</summary>
    public void PushToPlayer<T>(string uid, string name, T data)
        where T : class => PushToPlayer(uid, name, WireTree.Of(data));

    /// <summary>As <see cref="PushToPlayer(string, string, JsonObject?)"/>, to the player with this public id (HID).</summary>
    public void PushToHid(string hid, string name, JsonObject? data)
    {
        var frame = FrameCodec.Event(name, data);
        var hub = Link.Server.Links;
        outbox.AfterSent.Add(() => hub.OfHid(hid)?.SendFromElsewhere(frame));
    }

    /// <summary>As <see cref="PushToHid(string, string, JsonObject?)"/>, with a record of the wire contract.</summary>
    public void PushToHid<T>(string hid, string name, T data)
        where T : class => PushToHid(hid, name, WireTree.Of(data));

    /// <summary>
    /// Runs <paramref name="action"/> once the request's answer and pushes are on their way: for what may push to
    /// the link by itself, so nothing it pushes overtakes the answer.
    /// </summary>
    public void AfterSent(Action action) => outbox.AfterSent.Add(action);

    /// <summary>Marks the link as this player's once the request has committed.</summary>
    public void SignIn(Player player) => outbox.SignedIn = player;
}
