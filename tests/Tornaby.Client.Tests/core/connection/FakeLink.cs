/*
 * Stands in for the server link in the sign-in tests. Calls from the client are recorded in
 * properties that a test reads afterwards, while handlers registered through On are kept by name
 * until Raise plays a server message to them. Nothing is answered by itself: a request's callback
 * waits in Asked until the test invokes it.
 */
using Tornaby.Client.Core.Connection;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Tests.Connection;

/// <summary>A server link that records what the sign-in sends and lets a test play the server's part.</summary>
internal sealed class FakeLink : IServerLink
{
    private readonly Dictionary<string, List<Action<JSONObject?>>> handlers = [];

    public List<(string Name, JSONObject Data)> Sent { get; } = [];

    public List<(string Name, JSONObject Data, Action<JSONObject> Answer)> Asked { get; } = [];

    public (string Host, string Port)? Connected { get; private set; }

    public int Closes { get; private set; }

    public bool LoginError { get; private set; }

    public string? GameState { get; private set; }

    /// <summary>
    /// Closes only grows, so once closed the link reports false even after another Connect.
    /// </summary>
    public bool IsConnected => Connected is not null && Closes == 0;

    public bool HasLoginError
    {
        set => LoginError = value;
    }

    public bool Plain { get; private set; }

    public void Connect(string host, string port, bool disableSSL) => (Connected, Plain) = ((host, port), disableSSL);

    public void Close() => Closes++;

    public void Discard() => Discarded = true;

    public bool Discarded { get; private set; }

    public void On(string name, Action<JSONObject?> handler)
    {
        if (!handlers.TryGetValue(name, out var list))
        {
            handlers[name] = list = [];
        }

        list.Add(handler);
    }

    /// <summary>
    /// Removing a handler from a name that was never registered does nothing.
    /// </summary>
    public void Off(string name, Action<JSONObject?> handler) => handlers.GetValueOrDefault(name)?.Remove(handler);

    public void Emit(string name, JSONObject data) => Sent.Add((name, data));

    public void Emit(string name, JSONObject data, Action<JSONObject> answer) => Asked.Add((name, data, answer));

    public void SetGameState(string sceneName) => GameState = sceneName;

    public int Listeners(string name) => handlers.GetValueOrDefault(name)?.Count ?? 0;

    /// <summary>Plays a notice or a push from the server.</summary>
    public void Raise(string name, JSONObject? data = null)
    {
        // The loop runs over a copy, because a handler may call On or Off while it is being
        // played, and changing the list during enumeration would throw. A name without handlers
        // plays nothing.
        foreach (var handler in handlers.GetValueOrDefault(name)?.ToArray() ?? [])
        {
            handler(data);
        }
    }

    public void Raise(string name, string json) => Raise(name, JSONObject.Parse(json));
}
