using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Tornaby.Server.Storage;

namespace Tornaby.Server.GameData;

/// <summary>
/// The game data read once at start from the content folder's <c>gamedata</c>: one JSON object per file,
/// named after the file, versioned by its <c>lastModified</c> (a hash of the text when it has none).
/// </summary>
public sealed class GameDataCatalogue
{
    private const string VersionMember = "lastModified";
    private readonly Dictionary<string, GameDataDocument> documents;

    private GameDataCatalogue(Dictionary<string, GameDataDocument> documents)
    {
        this.documents = documents;
        Versions = documents.ToDictionary(pair => pair.Key, pair => pair.Value.Version, StringComparer.Ordinal);
    }

    public static GameDataCatalogue Empty { get; } = new([]);

    /// <summary>Every document's current version, by name.</summary>
    public IReadOnlyDictionary<string, string> Versions { get; }

    public IEnumerable<GameDataDocument> Documents => documents.Values;

    public static GameDataCatalogue Load(string? contentFolder)
    {
        var folder = contentFolder is null ? null : Path.Combine(contentFolder, "gamedata");
        if (folder is null || !Directory.Exists(folder))
        {
            return Empty;
        }

        var found = new Dictionary<string, GameDataDocument>(StringComparer.Ordinal);
        foreach (var file in Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            found[name] = Read(name, File.ReadAllText(file));
        }

        return new GameDataCatalogue(found);
    }

    public GameDataDocument? Find(string name) => documents.GetValueOrDefault(name);

    /// <summary>A document as a tree, for the server's own reading; null when the game data lacks it.</summary>
    public JsonObject? Tree(string name) => Find(name)?.Copy();

    internal static GameDataDocument Read(string name, string text)
    {
        JsonObject document;
        try
        {
            document = JsonNode.Parse(text) as JsonObject ?? throw new ServerStartException($"game data {name} is not a JSON object");
        }
        catch (JsonException exception)
        {
            throw new ServerStartException($"game data {name} cannot be read: {exception.Message}", exception);
        }

        // The version goes last: a client stores a document as it comes and reads its tables by position.
        var version = document[VersionMember] is JsonValue value && value.TryGetValue<string>(out var stamped) && stamped.Length > 0
            ? stamped
            : Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)))[..12];
        document.Remove(VersionMember);
        document[VersionMember] = version;
        return new GameDataDocument(name, version, document.ToJsonString());
    }
}
