/*
 * Compares a file's first eight bytes with the magic, skips to offset 44, then reads a
 * length-prefixed id and the version; ContentCatalogue lists a file as a pack only when this gives
 * a value.
 */
using System.Text;

namespace Tornaby.Server.Content;

/// <summary>Reads a pack file's id and version from its header without opening the rest.</summary>
public static class PackHeader
{
    private const int HeaderLength = 8 + 4 + 32;

    private static ReadOnlySpan<byte> Magic => "TNBYPACK"u8;

    public static (string Id, uint Version)? Read(string path)
    {
        try
        {
            using var stream = File.OpenRead(path);
            Span<byte> magic = stackalloc byte[8];
            if (stream.Read(magic) != 8 || !magic.SequenceEqual(Magic))
            {
                return null;
            }

            stream.Position = HeaderLength;
            // The strict decoder throws on malformed id bytes, which the catch turns into null.
            using var reader = new BinaryReader(stream, new UTF8Encoding(false, true));
            return (reader.ReadString(), reader.ReadUInt32());
        }
        catch (Exception exception) when (exception is IOException or DecoderFallbackException)
        {
            return null;
        }
    }
}
