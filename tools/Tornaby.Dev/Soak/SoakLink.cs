/*
 * Stands in for a network link: Emit queues a device's messages in Sent until they are collected,
 * and Push hands incoming events to the handlers registered by On.
 */
using Tornaby.Client.Battle;
using Tornaby.Client.Core.Link;
using Tornaby.Engine.Json;

namespace Tornaby.Dev.Soak;

/// <summary>A device's battle link in the soak: what it sends waits for the driver, pushes reach its listeners.</summary>
internal sealed class SoakLink : IBattleLink
{
    private readonly List<(string Event, Action<SocketIOEvent> Handler)> listening = [];

    public List<string> Sent { get; } = [];

    public void Emit(string ev, JSONObject? data = null)
    {
        // Each message takes two entries, name then JSON, so readers must step by two; no data
        // becomes "".
        Sent.Add(ev);
        Sent.Add(data?.Print() ?? "");
    }

    public void On(string ev, Action<SocketIOEvent> handler) => listening.Add((ev, handler));

    public void Off(string ev, Action<SocketIOEvent> handler) => listening.Remove((ev, handler));

    public void Push(string ev, string json)
    {
        var data = json.Length == 0 ? null : JSONObject.Parse(json);
        // Iterating over a copy lets a handler call On or Off meanwhile.
        foreach (var (name, handler) in listening.ToList())
        {
            if (name == ev)
            {
                handler(new SocketIOEvent(ev, data));
            }
        }
    }
}
