using Tornaby.Engine.Content;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.Sprites;

namespace Tornaby.Engine.Packs;

/// <summary>
/// An open asset pack: named sprites (SVG or PNG/JPEG), clips, sounds, JSON documents, text and
/// templates described as data. Names are relative paths without extension ("skins/hero_1"); a bare
/// last part ("hero_1") also finds an entry when no other entry shares it. Sprites are decoded once;
/// documents are parsed afresh on each call so callers may change them.
/// </summary>
public sealed partial class AssetPack
{
    private readonly byte[] file;
    private readonly Dictionary<string, PackEntry> entries = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string?> shortNames = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite?> sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Template> templates = new(StringComparer.Ordinal);
    private readonly List<SceneObject> instances = [];
    private readonly List<string> names = [];

    private AssetPack(byte[] file, PackIndex index, string source)
    {
        this.file = file;
        Id = index.Id;
        Version = index.Version;
        Source = source;
        foreach (var entry in index.Entries)
        {
            entries[entry.Name] = entry;
            names.Add(entry.Name);
            var last = entry.Name[(entry.Name.LastIndexOf('/') + 1)..];
            if (last != entry.Name)
            {
                // Two entries sharing a last part make that bare name ambiguous.
                shortNames[last] = shortNames.ContainsKey(last) ? null : entry.Name;
            }
        }
    }

    /// <summary>Turns SVG bytes into a sprite. The vector-art code registers it; without it SVG entries give no sprite.</summary>
    public static Func<byte[], Sprite?>? SvgDecoder { get; set; } = static bytes => SvgSprite.FromText(PackFormat.Utf8.GetString(bytes));

    public string Id { get; }

    public uint Version { get; }

    /// <summary>The file it was opened from (or a description of its bytes).</summary>
    public string Source { get; }

    /// <summary>False once unloaded; the pack then gives nothing.</summary>
    public bool IsLoaded { get; private set; } = true;

    /// <summary>Every entry name in the order they were written.</summary>
    public IReadOnlyList<string> Names => names;

    public bool Contains(string name) => Find(name) is not null;

    public PackEntryKind? KindOf(string name) => Find(name)?.Kind;

    /// <summary>Every name of one kind, in pack order.</summary>
    public List<string> NamesOf(PackEntryKind kind) => [.. names.Where(n => entries[n].Kind == kind)];

    /// <summary>A copy of an entry's bytes, or null (a fault under test) when absent.</summary>
    public byte[]? GetBytes(string name) => Entry(name, "entry") is { } entry ? file.AsSpan(entry.Start, entry.Length).ToArray() : null;

    public string? GetText(string name) =>
        Entry(name, "text") is { } entry ? PackFormat.Utf8.GetString(file, entry.Start, entry.Length) : null;

    /// <summary>An entry parsed as JSON (documents, clips, templates and sound descriptions alike).</summary>
    public JSONObject? GetJson(string name)
    {
        if (Entry(name, "document") is not { } entry)
        {
            return null;
        }

        try
        {
            return JSONObject.Parse(file.AsSpan(entry.Start, entry.Length));
        }
        catch (System.Text.Json.JsonException exception)
        {
            Strict.Fault("pack", $"{Id}: '{name}' is not JSON: {exception.Message}");
            return null;
        }
    }

    /// <summary>A sprite entry, decoded on first use and kept while the pack is loaded.</summary>
    public Sprite? GetSprite(string name)
    {
        if (Entry(name, "sprite") is not { } entry)
        {
            return null;
        }

        if (sprites.TryGetValue(entry.Name, out var held))
        {
            return held;
        }

        var sprite = Decode(entry);
        if (sprite is null)
        {
            Strict.Fault("sprite", $"{Id}: '{name}' does not decode{(SvgDecoder is null ? " (no SVG decoder registered)" : "")}");
        }

        sprites[entry.Name] = sprite;
        return sprite;
    }

    /// <summary>Drops the cached rasters of the vector sprites decoded so far; they rasterise again when next drawn.</summary>
    public void ReleaseRasters()
    {
        foreach (var sprite in sprites.Values)
        {
            (sprite as SvgSprite)?.ReleaseRasters();
        }
    }

    public override string ToString() => $"{Id} v{Version}";

    private Sprite? Decode(PackEntry entry)
    {
        var bytes = file.AsSpan(entry.Start, entry.Length);
        var trimmed = bytes.TrimStart(" \t\r\n\uFEFF"u8);
        if (trimmed.Length > 0 && trimmed[0] == (byte)'<')
        {
            return SvgDecoder?.Invoke(bytes.ToArray());
        }

        return ImageSprite.Decode(bytes, entry.Name);
    }

    private PackEntry? Find(string name)
    {
        if (entries.TryGetValue(name, out var entry))
        {
            return entry;
        }

        return shortNames.TryGetValue(name, out var full) && full is not null ? entries[full] : null;
    }

    private PackEntry? Entry(string name, string what)
    {
        if (!IsLoaded)
        {
            Strict.Fault("pack", $"{Id} is unloaded; no {what} '{name}'");
            return null;
        }

        var entry = Find(name);
        if (entry is null)
        {
            Strict.Fault("pack", $"{Id} has no {what} '{name}'");
        }

        return entry;
    }
}
