using System.Security.Cryptography;
using System.Text;

namespace Tornaby.Engine.Storage;

/// <summary>
/// Where a client keeps things: <see cref="Persistent"/> survives restarts (its data folder),
/// <see cref="Temporary"/> may be wiped at any time, <see cref="Content"/> is the read-only content.
/// Two clients with different data folders share none of the writable ones.
/// </summary>
public sealed class StorageFolders
{
    public StorageFolders(string dataFolder, string? contentFolder = null)
    {
        Persistent = Path.GetFullPath(dataFolder);
        var key = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(Persistent)))[..12];
        Temporary = Path.Combine(Path.GetTempPath(), "tornaby-tmp", key);
        Content = contentFolder is null ? FindContent() : Path.GetFullPath(contentFolder);
    }

    /// <summary>The folders the game uses; set by the host from its data folder option.</summary>
    public static StorageFolders Default { get; set; } = new(Path.Combine(Path.GetTempPath(), "tornaby"));

    public string Persistent { get; }

    /// <summary>
    /// Makes <paramref name="dataFolder"/> the game's: the default folders, preferences and encrypted
    /// preferences (keyed by that folder's device secret) all point at it.
    /// </summary>
    public static StorageFolders OpenDefault(string dataFolder, string? contentFolder = null)
    {
        var folders = new StorageFolders(dataFolder, contentFolder);
        Default = folders;
        EncryptedPreferences.Default = new EncryptedPreferences(Preferences.For(folders.Persistent), DeviceSecret.LoadOrCreate(folders));
        return folders;
    }

    public string Temporary { get; }

    public string Content { get; }

    /// <summary>A path in the persistent folder, creating the folder when missing.</summary>
    public string PersistentPath(string name) => Path.Combine(Ensure(Persistent), name);

    public string TemporaryPath(string name) => Path.Combine(Ensure(Temporary), name);

    public string ContentPath(string name) => Path.Combine(Content, name);

    /// <summary>The nearest "content" folder above the program, else one beside it.</summary>
    public static string FindContent()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, "content");
            if (Directory.Exists(candidate))
            {
                return candidate;
            }
        }

        return Path.Combine(AppContext.BaseDirectory, "content");
    }

    private static string Ensure(string folder)
    {
        Directory.CreateDirectory(folder);
        return folder;
    }
}
