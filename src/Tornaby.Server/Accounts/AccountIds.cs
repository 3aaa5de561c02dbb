using System.Security.Cryptography;

namespace Tornaby.Server.Accounts;

/// <summary>New account ids: the secret one from 32 random bytes, the public one short and easy to read aloud.</summary>
public static class AccountIds
{
    private const string Readable = "23456789ABCDEFGHJKLMNPQRSTUVWXYZ";

    public static string NewUid() => Convert.ToBase64String(RandomNumberGenerator.GetBytes(32)).TrimEnd('=').Replace('+', '-').Replace('/', '_');

    public static string NewHid() => RandomNumberGenerator.GetString(Readable, 9);
}
