/*
 * Downloads over real TLS from a loopback listener whose self-signed certificate no authority
 * vouches for. The constructor starts the listener and leaves ServeAsync accepting clients in the
 * background, while the test thread steps World through Pump until each download is done. The pin
 * in WebTrust is static state: the test changes it between downloads, and Dispose clears it for
 * whatever runs next.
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

namespace Tornaby.Engine.Tests.Net;

/// <summary>A real TLS peer with a self-made certificate, as our own server has.</summary>
[Collection("World")]
public sealed class PinnedTlsTests : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, which Url can read only once the listener has
    /// started.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly X509Certificate2 certificate;
    private readonly CancellationTokenSource stop = new();

    public PinnedTlsTests()
    {
        World.Reset();
        using var key = RSA.Create(2048);
        var request = new CertificateRequest("CN=tornaby-server", key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        using var made = request.CreateSelfSigned(DateTimeOffset.UnixEpoch, DateTimeOffset.UnixEpoch.AddYears(200));
        // Loading the exported PFX gives a certificate with its own private key, which stays
        // usable after key and made are disposed at the end of the constructor.
        certificate = X509CertificateLoader.LoadPkcs12(made.Export(X509ContentType.Pfx), null);
        listener.Start();
        _ = Task.Run(ServeAsync);
    }

    private string Url => $"https://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/hello";

    public void Dispose()
    {
        WebTrust.PinnedSha256 = null;
        // Cancelled before the listener stops, so the filter in ServeAsync sees the request and
        // ends the loop quietly.
        stop.Cancel();
        listener.Stop();
        certificate.Dispose();
        World.Reset();
    }

    [Fact]
    public void SelfMadeCertificate_IsRefused_UntilItsFingerprintIsPinned()
    {
        var refused = WebDownload.Get(Url);
        Pump(refused);
        Assert.False(refused.IsSuccess);
        // The handshake failed before any HTTP answer, so there is no status to report.
        Assert.Equal(0, refused.StatusCode);

        WebTrust.PinnedSha256 = WebTrust.Fingerprint(certificate);
        var trusted = WebDownload.Get(Url);
        Pump(trusted);
        Assert.True(trusted.IsSuccess, trusted.Error);
        Assert.Equal("ok", trusted.Text);

        WebTrust.PinnedSha256 = new string('0', 64);
        var wrongPin = WebDownload.Get(Url);
        Pump(wrongPin);
        Assert.False(wrongPin.IsSuccess);
    }

    /// <summary>
    /// A download turns done during a world step, so waiting without stepping would hang; the
    /// deadline turns a lost answer into a failure.
    /// </summary>
    private static void Pump(WebDownload download)
    {
        var clock = Stopwatch.StartNew();
        while (!download.IsDone)
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(15), "no answer in time");
            World.Step(Time.FixedFrame);
            Thread.Sleep(2);
        }
    }

    private async Task ServeAsync()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception) when (stop.IsCancellationRequested)
            {
                return;
            }

            // Each client gets its own task, so a failed handshake can't hold up the accept loop.
            _ = Task.Run(async () =>
            {
                using (client)
                {
                    try
                    {
                        await using var tls = new SslStream(client.GetStream());
                        await tls.AuthenticateAsServerAsync(certificate);
                        var buffer = new byte[4096];
                        var request = "";
                        // The request may arrive in several reads; the blank line marks the end of
                        // its headers, and a GET has no body to wait for.
                        while (!request.Contains("\r\n\r\n", StringComparison.Ordinal))
                        {
                            var read = await tls.ReadAsync(buffer);
                            if (read == 0)
                            {
                                return;
                            }

                            request += Encoding.ASCII.GetString(buffer, 0, read);
                        }

                        // Closing the connection makes the next download shake hands again, so its
                        // certificate is checked against the pin set by then.
                        await tls.WriteAsync("HTTP/1.1 200 OK\r\nContent-Length: 2\r\nConnection: close\r\n\r\nok"u8.ToArray());
                    }
                    catch (Exception exception) when (exception is IOException or System.Security.Authentication.AuthenticationException)
                    {
                        // A client that refuses the certificate hangs up during the handshake.
                    }
                }
            });
        }
    }
}
