using System.Security.Cryptography;

namespace Tornaby.Engine;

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
}
