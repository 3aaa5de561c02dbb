using System.Security.Cryptography;
using System.Text;

namespace Tornaby.Rules;

/// <summary>
/// How the game's own sign-in layer vouches for an identity and how the server checks it: a keyed hash
/// over the service, the identity and the signed parts. A changed part no longer matches.
/// </summary>
public static class SignInSeal
{
    private static readonly byte[] Key = Encoding.UTF8.GetBytes("tornaby-sign-in-seal-v1");

    public static string Seal(string service, params string[] parts)
    {
        var text = service + "\n" + string.Join('\n', parts);
        return Convert.ToBase64String(HMACSHA256.HashData(Key, Encoding.UTF8.GetBytes(text)));
    }

    public static bool Verify(string seal, string service, params string[] parts) =>
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(seal), Encoding.UTF8.GetBytes(Seal(service, parts)));

    /// <summary>An identity token: the identity in Base64, a dot, and its seal.</summary>
    public static string Token(string service, string identity) =>
        Convert.ToBase64String(Encoding.UTF8.GetBytes(identity)) + "." + Seal(service, identity);

    /// <summary>The identity a token vouches for, or null when it does not hold.</summary>
    public static string? Open(string service, string token)
    {
        var dot = token.IndexOf('.', StringComparison.Ordinal);
        if (dot <= 0)
        {
            return null;
        }

        try
        {
            var identity = Encoding.UTF8.GetString(Convert.FromBase64String(token[..dot]));
            return Verify(token[(dot + 1)..], service, identity) ? identity : null;
        }
        catch (FormatException)
        {
            return null;
        }
    }
}
