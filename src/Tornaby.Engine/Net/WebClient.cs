namespace Tornaby.Engine;

/// <summary>The shared HTTP client, rebuilt when the trust rule changes.</summary>
internal static class WebClient
{
    private static readonly Lock Gate = new();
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
            // Requests in flight keep the old client; it is left to the collector.
            client = null;
        }
    }
}
