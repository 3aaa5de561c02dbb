using System.Globalization;
using System.Runtime.CompilerServices;
using Tornaby.Client.Ads;
using Tornaby.Client.Core.Link;
using Tornaby.Engine.Content;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Engine.Net;

namespace Tornaby.Client.Core.Connection;

/// <summary>The sign-in's view of the socket component; one per component, so handlers can be taken off again.</summary>
public sealed class SocketLinkAdapter : IServerLink
{
    private static readonly ConditionalWeakTable<SocketIOComponent, SocketLinkAdapter> Adapters = new();

    private readonly SocketIOComponent socket;
    // The socket's own handler for each registered one, with how often it is registered; an entry goes with its
    // last removal, or a closed screen's handlers would stay reachable from the socket, which outlives every scene.
    private readonly Dictionary<(string Name, Action<JSONObject?> Handler), (Action<SocketIOEvent> Inner, int Count)> wrapped = [];

    private SocketLinkAdapter(SocketIOComponent socket) => this.socket = socket;

    public bool HasLoginError
    {
        set => socket.hasLoginError = value;
    }

    public bool IsConnected => socket.IsConnected;

    public static SocketLinkAdapter For(SocketIOComponent socket) => Adapters.GetValue(socket, static s => new SocketLinkAdapter(s));

    /// <summary>Connects the sign-in, the socket component and the dispatcher to each other; once at boot.</summary>
    public static void Install()
    {
        ServerLink.Find = static () => SocketIOComponent.Instance is { } socket ? For(socket) : null;
        ServerLink.Create = static () =>
        {
            SocketIOComponent.RegisterTemplate();
            return Templates.Instantiate(SocketIOComponent.TemplatePath)?.GetComponent<SocketIOComponent>() is { } socket ? For(socket) : null;
        };
        ServerLink.Post = static action =>
        {
            if (DoOnMainThread.Existing is { } dispatcher)
            {
                dispatcher.RunOnMainThread(action);
            }
            else
            {
                GameThread.Post(action);
            }
        };
        ServerLink.ClearPosted = static () => DoOnMainThread.Existing?.Clear();
        ServerLink.PlaceInScene = static () =>
        {
            _ = DoOnMainThread.Instance;
            if (SocketIOComponent.Instance is null)
            {
                SocketIOComponent.RegisterTemplate();
                Templates.Instantiate(SocketIOComponent.TemplatePath);
            }
        };
        AnswerTheLink();
    }

    /// <summary>What the socket component asks of the game: its version, the tutorial, a video playing, the indicator.</summary>
    internal static void AnswerTheLink()
    {
        LinkHost.ShortVersion = Constants.GetShortApplicationVersion;
        LinkHost.IsDevelopmentBuild = Constants.isInDevelopment;
        LinkHost.IsTutorial = static () => Constants.isTutorial;
        LinkHost.IsWatchingVideoAd = static () => VideoAdManager.userIsWatchingVideoAd;
        LinkHost.ShowConnectionError = static open => ConnectionErrorIndicator.Instance.ShowError(open);
    }

    public void Connect(string host, string port, bool disableSSL)
    {
        if (int.TryParse(port, NumberStyles.None, CultureInfo.InvariantCulture, out var number))
        {
            socket.Connect(host, number, disableSSL);
        }
        else
        {
            Log.Warning("the server's port is no number");
        }
    }

    public void Close() => socket.Close();

    public void Discard() => World.Destroy(socket.Object);

    public void On(string name, Action<JSONObject?> handler)
    {
        var inner = wrapped.TryGetValue((name, handler), out var known) ? known.Inner : e => handler(e.data);
        wrapped[(name, handler)] = (inner, known.Count + 1);
        socket.On(name, inner);
    }

    public void Off(string name, Action<JSONObject?> handler)
    {
        if (!wrapped.TryGetValue((name, handler), out var known))
        {
            return;
        }

        socket.Off(name, known.Inner);
        if (known.Count > 1)
        {
            wrapped[(name, handler)] = (known.Inner, known.Count - 1);
        }
        else
        {
            wrapped.Remove((name, handler));
        }
    }

    /// <summary>How many handlers the adapter still keeps a socket handler for.</summary>
    public int WrappedCount => wrapped.Count;

    public void Emit(string name, JSONObject data) => socket.Emit(name, data);

    public void Emit(string name, JSONObject data, Action<JSONObject> answer) =>
        socket.Emit(name, data, reply => answer(reply.IsArray && reply.Count > 0 ? reply[0] : reply));

    public void SetGameState(string sceneName) => socket.SetGameState(sceneName);
}
