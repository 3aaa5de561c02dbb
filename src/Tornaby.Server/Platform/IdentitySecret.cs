using System.Security.Cryptography;
using System.Text;

namespace Tornaby.Server;

/// <summary>
/// The pass phrase that proves a sign-in identity: only a salted, stretched hash is kept, and a phrase is
/// checked against it in constant time, so neither the store nor its timing gives the phrase away.
/// </summary>
public static class IdentitySecret
{
    public const int MaxLength = 128;

    private const int Iterations = 100_000;
    private const int SaltBytes = 16;
    private const int HashBytes = 32;

    public static bool IsUsable(string? secret) => !string.IsNullOrEmpty(secret) && secret.Length <= MaxLength;

    public static string Hash(string secret)
    {
        var salt = RandomNumberGenerator.GetBytes(SaltBytes);
        return Convert.ToBase64String(salt) + ":" + Convert.ToBase64String(Derive(secret, salt));
    }

    public static bool Matches(string secret, string stored)
    {
        var colon = stored.IndexOf(':', StringComparison.Ordinal);
        if (colon <= 0)
        {
            return false;
        }

        try
        {
            var salt = Convert.FromBase64String(stored[..colon]);
            return CryptographicOperations.FixedTimeEquals(Derive(secret, salt), Convert.FromBase64String(stored[(colon + 1)..]));
        }
        catch (FormatException)
        {
            return false;
        }
    }

    private static byte[] Derive(string secret, byte[] salt) =>
        Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(secret), salt, Iterations, HashAlgorithmName.SHA256, HashBytes);
}
