using System.Security.Cryptography;
using Tornaby.Engine.Core;

namespace Tornaby.Engine.Storage;

/// <summary>
/// A random secret made once per data folder and kept beside (not inside) the preferences, from which
/// the encrypted preferences derive their key.
/// </summary>
public static class DeviceSecret
{
    public const string FileName = "device.key";
    private const int Size = 32;

    public static byte[] LoadOrCreate(StorageFolders folders)
    {
        var path = folders.PersistentPath(FileName);
        try
        {
            if (File.Exists(path) && File.ReadAllBytes(path) is { Length: Size } existing)
            {
                return existing;
            }
        }
        catch (IOException exception)
        {
            Log.Warning($"device secret: cannot read {path}: {exception.Message}");
        }

        var secret = RandomNumberGenerator.GetBytes(Size);
        AtomicFile.Write(path, secret);
        return secret;
    }

    /// <summary>
    /// A stable identifier of this installation, 32 hex digits: one per data folder, so that two clients
    /// on one machine are two devices. It is derived one way, so it tells nothing about the secret.
    /// </summary>
    public static string IdentifierOf(StorageFolders folders)
    {
        byte[] salted = [.. "device id:"u8, .. LoadOrCreate(folders)];
        return Convert.ToHexStringLower(SHA256.HashData(salted), 0, 16);
    }
}
