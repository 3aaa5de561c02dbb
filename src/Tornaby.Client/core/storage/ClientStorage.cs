using Tornaby.Engine.Storage;

namespace Tornaby.Client.Core.Storage;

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
