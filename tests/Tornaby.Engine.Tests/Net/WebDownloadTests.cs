/*
 * Exercises WebDownload against a loopback HTTP server, raw TCP listeners and local files, and
 * checks WebTrust's certificate rule directly. Network work runs in the background, but a download
 * becomes done and calls back during World.Step, so most tests start one and then pump frames
 * until IsDone. Serve picks the scripted answer from the request path. World and the pin are
 * shared static state, which is why the constructor and Dispose reset the world and the trust test
 * clears its pin.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using Tornaby.Engine.Core;
using Tornaby.Engine.Net;
using Tornaby.Tests;

namespace Tornaby.Engine.Tests.Net;

[Collection("World")]
public sealed class WebDownloadTests : IDisposable
{
    /// <summary>
    /// 262,144 bytes, which Serve sends as eight chunks of 32,768.
    /// </summary>
    private const int SlowLength = 8 * 32 * 1024;
    private readonly LoopbackServer server;
    /// <summary>
    /// A fresh name for each test instance, so tests don't see each other's files. The folder is
    /// made only by tests that need it, hence the existence check in Dispose.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "tornaby-tests", Guid.NewGuid().ToString("N"));

    public WebDownloadTests()
    {
        World.Reset();
        server = new LoopbackServer(Serve);
    }

    public void Dispose()
    {
        server.Dispose();
        World.Reset();
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public async Task Get_CompletesOnAFrame_WithBodyAndStatus()
    {
        var download = WebDownload.Get(server.Root + "hello");
        // Finished completes when the background work ends, yet IsDone stays false until the next
        // step hands the result over on a frame.
        await download.Finished.WaitAsync(TimeSpan.FromSeconds(10));
        Assert.False(download.IsDone);

        var calls = 0;
        // Registered after the transfer ended but before the step, and must still be called
        // exactly once.
        download.OnDone(d => calls++);
        World.Step(Time.FixedFrame);
        Assert.True(download.IsSuccess);
        Assert.Equal(200, download.StatusCode);
        Assert.Equal("hello", download.Text);
        Assert.Equal(1f, download.Progress);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Progress_RisesWhileTheBodyArrives()
    {
        var download = WebDownload.Get(server.Root + "slow");
        var seen = new List<float>();
        // Samples progress before each step and once more after the end.
        Pump(download, () => seen.Add(download.Progress));
        Assert.True(download.IsSuccess, download.Error);
        Assert.Equal(SlowLength, download.Bytes!.Length);
        // Needs a frame to fall between chunks: the server pauses 40 ms after each one, while
        // frames come roughly every 2 ms.
        Assert.Contains(seen, p => p is > 0f and < 1f);
        // Equal to its own sorted copy means the progress never fell; repeated values are allowed.
        Assert.Equal(seen.Order(), seen);
    }

    [Theory]
    [InlineData("missing", 404, "HTTP 404")]
    [InlineData("broken", 500, "HTTP 500")]
    public void ErrorStatus_IsAnError_ButKeepsTheBody(string path, int status, string error)
    {
        var download = WebDownload.Get(server.Root + path);
        Pump(download);
        Assert.False(download.IsSuccess);
        Assert.Equal(status, download.StatusCode);
        // Only the start is compared, so the error may go on with further text after the status.
        Assert.StartsWith(error, download.Error);
        Assert.Equal("nope", download.Text);
    }

    [Fact]
    public void NetworkFailure_AndTimeOut_AreErrorsWithoutStatus()
    {
        // Relies on nothing listening on port 1 of this machine, so the connection fails before
        // any status exists.
        var refused = WebDownload.Get("http://127.0.0.1:1/none");
        // The route holds its answer for five seconds, far beyond the 200 ms allowed here.
        var slow = WebDownload.Get(server.Root + "hang", TimeSpan.FromMilliseconds(200));
        Pump(refused);
        Pump(slow);
        Assert.Equal(0, refused.StatusCode);
        Assert.NotNull(refused.Error);
        Assert.Equal("timed out", slow.Error);
    }

    [Fact]
    public async Task Cancel_EndsAtOnce_AndDropsCallbacks()
    {
        var called = false;
        var download = WebDownload.Get(server.Root + "hang").OnDone(_ => called = true);
        download.Cancel();
        // Cancel marks the download done by itself, with no step in between.
        Assert.True(download.IsDone);
        Assert.Equal("cancelled", download.Error);
        // The background work must end too; the step after it gives a leftover callback its chance
        // to run, so the final check proves it was dropped.
        await download.Finished.WaitAsync(TimeSpan.FromSeconds(10));
        World.Step(Time.FixedFrame);
        Assert.False(called);
    }

    [Fact]
    public void FormPost_SendsFieldsAndFiles()
    {
        // Fields alone are sent URL-encoded: the space becomes a plus sign and ü becomes its two
        // UTF-8 bytes, %C3%BC.
        var plain = WebDownload.Post(server.Root + "echo", new WebForm().AddField("name", "a b").AddField("x", "ü"));
        // Adding a file switches the whole form to multipart. The echo route returns the content
        // type, a bar and the body, so both can be checked in one text.
        var multipart = WebDownload.Post(server.Root + "echo", new WebForm().AddField("k", "v").AddFile("file", "log.gz", [1, 2, 3]));
        Pump(plain);
        Pump(multipart);
        Assert.Equal("application/x-www-form-urlencoded|name=a+b&x=%C3%BC", plain.Text);
        Assert.StartsWith("multipart/form-data", multipart.Text);
        Assert.Contains("filename=log.gz", multipart.Text);
    }

    [Fact]
    public void PostBytes_AndLocalFileLinks_Work()
    {
        var posted = WebDownload.Post(server.Root + "echo", "{\"a\":1}"u8.ToArray(), "application/json");
        Directory.CreateDirectory(folder);
        var source = Path.Combine(folder, "local.txt");
        File.WriteAllText(source, "on disk");
        // Local files go through the same calls as web links and report HTTP-like statuses: 200
        // when read, 404 when absent.
        var local = WebDownload.Get(new Uri(source).AbsoluteUri);
        // Nothing has made the "copy" folder, so the download has to create it.
        var copied = WebDownload.GetFile(new Uri(source).AbsoluteUri, Path.Combine(folder, "copy", "local.txt"));
        var absent = WebDownload.Get(new Uri(Path.Combine(folder, "none")).AbsoluteUri);
        foreach (var download in new[] { posted, local, copied, absent })
        {
            Pump(download);
        }

        Assert.Equal("application/json|{\"a\":1}", posted.Text);
        Assert.Equal(("on disk", 200), (local.Text, local.StatusCode));
        Assert.Equal("on disk", File.ReadAllText(copied.FilePath!));
        Assert.Equal(404, absent.StatusCode);
        Assert.False(absent.IsSuccess);
    }

    [Fact]
    public void FileDownload_ReplacesTheFileOnlyOnSuccess()
    {
        var path = Path.Combine(folder, "sub", "pack");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, "old");

        var failed = WebDownload.GetFile(server.Root + "missing", path);
        Pump(failed);
        // The 404 answer carries the body "nope", which must not overwrite the existing file.
        Assert.Equal("old", File.ReadAllText(path));

        var done = WebDownload.GetFile(server.Root + "slow", path);
        Pump(done);
        Assert.True(done.IsSuccess, done.Error);
        // A file download leaves its content on disk only, not in Bytes.
        Assert.Null(done.Bytes);
        Assert.Equal(SlowLength, new FileInfo(path).Length);
        // The target is the only file left in its folder, so no partial download stays behind.
        Assert.Equal(["pack"], Directory.GetFiles(Path.GetDirectoryName(path)!).Select(Path.GetFileName));
    }

    [Fact]
    public async Task Quit_EndsTheDownloadsUnderWay_AndClosesTheConnectionsKeptForLater()
    {
        // Raw listeners let the test hold the server end of each connection and see when the
        // client closes it.
        using var answering = new TcpListener(IPAddress.Loopback, 0);
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        answering.Start();
        silent.Start();

        // An answered request leaves its connection open for the next one.
        var answered = WebDownload.Get(Root(answering) + "kept");
        using var kept = await answering.AcceptTcpClientAsync();
        await ReadRequest(kept.GetStream());
        // Without a "Connection: close" header, HTTP/1.1 lets the client keep this connection for
        // reuse.
        await kept.GetStream().WriteAsync("HTTP/1.1 200 OK\r\nContent-Length: 2\r\n\r\nok"u8.ToArray());
        await answered.Finished.WaitAsync(TimeSpan.FromSeconds(10));

        // Another waits for an answer that never comes.
        var waiting = WebDownload.Get(Root(silent) + "never");
        using var unanswered = await silent.AcceptTcpClientAsync();
        // Once the whole request has been read, the download is surely waiting for its answer when
        // the quit comes.
        await ReadRequest(unanswered.GetStream());

        var clock = Stopwatch.StartNew();
        World.Quit();
        // Quit may wait for downloads up to DownloadPatience; the extra second allows for a slow
        // machine.
        Assert.True(clock.Elapsed < World.DownloadPatience + TimeSpan.FromSeconds(1), $"the quit took {clock.Elapsed}");
        Assert.True(waiting.Finished.IsCompleted, "the download under way outlived the quit");
        Assert.True(await ClosedByPeer(kept), "the connection kept for later stayed open");
        Assert.True(await ClosedByPeer(unanswered), "the unanswered request's connection stayed open");
    }

    private static string Root(TcpListener listener) => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/";

    /// <summary>
    /// Reads up to the blank line that ends the headers, so the request is fully sent before the
    /// test goes on. Each read has its own ten-second limit.
    /// </summary>
    private static async Task ReadRequest(NetworkStream stream)
    {
        var seen = new List<byte>();
        var buffer = new byte[1024];
        while (!Encoding.ASCII.GetString([.. seen]).Contains("\r\n\r\n", StringComparison.Ordinal))
        {
            var read = await stream.ReadAsync(buffer).AsTask().WaitAsync(TimeSpan.FromSeconds(10));
            Assert.True(read > 0, "the request was cut short");
            seen.AddRange(buffer.AsSpan(0, read));
        }
    }

    // True when the other end closes the connection within a few seconds.
    private static async Task<bool> ClosedByPeer(TcpClient connection)
    {
        try
        {
            using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(3));
            // A read of zero bytes is an orderly close. A reset raises IOException and counts as
            // closed too, while running out of time means the connection is still open.
            return await connection.GetStream().ReadAsync(new byte[16], limit.Token) == 0;
        }
        catch (IOException)
        {
            return true;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }

    [Fact]
    public void Trust_AcceptsAPinnedCertificateOnly()
    {
        using var key = ECDsa.Create();
        var request = new CertificateRequest("CN=tornaby-test", key, HashAlgorithmName.SHA256);
        using var certificate = request.CreateSelfSigned(DateTimeOffset.UnixEpoch, DateTimeOffset.UnixEpoch.AddYears(100));
        var fingerprint = Convert.ToHexString(SHA256.HashData(certificate.RawData));
        try
        {
            // With no pin set, the platform's verdict decides: no policy errors passes, chain
            // errors fail.
            Assert.True(WebTrust.Validate(null, certificate, null, SslPolicyErrors.None));
            Assert.False(WebTrust.Validate(null, certificate, null, SslPolicyErrors.RemoteCertificateChainErrors));

            // The pin is given in lower case with a colon between byte pairs, such as "ab:cd", and
            // must still match the plain upper-case digest.
            WebTrust.PinnedSha256 = string.Join(":", fingerprint.Chunk(2).Select(c => new string(c))).ToLowerInvariant();
            Assert.True(WebTrust.Validate(null, certificate, null, SslPolicyErrors.RemoteCertificateChainErrors));
            // A pin can't stand in for a certificate that was not presented.
            Assert.False(WebTrust.Validate(null, null, null, SslPolicyErrors.RemoteCertificateNotAvailable));

            // The right length but another digest, so it is accepted as a pin and then matches
            // nothing here.
            WebTrust.PinnedSha256 = new string('A', 64);
            Assert.False(WebTrust.Validate(null, certificate, null, SslPolicyErrors.RemoteCertificateChainErrors));
            // A pin of the wrong length is rejected when it is set, not later during a handshake.
            Assert.Throws<ArgumentException>(() => WebTrust.PinnedSha256 = "abc");
        }
        finally
        {
            WebTrust.PinnedSha256 = null;
        }
    }

    private static void Pump(WebDownload download, Action? eachFrame = null) => PumpUntil(() => download.IsDone, eachFrame);

    /// <summary>
    /// Steps the world until the condition holds, failing after 15 seconds. The short sleep leaves
    /// time for the background transfer.
    /// </summary>
    private static void PumpUntil(Func<bool> done, Action? eachFrame = null)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(15), "no answer in time");
            eachFrame?.Invoke();
            World.Step(Time.FixedFrame);
            Thread.Sleep(2);
        }

        // One last call, so the caller also sees the state after the step that finished the work.
        eachFrame?.Invoke();
    }

    private async Task Serve(HttpListenerContext context)
    {
        var response = context.Response;
        switch (context.Request.Url!.AbsolutePath.TrimStart('/'))
        {
            case "hello":
                await Write(response, "hello");
                break;
            case "slow":
                // Announcing the length up front gives the client a total to measure its progress
                // against.
                response.ContentLength64 = SlowLength;
                var chunk = new byte[SlowLength / 8];
                for (var i = 0; i < 8; i++)
                {
                    await response.OutputStream.WriteAsync(chunk);
                    // Flushed at once, so the chunk leaves before the pause and doesn't gather in
                    // a buffer.
                    await response.OutputStream.FlushAsync();
                    await Task.Delay(40);
                }

                break;
            case "missing" or "missing.png":
                response.StatusCode = 404;
                await Write(response, "nope");
                break;
            case "broken":
                response.StatusCode = 500;
                await Write(response, "nope");
                break;
            case "hang":
                // The token ends the wait early when the server stops, so Dispose need not sit out
                // the five seconds.
                await Task.Delay(TimeSpan.FromSeconds(5), server.Stopping);
                break;
            case "echo":
                using (var reader = new StreamReader(context.Request.InputStream))
                {
                    await Write(response, context.Request.ContentType + "|" + await reader.ReadToEndAsync());
                }

                break;
            default:
                using (var bitmap = new SkiaSharp.SKBitmap(4, 3))
                using (var data = bitmap.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100))
                {
                    response.ContentType = "image/png";
                    await response.OutputStream.WriteAsync(data.ToArray());
                }

                break;
        }
    }

    private static async Task Write(HttpListenerResponse response, string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        // The length counts bytes, not characters: "ü" is one character but two bytes.
        response.ContentLength64 = bytes.Length;
        await response.OutputStream.WriteAsync(bytes);
    }
}
