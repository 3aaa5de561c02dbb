using System.Net.Security;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Tornaby.Engine.Net;

/// <summary>
/// How TLS peers are trusted. Certificates are always validated: a chain the system trusts passes, and
/// so does our own server's self-made certificate when its SHA-256 fingerprint is pinned. Nothing
/// switches validation off.
/// </summary>
public static class WebTrust
{
    private static string? pinned;

    /// <summary>Raised when the pin changes, so clients built with the old rule are replaced.</summary>
    internal static event Action? Changed;

    /// <summary>The SHA-256 fingerprint (hex, colons or spaces allowed) of a certificate to accept; null for none.</summary>
    public static string? PinnedSha256
    {
        get => pinned;
        set
        {
            pinned = Normalise(value);
            Changed?.Invoke();
        }
    }

    /// <summary>The upper-case hex SHA-256 of a certificate's DER bytes.</summary>
    public static string Fingerprint(X509Certificate certificate) => Convert.ToHexString(SHA256.HashData(certificate.GetRawCertData()));

    /// <summary>The rule, for any TLS client (HTTP, websocket).</summary>
    public static bool Validate(object? sender, X509Certificate? certificate, X509Chain? chain, SslPolicyErrors errors)
    {
        if (errors == SslPolicyErrors.None)
        {
            return true;
        }

        // A pin vouches for the certificate itself, not for a mismatched or absent one.
        return certificate is not null && pinned is not null && (errors & SslPolicyErrors.RemoteCertificateNotAvailable) == 0
            && string.Equals(Fingerprint(certificate), pinned, StringComparison.Ordinal);
    }

    private static string? Normalise(string? fingerprint)
    {
        if (string.IsNullOrWhiteSpace(fingerprint))
        {
            return null;
        }

        var hex = new string([.. fingerprint.Where(Uri.IsHexDigit)]).ToUpperInvariant();
        return hex.Length == 64 ? hex : throw new ArgumentException("a SHA-256 fingerprint has 64 hex digits", nameof(fingerprint));
    }
}
