namespace Tornaby.Engine.Net;

/// <summary>The shared HTTP client, rebuilt when the trust rule changes and closed at a quit.</summary>
internal static class WebClient
{
    private static readonly Lock Gate = new();

    // Clients a trust change replaced: requests in flight finish on them, and a quit closes them too.
    private static readonly List<HttpClient> Replaced = [];
    private static HttpClient? client;

    static WebClient() => WebTrust.Changed += Replace;

    public static HttpClient Shared
    {
        get
        {
            lock (Gate)
            {
                return client ??= Build();
            }
        }
    }

    /// <summary>
    /// Closes every client built so far with its pooled connections, cancelling what they still send. A request
    /// made afterwards gets a new client.
    /// </summary>
    public static void Close()
    {
        List<HttpClient> closing;
        lock (Gate)
        {
            closing = [.. Replaced];
            Replaced.Clear();
            if (client is not null)
            {
                closing.Add(client);
                client = null;
            }
        }

        foreach (var http in closing)
        {
            http.Dispose();
        }
    }

    private static HttpClient Build()
    {
        var handler = new SocketsHttpHandler
        {
            AutomaticDecompression = System.Net.DecompressionMethods.All,
            ConnectTimeout = TimeSpan.FromSeconds(20),
            PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        };
        handler.SslOptions.RemoteCertificateValidationCallback = WebTrust.Validate;

        // Each download sets its own time-out; the client's own is off so long packs can finish.
        var http = new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
        http.DefaultRequestHeaders.UserAgent.ParseAdd("Tornaby/1.0");
        return http;
    }

    private static void Replace()
    {
        lock (Gate)
        {
            // Requests in flight keep the old client until they end.
            if (client is not null)
            {
                Replaced.Add(client);
                client = null;
            }
        }
    }
}
