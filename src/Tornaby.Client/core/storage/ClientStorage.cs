using Tornaby.Engine;

namespace Tornaby.Client;

/// <summary>Opens the client's data folder: folders, plain and encrypted preferences, and the per-account layer.</summary>
public static class ClientStorage
{
    public static StorageFolders Open(string dataFolder, string? contentFolder = null)
    {
        var folders = StorageFolders.OpenDefault(dataFolder, contentFolder);
        SaveSystem.Reset();
        return folders;
    }
}
