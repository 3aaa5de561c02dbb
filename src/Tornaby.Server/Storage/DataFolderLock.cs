namespace Tornaby.Server.Storage;

/// <summary>
/// Holds the data folder for one server: an exclusive lock on a file in it, kept open for the server's life.
/// The system drops the lock when the process ends, however it ends.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    private const string FileName = "server.lock";
    private readonly FileStream stream;

    private DataFolderLock(FileStream stream) => this.stream = stream;

    /// <summary>
    /// Takes the folder, creating it for its owner alone when missing (it holds account ids and the
    /// certificate's key); throws <see cref="ServerStartException"/> when another server holds it.
    /// </summary>
    public static DataFolderLock Take(string folder)
    {
        if (!Directory.Exists(folder))
        {
            if (OperatingSystem.IsWindows())
            {
                Directory.CreateDirectory(folder);
            }
            else
            {
                Directory.CreateDirectory(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            }
        }

        var path = Path.Combine(folder, FileName);
        try
        {
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new DataFolderLock(stream);
        }
        catch (IOException)
        {
            throw new ServerStartException($"another server is already using the data folder {folder}");
        }
    }

    public void Dispose() => stream.Dispose();
}
