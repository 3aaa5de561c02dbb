/*
 * Turns the raw bytes of a pack file into an index of its entries, without copying the entries'
 * data. Read checks the header first, then the body's hash, and only then parses the index, so
 * parsing starts on a body that matches its hash. The stored offsets become positions in the same
 * byte array, which must therefore be kept for as long as the entries are used.
 */
using System.Buffers.Binary;

namespace Tornaby.Engine.Packs;

/// <summary>A checked pack file: its id, version and where each entry's bytes lie.</summary>
internal sealed class PackIndex
{
    private PackIndex(string id, uint version, List<PackEntry> entries)
    {
        Id = id;
        Version = version;
        Entries = entries;
    }

    public string Id { get; }

    public uint Version { get; }

    public List<PackEntry> Entries { get; }

    /// <summary>Checks the header and hash and reads the index; a damaged or cut-off file throws <see cref="PackException"/>.</summary>
    public static PackIndex Read(byte[] file, string source)
    {
        // The length test comes first so that the fixed slices below, up to byte 44, stay inside
        // the array.
        if (file.Length < PackFormat.HeaderLength || !file.AsSpan(0, 8).SequenceEqual(PackFormat.Magic))
        {
            throw new PackException($"{source} is not a pack");
        }

        var format = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(8));
        if (format != PackFormat.FormatVersion)
        {
            throw new PackException($"{source} has pack format {format}; this build reads {PackFormat.FormatVersion}");
        }

        var body = file.AsSpan(PackFormat.HeaderLength);
        if (!PackFormat.Hash(body).AsSpan().SequenceEqual(file.AsSpan(12, PackFormat.HashLength)))
        {
            throw new PackException($"{source} is damaged or cut short");
        }

        try
        {
            // The stream starts after the header, so its positions count from the start of the
            // body.
            using var stream = new MemoryStream(file, PackFormat.HeaderLength, body.Length, writable: false);
            using var reader = new BinaryReader(stream, PackFormat.Utf8);
            var id = reader.ReadString();
            var version = reader.ReadUInt32();
            var count = reader.ReadInt32();
            // The count sizes the lists below before any entry is read. An entry takes at least 18
            // index bytes (name length, kind, two longs), so a real count stays below the body
            // length.
            if (count < 0 || count > body.Length)
            {
                throw new PackException($"{source} has a bad entry count");
            }

            var raw = new List<(string Name, PackEntryKind Kind, long Offset, long Length)>(count);
            for (var i = 0; i < count; i++)
            {
                raw.Add((reader.ReadString(), (PackEntryKind)reader.ReadByte(), reader.ReadInt64(), reader.ReadInt64()));
            }

            // Entry data begins where the index ends. If the index stops at body position 60,
            // dataStart is 44 + 60 = 104, and an entry with offset 10 starts at 114.
            var dataStart = PackFormat.HeaderLength + stream.Position;
            var entries = new List<PackEntry>(count);
            foreach (var (name, kind, offset, length) in raw)
            {
                if (offset < 0 || length < 0 || dataStart + offset + length > file.Length)
                {
                    throw new PackException($"{source}: entry '{name}' lies outside the file");
                }

                entries.Add(new PackEntry(name, kind, (int)(dataStart + offset), (int)length));
            }

            return new PackIndex(id, version, entries);
        }
        catch (EndOfStreamException)
        {
            throw new PackException($"{source}: the index is cut short");
        }
        catch (System.Text.DecoderFallbackException)
        {
            throw new PackException($"{source}: an entry name is not text");
        }
    }
}

/// <summary>
/// Start counts from the beginning of the whole file, not from the data area as the stored offset
/// does.
/// </summary>
internal sealed record PackEntry(string Name, PackEntryKind Kind, int Start, int Length);
