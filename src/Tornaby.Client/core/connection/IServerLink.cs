using Tornaby.Engine.Json;

namespace Tornaby.Client.Core.Connection;

/// <summary>
/// What the sign-in asks of the server link: open it, close it, send events, listen for pushes and
/// notices. Handlers of "open", "error" and "close" may run on the link's own thread; server events
/// run on the game thread.
/// </summary>
public interface IServerLink
{
    void Connect(string host, string port, bool disableSSL);

    /// <summary>A link was asked for and not closed since: only then does a close move the client on.</summary>
    bool IsConnected { get; }

    void Close();

    /// <summary>Removes the link for good: the client plays without a server.</summary>
    void Discard();

    void On(string name, Action<JSONObject?> handler);

    void Off(string name, Action<JSONObject?> handler);

    void Emit(string name, JSONObject data);

    /// <summary>Sends with an acknowledgement; <paramref name="answer"/> gets the answer's first element, on the game thread.</summary>
    void Emit(string name, JSONObject data, Action<JSONObject> answer);

    /// <summary>Set when the server refused the sign-in: the close that follows keeps the current screen.</summary>
    bool HasLoginError { set; }

    /// <summary>Makes a close behave as in the scene of that name.</summary>
    void SetGameState(string sceneName);
}
