using System.Collections.Concurrent;
using System.Text;
using Tornaby.Engine.Core;

namespace Tornaby.Engine.Net;

/// <summary>
/// One HTTP request polled by frames. It runs in the background; its result reaches the game thread
/// at the start of a frame, when <see cref="IsDone"/> turns true and the completion callbacks run.
/// An HTTP error status sets <see cref="Error"/> (the body is still kept); a network failure,
/// a time-out or a cancel set it with <see cref="StatusCode"/> 0.
/// </summary>
public sealed class WebDownload
{
    private const int ChunkSize = 64 * 1024;

    // The requests under way, so that a quit can stop them and wait for their files to be left tidy.
    private static readonly ConcurrentDictionary<WebDownload, byte> Running = new();

    private readonly CancellationTokenSource cancel = new();
    private readonly TaskCompletionSource finished = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly DoneCallbacks<WebDownload> callbacks;
    private long received;
    private long total = -1;
    private Result result;
    private string? text;

    private WebDownload(string url, string? filePath)
    {
        Url = url;
        FilePath = filePath;
        callbacks = new(this, () => $"download callback of {Url}");
    }

    /// <summary>Time-out of requests that name none.</summary>
    public static TimeSpan DefaultTimeout { get; set; } = TimeSpan.FromSeconds(60);

    public string Url { get; }

    /// <summary>Where a file download is written (replaced in one step when it completes).</summary>
    public string? FilePath { get; }

    public bool IsDone => callbacks.IsDone;

    /// <summary>True once done without an error.</summary>
    public bool IsSuccess => IsDone && Error is null;

    /// <summary>0 to 1 as the body arrives (0 while its length is unknown), 1 when done.</summary>
    public float Progress
    {
        get
        {
            if (IsDone)
            {
                return 1f;
            }

            var length = Interlocked.Read(ref total);
            return length > 0 ? Math.Min(0.999f, Interlocked.Read(ref received) / (float)length) : 0f;
        }
    }

    /// <summary>The body (null for file downloads, failures before a response, and while running).</summary>
    public byte[]? Bytes { get; private set; }

    /// <summary>The body as UTF-8 text.</summary>
    public string? Text => text ??= Bytes is null ? null : Encoding.UTF8.GetString(Bytes);

    public string? Error { get; private set; }

    public int StatusCode { get; private set; }

    /// <summary>Completes in the background when the request ends, before the game thread sees it. For tools.</summary>
    public Task Finished => finished.Task;

    public static WebDownload Get(string url, TimeSpan? timeout = null) =>
        Start(url, null, () => new HttpRequestMessage(HttpMethod.Get, url), timeout);

    /// <summary>Posts a form; its fields are taken now, so the form may be reused at once.</summary>
    public static WebDownload Post(string url, WebForm form, TimeSpan? timeout = null)
    {
        var content = form.ToContent();
        return Start(url, null, () => new HttpRequestMessage(HttpMethod.Post, url) { Content = content }, timeout);
    }

    /// <summary>Posts raw bytes (a JSON text, a compressed log) with their content type.</summary>
    public static WebDownload Post(string url, byte[] body, string contentType, TimeSpan? timeout = null) =>
        Start(url, null, () => new HttpRequestMessage(HttpMethod.Post, url)
        {
            Content = new ByteArrayContent(body) { Headers = { ContentType = System.Net.Http.Headers.MediaTypeHeaderValue.Parse(contentType) } },
        }, timeout);

    /// <summary>Downloads into a file: written beside it under a temporary name, then renamed over it.</summary>
    public static WebDownload GetFile(string url, string path, TimeSpan? timeout = null) =>
        Start(url, Path.GetFullPath(path), () => new HttpRequestMessage(HttpMethod.Get, url), timeout);

    /// <summary>Runs <paramref name="callback"/> on the game thread when done (at once when already done).</summary>
    public WebDownload OnDone(Action<WebDownload> callback)
    {
        callbacks.Add(callback);
        return this;
    }

    /// <summary>
    /// Ends the downloads at a quit: every request under way is cancelled and given up to <paramref name="patience"/>
    /// to leave its partial file removed, then the HTTP client and its connections are closed. True when all ended in time.
    /// </summary>
    public static bool StopAll(TimeSpan patience)
    {
        var under = Running.Keys.ToArray();
        foreach (var download in under)
        {
            download.cancel.Cancel();
        }

        var ended = Task.WaitAll([.. under.Select(download => download.finished.Task)], patience);
        WebClient.Close();
        return ended;
    }

    /// <summary>Stops the request. It is done at once with the error "cancelled"; its callbacks are dropped.</summary>
    public void Cancel()
    {
        if (IsDone)
        {
            return;
        }

        cancel.Cancel();
        Error = "cancelled";
        callbacks.Drop();
    }

    private static WebDownload Start(string url, string? path, Func<HttpRequestMessage> request, TimeSpan? timeout)
    {
        GameThread.Hook();
        var download = new WebDownload(url, path);
        var generation = GameThread.Generation;
        Running[download] = 0;
        _ = Task.Run(() => download.RunAsync(request, timeout ?? DefaultTimeout, generation));
        return download;
    }

    private async Task RunAsync(Func<HttpRequestMessage> makeRequest, TimeSpan timeout, int generation)
    {
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(cancel.Token);
        limit.CancelAfter(timeout);
        var temporary = FilePath is null ? null : $"{FilePath}.{Guid.NewGuid():N}.part";
        try
        {
            if (Uri.TryCreate(Url, UriKind.Absolute, out var uri) && uri.IsFile)
            {
                await ReadLocalAsync(uri.LocalPath, temporary, limit.Token);
                return;
            }

            using var request = makeRequest();
            using var response = await WebClient.Shared.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, limit.Token);
            result.Status = (int)response.StatusCode;
            Interlocked.Exchange(ref total, response.Content.Headers.ContentLength ?? -1);
            var failed = !response.IsSuccessStatusCode;
            if (failed)
            {
                result.Error = $"HTTP {result.Status} {response.ReasonPhrase}".TrimEnd();
            }

            await using var body = await response.Content.ReadAsStreamAsync(limit.Token);
            if (temporary is not null && !failed)
            {
                Directory.CreateDirectory(Path.GetDirectoryName(temporary)!);
                await using (var file = File.Create(temporary))
                {
                    await CopyAsync(body, file, limit.Token);
                }

                File.Move(temporary, FilePath!, overwrite: true);
            }
            else if (temporary is null)
            {
                using var memory = new MemoryStream();
                await CopyAsync(body, memory, limit.Token);
                result.Bytes = memory.ToArray();
            }
        }
        catch (OperationCanceledException)
        {
            result = new Result { Error = cancel.IsCancellationRequested ? "cancelled" : "timed out" };
        }
        catch (Exception exception) when (exception is HttpRequestException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            result = new Result { Error = exception.Message };
        }
        finally
        {
            DeleteQuietly(temporary);
            GameThread.Post(generation, Publish);
            Running.TryRemove(this, out _);
            finished.TrySetResult();
        }
    }

    // Links to local files (content served from a data folder) read the same way, status 200.
    private async Task ReadLocalAsync(string path, string? temporary, CancellationToken token)
    {
        if (!File.Exists(path))
        {
            result = new Result { Status = 404, Error = $"HTTP 404 no file {path}" };
            return;
        }

        await using var body = File.OpenRead(path);
        Interlocked.Exchange(ref total, body.Length);
        result.Status = 200;
        if (temporary is null)
        {
            using var memory = new MemoryStream();
            await CopyAsync(body, memory, token);
            result.Bytes = memory.ToArray();
            return;
        }

        Directory.CreateDirectory(Path.GetDirectoryName(temporary)!);
        await using (var file = File.Create(temporary))
        {
            await CopyAsync(body, file, token);
        }

        File.Move(temporary, FilePath!, overwrite: true);
    }

    private static void DeleteQuietly(string? path)
    {
        try
        {
            if (path is not null && File.Exists(path))
            {
                File.Delete(path);
            }
        }
        catch (IOException exception)
        {
            Log.Warning($"[WebDownload] cannot remove {path}: {exception.Message}");
        }
    }

    private async Task CopyAsync(Stream from, Stream to, CancellationToken token)
    {
        var buffer = new byte[ChunkSize];
        int read;
        while ((read = await from.ReadAsync(buffer, token)) > 0)
        {
            await to.WriteAsync(buffer.AsMemory(0, read), token);
            Interlocked.Add(ref received, read);
        }
    }

    private void Publish()
    {
        if (IsDone)
        {
            return;
        }

        StatusCode = result.Status;
        Bytes = result.Bytes;
        Error = result.Error;
        callbacks.Run();
    }

    private struct Result
    {
        public int Status;
        public byte[]? Bytes;
        public string? Error;
    }
}
