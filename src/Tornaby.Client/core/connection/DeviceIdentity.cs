using Tornaby.Engine;

namespace Tornaby.Client;

/// <summary>
/// This device's identifier: made at random once and kept beside the preferences, so wiping the
/// preferences leaves the device known to the server.
/// </summary>
public static class DeviceIdentity
{
    public const string FileName = "device.id";

    public static string Get()
    {
        var path = StorageFolders.Default.PersistentPath(FileName);
        if (File.Exists(path) && File.ReadAllText(path).Trim() is { Length: 32 } stored)
        {
            return stored;
        }

        var made = Guid.NewGuid().ToString("N");
        AtomicFile.Write(path, System.Text.Encoding.ASCII.GetBytes(made));
        return made;
    }
}
