/*
 * Stands in for the server connection of a battle: sends are recorded instead of transmitted, and
 * the test plays the server through Push or by invoking an answer kept in Awaiting. No answer
 * comes by itself, so a waiting sender stays waiting until the test acts.
 */
using Tornaby.Client.Battle;
using Tornaby.Client.Core.Link;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Tests.Battle;

/// <summary>Keeps what the battle sent, in order, and delivers pushes to what listens.</summary>
internal sealed class FakeLink : IBattleLink
{
    public List<(string Event, JSONObject? Data)> Sent { get; } = [];

    public List<(string Event, Action<SocketIOEvent> Handler)> Listening { get; } = [];

    public List<JSONObject?> Of(string ev) => Sent.Where(s => s.Event == ev).Select(s => s.Data).ToList();

    public void Emit(string ev, JSONObject? data = null) => Sent.Add((ev, data));

    /// <summary>Acknowledged sends wait here for the test to answer them.</summary>
    public List<(string Event, Action<JSONObject> Answer)> Awaiting { get; } = [];

    public void Emit(string ev, JSONObject data, Action<JSONObject> answer)
    {
        Sent.Add((ev, data));
        Awaiting.Add((ev, answer));
    }

    public void On(string ev, Action<SocketIOEvent> handler) => Listening.Add((ev, handler));

    /// <summary>
    /// Tuple equality matches name and delegate, so Off needs the same handler that On was given.
    /// </summary>
    public void Off(string ev, Action<SocketIOEvent> handler) => Listening.Remove((ev, handler));

    public void Push(string ev, string json)
    {
        // Iterates over a copy, so a handler may call On or Off while the push is being delivered.
        foreach (var (name, handler) in Listening.ToList())
        {
            if (name == ev)
            {
                handler(new SocketIOEvent(ev, JSONObject.Parse(json)));
            }
        }
    }
}
