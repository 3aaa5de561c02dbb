using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tornaby.Client.Tests;

/// <summary>A loopback HTTP server that hands out text tables by path and counts what it was asked.</summary>
internal sealed class TableServer : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly Dictionary<string, string> files = [];
    private readonly List<string> asked = [];
    private readonly Lock gate = new();

    public TableServer()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        Root = $"http://127.0.0.1:{port}/";
        listener.Prefixes.Add(Root);
        listener.Start();
        _ = Task.Run(ServeAsync);
    }

    public string Root { get; }

    /// <summary>Paths that answer with fewer bytes than they announce, then hang up.</summary>
    public HashSet<string> Cut { get; } = [];

    public IReadOnlyList<string> Asked
    {
        get
        {
            lock (gate)
            {
                return [.. asked];
            }
        }
    }

    public void Put(string path, string text)
    {
        lock (gate)
        {
            files[path] = text;
        }
    }

    public void Dispose() => listener.Close();

    private async Task ServeAsync()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception exception) when (exception is HttpListenerException or ObjectDisposedException)
            {
                return;
            }

            var path = context.Request.Url!.AbsolutePath.TrimStart('/');
            string? text;
            lock (gate)
            {
                asked.Add(path);
                files.TryGetValue(path, out text);
            }

            var response = context.Response;
            if (text is null)
            {
                response.StatusCode = 404;
                response.Close();
                continue;
            }

            var body = Encoding.UTF8.GetBytes(text);
            if (Cut.Contains(path))
            {
                response.ContentLength64 = body.Length * 2;
                await response.OutputStream.WriteAsync(body);
                response.Abort();
                continue;
            }

            response.ContentLength64 = body.Length;
            await response.OutputStream.WriteAsync(body);
            response.Close();
        }
    }
}
