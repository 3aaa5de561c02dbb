/*
 * Serves in-memory text tables over loopback HTTP, so that download code can be tested against
 * good, missing and broken answers. Tests fill it with Put, mark paths in Cut, and read Asked
 * afterwards.
 */
using System.Net;
using System.Text;
using Tornaby.Tests;

namespace Tornaby.Client.Tests;

/// <summary>A loopback HTTP server that hands out text tables by path and counts what it was asked.</summary>
internal sealed class TableServer : IDisposable
{
    private readonly Dictionary<string, string> files = [];
    private readonly List<string> asked = [];
    /// <summary>
    /// Guards the files and the request list, which tests and request handlers may touch at the
    /// same time.
    /// </summary>
    private readonly Lock gate = new();
    private readonly LoopbackServer server;

    public TableServer() => server = new LoopbackServer(AnswerAsync);

    public string Root => server.Root;

    /// <summary>Paths that answer with fewer bytes than they announce, then hang up.</summary>
    public HashSet<string> Cut { get; } = [];

    public IReadOnlyList<string> Asked
    {
        get
        {
            lock (gate)
            {
                // A copy, so a caller can go through it while new requests are being added.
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

    public void Dispose() => server.Dispose();

    private async Task AnswerAsync(HttpListenerContext context)
    {
        // The leading slash is removed and the query is not included, so Put needs keys like
        // "a/b.txt".
        var path = context.Request.Url!.AbsolutePath.TrimStart('/');
        string? text;
        lock (gate)
        {
            // Recorded before the lookup, so requests that end in 404 count too.
            asked.Add(path);
            files.TryGetValue(path, out text);
        }

        var response = context.Response;
        if (text is null)
        {
            response.StatusCode = 404;
            return;
        }

        var body = Encoding.UTF8.GetBytes(text);
        if (Cut.Contains(path))
        {
            // Ten bytes are announced as twenty, and the abort then drops the connection, so the
            // client sees a body that ends early.
            response.ContentLength64 = body.Length * 2;
            await response.OutputStream.WriteAsync(body);
            response.Abort();
            return;
        }

        response.ContentLength64 = body.Length;
        await response.OutputStream.WriteAsync(body);
    }
}
