using System.Collections.Concurrent;
using System.Security.Cryptography;

namespace Tornaby.Server.Content;

/// <summary>
/// The files the server hosts, found once at start in the content folder's text tables, packs and
/// pictures. Only these are served, each by its exact name, so no request can reach another file.
/// </summary>
public sealed class ContentCatalogue
{
    private static readonly Dictionary<string, string> MediaTypes = new(StringComparer.OrdinalIgnoreCase)
    {
        [".csv"] = "text/csv; charset=utf-8",
        [".png"] = "image/png",
        [".jpg"] = "image/jpeg",
        [".jpeg"] = "image/jpeg",
        [".svg"] = "image/svg+xml",
        [".pack"] = "application/octet-stream",
    };

    private static readonly string[] Folders = ["text", "packs", "art", "pictures"];

    private readonly Dictionary<string, ContentFile> files = new(StringComparer.Ordinal);
    private readonly List<PackInfo> packs = [];
    private readonly ConcurrentDictionary<string, int> sent = new(StringComparer.Ordinal);

    public static ContentCatalogue Empty { get; } = new();

    public IReadOnlyCollection<ContentFile> Files => files.Values;

    public IReadOnlyList<PackInfo> Packs => packs;

    public static ContentCatalogue Scan(string? contentFolder)
    {
        var catalogue = new ContentCatalogue();
        if (contentFolder is null || !Directory.Exists(contentFolder))
        {
            return catalogue;
        }

        foreach (var folder in Folders)
        {
            var root = Path.Combine(contentFolder, folder);
            if (!Directory.Exists(root))
            {
                continue;
            }

            foreach (var path in Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            {
                catalogue.Add(contentFolder, path);
            }
        }

        return catalogue;
    }

    /// <summary>A file by its name under "/content/", as "text/Localization.csv".</summary>
    public ContentFile? Find(string name) => files.GetValueOrDefault(name);

    /// <summary>How many times a hosted file's body has been sent since start: what clients really fetch.</summary>
    public int TimesSent(string name) => sent.GetValueOrDefault(name);

    internal void CountSent(ContentFile file) => sent.AddOrUpdate(file.Name, 1, static (_, count) => count + 1);

    private void Add(string contentFolder, string path)
    {
        // A link could point anywhere on the machine: only plain files of the content folder are hosted.
        if (!MediaTypes.TryGetValue(Path.GetExtension(path), out var mediaType) || new FileInfo(path).LinkTarget is not null)
        {
            return;
        }

        var name = Path.GetRelativePath(contentFolder, path).Replace(Path.DirectorySeparatorChar, '/');
        using var stream = File.OpenRead(path);
        var file = new ContentFile(name, path, Convert.ToHexStringLower(SHA256.HashData(stream)), stream.Length, mediaType);
        files[name] = file;
        if (name.StartsWith("packs/", StringComparison.Ordinal) && PackHeader.Read(path) is var (id, version))
        {
            packs.Add(new PackInfo(id, version, file));
        }
    }
}
