/*
 * Forwards the battle's sends and subscriptions directly to the given socket and keeps no handler
 * list of its own.
 */
using Tornaby.Client.Core.Link;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Battle;

/// <summary>The battle's link over the game's socket connection.</summary>
public sealed class SocketBattleLink(SocketIOComponent socket) : IBattleLink
{
    public void Emit(string ev, JSONObject? data = null)
    {
        // A null payload takes the name-only overload, so the socket is never handed null data
        // from here.
        if (data is null)
        {
            socket.Emit(ev);
        }
        else
        {
            socket.Emit(ev, data);
        }
    }

    public void Emit(string ev, JSONObject data, Action<JSONObject> answer) => socket.Emit(ev, data, answer);

    public void On(string ev, Action<SocketIOEvent> handler) => socket.On(ev, handler);

    /// <summary>
    /// The handler passes through unwrapped, as in On, so the socket can match it for removal.
    /// </summary>
    public void Off(string ev, Action<SocketIOEvent> handler) => socket.Off(ev, handler);
}
