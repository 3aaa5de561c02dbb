using Tornaby.Client.Core.Link;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Battle;

/// <summary>The battle's way to the server; a battle without a connection has none.</summary>
public interface IBattleLink
{
    void Emit(string ev, JSONObject? data = null);

    /// <summary>Sends and hands the server's acknowledgement to <paramref name="answer"/> on the main thread; a link that cannot answer only sends.</summary>
    void Emit(string ev, JSONObject data, Action<JSONObject> answer) => Emit(ev, data);

    /// <summary>Listens to a push; handlers arrive on the connection's own callback, not on the main thread.</summary>
    void On(string ev, Action<SocketIOEvent> handler);

    /// <summary>Removes a handler given to <see cref="On"/>, matched by object and method.</summary>
    void Off(string ev, Action<SocketIOEvent> handler);
}
