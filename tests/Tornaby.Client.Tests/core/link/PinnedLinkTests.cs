/*
 * Runs the link over TLS against a local peer whose self-signed certificate is made afresh for the
 * test. The constructor writes key and certificate as PEM files, starts the peer with them and
 * records which notices the socket raises. The tests then set the static pin to the certificate's
 * fingerprint, to a different one or to null, connect, and check whether a session opens.
 */
using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Tornaby.Client.Core.Link;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Engine.Net;

namespace Tornaby.Client.Tests.Core.Link;

/// <summary>The link over TLS to a stock server with a self-made certificate, as our own server has.</summary>
[Collection("World")]
public sealed class PinnedLinkTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tornaby-link-tls").FullName;
    private readonly string fingerprint;
    private readonly StockPeer peer;
    private readonly LinkRig rig = new();
    private readonly ConcurrentQueue<string> notices = new();

    public PinnedLinkTests()
    {
        using var key = RSA.Create(2048);
        var request = new CertificateRequest("CN=localhost", key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        var names = new SubjectAlternativeNameBuilder();
        // The tests connect to localhost, so the certificate carries that name.
        names.AddDnsName("localhost");
        request.CertificateExtensions.Add(names.Build());
        using var certificate = request.CreateSelfSigned(Clock.UtcNow.AddDays(-1), Clock.UtcNow.AddDays(1));
        fingerprint = WebTrust.Fingerprint(certificate);
        var keyFile = Path.Combine(folder, "key.pem");
        var certificateFile = Path.Combine(folder, "cert.pem");
        File.WriteAllText(keyFile, key.ExportPkcs8PrivateKeyPem());
        File.WriteAllText(certificateFile, certificate.ExportCertificatePem());
        peer = new StockPeer((keyFile, certificateFile));
        // The rig's field initializer has already run and turned development builds on; this puts
        // the link under release rules.
        LinkHost.IsDevelopmentBuild = false;
        foreach (var name in new[] { "open", "error", "close", "welcome" })
        {
            rig.Socket.On(name, e => notices.Enqueue(e.name));
        }
    }

    public void Dispose()
    {
        // The pin is static and would otherwise reach the next test. The rig goes before the peer
        // so that the link is closed first, and the folder goes last, once the peer that was given
        // its files has ended.
        WebTrust.PinnedSha256 = null;
        rig.Dispose();
        peer.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void APinnedCertificate_CarriesTheLink()
    {
        WebTrust.PinnedSha256 = fingerprint;
        rig.Socket.Connect("localhost", peer.Port, disableSSL: false);
        rig.StepUntil(() => notices.Contains("welcome"), "the welcome push over TLS");

        JSONObject? answer = null;
        rig.Socket.Emit("ask", reply => answer = reply);
        rig.StepUntil(() => answer is not null, "an acknowledgement over TLS");
        Assert.Equal("""[{"answer":42}]""", answer!.Print());
        Assert.Equal("wss", rig.Socket.socket!.Uri.Scheme);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnUnknownCertificate_IsRefused_AndTheLinkCloses(bool wrongPin)
    {
        // One case has no pin, the other a pin of the right length (64 hex digits for 32 bytes)
        // that differs from the certificate's fingerprint.
        WebTrust.PinnedSha256 = wrongPin ? new string('0', 64) : null;
        rig.Socket.Connect("localhost", peer.Port, disableSSL: false);
        rig.StepUntil(() => !rig.Socket.Exists(), "the refused link to close");

        // The whole list is compared: an open or a welcome anywhere in it would mean that the link
        // had been used before the refusal.
        Assert.Equal(["error", "close"], notices);
        Assert.DoesNotContain("connected", peer.Seen);
        Assert.Equal("ConnectionScreen", Scenes.ActiveName);
    }
}
