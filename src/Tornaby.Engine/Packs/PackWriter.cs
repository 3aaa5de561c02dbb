/*
 * Collects named entries in memory and lays them out as one pack file. The Add methods all end in
 * Add, which refuses empty and repeated names; AddFolder feeds it from disk, with KindOf choosing
 * each kind and the suffix to drop. ToBytes writes the index and data in the order entries were
 * added and puts a hashed header in front, and Save stores that result on disk.
 */
using System.Buffers.Binary;
using Tornaby.Engine.Json;

namespace Tornaby.Engine.Packs;

/// <summary>Builds a pack file from named entries; the server and tools make packs from content folders.</summary>
public sealed class PackWriter(string id, uint version)
{
    private readonly List<(string Name, PackEntryKind Kind, byte[] Bytes)> entries = [];
    /// <summary>
    /// Names compare by exact case, so "Hero" and "hero" are two entries.
    /// </summary>
    private readonly HashSet<string> names = new(StringComparer.Ordinal);

    public string Id { get; } = id;

    public uint Version { get; } = version;

    public int Count => entries.Count;

    public PackWriter Add(string name, PackEntryKind kind, byte[] bytes)
    {
        if (string.IsNullOrEmpty(name) || !names.Add(name))
        {
            throw new ArgumentException($"pack entry name '{name}' is empty or used twice", nameof(name));
        }

        // The array is kept by reference and read again in ToBytes, so a caller that changes it
        // before then changes the pack.
        entries.Add((name, kind, bytes));
        return this;
    }

    public PackWriter AddText(string name, string text) => Add(name, PackEntryKind.Text, PackFormat.Utf8.GetBytes(text));

    public PackWriter AddJson(string name, JSONObject document) => Add(name, PackEntryKind.Json, document.PrintUtf8());

    public PackWriter AddTemplate(string name, JSONObject description) => Add(name, PackEntryKind.Template, description.PrintUtf8());

    public PackWriter AddSprite(string name, byte[] svgOrImage) => Add(name, PackEntryKind.Sprite, svgOrImage);

    public PackWriter AddSound(string name, byte[] sound) => Add(name, PackEntryKind.Sound, sound);

    /// <summary>
    /// Adds every file below <paramref name="folder"/>, named by its relative path without extension
    /// ("skins/hero_1"). The kind follows the extension: .svg .png .jpg art; .template.json templates;
    /// .clip.json clips; .json documents; .wav .ogg .sound.json sounds; .txt .csv .xml text; anything else bytes.
    /// </summary>
    public PackWriter AddFolder(string folder)
    {
        // Sorting makes the entry order independent of the order in which the file system lists
        // files.
        foreach (var path in Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var relative = Path.GetRelativePath(folder, path).Replace('\\', '/');
            var (kind, suffix) = KindOf(relative);
            // Only the suffix is dropped, so "a.png" and "a.json" both become "a" and the second
            // one throws. A file named just ".txt" ends up with an empty name and throws too.
            Add(relative[..^suffix.Length], kind, File.ReadAllBytes(path));
        }

        return this;
    }

    public byte[] ToBytes()
    {
        using var body = new MemoryStream();
        using (var writer = new BinaryWriter(body, PackFormat.Utf8, leaveOpen: true))
        {
            writer.Write(Id);
            writer.Write(Version);
            writer.Write(entries.Count);
            // Offsets count from the end of the index, whose size is not known until it is
            // written. Lengths 10, 5 and 7 give offsets 0, 10 and 15.
            long offset = 0;
            foreach (var (name, kind, bytes) in entries)
            {
                writer.Write(name);
                writer.Write((byte)kind);
                writer.Write(offset);
                writer.Write((long)bytes.Length);
                offset += bytes.Length;
            }

            // The data must follow in the same order as the index, with nothing in between, or the
            // offsets above would point at the wrong bytes.
            foreach (var entry in entries)
            {
                writer.Write(entry.Bytes);
            }
        }

        var bodyBytes = body.ToArray();
        var file = new byte[PackFormat.HeaderLength + bodyBytes.Length];
        PackFormat.Magic.CopyTo(file);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(8), PackFormat.FormatVersion);
        // The hash covers the body alone and fills bytes 12 to 43, between the format number and
        // the body.
        PackFormat.Hash(bodyBytes).CopyTo(file.AsSpan(12));
        bodyBytes.CopyTo(file.AsSpan(PackFormat.HeaderLength));
        return file;
    }

    /// <summary>Writes the pack beside <paramref name="path"/> and renames it into place in one step.</summary>
    public void Save(string path)
    {
        // A bare file name has no directory part, so the path is made absolute before its folder
        // is taken.
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        var temporary = full + ".part";
        File.WriteAllBytes(temporary, ToBytes());
        File.Move(temporary, full, overwrite: true);
    }

    private static (PackEntryKind Kind, string Suffix) KindOf(string path)
    {
        // Compound suffixes are tried first, because the plain extension of "hero.clip.json" is
        // ".json", which would give a Json entry named "hero.clip".
        string[] compound = [".template.json", ".clip.json", ".sound.json"];
        foreach (var suffix in compound)
        {
            if (path.EndsWith(suffix, StringComparison.OrdinalIgnoreCase))
            {
                return (suffix switch
                {
                    ".template.json" => PackEntryKind.Template,
                    ".clip.json" => PackEntryKind.Clip,
                    _ => PackEntryKind.Sound,
                }, suffix);
            }
        }

        var extension = Path.GetExtension(path);
        var kind = extension.ToLowerInvariant() switch
        {
            ".svg" or ".png" or ".jpg" or ".jpeg" => PackEntryKind.Sprite,
            ".json" => PackEntryKind.Json,
            ".wav" or ".ogg" => PackEntryKind.Sound,
            ".txt" or ".csv" or ".xml" => PackEntryKind.Text,
            _ => PackEntryKind.Bytes,
        };
        // Without an extension the suffix is empty, so the whole name is kept and the kind is
        // Bytes.
        return (kind, extension);
    }
}
