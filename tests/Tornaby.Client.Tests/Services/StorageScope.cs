using Tornaby.Client.Core.Storage;
using Tornaby.Engine.Storage;

namespace Tornaby.Client.Tests.Services;

/// <summary>A fresh data folder opened as the client's, removed afterwards; the offline flag and the folders in use are put back.</summary>
internal sealed class StorageScope : IDisposable
{
    private readonly bool offline = Constants.OfflineMode;
    private readonly StorageFolders before = StorageFolders.Default;

    public StorageScope()
    {
        Folder = Path.Combine(Path.GetTempPath(), "tornaby-test-" + Guid.NewGuid().ToString("N"));
        Preferences.CloseAll();
        Folders = ClientStorage.Open(Folder);
    }

    public string Folder { get; }

    public StorageFolders Folders { get; }

    /// <summary>Opens the same folder again, as a restart would.</summary>
    public void Reopen()
    {
        Preferences.CloseAll();
        ClientStorage.Open(Folder);
    }

    public void Dispose()
    {
        Constants.OfflineMode = offline;
        Preferences.CloseAll();
        StorageFolders.Default = before;
        SaveSystem.Reset();
        if (Directory.Exists(Folder))
        {
            Directory.Delete(Folder, recursive: true);
        }
    }
}
