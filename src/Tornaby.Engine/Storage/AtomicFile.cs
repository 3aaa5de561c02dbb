namespace Tornaby.Engine.Storage;

/// <summary>
/// Replaces a file all at once: the new content goes to a side file, is flushed to the disk, and is
/// renamed over the old one. A crash at any point leaves either the old file or the new, never half.
/// </summary>
public static class AtomicFile
{
    /// <summary>Runs after the side file is flushed and before the rename; tests throw here to play a crash.</summary>
    internal static Action<string>? BeforeReplace { get; set; }

    public static string SidePath(string path) => path + ".tmp";

    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        var side = SidePath(path);
        using (var stream = new FileStream(side, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(content);
            stream.Flush(flushToDisk: true);
        }

        BeforeReplace?.Invoke(side);
        File.Move(side, path, overwrite: true);
    }
}
